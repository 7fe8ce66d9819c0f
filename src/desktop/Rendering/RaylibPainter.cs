/*
 * Converts the engine's colours and rectangles to Raylib's types through the Draw2D helpers and
 * draws at once, holding no state of its own. Call order is therefore paint order, and calls
 * belong between Raylib's BeginDrawing and EndDrawing.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Widgets;
using Raylib_cs;
using static Gloomhold.Desktop.Rendering.Draw2D;

namespace Gloomhold.Desktop.Rendering;

/// <summary>Paints the pictures' shapes straight into the window with Raylib's 2D drawing.</summary>
internal sealed class RaylibPainter : IPainter
{
    public void Circle(Vector2 centre, float radius, Rgba colour) => Raylib.DrawCircleV(centre, radius, ToColor(colour));

    public void Ring(Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees, int segments, Rgba colour) =>
        Raylib.DrawRing(centre, inner, outer, fromDegrees, toDegrees, segments, ToColor(colour));

    public void Sector(Vector2 centre, float radius, float fromDegrees, float toDegrees, int segments, Rgba colour) =>
        Raylib.DrawCircleSector(centre, radius, fromDegrees, toDegrees, segments, ToColor(colour));

    public void Polygon(Vector2 centre, int sides, float radius, float rotationDegrees, Rgba colour) =>
        Raylib.DrawPoly(centre, sides, radius, rotationDegrees, ToColor(colour));

    public void Rectangle(RectF r, Rgba colour) => Raylib.DrawRectangleRec(Rect(r), ToColor(colour));

    /// <summary>
    /// Raylib takes roundness as a share from 0 to 1 of half the shorter side: a 40 by 20 rectangle
    /// at 0.5 gets corners of radius 5.
    /// </summary>
    public void RoundedRectangle(RectF r, float roundness, int segments, Rgba colour) =>
        Raylib.DrawRectangleRounded(Rect(r), roundness, segments, ToColor(colour));

    /// <summary>
    /// Raylib lays the border inwards from the rectangle's edges, so a thicker outline does not
    /// grow past it.
    /// </summary>
    public void Outline(RectF r, float thickness, Rgba colour) => Raylib.DrawRectangleLinesEx(Rect(r), thickness, ToColor(colour));

    /// <summary>Raylib fills a triangle only when its corners go round one way: the other way is turned.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour)
    {
        // Twice the signed area; with y pointing down, negative means counter-clockwise on screen.
        // Corners (0,0), (0,10), (10,0) give -100 and keep their order.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0)
            Raylib.DrawTriangle(a, b, c, ToColor(colour));
        else
            Raylib.DrawTriangle(a, c, b, ToColor(colour));
    }

    public void Line(Vector2 from, Vector2 to, float width, Rgba colour) => ThickLine(from, to, width, ToColor(colour));
}
