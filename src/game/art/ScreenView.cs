using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Art;

/// <summary>
/// The window as the main camera sees the world, for laying out what is drawn flat over the view
/// (numbers, bars): where a world point lands in pixels (top-left origin, Y down) and how many pixels
/// a world unit spans at its depth, as the renderer sizes them. Without a camera (a scene that has
/// none) it is a plain front view, X right and Y up, at <see cref="FrontPixelsPerUnit"/>.
/// </summary>
public readonly struct ScreenView
{
    /// <summary>The scale of the front view of a scene without a camera.</summary>
    public const float FrontPixelsPerUnit = 60f;

    /// <summary>Nearer than this a point is not drawn (the renderer's own limit).</summary>
    private const float NearestDepth = 0.3f;

    private readonly Camera? _camera;
    private readonly float _height;
    private readonly float _tanHalf;

    public ScreenView(Camera? camera)
    {
        _camera = camera;
        _height = camera?.Host.Ui.ScreenSize.Y ?? 0f;
        _tanHalf = camera == null ? 1f : MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
    }

    /// <summary>The view of the scene's main camera, kept in <paramref name="cached"/> between frames
    /// while it stays live (finding it walks the scene).</summary>
    public static ScreenView Of(Scene scene, ref Camera? cached)
    {
        if (cached is not { IsActiveAndEnabled: true })
            cached = Camera.FindMain(scene);
        return new ScreenView(cached);
    }

    /// <summary>The world's direction of the screen's up, at every depth.</summary>
    public Vector3 Up => _camera?.Up ?? Vector3.UnitY;

    /// <summary>The world's direction of the screen's right.</summary>
    public Vector3 Right => _camera?.Owner.Right ?? Vector3.UnitX;

    /// <summary>Where <paramref name="world"/> lands and the pixels a world unit spans there; false
    /// behind the camera or too near it to be drawn.</summary>
    public bool Project(Vector3 world, out Vector2 pixel, out float pixelsPerUnit)
    {
        if (_camera == null)
        {
            pixel = new Vector2(world.X, -world.Y) * FrontPixelsPerUnit;
            pixelsPerUnit = FrontPixelsPerUnit;
            return true;
        }
        var p = _camera.WorldToScreenPoint(world);
        pixel = new Vector2(p.X, p.Y);
        pixelsPerUnit = p.Z < NearestDepth ? 0f : _height / (2f * p.Z * _tanHalf);
        return p.Z >= NearestDepth;
    }

    /// <summary>The world vector that moves a point by <paramref name="pixels"/> on the screen (Y
    /// down) where a world unit spans <paramref name="pixelsPerUnit"/>.</summary>
    public Vector3 WorldOffset(Vector2 pixels, float pixelsPerUnit) =>
        pixelsPerUnit <= 0f ? Vector3.Zero : (Right * pixels.X - Up * pixels.Y) / pixelsPerUnit;
}
