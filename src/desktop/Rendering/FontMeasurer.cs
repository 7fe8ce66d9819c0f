using Gloomhold.Engine.Widgets;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>Measures texts with the real font, so the engine breaks and shrinks them as they are drawn.</summary>
internal sealed class FontMeasurer(Font font) : ITextMeasurer
{
    public const float LineFactor = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) =>
        text.IsEmpty ? 0f : Raylib.MeasureTextEx(font, text.ToString(), fontSize, 0).X;

    public float LineHeight(float fontSize) => fontSize * LineFactor;
}
