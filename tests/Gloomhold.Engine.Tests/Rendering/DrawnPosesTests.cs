/*
 * Checks that renderers and the camera are drawn at poses blended between the last two sampled
 * steps, and that the game's own transforms come back afterwards. The calls run in a fixed order:
 * Follow names what is tracked, Sample stores a pose after each step, Place moves the objects to
 * the blend for a given alpha, and Restore undoes that. Place changes the live scene objects, so
 * the tests read positions between Place and Restore to see what is drawn, and after Restore to
 * see what the game has.
 */
using System.Numerics;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Rendering;

public sealed class DrawnPosesTests
{
    /// <summary>A moving renderer that draws nothing: what the poses follow.</summary>
    private sealed class Figure : PartsRenderer
    {
        public override bool HasMovingParts => true;
        public override BoundingSphere Bounds => new(Owner.Position, 1);
        public override void EmitStillParts(IPartSink sink) { }
        public override void EmitMovingParts(IPartSink sink, float clock) { }
    }

    /// <summary>
    /// Builds a game with one followed figure and no camera. The scene callback fills in the walker
    /// and figure while the game is constructed, which is why they can be used straight after. The
    /// caller has to dispose the returned game.
    /// </summary>
    private static (TestGame Game, SceneObject Walker, Figure Figure, DrawnPoses Poses) Followed()
    {
        SceneObject walker = null!;
        Figure figure = null!;
        var game = new TestGame(scene =>
        {
            walker = scene.Create("walker");
            figure = walker.AddComponent<Figure>();
        });
        var poses = new DrawnPoses();
        poses.Follow([figure], null);
        return (game, walker, figure, poses);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void A_figure_is_drawn_between_its_last_two_steps_and_put_back_where_the_game_has_it(float alpha, float drawnX)
    {
        var (game, walker, _, poses) = Followed();
        using var _game = game;
        walker.LocalPosition = Vector3.Zero;
        poses.Sample();
        walker.LocalPosition = new Vector3(1, 0, 0);
        walker.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // Kept before Place, which turns the walker itself; the value serves both as the end of
        // the expected blend and as the rotation Restore must bring back.
        var rotation = walker.LocalRotation;
        poses.Sample();

        poses.Place(alpha);
        Assert.Equal(drawnX, walker.Position.X, 4);
        var turned = Quaternion.Slerp(Quaternion.Identity, rotation, alpha);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, walker.Rotation)) > 0.9999f);
        poses.Restore();
        // Compared without tolerance: Restore must put back the stored values, not recompute them.
        Assert.Equal(new Vector3(1, 0, 0), walker.LocalPosition);
        Assert.Equal(rotation, walker.LocalRotation);
    }

    [Fact]
    public void A_child_of_a_moving_parent_is_drawn_between_its_own_world_poses()
    {
        SceneObject parent = null!, child = null!;
        Figure figure = null!;
        using var game = new TestGame(scene =>
        {
            parent = scene.Create("hero");
            child = scene.Create("model", parent);
            child.LocalPosition = new Vector3(0, 1, 0);
            figure = child.AddComponent<Figure>();
        });
        var poses = new DrawnPoses();
        poses.Follow([figure], null);
        poses.Sample();
        // Only the parent moves, so the child's local position is the same in both samples. Its
        // world position goes from (0, 1, 0) to (0, 1, 2), and the midpoint is (0, 1, 1).
        parent.LocalPosition = new Vector3(0, 0, 2);
        poses.Sample();
        poses.Place(0.5f);
        Assert.Equal(new Vector3(0, 1, 1), child.Position);
        poses.Restore();
        Assert.Equal(new Vector3(0, 1, 2), child.Position);
        Assert.Equal(new Vector3(0, 1, 0), child.LocalPosition);
    }

    [Fact]
    public void The_camera_is_followed_and_a_jump_is_drawn_where_it_lands()
    {
        var (game, walker, figure, poses) = Followed();
        using var _game = game;
        var eye = game.Scene.Create("eye");
        var camera = eye.AddComponent<Camera>();
        // A second Follow on the same object adds the camera to what is tracked, before the first
        // sample is taken.
        poses.Follow([figure], camera);
        poses.Sample();
        eye.LocalPosition = new Vector3(0, 0, 1);
        // Twice the jump distance is past the limit for blending, so at alpha 0.5 the walker is
        // drawn at its new place, while the camera's move of 1 is halved to 0.5.
        walker.LocalPosition = new Vector3(DrawnPoses.JumpDistance * 2, 0, 0);
        poses.Sample();
        poses.Place(0.5f);
        Assert.Equal(new Vector3(0, 0, 0.5f), camera.Position);
        Assert.Equal(DrawnPoses.JumpDistance * 2, walker.Position.X);
        poses.Restore();
        Assert.Equal(new Vector3(0, 0, 1), camera.Position);
    }

    [Fact]
    public void A_figure_first_followed_is_drawn_where_it_stands_until_it_has_two_steps()
    {
        var (game, walker, figure, poses) = Followed();
        using var _game = game;
        walker.LocalPosition = new Vector3(1, 0, 0);
        // Followed anew (say, after the frame that first drew it): no pose before to come from.
        var fresh = new DrawnPoses();
        fresh.Follow([figure], null);
        // Place is called with no Sample before it and must leave the figure at 1, not blend it
        // from the origin.
        fresh.Place(0.5f);
        Assert.Equal(1f, walker.Position.X);
        fresh.Restore();
    }
}
