using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Player;

/// <summary>
/// A free orbit view, once a frame: a sideways drag with either pointer button spins the camera round
/// the world's vertical axis (faster than linearly with the drag), the spin coasts and dies away once
/// the drag ends, and each right click toggles a narrower field of view, reached smoothly.
/// </summary>
public sealed class CameraRotate : Component
{
    /// <summary>How fast the spin dies away, per second.</summary>
    public const float Damping = 10f;

    /// <summary>The camera that orbits.</summary>
    public SceneObject? cam;

    /// <summary>The spin; its first part is degrees a frame round the vertical axis.</summary>
    public Vector2 rotationVelocity;

    /// <summary>Field of view in degrees when zoomed in.</summary>
    public int zoom = 22;

    /// <summary>Field of view in degrees otherwise.</summary>
    public int normal = 40;

    /// <summary>Rate at which the field of view approaches its target, per second.</summary>
    public float smooth = 5f;

    private Vector3 pivot = new(0, 1, 0);
    private bool isZoomed;

    protected override void FrameTick()
    {
        if (cam == null)
            return;
        var input = Host.Input;
        cam.LookAt(pivot);
        if (input.GetMouseButton(0) || input.GetMouseButton(1))
        {
            var dx = input.GetAxis(VirtualBindings.MouseX);
            rotationVelocity.X += MathF.Pow(MathF.Abs(dx), 1.5f) * MathF.Sign(dx);
        }
        rotationVelocity *= 1f - Math.Clamp(Damping * Time.DeltaTime, 0f, 1f);
        var turn = MathUtil.Yaw(rotationVelocity.X);
        cam.Position = Vector3.Transform(cam.Position, turn);
        cam.Rotation = Quaternion.Normalize(turn * cam.Rotation);
        if (input.GetMouseButtonDown(1))
            isZoomed = !isZoomed;
        if (cam.GetComponent<Camera>() is { } camera)
        {
            var target = isZoomed ? zoom : normal;
            camera.FieldOfView += (target - camera.FieldOfView) * Math.Clamp(Time.DeltaTime * smooth, 0f, 1f);
        }
    }
}
