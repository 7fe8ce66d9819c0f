using System.Numerics;

namespace Gloomhold.Engine.Rendering;

/// <summary>Shapes a painter makes from its triangles.</summary>
public static class PainterShapes
{
    /// <summary>A filled polygon that is star-shaped around <paramref name="centre"/> (a fan of triangles from it).</summary>
    public static void Fan(this IPainter painter, Vector2 centre, ReadOnlySpan<Vector2> rim, Rgba colour)
    {
        for (var i = 0; i < rim.Length; i++)
            painter.Triangle(centre, rim[i], rim[(i + 1) % rim.Length], colour);
    }

    /// <summary>A five-pointed star, a point upward.</summary>
    public static void Star(this IPainter painter, Vector2 centre, float radius, Rgba colour)
    {
        Span<Vector2> rim = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            rim[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        painter.Fan(centre, rim, colour);
    }
}
