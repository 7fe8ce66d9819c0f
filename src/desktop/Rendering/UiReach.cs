using Gloomhold.Engine.Widgets;

namespace Gloomhold.Desktop.Rendering;

/// <summary>How far the drawing of a widget reaches on the screen: its rectangle and what stands out of
/// it (a slider's handle, a text's shadow and lines wider than their box, a picture's rim), and the
/// focus's outline. What the interface's layer leaves out to draw over it must not be covered by
/// anything it keeps, and the layer puts up only the parts its widgets reach: this is how both are told.</summary>
internal static class UiReach
{
    // The focus's outline: its band and its gap from the control, in interface units.
    public const float FocusBand = 4f;
    public const float FocusGap = 3f;

    // A few pixels round every shape for the rasteriser's rounding, and a quarter of a picture round it
    // for the parts of a recipe that stand out of its box.
    private const float Rounding = 3f;
    private const float PictureRim = 0.25f;

    /// <summary>The outline round the focused <paramref name="item"/> and its band, in pixels. A slider's
    /// handle stands out of its bar by a quarter of the bar's height above and below; at its ends its
    /// caption and value sit close, so the outline keeps tight there.</summary>
    public static (RectF Outline, float Band) FocusOutline(UiDrawItem item)
    {
        var band = MathF.Max(2f, FocusBand * item.Scale);
        var slider = item.Widget is Slider;
        var reachY = band + FocusGap * item.Scale + (slider ? item.Rect.Height * 0.25f : 0f);
        var reachX = slider ? band : band + FocusGap * item.Scale;
        var r = item.Rect;
        return (new RectF(r.X - reachX, r.Y - reachY, r.Width + 2 * reachX, r.Height + 2 * reachY), band);
    }

    /// <summary>The pixels <paramref name="item"/>'s drawing may touch, within its clip.</summary>
    public static RectF Of(UiDrawItem item, UiSystem ui)
    {
        var r = item.Rect;
        var reach = item.Widget switch
        {
            Text text => TextBox(text, item, ui),
            Slider { HandleVisible: true } => Grown(r, r.Height * 0.75f, r.Height * 0.75f),
            Image { Picture: { Length: > 0 } } => Grown(r, r.Width * PictureRim, r.Height * PictureRim),
            _ => r,
        };
        reach = Grown(reach, Rounding, Rounding);
        return item.Clip is { } clip ? Meet(reach, clip) : reach;
    }

    /// <summary>Whether two reaches share a pixel.</summary>
    public static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>The lines as laid out, with the shadow down and right of them.</summary>
    private static RectF TextBox(Text text, UiDrawItem item, UiSystem ui)
    {
        var layout = ui.LayoutText(text);
        if (layout.Lines.Count == 0)
            return item.Rect;
        var scale = item.Scale;
        var size = item.Rect.Size / scale;
        var left = float.MaxValue;
        var right = float.MinValue;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var x = layout.LineOffset(i, size, text.Alignment).X;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + layout.Widths[i]);
        }
        var top = layout.LineOffset(0, size, text.Alignment).Y;
        var box = new RectF(item.Rect.X + left * scale, item.Rect.Y + top * scale,
            (right - left) * scale, layout.Lines.Count * layout.LineHeight * scale);
        // The shadow's offset, and a quarter of the size for the glyphs that lean out of their advance.
        var px = layout.FontSize * scale;
        return Grown(box, px * 0.25f + MathF.Max(1, px / 24), px * 0.25f + MathF.Max(1, px / 24));
    }

    private static RectF Grown(RectF r, float x, float y) => new(r.X - x, r.Y - y, r.Width + 2 * x, r.Height + 2 * y);

    private static RectF Meet(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var w = MathF.Min(a.X + a.Width, b.X + b.Width) - x;
        var h = MathF.Min(a.Y + a.Height, b.Y + b.Height) - y;
        return new RectF(x, y, MathF.Max(0, w), MathF.Max(0, h));
    }
}
