using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Art;
using Gloomhold.Game.Player;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Player;

/// <summary>The count of frames in which the camera loses sight of the hero: a body hidden whole
/// counts, one still seen in part or through a piece drawn faded does not, and the end of each span
/// is journalled.</summary>
public sealed class HiddenHeroCountTests : IDisposable
{
    private static readonly Vector3 HeroAt = new(10, 0, 10);

    private readonly TestGame _game = new();
    private readonly JournalLog _journal;
    private SceneObject _hero = null!;
    private SceneObject _camera = null!;

    public HiddenHeroCountTests()
    {
        _journal = new JournalLog(_game.Host);
    }

    public void Dispose() => _game.Dispose();

    private HiddenHeroCount Count => _camera.GetComponent<HiddenHeroCount>()!;

    /// <summary>The hero at <see cref="HeroAt"/> and a still camera at the standard offset, looking at
    /// him; a box of the level of <paramref name="size"/> at <paramref name="centre"/> when given.</summary>
    private void Start(Vector3? centre = null, Vector3? size = null, int layer = GameLayers.Architecture, float? fade = null)
    {
        _game.Load(scene =>
        {
            (_hero, _camera) = SightRig.Build(scene, HeroAt);
            _camera.AddComponent(new HiddenHeroCount { hero = _hero });
            if (centre is { } c)
            {
                var box = scene.Create("wall");
                box.Layer = layer;
                box.LocalPosition = c;
                box.AddComponent(new BoxCollider { Size = size ?? Vector3.One });
                if (fade is { } f)
                    box.AddComponent(new MeshRenderer { Size = size ?? Vector3.One, Fade = f });
            }
        });
    }

    [Theory]
    [InlineData(4f, 10f, 20)] // a wall between them as high as the camera: nothing of him shows
    [InlineData(1f, 10f, 0)] // a low wall hides his legs, his head shows
    [InlineData(4f, 1f, 0)] // a narrow pillar beside the line of sight hides nothing
    public void Only_a_hero_hidden_from_feet_to_head_counts(float wallHalfHeight, float wallWidth, int hidden)
    {
        // Halfway along the view, standing on the floor; the narrow one stands a little to the side.
        var side = wallWidth < 2f ? 1.5f : 0f;
        Start(new Vector3(HeroAt.X + side, wallHalfHeight, HeroAt.Z - 2f), new Vector3(wallWidth, wallHalfHeight * 2, 0.5f));
        _game.RunFrames(20);

        Assert.Equal(hidden, Count.hiddenFrames);
    }

    [Theory]
    [InlineData(GameLayers.Architecture, true)]
    [InlineData(GameLayers.Trim, true)]
    [InlineData(GameLayers.Enemies, false)]
    public void The_level_hides_him_and_characters_do_not(int layer, bool hides)
    {
        Start(new Vector3(HeroAt.X, 4f, HeroAt.Z - 2f), new Vector3(10f, 8f, 0.5f), layer);
        _game.RunFrames(10);

        Assert.Equal(hides ? 10 : 0, Count.hiddenFrames);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.45f, true)] // still more than half as solid as it is
    [InlineData(PartsRenderer.SeeThrough, false)]
    [InlineData(1f, false)]
    public void A_wall_drawn_faded_far_enough_is_seen_through(float fade, bool hides)
    {
        Start(new Vector3(HeroAt.X, 4f, HeroAt.Z - 2f), new Vector3(10f, 8f, 0.5f), fade: fade);
        _game.RunFrames(10);

        Assert.Equal(hides ? 10 : 0, Count.hiddenFrames);
    }

    [Fact]
    public void A_shut_door_s_bar_hides_him_as_its_leaf_is_drawn()
    {
        Start(new Vector3(HeroAt.X, 4f, HeroAt.Z - 2f), new Vector3(10f, 8f, 0.5f), GameLayers.Doors);
        var bar = _game.Scene.Find("wall")!;
        var leaf = _game.Scene.Create("leaf").AddComponent(new MeshRenderer());
        bar.AddComponent(new SightCover { drawing = leaf });
        _game.RunFrames(5);
        leaf.Fade = 1f;
        _game.RunFrames(5);

        Assert.Equal(5, Count.hiddenFrames);
    }

    [Fact]
    public void A_hero_out_of_the_picture_is_hidden()
    {
        Start();
        _game.RunFrames(5);
        _hero.Position = HeroAt + new Vector3(40f, 0, 0);
        _game.RunFrames(5);

        Assert.Equal(5, Count.hiddenFrames);
    }

    [Fact]
    public void A_span_of_hidden_frames_is_journalled_when_he_is_seen_again()
    {
        Start(new Vector3(HeroAt.X, 4f, HeroAt.Z - 2f), new Vector3(10f, 8f, 0.5f));
        _game.RunFrames(12);
        Assert.Empty(_journal.Entries("camera hidden"));
        Assert.True(Count.HiddenNow);

        _game.Scene.Find("wall")!.SetActive(false);
        _game.RunFrames(3);

        var span = Assert.Single(_journal.Entries("camera hidden"));
        Assert.Equal(12, span.GetProperty("frames").GetInt32());
        Assert.Equal(-1, span.GetProperty("room").GetInt32());
        Assert.Equal((1, 12, 12), (Count.hiddenSpans, Count.longestSpan, Count.hiddenFrames));
        Assert.False(Count.HiddenNow);
    }
}
