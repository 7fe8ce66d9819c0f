/*
 * Checks the journal as a reader of its stream would see it: one JSON object a line, stamped with
 * the frame and time of the game's clock. A stream has to be attached first; until then Write
 * leaves no trace.
 */
using System.Text;
using System.Text.Json;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Diagnostics;

public sealed class JournalTests
{
    /// <summary>
    /// Every newline splits, so a line break written unescaped inside a value would show up as an
    /// extra line.
    /// </summary>
    private static string[] Lines(MemoryStream stream) =>
        Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Each_event_is_one_json_line_with_frame_time_kind_and_its_details_in_order()
    {
        using var game = new TestGame(_ => { });
        var stream = new MemoryStream();
        game.Host.Journal.Attach(stream);
        game.RunFrames(3);
        game.Host.Journal.Write("save", "key", "PlayerSave1", "bytes", 3480);
        game.Host.Journal.Write("odd", "text", "quote \" and line\nbreak", "nan", float.NaN, "kind", DayOfWeek.Monday, "none", (string?)null);

        var lines = Lines(stream);
        Assert.Equal(2, lines.Length);
        // Three frames at 60 a second make the time 0.05.
        Assert.Equal("""{"frame":3,"time":0.05,"kind":"save","key":"PlayerSave1","bytes":3480}""", lines[0]);
        using var odd = JsonDocument.Parse(lines[1]);
        Assert.Equal("quote \" and line\nbreak", odd.RootElement.GetProperty("text").GetString());
        // JSON has no number for NaN, so it is written as a string.
        Assert.Equal("NaN", odd.RootElement.GetProperty("nan").GetString());
        // The detail shares its name with the event's own kind. GetProperty takes the last of
        // equal names, so this reads the detail and not "odd".
        Assert.Equal("Monday", odd.RootElement.GetProperty("kind").GetString());
        Assert.Equal(JsonValueKind.Null, odd.RootElement.GetProperty("none").ValueKind);
    }

    [Fact]
    public void Without_a_writer_nothing_is_written_or_counted()
    {
        using var game = new TestGame(_ => { });
        game.Host.Journal.Write("save", "bytes", 1);
        Assert.False(game.Host.Journal.Enabled);
        Assert.Equal(0, game.Host.Journal.Count);
    }
}
