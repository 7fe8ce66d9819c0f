using System.Numerics;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Engine.Rendering;

/// <summary>Where a picture's recipe paints: flat shapes in screen pixels (Y down), each in one colour,
/// later ones over earlier ones. Angles are in degrees, clockwise from +X.</summary>
public interface IPainter
{
    void Circle(Vector2 centre, float radius, Rgba colour);

    /// <summary>The band between <paramref name="inner"/> and <paramref name="outer"/> from one angle to the other.</summary>
    void Ring(Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees, int segments, Rgba colour);

    /// <summary>A slice of a disc from one angle to the other.</summary>
    void Sector(Vector2 centre, float radius, float fromDegrees, float toDegrees, int segments, Rgba colour);

    /// <summary>A regular polygon whose corners lie on <paramref name="radius"/>, turned by <paramref name="rotationDegrees"/>.</summary>
    void Polygon(Vector2 centre, int sides, float radius, float rotationDegrees, Rgba colour);

    void Rectangle(RectF r, Rgba colour);

    /// <summary>A rectangle with rounded corners: <paramref name="roundness"/> 0 square to 1 fully round.</summary>
    void RoundedRectangle(RectF r, float roundness, int segments, Rgba colour);

    /// <summary>A rectangle's edge, <paramref name="thickness"/> wide, inside it.</summary>
    void Outline(RectF r, float thickness, Rgba colour);

    /// <summary>A filled triangle, whichever way its corners go round.</summary>
    void Triangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour);

    void Line(Vector2 from, Vector2 to, float width, Rgba colour);
}
