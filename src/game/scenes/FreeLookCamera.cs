using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Scenes;

/// <summary>
/// A camera to look around the dungeon with until the following camera exists: the movement axes
/// (WASD, arrows, stick) fly it over the floor, Q and E lower and raise it, the wheel moves it along
/// its view, and dragging with the right mouse button turns it.
/// </summary>
public sealed class FreeLookCamera : Component
{
    public float Speed { get; set; } = 12f;

    /// <summary>Degrees of turn per unit of the "Mouse X" / "Mouse Y" axes.</summary>
    public float TurnRate { get; set; } = 2.5f;

    private float _yaw;
    private float _pitch;

    protected override void Created()
    {
        var forward = Owner.Forward;
        _yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        _pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
    }

    protected override void FrameTick()
    {
        var input = Host.Input;
        if (input.GetMouseButton(1))
        {
            _yaw -= input.GetAxis(VirtualBindings.MouseX) * TurnRate;
            _pitch = Math.Clamp(_pitch - input.GetAxis(VirtualBindings.MouseY) * TurnRate, -89f, 89f);
            Owner.LocalRotation = MathUtil.Euler(_pitch, _yaw, 0);
        }
        var flatForward = MathUtil.Flat(Owner.Forward);
        flatForward = flatForward.LengthSquared() > 1e-6f ? Vector3.Normalize(flatForward) : Vector3.UnitZ;
        var flatRight = Vector3.Cross(flatForward, Vector3.UnitY);
        var move = flatForward * input.GetAxis(VirtualBindings.Vertical) + flatRight * input.GetAxis(VirtualBindings.Horizontal);
        if (input.GetKey("e"))
            move += Vector3.UnitY;
        if (input.GetKey("q"))
            move -= Vector3.UnitY;
        Owner.LocalPosition += move * Speed * Time.DeltaTime + Owner.Forward * input.ScrollWheel * 2f;
    }
}
