/*
 * Drives the following camera in a bare scene holding the hero, the camera and whatever obstacles
 * a test adds. Each test calls Start first, since that fills the hero and camera fields, then
 * moves the hero or an obstacle, runs frames and compares the camera with a spot worked out here.
 * Target and Candidate repeat the camera's geometry independently, so a change to its spots or its
 * aim has to be made here too. Long runs let the smoothing die out before a position is compared,
 * while short ones catch it at work.
 */
using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Player;

/// <summary>The following camera: its standard spot, the climb over walls, blocked views.</summary>
public sealed class CharacterCameraTests : IDisposable
{
    private static readonly Vector3 HeroAt = new(10, 0, 10);
    private static readonly Vector3 Offset = HeroBuilder.CameraOffset;

    private readonly TestGame _game;
    /// <summary>
    /// Assigned inside the load callback of Start, so they are null until a test has called it.
    /// </summary>
    private SceneObject _hero = null!;
    private SceneObject _camera = null!;

    public CharacterCameraTests()
    {
        _game = new TestGame();
    }

    public void Dispose()
    {
        _game.Dispose();
    }

    /// <summary>The hero at <see cref="HeroAt"/> and the camera at the standard offset; whatever
    /// <paramref name="more"/> adds stands around them.</summary>
    private void Start(Action<Scene>? more = null)
    {
        _game.Load(scene =>
        {
            _hero = HeroRig.Build(scene, HeroAt);
            _camera = HeroRig.FollowingCamera(scene, HeroAt);
            more?.Invoke(scene);
        });
    }

    private CharacterCamera Follower => _camera.GetComponent<CharacterCamera>()!;

    /// <summary>
    /// The point the camera looks at lies one unit above the hero's position, not at his feet.
    /// </summary>
    private static Vector3 Target(Vector3 hero) => hero + Vector3.UnitY;

    /// <summary>Candidate <paramref name="rise"/> (0 the standard spot, 1 straight above the hero).</summary>
    private static Vector3 Candidate(Vector3 hero, float rise)
    {
        // Offset is measured from the hero's feet, so one unit is taken off to measure it from the
        // target; rise 0 therefore comes out as hero + Offset. The top spot is half a unit nearer
        // to the target than the standard one, and the rises between lie on the straight line
        // joining the two.
        var standard = Target(hero) + (Offset - Vector3.UnitY);
        var above = Target(hero) + Vector3.UnitY * ((Offset - Vector3.UnitY).Length() - 0.5f);
        return standard + (above - standard) * rise;
    }

    /// <summary>
    /// The position is the middle of the box, so a wall standing on the floor needs half its height
    /// as Y.
    /// </summary>
    private static void Solid(Scene scene, string name, Vector3 centre, Vector3 size) =>
        scene.Create(name).AddComponent(new BoxCollider { Size = size }).Owner.LocalPosition = centre;

