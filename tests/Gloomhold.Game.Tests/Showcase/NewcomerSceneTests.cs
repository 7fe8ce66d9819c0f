/*
 * Plays the newcomer scene with its bot and checks the referee's record of the first rooms, both
 * as live outcomes and as the text printed at quitting. The constructor loads the scene into a
 * seeded game for each test, and Dispose closes it. The line format is also tested alone, on
 * outcomes filled in by hand.
 */
using Gloomhold.Game.Rooms;
using Gloomhold.Showcase;
using Gloomhold.Showcase.Newcomer;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Showcase;

/// <summary>The newcomer scene as the headless program runs it: the bot holds J and walks towards the
/// nearest enemy, and the referee tells how the first rooms went.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class NewcomerSceneTests : IDisposable
{
    private readonly TestGame _game = new(seed: 1);

    public NewcomerSceneTests()
    {
        _game.Host.Scenes.LoadNow(ShowcaseScenes.Newcomer);
    }

    public void Dispose() => _game.Dispose();

    private NewcomerReferee Referee => _game.Scene.Find("referee")!.GetComponent<NewcomerReferee>()!;

    [Fact]
    public void The_bot_sweeps_the_entrance_hall_and_walks_on_into_room_1_and_the_referee_counts_the_hall()
    {
        Assert.Contains(ShowcaseScenes.All, s => s.Name == "newcomer");
        Assert.True(_game.Scene.Find("referee")!.GetComponent<NewcomerBot>()!.Enabled);

        // Asks isLevel first, so the level's index is read only while a level is on. Reaching
        // index 1 means the hero has left the hall, whose outcome can then be judged.
        _game.RunUntil(() => _game.Run().isLevel && _game.Run().level.index == 1, 60f);

        var hall = Referee.Outcomes[0];
        // Room 0, ten kills, no deaths.
        Assert.Equal((0, 10, 0), (hall.Room, hall.Kills, hall.Deaths));
        Assert.NotNull(hall.ClearedAt);
        Assert.Equal(1, _game.Tally().roomsSwept);
        Assert.NotNull(Referee.Outcomes[1].EnteredAt);
        // The hero is the scene's own: the player's save is never written.
        Assert.True(_game.Save().saveHeld);
    }

    [Fact]
    public void The_referee_prints_a_line_for_the_hall_and_one_for_room_1_when_the_program_quits()
    {
        _game.RunSeconds(2f);
        var output = ConsoleCapture.Out(() => _game.Host.Application.Quit());
        // Two seconds are too short to clear the hall, so the text is fixed except for the kills,
        // which may be any number.
        Assert.Matches(@"^entrance hall not cleared, deaths 0, kills \d+\r?\nroom 1 not reached\r?\n$", output);
    }

    /// <summary>
    /// Times are rounded to one decimal: 11.27 reads 11.3 and 5.84 reads 5.8. A missing entry time
    /// gives "not reached" whatever else is set, and the entry time is told only when the last flag
    /// asks for it, as in the fourth row.
    /// </summary>
    public static TheoryData<double?, double?, int, double?, int, bool, string> Lines => new()
    {
        { null, null, 0, null, 0, false, "entrance hall not reached" },
        { 0.03, 11.27, 0, null, 10, false, "entrance hall cleared at 11.3 s, deaths 0, kills 10" },
        { 0.03, null, 1, 5.84, 0, false, "entrance hall not cleared, deaths 1 (first at 5.8 s), kills 0" },
        { 15.1, 39.37, 2, 20.0, 10, true, "entrance hall entered at 15.1 s, cleared at 39.4 s, deaths 2 (first at 20.0 s), kills 10" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void An_outcome_reads_as_one_line(double? entered, double? cleared, int deaths, double? firstDeath, int kills, bool withEntry,
        string line)
    {
        // The expected lines begin with the lowercased name of room 0 in the dungeon plan, so
        // renaming that room breaks these cases.
        var outcome = new RoomOutcome(0, DungeonPlan.Rooms[0].Name.ToLowerInvariant())
        {
            EnteredAt = entered, ClearedAt = cleared, Deaths = deaths, FirstDeathAt = firstDeath, Kills = kills,
        };
        Assert.Equal(line, outcome.Line(withEntry));
    }
}
