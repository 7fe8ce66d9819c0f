/*
 * Covers the way from the loading scene into the game scene. The first test loads the loading
 * scene and records the bar after each frame until the game scene is active; the second runs the
 * game scene's build steps directly and checks the progress they report.
 */
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Scenes;

public sealed class FirstTests
{

    [Fact]
    public void The_loading_scene_plays_its_sound_fills_its_bar_step_by_step_and_hands_over_to_the_game()
    {
        using var game = new TestGame();
        GameScenes.RegisterAll(game.Host.Scenes);
        game.Host.Scenes.LoadNow(GameScenes.Loading);
        var bar = game.Scene.Find(LoadingScreen.SliderName)!.GetComponent<Slider>()!;
        var first = game.Scene.FindComponents<First>().Single();

        var shown = new List<float>();
        // The cap of 200 frames ends the loop if the load never completes, so the test fails
        // instead of hanging.
        while (game.Host.Scenes.Active!.BuildIndex == GameScenes.LoadingIndex && shown.Count < 200)
        {
            game.RunFrames(1);
            shown.Add(bar.Value);
        }

        Assert.Equal(LoadingScene.FirstRecipe, game.Sound.Cues[0].Clip);
        Assert.Equal(GameScenes.GameIndex, game.Scene.BuildIndex);
        Assert.True(first.Load!.IsDone);
        // A real bar: it never goes back, passes through many values on the way, and the game scene
        // takes over only once it showed the load complete.
        Assert.Equal(shown.Order(), shown);
        Assert.True(shown.Count(v => v is > 0 and < SceneLoad.Loaded) >= 10, string.Join(" ", shown));
        // The last value is read after the frame that switched scenes, so the one before it is the
        // last the loading scene showed.
        Assert.Equal(SceneLoad.Loaded, shown[^2]);
    }

    [Fact]
    public void The_game_scene_reports_every_step_rising_to_the_whole()
    {
        using var game = new TestGame();
        var scene = new Scene("game", game.Host, GameScenes.GameIndex);
        var steps = GameScene.Steps(scene).ToList();
        Assert.Equal(steps.Order(), steps);
        // Sorted order alone would let a value repeat; with no duplicates the progress has to rise
        // at each step.
        Assert.Equal(steps.Count, steps.Distinct().Count());
        Assert.Equal(1f, steps[^1], 5);
    }
}
