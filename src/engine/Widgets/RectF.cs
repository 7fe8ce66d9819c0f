using System.Numerics;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// An axis-aligned rectangle. In interface units (layout) <see cref="X"/>, <see cref="Y"/> is the
/// bottom-left corner with Y up; in screen pixels (drawing, pointer) it is the top-left corner with Y
/// down, as the window reports the pointer.
/// </summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Edges included, so that a click on a shared border is not lost between two widgets.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>Where <paramref name="point"/> lies in this rectangle, as shares of its width and
    /// height (0 to 1 inside); a side without length puts every point at its middle.</summary>
    public Vector2 ShareOf(Vector2 point) =>
        new(Width > 0 ? (point.X - X) / Width : 0.5f, Height > 0 ? (point.Y - Y) / Height : 0.5f);

    /// <summary>The point at <paramref name="share"/> of this rectangle (see <see cref="ShareOf"/>).</summary>
    public Vector2 PointAt(Vector2 share) => Min + Size * share;

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})";
}
