using Gloomhold.Desktop.Rendering;
using Gloomhold.Engine;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;

namespace Gloomhold.Desktop.Tests;

/// <summary>A picture name the book has no recipe for (a catalogue icon mistyped, say) shows as
/// missing, not as a blank square, and is named once on the console.</summary>
public sealed class MissingPictureTests
{
    public static TheoryData<float, float, float, float> Tints() => new()
    {
        { 1, 1, 1, 1 },
        { 0.5f, 0.5f, 0.5f, 0.4f },
        { 1, 0, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Tints))]
    public void The_mark_fills_the_picture_with_magenta_and_black_squares_whatever_the_tint(float red, float green, float blue, float alpha)
    {
        var tint = new Rgba(red, green, blue, alpha);
        var r = new RectF(10, 20, 64, 48);

        var tiles = MissingPicture.Tiles(r, tint);

        Assert.Equal(r.Width * r.Height, tiles.Sum(t => t.Square.Width * t.Square.Height), 1f);
        Assert.All(tiles, t => Assert.True(t.Square.X >= r.X && t.Square.Y >= r.Y && t.Square.X + t.Square.Width <= r.X + r.Width + 0.01f &&
                                           t.Square.Y + t.Square.Height <= r.Y + r.Height + 0.01f));
        Assert.Equal([MissingPicture.Magenta.WithAlpha(alpha), MissingPicture.Dark.WithAlpha(alpha)], tiles.Select(t => t.Colour).Distinct());
        // Side by side the two colours alternate, so the mark is never one plain square.
        Assert.NotEqual(tiles[0].Colour, tiles[1].Colour);
    }

    [Fact]
    public void Each_unknown_name_is_said_once_on_the_console()
    {
        var console = new StringWriter();
        var name = $"artifact_{Guid.NewGuid():N}";
        Assert.False(new PictureBook().Knows(name));

        var said = new[] { MissingPicture.Report(name, console), MissingPicture.Report(name, console), MissingPicture.Report(name + "2", console) };

        Assert.Equal([true, false, true], said);
        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Contains($"no picture named '{name}'", lines[0]);
        Assert.Contains("missing-picture mark", lines[0]);
    }

    [Theory]
    [InlineData("icon\n\u001b[2J", 1, "icon\\u000a\\u001b[2J")]
    [InlineData("x", 5000, "... (5032 characters)")]
    public void A_name_with_a_line_break_a_terminal_escape_or_no_end_stays_on_one_short_line(string part, int times, string shown)
    {
        // Unique, since each name is said only once in the process.
        var name = string.Concat(Enumerable.Repeat(part, times)) + Guid.NewGuid().ToString("N");
        var console = new StringWriter();

        MissingPicture.Report(name, console);

        var line = Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain('\u001b', line);
        Assert.Contains(shown, line);
        Assert.True(line.Length < 200, $"{line.Length} characters");
    }
}
