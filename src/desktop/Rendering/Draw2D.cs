using System.Numerics;
using Raylib_cs;

using Gloomhold.Engine;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Desktop.Rendering;

/// <summary>Small drawing helpers the painter, the widgets and the scene share.</summary>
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

    public static void ThickLine(Vector2 a, Vector2 b, float width, Color colour) => Raylib.DrawLineEx(a, b, width, colour);
}
