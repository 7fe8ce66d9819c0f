/*
 * Plays the whole game headless with the bot at the controls and checks what it leaves behind: the
 * console output, the journal of events and the state dump. Run starts the game in a scratch
 * folder and reads all three back. One test follows the journal event by event to check the order
 * of rooms, sweeps and doors; the other plays one seed twice and compares the runs. The folder is
 * removed when the test is disposed.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>Headless runs of the player bot through the real game from a fresh store: the rooms in
/// the dungeon's order, doors that open only after a sweep, and the line it prints at exit.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class AutoplayRunTests : IDisposable
{
    private readonly RunFolder _run = new("gloomhold-autoplay-");

    public void Dispose() => _run.Dispose();

    private string PathOf(string name) => _run.PathOf(name);

    /// <summary>
    /// The exit code leaves through a captured local because the console capture returns the
    /// printed text. Runs of one test share the journal and dump paths, so each is read back before
    /// the next run starts; only the store's folder can differ.
    /// </summary>
    private (int Code, string Output, List<JsonElement> Journal, JsonDocument Dump) Run(int frames, int seed = 1, string store = "data")
    {
        var code = 0;
        var output = ConsoleCapture.Out(() => code = GameProgram.Run(["--headless", "--autoplay", "--frames", $"{frames}", "--seed", $"{seed}",
            "--data-dir", PathOf(store), "--journal", PathOf("journal.jsonl"), "--dump-state", PathOf("dump.json")]));
        var journal = _run.Journal("journal.jsonl");
        return (code, output, journal, _run.Dump("dump.json"));
    }

    private static string Kind(JsonElement e) => JournalLog.Kind(e);

    private static int Room(JsonElement e) => e.GetProperty("room").GetInt32();

    [Fact]
    public void The_bot_sweeps_the_hall_and_room_1_walking_the_road_and_each_door_opens_only_after_its_room_is_swept()
    {
        var (code, output, journal, dump) = Run(6000);

        Assert.Equal(0, code);
        var line = Regex.Match(output, @"rooms swept (\d+), kills (\d+), deaths (\d+), dungeon level (\d+), game level (\d+)");
        Assert.True(line.Success, output);
        // Lower bounds, not exact counts, so the bot may get further without breaking the test.
        Assert.True(int.Parse(line.Groups[1].Value) >= 2, line.Value);
        Assert.True(int.Parse(line.Groups[2].Value) >= 20, line.Value);
        Assert.Equal("1", line.Groups[5].Value);

        // Every room entered afresh is the hall or the next on the road from the room before.
        var current = -1;
        // Rooms swept since they were last entered afresh. Starting from room -1, the first fresh
        // entry can only be room 0.
        var swept = new HashSet<int>();
        foreach (var e in journal)
        {
            switch (Kind(e))
            {
                case "room entered" when !e.TryGetProperty("again", out _):
                    Assert.True(Room(e) == 0 || Room(e) == current + 1, $"room {Room(e)} after room {current}");
                    current = Room(e);
                    // An earlier sweep no longer counts after a fresh entry. If the bot dies in
                    // room 1 and starts again in room 0, the corridor 0-1 may open only after room
                    // 0 is swept once more.
                    swept.Remove(current);
                    break;
                case "room swept":
                    Assert.Equal(current, Room(e));
                    swept.Add(current);
                    break;
                case "door opened":
                    Assert.Equal($"corridor {current}-{current + 1}", e.GetProperty("door").GetString());
                    Assert.Contains(current, swept);
                    break;
            }
        }
        var sweeps = journal.Where(e => Kind(e) == "room swept").Select(Room).ToList();
        // A death on the way starts the road again from the hall.
        Assert.Equal(0, sweeps[0]);
        Assert.Contains(1, sweeps);

        var rooms = dump.RootElement.GetProperty("rooms");
        // The printed line and the dump must agree on the number of sweeps.
        Assert.Equal(int.Parse(line.Groups[1].Value), rooms.GetProperty("roomsSwept").GetInt32());
        Assert.Equal(10, rooms.GetProperty("doors").GetArrayLength());
        Assert.Equal(10, rooms.GetProperty("spawners").GetArrayLength());
    }

    [Fact]
    public void The_same_seed_plays_the_same_run()
    {
        // Each run gets its own store, so the second does not start from what the first one saved.
        var first = Run(1500, seed: 3, store: "first");
        var again = Run(1500, seed: 3, store: "again");

        Assert.Equal(first.Output, again.Output);
        // The raw text is compared because JsonElement has no equality by content; any difference
        // in a value, or in the order of properties, fails the test.
        Assert.Equal(first.Journal.Select(e => e.GetRawText()), again.Journal.Select(e => e.GetRawText()));
    }
}
