using System.Numerics;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// A text widget: the status bar's numbers, captions, dialogue lines. Lines break at spaces to fit the
/// width (and at line breaks). With <see cref="ShrinkToFit"/> the font size is the largest whole size
/// from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> at which the text fits its rectangle, or
/// the smallest when none does. Texts let the pointer through unless told otherwise.
/// </summary>
public sealed class Text : Widget
{
    private string _value = "";
    private TextLayout? _cached;
    private (string Value, Vector2 Size, ITextMeasurer Measurer, int FontSize, int Min, int Max, bool Shrink, bool Wrap) _cacheKey;

    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    public Rgba Color { get; set; } = Rgba.White;
    public int FontSize { get; set; } = 14;
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Break lines to the width; without it each line of the value is one line.</summary>
    public bool Wrap { get; set; } = true;

    public bool ShrinkToFit { get; set; }
    public int MinFontSize { get; set; } = 10;
    public int MaxFontSize { get; set; } = 40;

    /// <summary>Lays the text out in a rectangle of <paramref name="rectSize"/> interface units. The
    /// result is kept until the text, its settings or the size change.</summary>
    public TextLayout GetLayout(Vector2 rectSize, ITextMeasurer measurer)
    {
        var key = (_value, rectSize, measurer, FontSize, MinFontSize, MaxFontSize, ShrinkToFit, Wrap);
        if (_cached != null && key == _cacheKey)
            return _cached;
        _cacheKey = key;
        _cached = ShrinkToFit ? Fit(rectSize, measurer) : Break(Math.Max(FontSize, 0), rectSize.X, measurer);
        return _cached;
    }

    private TextLayout Fit(Vector2 rectSize, ITextMeasurer measurer)
    {
        // Bounds as the scene gives them, made sane: never negative, never upside down.
        var low = Math.Max(MinFontSize, 0);
        var high = Math.Max(MaxFontSize, low);
        var best = Break(low, rectSize.X, measurer);
        // Larger sizes need at least as much room, so the fitting sizes are a prefix: search it.
        while (low < high)
        {
            var mid = low + (high - low + 1) / 2;
            var layout = Break(mid, rectSize.X, measurer);
            if (Fits(layout, rectSize))
            {
                best = layout;
                low = mid;
            }
            else
                high = mid - 1;
        }
        return best;
    }

    private static bool Fits(TextLayout layout, Vector2 rectSize) =>
        layout.Size.X <= rectSize.X + 1e-3f && layout.Size.Y <= rectSize.Y + 1e-3f;

    private TextLayout Break(int fontSize, float width, ITextMeasurer measurer)
    {
        var lines = new List<string>();
        var widths = new List<float>();
        foreach (var paragraph in _value.Split('\n'))
        {
            var line = paragraph.TrimEnd('\r');
            if (!Wrap)
            {
                Add(line);
                continue;
            }
            var start = 0;
            while (true)
            {
                var end = LineEnd(line, start, fontSize, width, measurer);
                Add(line[start..end].TrimEnd(' '));
                start = end;
                while (start < line.Length && line[start] == ' ')
                    start++;
                if (start >= line.Length)
                    break;
            }
        }
        return new TextLayout(fontSize, measurer.LineHeight(fontSize), lines, widths);

        void Add(string line)
        {
            lines.Add(line);
            widths.Add(measurer.MeasureWidth(line, fontSize));
        }
    }

    /// <summary>Where the line that starts at <paramref name="start"/> ends: after the last word that
    /// fits, or after the first word when even that one is too wide.</summary>
    private static int LineEnd(string text, int start, int fontSize, float width, ITextMeasurer measurer)
    {
        var end = text.IndexOf(' ', start);
        if (end < 0)
            return text.Length;
        while (end < text.Length)
        {
            var next = text.IndexOf(' ', end + 1);
            if (next < 0)
                next = text.Length;
            if (measurer.MeasureWidth(text.AsSpan(start, next - start), fontSize) > width + 1e-3f)
                return end;
            end = next;
        }
        return text.Length;
    }
}
