using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Art;

/// <summary>The pictures that flash over the whole view: the blow on the hero.</summary>
internal static class FlashPictures
{
    /// <summary>How many bands the flash's edge is made of, and how far in from the edge it reaches,
    /// as a share of the shorter side.</summary>
    private const int Bands = 8;
    private const float Depth = 0.14f;

    /// <summary>A blow on the hero: red bands along the edges, fading inward, the middle left clear;
    /// a few quads a band.</summary>
    public static void HitFlash(in PictureFrame p)
    {
        var r = p.R;
        var band = MathF.Min(r.Width, r.Height) * Depth / Bands;
        for (var i = 0; i < Bands; i++)
        {
            var inset = band * i;
            var fade = 1f - i / (float)Bands;
            var edge = new RectF(r.X + inset, r.Y + inset, r.Width - 2 * inset, r.Height - 2 * inset);
            p.Outline(edge, band, p.T(255, 255, 255, (byte)(200 * fade * fade)));
        }
    }
}
