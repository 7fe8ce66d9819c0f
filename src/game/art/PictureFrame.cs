using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Art;

/// <summary>One picture as it is being painted: its rectangle (screen pixels, Y down), centre and
/// half-size, the tint that every colour is multiplied by, and the painter.</summary>
internal readonly struct PictureFrame(RectF r, Rgba tint, IPainter painter)
{
    public readonly RectF R = r;
    public readonly Vector2 C = r.Center;

    /// <summary>Half the shorter side: the recipes are written for a square of side 2 S round C.</summary>
    public readonly float S = MathF.Min(r.Width, r.Height) / 2;

    private readonly Rgba _tint = tint;
    private readonly IPainter _painter = painter;

    /// <summary>A colour of 8-bit channels, as the pictures were picked, multiplied by the tint in the
    /// same 8 bits (each channel rounded down).</summary>
    public Rgba T(byte red, byte green, byte blue, byte alpha = 255) => Rgba.FromBytes(
        (byte)(red * Math.Clamp(_tint.R, 0, 1)), (byte)(green * Math.Clamp(_tint.G, 0, 1)),
        (byte)(blue * Math.Clamp(_tint.B, 0, 1)), (byte)(alpha * Math.Clamp(_tint.A, 0, 1)));

    /// <summary>A colour written as 8-bit channels, tinted as <see cref="T"/> does.</summary>
    public Rgba T(Rgba picked)
    {
        var (red, green, blue, alpha) = picked.ToBytes();
        return T(red, green, blue, alpha);
    }

    public void Circle(Vector2 centre, float radius, Rgba colour) => _painter.Circle(centre, radius, colour);

    public void Ring(Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees, int segments, Rgba colour) =>
        _painter.Ring(centre, inner, outer, fromDegrees, toDegrees, segments, colour);

    public void Sector(Vector2 centre, float radius, float fromDegrees, float toDegrees, int segments, Rgba colour) =>
        _painter.Sector(centre, radius, fromDegrees, toDegrees, segments, colour);

    public void Polygon(Vector2 centre, int sides, float radius, float rotationDegrees, Rgba colour) =>
        _painter.Polygon(centre, sides, radius, rotationDegrees, colour);

    /// <summary>A rectangle from its top-left corner and its size.</summary>
    public void Rectangle(Vector2 corner, Vector2 size, Rgba colour) => _painter.Rectangle(new RectF(corner.X, corner.Y, size.X, size.Y), colour);

    public void Rectangle(RectF r, Rgba colour) => _painter.Rectangle(r, colour);

    public void RoundedRectangle(RectF r, float roundness, int segments, Rgba colour) => _painter.RoundedRectangle(r, roundness, segments, colour);

    public void Outline(RectF r, float thickness, Rgba colour) => _painter.Outline(r, thickness, colour);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour) => _painter.Triangle(a, b, c, colour);

    public void Line(Vector2 from, Vector2 to, float width, Rgba colour) => _painter.Line(from, to, width, colour);

    public void Fan(Vector2 centre, ReadOnlySpan<Vector2> rim, Rgba colour) => _painter.Fan(centre, rim, colour);

    public void Star(Vector2 centre, float radius, Rgba colour) => _painter.Star(centre, radius, colour);
}
