using System.Numerics;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// A text broken into lines at one font size, in interface units: what the renderer draws, measured
/// with the same measurer. Made by <see cref="Text.GetLayout"/>.
/// </summary>
public sealed class TextLayout
{
    internal TextLayout(int fontSize, float lineHeight, IReadOnlyList<string> lines, IReadOnlyList<float> widths)
    {
        FontSize = fontSize;
        LineHeight = lineHeight;
        Lines = lines;
        Widths = widths;
        var widest = 0f;
        foreach (var w in widths)
            widest = MathF.Max(widest, w);
        Size = new Vector2(widest, lineHeight * lines.Count);
    }

    /// <summary>The font size chosen (the text's own, or the shrink-to-fit result).</summary>
    public int FontSize { get; }

    public float LineHeight { get; }
    public IReadOnlyList<string> Lines { get; }

    /// <summary>The measured width of each line.</summary>
    public IReadOnlyList<float> Widths { get; }

    /// <summary>The block of all lines.</summary>
    public Vector2 Size { get; }

    /// <summary>Where line <paramref name="line"/> starts, from the top-left corner of a rectangle of
    /// <paramref name="rectSize"/>, going right and down (interface units).</summary>
    public Vector2 LineOffset(int line, Vector2 rectSize, TextAlignment alignment)
    {
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var x = column switch
        {
            0 => 0f,
            1 => (rectSize.X - Widths[line]) * 0.5f,
            _ => rectSize.X - Widths[line],
        };
        var top = row switch
        {
            0 => 0f,
            1 => (rectSize.Y - Size.Y) * 0.5f,
            _ => rectSize.Y - Size.Y,
        };
        return new Vector2(x, top + line * LineHeight);
    }
}
