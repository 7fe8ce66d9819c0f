using Gloomhold.Desktop.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

public sealed class LoadingWarmUpTests
{
    private static IEnumerable<float> TwoRooms(Scene scene, List<string> log)
    {
        for (var i = 0; i < 2; i++)
        {
            scene.Create($"room {i}");
            log.Add($"built {i}");
            yield return (i + 1) / 2f;
        }
    }

    private static (TestGame Game, List<string> Log) Loading()
    {
        var log = new List<string>();
        var game = new TestGame(scene => scene.Create("loading screen"));
        game.Host.Scenes.Register(new SceneDefinition("dungeon", 1, "", scene => TwoRooms(scene, log)));
        var warmUp = new LoadingWarmUp(
            built => log.Add($"bake {built.Roots.Count} rooms, live {built.IsLive}"),
            [new ShaderTrial("lit", built => log.Add($"lit, live {built.IsLive}")), new ShaderTrial("bloom", _ => log.Add("bloom"))]);
        game.Host.Scenes.WarmUps.Add(warmUp.Steps);
        return (game, log);
    }

    /// <summary>Loads the dungeon a step a frame (no budget) and lets it go live once built; returns
    /// the frames it took until it was live.</summary>
    private static int LoadToLive(TestGame game)
    {
        var load = game.Host.Scenes.LoadAsync(1);
        var frames = 0;
        while (!load.IsDone && frames < 20)
        {
            game.RunFrames(1);
            frames++;
            if (load.Progress >= SceneLoad.Loaded)
                load.AllowActivation = true;
        }
        return frames;
    }

    [Fact]
    public void The_loading_bakes_the_built_scene_then_tries_each_shader_a_step_each_before_it_goes_live()
    {
        var (game, log) = Loading();
        using var _ = game;
        game.RunFrames(1);
        var frames = LoadToLive(game);
        Assert.Equal(["built 0", "built 1", "bake 2 rooms, live False", "lit, live False", "bloom"], log);
        // A step a frame: the two rooms, the bake, the two shaders, then the frame that sees it built
        // and the one it goes live in.
        Assert.Equal(7, frames);
        Assert.Equal("dungeon", game.Scene.Name);
    }

    [Fact]
    public void A_later_load_bakes_again_but_leaves_the_shaders_the_driver_has()
    {
        var (game, log) = Loading();
        using var _ = game;
        LoadToLive(game);
        log.Clear();
        LoadToLive(game);
        Assert.Equal(["built 0", "built 1", "bake 2 rooms, live False"], log);
    }
}
