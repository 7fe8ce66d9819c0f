/*
 * Paints the pictures that PictureBook looks up as "scroll" and "torch", each from flat tinted
 * shapes where later calls cover earlier ones, so their order matters. Positions are shares of the
 * rectangle's width and height, so both stretch with it.
 */
using System.Numerics;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Art;

/// <summary>The rewarded interlude's pictures: the scroll it is read from and the torch beside it.</summary>
internal static class InterludePictures
{
    /// <summary>Parchment between two wooden rollers, its edges a little darker.</summary>
    public static void Scroll(in PictureFrame p)
    {
        var (r, s) = (p.R, p.S);
        var body = new RectF(r.X + r.Width * 0.07f, r.Y + r.Height * 0.07f, r.Width * 0.86f, r.Height * 0.86f);
        p.Rectangle(body, p.T(228, 204, 156));
        // At least 2 pixels thick; the share of the width takes over above about 167 pixels.
        p.Outline(body, MathF.Max(2, r.Width * 0.012f), p.T(176, 140, 92));
        p.Circle(new Vector2(body.X + body.Width * 0.8f, body.Y + body.Height * 0.72f), s * 0.12f, p.T(200, 170, 120, 120));
        p.Circle(new Vector2(body.X + body.Width * 0.2f, body.Y + body.Height * 0.3f), s * 0.08f, p.T(205, 175, 125, 110));
        // The parchment's top and bottom edges (0.07 + 0.86 = 0.93): each roller, painted later,
        // hides the edge it is centred on.
        foreach (var y in (ReadOnlySpan<float>)[r.Y + r.Height * 0.07f, r.Y + r.Height * 0.93f])
        {
            var roller = new RectF(r.X + r.Width * 0.02f, y - r.Height * 0.045f, r.Width * 0.96f, r.Height * 0.09f);
            p.RoundedRectangle(roller, 0.8f, 8, p.T(132, 88, 50));
            p.Circle(new Vector2(r.X + r.Width * 0.02f, y), r.Height * 0.055f, p.T(96, 62, 36));
            p.Circle(new Vector2(r.X + r.Width * 0.98f, y), r.Height * 0.055f, p.T(96, 62, 36));
        }
    }

    /// <summary>A wall torch: handle, iron cup, and a flame in a soft glow.</summary>
    public static void Torch(in PictureFrame p)
    {
        var (r, c) = (p.R, p.C);
        var w = r.Width;
        var flame = new Vector2(c.X, r.Y + r.Height * 0.3f);
        // Radii shrink from 0.5 w to 0.22 w, so the faint discs overlap once at the rim and five
        // times in the middle, brightening inward.
        for (var k = 0; k < 5; k++)
            p.Circle(flame, w * (0.5f - k * 0.07f), p.T(255, 160, 60, 22));
        p.Line(new Vector2(c.X, r.Y + r.Height * 0.97f), new Vector2(c.X, r.Y + r.Height * 0.5f), w * 0.13f, p.T(110, 72, 40));
        // Covers the handle's upper end, which stops at 0.5 of the height, inside the cup's 0.44
        // to 0.56.
        p.Triangle(new Vector2(c.X - w * 0.2f, r.Y + r.Height * 0.44f), new Vector2(c.X + w * 0.2f, r.Y + r.Height * 0.44f),
            new Vector2(c.X, r.Y + r.Height * 0.56f), p.T(70, 66, 70));
        // The disc painted next is centred on this triangle's base with its half-width as radius,
        // rounding it into a drop.
        p.Triangle(new Vector2(c.X, r.Y + r.Height * 0.06f), new Vector2(c.X - w * 0.19f, r.Y + r.Height * 0.36f),
            new Vector2(c.X + w * 0.19f, r.Y + r.Height * 0.36f), p.T(240, 100, 25));
        p.Circle(new Vector2(c.X, r.Y + r.Height * 0.36f), w * 0.19f, p.T(240, 100, 25));
        p.Triangle(new Vector2(c.X, r.Y + r.Height * 0.18f), new Vector2(c.X - w * 0.1f, r.Y + r.Height * 0.37f),
            new Vector2(c.X + w * 0.1f, r.Y + r.Height * 0.37f), p.T(255, 200, 80));
        p.Circle(new Vector2(c.X, r.Y + r.Height * 0.38f), w * 0.1f, p.T(255, 230, 140));
    }
}
