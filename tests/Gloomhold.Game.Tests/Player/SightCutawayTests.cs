using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Art;
using Gloomhold.Game.Player;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Player;

/// <summary>The cutaway: what of the level stands in the camera's way to the hero is faded, quickly
/// and at once when it comes into the way, back again slowly once it is clear; what stands aside,
/// the floor and pieces beyond the most the renderer fades stay whole.</summary>
public sealed class SightCutawayTests : IDisposable
{
    private static readonly Vector3 HeroAt = new(10, 0, 10);

    private readonly TestGame _game = new();
    private SceneObject _hero = null!;
    private SceneObject _camera = null!;

    public void Dispose() => _game.Dispose();

    private SightCutaway Cutaway => _camera.GetComponent<SightCutaway>()!;

    /// <summary>The hero, a still camera at the standard offset looking at him with the cutaway and
    /// the count, and what <paramref name="more"/> builds.</summary>
    private void Start(Action<Scene> more)
    {
        _game.Load(scene =>
        {
            (_hero, _camera) = SightRig.Build(scene, HeroAt);
            _camera.AddComponent(new SightCutaway { hero = _hero });
            _camera.AddComponent(new HiddenHeroCount { hero = _hero });
            more(scene);
        });
    }

    /// <summary>A drawn, solid box of the level.</summary>
    private static MeshRenderer Piece(Scene scene, string name, Vector3 centre, Vector3 size, int layer = GameLayers.Architecture)
    {
        var o = scene.Create(name);
        o.Layer = layer;
        o.LocalPosition = centre;
        o.AddComponent(new BoxCollider { Size = size });
        return o.AddComponent(new MeshRenderer { Kind = MeshKind.Box, Size = size, Still = true });
    }

    /// <summary>A wall across the view halfway between camera and hero, <paramref name="aside"/> units to the side.</summary>
    private static MeshRenderer Wall(Scene scene, float aside = 0f, string name = "wall") =>
        Piece(scene, name, new Vector3(HeroAt.X + aside, 3f, HeroAt.Z - 3f), new Vector3(4f, 6f, 0.5f));

    [Fact]
    public void A_wall_that_hides_the_hero_is_seen_through_from_the_first_frame_and_faded_whole_soon_after()
    {
        MeshRenderer wall = null!;
        Start(scene => wall = Wall(scene));
        _game.RunFrames(1);
        Assert.True(wall.Fade >= PartsRenderer.SeeThrough);

        _game.RunSeconds(1f / SightCutaway.FadeOutRate);
        Assert.Equal(1f, wall.Fade);
        Assert.Equal(0, _camera.GetComponent<HiddenHeroCount>()!.hiddenFrames);
    }

    [Theory]
    [InlineData(2.4f, true)] // its edge within the margin of the lines of sight: faded before it is in the way
    [InlineData(5f, false)] // well aside
    public void A_piece_near_the_lines_of_sight_fades_and_one_aside_stays_whole(float aside, bool fades)
    {
        MeshRenderer wall = null!;
        Start(scene => wall = Wall(scene, aside));
        _game.RunSeconds(0.5f);

        Assert.Equal(fades, wall.Fade > 0f);
        Assert.Equal(fades, Cutaway.FadedCount == 1);
    }

    [Fact]
    public void A_piece_out_of_the_way_again_stays_faded_a_moment_then_comes_back_slowly_and_is_let_go()
    {
        MeshRenderer wall = null!;
        Start(scene => wall = Wall(scene));
        _game.RunSeconds(1f);
        wall.Owner.Position += new Vector3(20f, 0, 0);
        _game.RunFrames(1);

        _game.RunSeconds(SightCutaway.Hold * 0.8f);
        Assert.Equal(1f, wall.Fade);
        _game.RunSeconds(SightCutaway.Hold * 0.2f + 0.5f / SightCutaway.FadeInRate);
        Assert.InRange(wall.Fade, 0.3f, 0.7f);
        _game.RunSeconds(0.6f / SightCutaway.FadeInRate);
        Assert.Equal(0f, wall.Fade);
        Assert.Equal(0, Cutaway.FadedCount);
    }

    [Fact]
    public void The_floor_under_the_hero_is_never_faded()
    {
        MeshRenderer floor = null!;
        Start(scene => floor = Piece(scene, "floor", HeroAt - new Vector3(0, 0.15f, 0), new Vector3(30f, 0.3f, 30f), GameLayers.Floor));
        _game.RunSeconds(0.5f);

        Assert.Equal(0f, floor.Fade);
    }

    [Fact]
    public void Past_the_most_the_renderer_fades_the_rest_stay_whole_and_the_count_sees_him_hidden()
    {
        var walls = new List<MeshRenderer>();
        Start(scene =>
        {
            for (var i = 0; i <= PartsRenderer.MostFaded; i++)
                walls.Add(Piece(scene, $"wall {i}", new Vector3(HeroAt.X, 3f, HeroAt.Z - 5f + i * 0.25f), new Vector3(4f, 6f, 0.1f)));
        });
        _game.RunSeconds(0.5f);

        Assert.Equal(PartsRenderer.MostFaded, Cutaway.FadedCount);
        Assert.Single(walls, w => w.Fade == 0f);
        Assert.True(_camera.GetComponent<HiddenHeroCount>()!.hiddenFrames > 0);
    }
}
