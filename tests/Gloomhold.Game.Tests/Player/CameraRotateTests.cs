/*
 * Checks the orbiting camera by feeding pointer input to a small scene that holds only a camera
 * and the CameraRotate driving it. Tests move or press the pointer, run frames, and then read the
 * spin in rotationVelocity, the camera's bearing round the vertical axis, or its field of view.
 * The order of input and frames matters, because a movement counts from where the pointer was in
 * the frame before.
 */
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Player;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Player;

/// <summary>The orbit view: drags spin it, the spin coasts and dies away, right clicks zoom.</summary>
public sealed class CameraRotateTests : IDisposable
{
    private static readonly Vector2 Middle = new(640, 360);

    private readonly TestGame _game;
    private SceneObject _cam = null!;
    private CameraRotate _orbit = null!;

    public CameraRotateTests()
    {
        _game = new TestGame(scene =>
        {
            _cam = scene.Create("cam");
            _cam.LocalPosition = new Vector3(0, 3, -10);
            _cam.AddComponent<Camera>();
            _orbit = scene.Create("orbit").AddComponent(new CameraRotate { cam = _cam });
        });
        // The pointer is brought to the middle and a frame is run, so that this first jump is not
        // taken for part of a test's drag.
        _game.Input.MovePointer(Middle);
        _game.RunFrames(1);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>The camera's bearing round the vertical axis through the origin, in degrees.</summary>
    private float Bearing => MathF.Atan2(_cam.Position.X, _cam.Position.Z) * 180f / MathF.PI;

    [Fact]
    public void A_held_pointer_that_does_not_move_or_moves_only_up_and_down_adds_no_spin()
    {
        var bearing = Bearing;
        _game.Input.PointerDown(Middle);
        _game.RunFrames(5);
        _game.Input.MovePointer(Middle + new Vector2(0, 60));
        _game.RunFrames(5);

        Assert.Equal(Vector2.Zero, _orbit.rotationVelocity);
        Assert.Equal(bearing, Bearing, 3);
        Assert.Equal(3f, _cam.Position.Y, 3);
    }

    [Fact]
    public void A_sideways_drag_spins_faster_than_its_length_and_once_let_go_the_spin_coasts_and_dies_away()
    {
        var bearing = Bearing;
        // The share of the spin that is left after one frame of damping.
        var keep = 1f - 10f * TestGame.FrameTime;
        _game.Input.PointerDown(Middle);
        _game.RunFrames(1);
        // 40 pixels is 4 on "Mouse X": 4^1.5 = 8 degrees a frame, damped once in the same frame.
        _game.Input.MovePointer(Middle + new Vector2(40, 0));
        _game.RunFrames(1);
        var first = _orbit.rotationVelocity.X;
        Assert.Equal(8f * keep, first, 3);

        _game.Input.PointerUp();
        _game.RunFrames(1);
        Assert.Equal(first * keep, _orbit.rotationVelocity.X, 3);
        // The camera turns by the spin as it is after damping: by first in the frame of the drag
        // and by first * keep in the next one.
        Assert.Equal(first + first * keep, HeroRig.Turn(bearing, Bearing), 2);

        _game.RunSeconds(3f);
        Assert.True(_orbit.rotationVelocity.X < 1e-3f);
        // The camera still looks at the point one unit above the origin, however far it has
        // turned.
        Assert.True(Vector3.Dot(_cam.Forward, Vector3.Normalize(new Vector3(0, 1, 0) - _cam.Position)) > 0.999f);
    }

    [Fact]
    public void Each_right_click_toggles_between_the_zoomed_and_the_normal_field_of_view()
    {
        var camera = _cam.GetComponent<Camera>()!;
        void RightClick()
        {
            // The button must be seen up again before it can count as a new click; the three
            // seconds then let the zoom glide to its end.
            _game.Host.Input.Next.SetPointerButton(1, true);
            _game.RunFrames(1);
            _game.Host.Input.Next.SetPointerButton(1, false);
            _game.RunSeconds(3f);
        }

        _game.RunSeconds(3f);
        Assert.Equal(_orbit.normal, camera.FieldOfView, 1);
        RightClick();
        Assert.Equal(_orbit.zoom, camera.FieldOfView, 1);
        RightClick();
        Assert.Equal(_orbit.normal, camera.FieldOfView, 1);
    }
}
