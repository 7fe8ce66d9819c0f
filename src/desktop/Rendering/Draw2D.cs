using System.Numerics;
using Raylib_cs;

using Gloomhold.Engine;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Desktop.Rendering;

/// <summary>Small drawing helpers the pictures, widgets and scene share.</summary>
internal static class Draw2D
{
    /// <summary>The window's colour of an engine colour: every engine colour reaches Raylib through here.</summary>
    public static Color ToColor(Rgba c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }

    /// <summary>The colour a lit mesh vertex carries: its alpha holds the glow turned round (the lit shader reads 1 - a).</summary>
    public static Color VertexColour(Rgba c, float glow) => ToColor(c) with { A = (byte)(255 - Math.Clamp(glow, 0f, 1f) * 255) };

    /// <summary>The window's rectangle of an interface rectangle.</summary>
    public static Rectangle Rect(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>Clips drawing to a rectangle, rounded outward to whole pixels so its edge is not cut.</summary>
    public static void BeginScissor(RectF r) =>
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    /// <summary>A soft round spot fading from <paramref name="inner"/> at the centre to
    /// <paramref name="outer"/> at the rim, smoothly filtered (particles, shadows under figures).</summary>
    public static Texture2D SoftSpot(Color inner, Color outer)
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, inner, outer);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public static Color Mul(Color a, Rgba tint) =>
        new((byte)(a.R * Math.Clamp(tint.R, 0, 1)), (byte)(a.G * Math.Clamp(tint.G, 0, 1)), (byte)(a.B * Math.Clamp(tint.B, 0, 1)),
            (byte)(a.A * Math.Clamp(tint.A, 0, 1)));

    /// <summary>A filled triangle, whichever way its corners go round (Raylib wants one winding).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0)
            Raylib.DrawTriangle(a, b, c, colour);
        else
            Raylib.DrawTriangle(a, c, b, colour);
    }

    /// <summary>A filled polygon that is star-shaped around its first point's centre (fan from the centre).</summary>
    public static void Fan(Vector2 centre, ReadOnlySpan<Vector2> rim, Color colour)
    {
        for (var i = 0; i < rim.Length; i++)
            Triangle(centre, rim[i], rim[(i + 1) % rim.Length], colour);
    }

    /// <summary>A five-pointed star.</summary>
    public static void Star(Vector2 centre, float radius, Color colour)
    {
        Span<Vector2> rim = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            rim[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        Fan(centre, rim, colour);
    }

    public static void ThickLine(Vector2 a, Vector2 b, float width, Color colour) => Raylib.DrawLineEx(a, b, width, colour);
}
