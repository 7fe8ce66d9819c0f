namespace Gloomhold.Engine.Widgets;

/// <summary>The headless font: every character is <see cref="CharacterWidth"/> of the font size wide
/// and a line is <see cref="LineSpacing"/> times the font size high. Close enough to a proportional font
/// for layouts to behave alike, and exact, so tests can count on it.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.5f;
    public const float LineSpacing = 1.2f;

    public static ApproximateTextMeasurer Instance { get; } = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * CharacterWidth * fontSize;

    public float LineHeight(float fontSize) => LineSpacing * fontSize;
}
