/*
 * Runs the death scene headless with a scripted click and checks the journal and the state dump
 * afterwards. Run writes the script, starts the game with fixed frames and seed, and reads both
 * files back. One test clicks repeat and follows the hero into a fresh run; the other clicks quit
 * and checks that the game ends there. Both rely on the hero being dead before the click at 4.0
 * seconds.
 */
using System.Text.Json;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Services;
using Gloomhold.Showcase.Visual;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>Headless scripted runs of the death scene: the hero stands still in the entrance hall until
/// the practice foe strikes him down, and the end screen's buttons are clicked as a player would.</summary>
public sealed class DeathRunTests : IDisposable
{
    // The end screen's buttons on the 1280 x 720 canvas.
    private const string Repeat = "500 550";
    /// <summary>
    /// The two buttons lie at one height, 140 to either side of the middle at 640. If the end
    /// screen's layout moves, these must follow, or the click misses.
    /// </summary>
    private const string Quit = "780 550";

    private readonly RunFolder _run = new("gloomhold-death-");

    public void Dispose() => _run.Dispose();

    private string PathOf(string name) => _run.PathOf(name);

    /// <summary>
    /// The extra arguments go after the common ones. The script holds lines of a time, an action
    /// and its position, such as "4.0 click 500 550".
    /// </summary>
    private (int Code, JsonDocument Dump, List<JsonElement> Journal) Run(string script, params string[] more)
    {
        _run.Write("input.txt", script);
        var code = GameProgram.Run(["--headless", "--scene", "death", "--frames", "330", "--seed", "5", "--data-dir", PathOf("data"),
            "--input", PathOf("input.txt"), "--dump-state", PathOf("dump.json"), "--journal", PathOf("journal.jsonl"), .. more]);
        var journal = _run.Journal("journal.jsonl");
        return (code, _run.Dump("dump.json"), journal);
    }

    private static string Kind(JsonElement e) => JournalLog.Kind(e);

    [Fact]
    public void Struck_down_in_the_entrance_hall_the_hero_starts_over_from_the_end_screen_with_no_score_and_full_health()
    {
        // The store is set up with a signed-in player and closed before the run, because the game
        // refuses a data folder that is still held.
        using (var store = KeyValueStore.Open(PathOf("data")))
        {
            store.SetString(LocalGameServices.PlayerKey, "Ann");
            store.SetString(LocalGameServices.AnswerKey, LocalGameServices.AnswerSignedIn);
        }

        var (code, dump, journal) = Run($"4.0 click {Repeat}\n");

        Assert.Equal(0, code);
        string[] road = ["death", "end screen", "end screen choice", "fresh run", "run state reset"];
        // From the death on, the journal is cut down to these five kinds and must match exactly,
        // so a missing, repeated or misplaced step fails. Other events in between are ignored, as
        // is anything before the death.
        Assert.Equal(road, journal.Select(Kind).SkipWhile(k => k != "death").Where(road.Contains));
        var death = journal.Single(e => Kind(e) == "death");
        Assert.Equal(DeathScene.RunScore, death.GetProperty("score").GetInt32());
        // The end screen can take the click only if the hero has died before it comes.
        Assert.True(death.GetProperty("time").GetDouble() < 4.0);
        Assert.Equal("repeat", journal.Single(e => Kind(e) == "end screen choice").GetProperty("choice").GetString());

        var root = dump.RootElement;
        var player = root.GetProperty("player");
        Assert.Equal([2f, 0f, 10f], player.GetProperty("position").EnumerateArray().Select(p => p.GetSingle()));
        // Full health is read from the hero's own record in the dump, so the check holds whatever
        // his maximum is.
        Assert.Equal(root.GetProperty("hero").GetProperty("helth").GetProperty("value").GetInt32(), player.GetProperty("currentHelth").GetInt32());
        Assert.True(player.GetProperty("alive").GetBoolean());
        Assert.Equal(0, root.GetProperty("hero").GetProperty("score").GetInt32());
        var end = root.GetProperty("endGame");
        // The screen is closed, yet the dump still holds the text it was filled with.
        Assert.False(end.GetProperty("open").GetBoolean());
        Assert.Equal("12.480", end.GetProperty("medalPlayer").GetString());
        Assert.True(end.GetProperty("resurection100").GetBoolean());
        var screens = root.GetProperty("screens").EnumerateArray().Select(s => s.GetString()).ToList();
        Assert.Contains("GameUI", screens);
        Assert.DoesNotContain("EndGame", screens);

        // The practice hero's score reaches no board, at the end of his run nor when the game closes.
        Assert.DoesNotContain(journal, e => Kind(e) == "score reported");
        Assert.Contains("practice", journal.Single(e => Kind(e) == "score not reported").GetProperty("reason").GetString());
        // The store can be opened again because the game has ended and let go of the folder. Both
        // boards are read, the one for a run's end and the one for the pause.
        using var after = KeyValueStore.Open(PathOf("data"));
        Assert.Empty(new LocalLeaderboard(after, GameServicesSettings.Build.RunEndLeaderboard).Read());
        Assert.Empty(new LocalLeaderboard(after, GameServicesSettings.Build.PauseLeaderboard).Read());
    }

    [Fact]
    public void Without_interludes_the_end_screen_offers_no_video_and_quit_closes_the_game_there()
    {
        var (code, dump, journal) = Run($"4.0 click {Quit}\n", "--no-interlude");

        Assert.Equal(0, code);
        Assert.False(journal.Single(e => Kind(e) == "end screen").GetProperty("offer").GetBoolean());
        Assert.Single(journal, e => Kind(e) == "quit");
        // The dump's time lies within a tenth of a second after the click, so the game stopped on
        // quit.
        Assert.InRange(dump.RootElement.GetProperty("time").GetDouble(), 4.0, 4.1);
        // The hero is still dead and the end screen still open, so no fresh run began before the
        // game closed.
        Assert.False(dump.RootElement.GetProperty("player").GetProperty("alive").GetBoolean());
        Assert.True(dump.RootElement.GetProperty("endGame").GetProperty("open").GetBoolean());
    }
}