    private static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"expected {expected}, was {actual}");

    [Fact]
    public void With_a_clear_view_the_camera_settles_at_the_offset_it_had_at_the_start_and_faces_the_hero()
    {
        Start();
        // One frame with the hero still at his first place lets the camera start from the standard
        // offset before he is moved.
        _game.RunFrames(1);
        _hero.Position = HeroAt + new Vector3(5, 0, -3);
        _game.RunSeconds(10f);

        AssertNear(_hero.Position + Offset, _camera.Position);
        var towards = Vector3.Normalize(Target(_hero.Position) - _camera.Position);
        Assert.True(Vector3.Dot(_camera.Forward, towards) > 0.9999f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hero_placed_somewhere_new_has_the_camera_at_his_spot_by_the_next_picture(bool physicsStepInTheFrame)
    {
        Start();
        _game.RunSeconds(1f);
        // Five steps come in six frames: the frame after a frame of the kind wanted comes round again
        // six frames on.
        var clock = _game.Host.Clock;
        // Runs one frame and tells whether a physics step fell in it, by whether the fixed clock
        // moved.
        bool Stepped()
        {
            var before = clock.FixedTime;
            _game.RunFrames(1);
            return clock.FixedTime != before;
        }
        while (Stepped() != physicsStepInTheFrame)
        {
        }
        _game.RunFrames(5);
        var placed = HeroAt + new Vector3(30, 0, 40);
        _hero.Position = placed;
        // This call runs the very frame under test, the only one between placing the hero and
        // checking the camera, and also confirms that it was of the kind wanted.
        Assert.Equal(physicsStepInTheFrame, Stepped());

        AssertNear(placed + Offset, _camera.Position);
        var towards = Vector3.Normalize(Target(placed) - _camera.Position);
        Assert.True(Vector3.Dot(_camera.Forward, towards) > 0.9999f);
    }

    [Fact]
    public void A_hero_who_runs_is_followed_with_smoothing()
    {
        Start();
        _game.RunSeconds(1f);
        // Half a unit short of the distance that counts as being placed, so the camera must glide.
        // After three frames it has to have left its spot without having jumped the whole way.
        _hero.Position = HeroAt + new Vector3(0, 0, CharacterCamera.PlacedDistance - 0.5f);
        _game.RunFrames(3);

        var travelled = _camera.Position.Z - (HeroAt + Offset).Z;
        Assert.InRange(travelled, 0.05f, 0.5f);
    }

    /// <summary>
    /// The rises go up in quarters, each wall being too high for the spot before. At rise 1 the
    /// view runs straight down on the hero and cannot meet a wall one unit to his side, however
    /// high.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f)]
    [InlineData(2.2f, 0.25f)]
    [InlineData(3f, 0.5f)]
    [InlineData(4.5f, 0.75f)]
    [InlineData(7f, 1f)]
    public void A_wall_between_camera_and_hero_makes_it_climb_to_the_first_spot_that_sees_him(float wallTop, float rise)
    {
        // A thin wall one unit behind the hero, as high as given.
        Start(scene => Solid(scene, "wall", HeroAt + new Vector3(0, wallTop / 2, -1), new Vector3(10, wallTop, 0.1f)));
        _game.RunSeconds(10f);

        AssertNear(Candidate(HeroAt, rise), _camera.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_every_spot_blocked_the_camera_heads_for_the_last_spot_it_took_or_the_world_origin(bool seenBefore)
    {
        SceneObject roof = null!;
        Start(scene =>
        {
            Solid(scene, "roof", HeroAt + new Vector3(0, 3.1f, 0), new Vector3(40, 0.2f, 40));
            roof = scene.Find("roof")!;
            // The slab fills heights 3 to 3.2 above the hero. Left off at first in the seenBefore
            // case, it lets the camera take the standard spot during the first second; otherwise
            // no spot has ever been clear.
            roof.SetActive(!seenBefore);
        });
        _game.RunSeconds(1f);
        roof.SetActive(true);
        _hero.Position = HeroAt + new Vector3(4, 0, 0);
        _game.RunSeconds(10f);

        // The expected spot belongs to where the hero stood before his move of 4 units, which
        // shows that the camera keeps the old place itself and not an offset from him.
        AssertNear(seenBefore ? Candidate(HeroAt, 0) : Vector3.Zero, _camera.Position);
    }

    [Theory]
    [InlineData(false, HeroBuilder.PlayerName, true)]
    [InlineData(true, "enemy", false)]
    public void A_ray_that_meets_the_heros_own_capsule_first_is_a_clear_view_and_anyone_else_blocks_it(
        bool enemyInFront, string firstHit, bool clear)
    {
        Start(scene =>
        {
            if (!enemyInFront)
                return;
            var enemy = scene.Create("enemy");
            // On the camera's side of the hero, and 3 units tall, so that the sight line meets
            // this capsule before his.
            enemy.LocalPosition = HeroAt + new Vector3(0, 0, -1.2f);
            enemy.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 3f, Center = new Vector3(0, 1.5f, 0) });
        });
        _game.RunFrames(1);
        var from = Candidate(HeroAt, 0);
        var target = Target(HeroAt);

        // Establishes what the ray really meets first, so the answer of ViewingPosCheck below can
        // be put down to that collider. The ray ends half a unit short of the target.
        Assert.True(_game.Scene.Physics.Raycast(from, target - from, out var hit, Vector3.Distance(from, target) - 0.5f));
        Assert.Equal(firstHit, hit.Collider.Owner.Name);
        Assert.Equal(clear, Follower.ViewingPosCheck(from));
    }
}
