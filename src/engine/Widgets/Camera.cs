using System.Numerics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// A perspective camera at its object's position, looking along the object's forward with its up. The
/// renderer draws the main camera's view (<see cref="FindMain"/>); the game converts between world
/// points and the viewport (0 to 1 from the bottom-left of the window, Y up, z the distance in front
/// of the camera) or screen pixels (top-left origin, Y down, as the pointer).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the main camera.</summary>
    public const string MainTag = "MainCamera";

    private float _fieldOfView = 60f;

    /// <summary>Vertical field of view in degrees, kept between 1 and 179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsNaN(value) ? _fieldOfView : Math.Clamp(value, 1f, 179f);
    }

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Rgba Background { get; set; } = new(0.05f, 0.05f, 0.08f);

    /// <summary>The window's width over its height.</summary>
    public float Aspect
    {
        get
        {
            var size = Host.Ui.ScreenSize;
            return size.X > 0 && size.Y > 0 ? size.X / size.Y : 16f / 9f;
        }
    }

    public Vector3 Position => Owner.Position;

    /// <summary>The point one unit ahead: the look-at target of the renderer's camera.</summary>
    public Vector3 Target => Owner.Position + Owner.Forward;

    public Vector3 Up => Owner.Up;

    /// <summary>The world point as viewport coordinates; z is its distance in front of the camera
    /// (negative behind it, where x and y are mirrored).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var d = world - Owner.Position;
        var depth = Vector3.Dot(d, Owner.Forward);
        var divisor = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var tanHalf = MathF.Tan(_fieldOfView * MathF.PI / 360f);
        var x = Vector3.Dot(d, Owner.Right) / (divisor * tanHalf * Aspect);
        var y = Vector3.Dot(d, Owner.Up) / (divisor * tanHalf);
        return new Vector3(0.5f + x * 0.5f, 0.5f + y * 0.5f, depth);
    }

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var tanHalf = MathF.Tan(_fieldOfView * MathF.PI / 360f);
        var right = (viewport.X - 0.5f) * 2f * viewport.Z * tanHalf * Aspect;
        var up = (viewport.Y - 0.5f) * 2f * viewport.Z * tanHalf;
        return Owner.Position + Owner.Forward * viewport.Z + Owner.Right * right + Owner.Up * up;
    }

    /// <summary>The world point in screen pixels; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var size = Host.Ui.ScreenSize;
        return new Vector3(v.X * size.X, (1f - v.Y) * size.Y, v.Z);
    }

    /// <summary>The world point under screen pixel (x, y) at distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var size = Host.Ui.ScreenSize;
        var x = size.X > 0 ? screen.X / size.X : 0.5f;
        var y = size.Y > 0 ? 1f - screen.Y / size.Y : 0.5f;
        return ViewportToWorldPoint(new Vector3(x, y, screen.Z));
    }

    /// <summary>The main camera: the first enabled camera on an active object tagged
    /// <see cref="MainTag"/>, else the first enabled camera; null when the scene has none. Makes no
    /// garbage, as the renderer asks every frame.</summary>
    public static Camera? FindMain(Scene scene)
    {
        Camera? first = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (Search(roots[i], ref first) is { } main)
                return main;
        return first;
    }

    private static Camera? Search(SceneObject obj, ref Camera? first)
    {
        if (!obj.ActiveSelf)
            return null;
        if (obj.GetComponent<Camera>() is { IsActiveAndEnabled: true } camera)
        {
            if (obj.Tag == MainTag)
                return camera;
            first ??= camera;
        }
        for (var i = 0; i < obj.ChildCount; i++)
            if (Search(obj.GetChild(i), ref first) is { } main)
                return main;
        return null;
    }
}
