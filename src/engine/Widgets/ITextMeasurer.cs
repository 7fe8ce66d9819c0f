namespace Gloomhold.Engine.Widgets;

/// <summary>
/// Measures text in the game's font, in interface units at a font size. The desktop program installs
/// one backed by the real font (<see cref="UiSystem.TextMeasurer"/>); headless runs use
/// <see cref="ApproximateTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The width of one line of <paramref name="text"/> at <paramref name="fontSize"/>.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>The distance from one line to the next at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}
