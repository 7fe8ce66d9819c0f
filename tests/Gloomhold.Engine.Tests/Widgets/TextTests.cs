/*
 * Checks how a Text widget picks its font size and breaks its lines within a given area. Two tests
 * pass the area and the headless measurer straight to GetLayout. The third goes through a running
 * game's Ui, where the area comes from the label's rectangle and the measurer is one installed by
 * the test.
 */
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Widgets;

public sealed class TextTests
{
    // The headless measurer: a character is half the font size wide, a line 1.2 font sizes high.
    [Theory]
    [InlineData("12345", 100, 30, 0, 15, 15, 1)]       // fits at the largest size
    [InlineData("1234567890", 40, 30, 0, 15, 8, 1)]    // the width limits it
    [InlineData("gold gold", 40, 30, 1, 50, 12, 2)]    // breaking the line lets it grow larger
    [InlineData("toolongword", 10, 10, 4, 20, 4, 1)]   // nothing fits: the smallest size
    [InlineData("12345", 100, 30, 15, 0, 15, 1)]       // bounds upside down: the minimum stands
    public void Shrink_to_fit_takes_the_largest_size_that_fits(string value, float width, float height, int min, int max,
        int expectedSize, int expectedLines)
    {
        // In the "gold gold" case two lines of size 12 take 2 * 14.4 = 28.8 of the 30 high, and
        // size 13 would need 31.2. On one line the width of 40 would stop it at 8.
        var text = new Text { Value = value, ShrinkToFit = true, MinFontSize = min, MaxFontSize = max };
        var layout = text.GetLayout(new Vector2(width, height), ApproximateTextMeasurer.Instance);
        Assert.Equal(expectedSize, layout.FontSize);
        Assert.Equal(expectedLines, layout.Lines.Count);
    }

    [Fact]
    public void Without_shrink_to_fit_the_text_keeps_its_size_and_breaks_at_spaces()
    {
        var text = new Text { Value = "one two three", FontSize = 10 };
        // "one two" would be 7 * 5 = 35 wide, over 30, so each word gets its own line. The height
        // of 10 is less than one line and drops nothing.
        var layout = text.GetLayout(new Vector2(30, 10), ApproximateTextMeasurer.Instance);
        Assert.Equal(10, layout.FontSize);
        Assert.Equal(["one", "two", "three"], layout.Lines);
    }

    private sealed class WideFont : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize;
        public float LineHeight(float fontSize) => fontSize;
    }

    [Fact]
    public void The_installed_font_measures_the_text_in_its_rectangle()
    {
        using var game = new TestGame(scene =>
        {
            var screen = scene.Create("GameUI");
            screen.AddComponent<Screen>();
            var label = scene.Create("gold", screen);
            UiRect.Anchored(label, new(0.5f, 0.5f), Vector2.Zero, new(100, 50));
            label.AddComponent(new Text { Value = "12345", ShrinkToFit = true, MinFontSize = 1, MaxFontSize = 40 });
        });
        game.Host.Ui.TextMeasurer = new WideFont();
        var layout = game.Host.Ui.LayoutText(game.Scene.Find("gold")!.GetComponent<Text>()!);
        // Five characters at size 20 fill the width of 100. The headless measurer would have
        // allowed 40, so 20 shows that the installed font was used.
        Assert.Equal(20, layout.FontSize);
    }
}
