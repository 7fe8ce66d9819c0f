/*
 * Checks the journal that a TestGame's host keeps: one JSON object a line, with frame, time and
 * kind first and then the details in the order given. Write takes the kind followed by alternating
 * names and values. The journal writes only once Attach has given it a stream or Open a file, and
 * the game's frames drive the time it records.
 */
using System.Text;
using System.Text.Json;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Diagnostics;

public sealed class JournalTests
{
    /// <summary>
    /// Dropping empty entries removes the one after the final newline, so the array length is the
    /// number of events.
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
        // Three frames at 60 a second are 0.05 s.
        Assert.Equal("""{"frame":3,"time":0.05,"kind":"save","key":"PlayerSave1","bytes":3480}""", lines[0]);
        using var odd = JsonDocument.Parse(lines[1]);
        Assert.Equal("quote \" and line\nbreak", odd.RootElement.GetProperty("text").GetString());
        // JSON has no number for NaN, so it is written as a string.
        Assert.Equal("NaN", odd.RootElement.GetProperty("nan").GetString());
        // This detail has the same name as the event's own kind. GetProperty matches the last of
        // several equal names, so it reads the detail and not "odd".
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

    [Fact]
    public void Each_line_reaches_the_file_as_it_is_written_so_a_killed_run_keeps_its_journal_to_the_last_event()
    {
        var folder = ScratchFolder.NewPath("gloomhold-journal-");
        try
        {
            var path = Path.Combine(folder, "journal.jsonl");
            using var game = new TestGame(_ => { });
            game.Host.Journal.Open(path);
            game.Host.Journal.Write("start", "scene", "game");
            game.RunFrames(2);
            game.Host.Journal.Write("save", "key", "PlayerSave1", "bytes", 3480);

            // Read while the journal is still open, as what a killed process leaves behind.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var text = new StreamReader(file).ReadToEnd();
            // Two frames are 2/60 s, written to four decimals as 0.0333.
            Assert.Equal(
                """{"frame":0,"time":0,"kind":"start","scene":"game"}""" + "\n" +
                """{"frame":2,"time":0.0333,"kind":"save","key":"PlayerSave1","bytes":3480}""" + "\n", text);
        }
        finally
        {
            ScratchFolder.Delete(folder);
        }
    }
}
