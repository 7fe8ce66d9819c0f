/*
 * Runs the program headless inside the test process and judges it by its exit code and the files
 * it leaves: the state dump, the journal and the saved store. Run supplies the fixed options and
 * derives the file names from one name, while File puts each path in the scratch folder. Input
 * scripts are timed lines of keys and clicks, written before the run that reads them. The tests
 * cover repeatability, the layout of the dump, play through scripted input, and starts or dumps
 * that fail.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Gloomhold.Desktop.Input;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;
using Gloomhold.Game.Services;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>Headless runs of the program with an input script, the state dump and the journal.</summary>
public sealed class ScriptedRunTests : IDisposable
{
    private readonly RunFolder _run = new("gloomhold-scripted-");

    public void Dispose() => _run.Dispose();

    /// <summary>The path of <paramref name="name"/> in the run folder, written with <paramref name="text"/> if given.</summary>
    private string File(string name, string? text = null) => text == null ? _run.PathOf(name) : _run.Write(name, text);

    /// <summary>
    /// The last event is at 1.6 s, inside the 2.5 s that Run's 150 frames last; a later event than
    /// that would not be played.
    /// </summary>
    private const string Script = """
        # walk in, attack, click the middle of the screen, open and close a page with keys
        0.2 down w
        0.9 up w
        1.0 down j
        1.0 up j
        1.1 click 640 360
        1.5 down left shift
        1.6 up left shift
        """;

    /// <summary>One headless run of the game on a data folder of its own; returns the exit code.</summary>
    private int Run(string name, params string[] more) =>
        GameProgram.Run([
            "--headless", "--frames", "150", "--seed", "11", "--data-dir", File(name + "-data"),
            "--dump-state", File(name + ".json"), "--journal", File(name + ".jsonl"), .. more]);

    [Fact]
    public void Two_runs_with_one_seed_script_and_starting_store_give_the_same_dump_and_journal_byte_for_byte()
    {
        var input = File("input.txt", Script);
        // Each name has its own data folder, so both runs start from an empty store. With a shared
        // folder the second would start from what the first had saved.
        Assert.Equal(0, Run("first", "--input", input));
        Assert.Equal(0, Run("second", "--input", input));

        // System.IO.File is written in full because File alone means the helper method in this
        // class. Comparing bytes also catches a change in property order or number format.
        Assert.Equal(System.IO.File.ReadAllBytes(File("first.json")), System.IO.File.ReadAllBytes(File("second.json")));
        Assert.Equal(System.IO.File.ReadAllBytes(File("first.jsonl")), System.IO.File.ReadAllBytes(File("second.jsonl")));
    }

    [Fact]
    public void A_run_writes_the_dump_as_json_and_the_journal_as_json_lines_starting_with_the_start_event()
    {
        Assert.Equal(0, Run("run", "--no-training"));

        using var dump = _run.Dump("run.json");
        var root = dump.RootElement;
        // 150 frames at 60 a second are 2.5 s.
        Assert.Equal(("game", 150, 2.5), (root.GetProperty("scene").GetString(), root.GetProperty("frames").GetInt32(),
            root.GetProperty("time").GetDouble()));
        var hero = root.GetProperty("hero");
        Assert.Equal("Player", hero.GetProperty("name").GetString());
        Assert.Equal(0, hero.GetProperty("sword").GetProperty("index").GetInt32());
        Assert.Equal("fire", hero.GetProperty("characterList")[0].GetString());
        Assert.Equal(45, hero.GetProperty("accurcy").GetProperty("value").GetInt32());
        // Every field of the record and of the run state, by its name in the code, in its order.
        Assert.Equal(PublicFields(typeof(PlayerClass), BindingFlags.Instance), Names(hero));
        // The dump puts bossBarValue after the public fields of RunState, so it is added to the
        // expected names by hand. A new public field must appear in the dump too, in its declared
        // place.
        Assert.Equal([.. PublicFields(typeof(RunState), BindingFlags.Instance), "bossBarValue"], Names(root.GetProperty("run")));
        Assert.Equal(0, root.GetProperty("run").GetProperty("bossBarValue").GetDouble());
        Assert.Equal("commonLevel", root.GetProperty("run").GetProperty("level").GetProperty("levelType").GetString());
        Assert.False(root.GetProperty("controller").GetProperty("pause").GetBoolean());
        Assert.Equal(1, root.GetProperty("localizationIndex").GetInt32());
        var player = root.GetProperty("player");
        Assert.Equal((2.0, 0.0, 10.0), (player.GetProperty("position")[0].GetDouble(), player.GetProperty("position")[1].GetDouble(),
            player.GetProperty("position")[2].GetDouble()));
        Assert.Equal(["GameUI", "Dialogue", "SignInPrompt"], root.GetProperty("screens").EnumerateArray().Select(s => s.GetString()));
        // The scratch path differs from run to run, so a dump that held it could not match another
        // byte for byte.
        Assert.DoesNotContain(_run.Folder, System.IO.File.ReadAllText(File("run.json")), StringComparison.Ordinal);

        var lines = System.IO.File.ReadAllLines(File("run.jsonl"));
        var events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // The whole line is compared, which fixes the order of the properties as well as their
        // values.
        Assert.Equal("""{"frame":0,"time":0,"kind":"start","scene":"loading","seed":11,"headless":true}""", lines[0]);
        Assert.All(events, e => Assert.True(e.TryGetProperty("kind", out _)));
    }

    [Fact]
    public void A_scripted_player_types_a_name_into_the_sign_in_panel_with_the_keys_and_signs_in_under_it()
    {
        // The name field's middle on the 1280 x 720 canvas, then the offered name taken off (at most
        // 16 characters), "Hero" typed with Shift for the capital, and Enter: a key every 4 hundredths.
        var lines = new List<string> { "1.0 click 556 196" };
        // Time is counted in whole hundredths of a second, so 110 is 1.1 s, just after the click.
        // Integers keep repeated steps exact, and the invariant culture keeps a point as the
        // decimal mark.
        var hundredths = 110;
        string Now(int later = 0) => ((hundredths + later) / 100.0).ToString(CultureInfo.InvariantCulture);
        void Press(string key, bool up = true)
        {
            // A key goes down now and up 2 hundredths later, and the next starts after 4, so
            // presses do not overlap. With up false the key stays held, and the caller must write
            // its release.
            lines.Add($"{Now()} down {key}");
            if (up)
                lines.Add($"{Now(2)} up {key}");
            hundredths += 4;
        }
        for (var i = 0; i < 16; i++)
            Press("backspace");
        // The 16 backspaces run from 1.10 s to 1.72 s. Shift goes down at 1.74, h at 1.78, and
        // Shift is released at 1.82, before the small letters begin at 1.86.
        Press("left shift", up: false);
        Press("h");
        lines.Add($"{Now()} up left shift");
        hundredths += 4;
        // Enter is released at 2.00 s, which leaves half a second of the run for the sign-in to be
        // handled.
        foreach (var key in new[] { "e", "r", "o", "enter" })
            Press(key);
        var input = File("name.txt", string.Join('\n', lines));

        Assert.Equal(0, Run("name", "--no-training", "--input", input));

        var signIns = _run.Journal("name.jsonl").Where(e => JournalLog.Kind(e) == "sign-in")
            .Select(e => e.GetProperty("answer").GetString());
        // Both the entries and their order count: the panel asks once, then the sign-in succeeds.
        Assert.Equal(["asked", LocalGameServices.AnswerSignedIn], signIns);
        // The store is opened only after the run has returned, so this reads what was saved to
        // disk.
        using var store = Engine.Storage.KeyValueStore.Open(File("name-data"));
        Assert.Equal("Hero", store.GetString(LocalGameServices.PlayerKey));
        using var dump = _run.Dump("name.json");
        Assert.DoesNotContain("SignInPrompt", dump.RootElement.GetProperty("screens").EnumerateArray().Select(s => s.GetString()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_interlude_no_video_loads_and_the_offer_asking_for_one_shows_none(bool off)
    {
        // The offers scene opens the gold offer at 0.75 s and asks for the doubling video at 1.75 s.
        Assert.Equal(0, off ? Run("offers", "--scene", "offers", "--no-interlude") : Run("offers", "--scene", "offers"));

        using var dump = _run.Dump("offers.json");
        var ads = dump.RootElement.GetProperty("ads");
        // The offer panel is open in both cases; the option changes only whether a video is
        // showing.
        Assert.Equal(("offer", !off), (ads.GetProperty("panel").GetString(), ads.GetProperty("showing").GetBoolean()));
        var kinds = _run.Journal("offers.jsonl").Select(JournalLog.Kind).ToList();
        // With the option on, the journal must record both the failed load and the video that was
        // not shown; with it off, neither.
        Assert.Equal(off, kinds.Contains("no interlude loaded"));
        Assert.Equal(off, kinds.Contains("interlude not shown"));
        Assert.Equal(!off, kinds.Contains("interlude shown"));
    }

    /// <summary>
    /// Gives the field names in the order the dump is expected to list them: base class first, then
    /// declaration order, for which the metadata token stands. Constants are left out.
    /// </summary>
    private static string[] PublicFields(Type type, BindingFlags scope) =>
        type.GetFields(BindingFlags.Public | scope | BindingFlags.FlattenHierarchy).Where(f => !f.IsLiteral)
            .OrderBy(f => Depth(f.DeclaringType!)).ThenBy(f => f.MetadataToken).Select(f => f.Name).ToArray();

    /// <summary>
    /// Counts the steps up to object, which is 0, so a class directly under it is 1 and its
    /// subclass 2. Sorting by this puts inherited fields first.
    /// </summary>
    private static int Depth(Type type) => type.BaseType == null ? 0 : 1 + Depth(type.BaseType);

    private static string[] Names(JsonElement obj) => obj.EnumerateObject().Select(p => p.Name).ToArray();

    [Theory]
    [InlineData("0.5 down j\n0.5 press j\n", "line 2: 'press' is no action")]
    [InlineData("# ok\n2 down j\n1 up j\n", "line 3: 1 s comes before the 2 s of line 2")]
    [InlineData("\n\n1 click 2000 10\n", "line 3: the click at 2000 10 lies outside")]
    public void A_bad_script_is_refused_at_start_naming_its_line_with_code_two(string text, string message)
    {
        var input = File("bad.txt", text);
        // The reader is called directly for its message, then the program is run on the same file
        // for its exit code.
        Assert.Null(InputScriptFile.Read(input, out var error));
        Assert.Contains(message, error);
        Assert.Equal(2, Run("bad", "--input", input));
        // Refused before anything started: no journal, no dump, no store.
        Assert.False(System.IO.File.Exists(File("bad.jsonl")));
        Assert.False(Directory.Exists(File("bad-data")));
    }

    [Fact]
    public void The_leaderboard_button_shows_the_board_in_the_dump_over_the_paused_game()
    {
        var input = File("board.txt", """
            # the podium button at the top right
            1.0 click 1232 45
            """);

        Assert.Equal(0, Run("board", "--no-training", "--input", input));

        using var dump = _run.Dump("board.json");
        var root = dump.RootElement;
        var board = root.GetProperty("leaderboard");
        Assert.True(board.GetProperty("shown").GetBoolean());
        Assert.Equal("gloomhold.best-run", board.GetProperty("board").GetString());
        // No one has signed in during this run, so the board has no signed-in player and no rows.
        Assert.Equal(JsonValueKind.Null, board.GetProperty("signedIn").ValueKind);
        Assert.Equal(0, board.GetProperty("rows").GetArrayLength());
        // Opening the board must also pause the game behind it.
        Assert.True(root.GetProperty("controller").GetProperty("pause").GetBoolean());
        Assert.Contains("Leaderboard", root.GetProperty("screens").EnumerateArray().Select(e => e.GetString()));
    }

    [Fact]
    public void A_missing_or_unreadable_script_is_refused_at_start_with_code_two()
    {
        Assert.Null(InputScriptFile.Read(File("no-such-file.txt"), out var error));
        Assert.Contains("cannot be read", error);
        Assert.Equal(2, Run("missing", "--input", File("no-such-file.txt")));
        // A folder exists but cannot be read as a script, and is refused like a missing file.
        Assert.Equal(2, Run("folder", "--input", _run.Folder));
    }

    [Fact]
    public void A_journal_that_cannot_be_created_stops_the_start_with_code_one()
    {
        // A plain file stands where the journal's folder should be, so the path below it cannot be
        // created.
        var blocker = File("blocker", "a file where a folder would be");
        // This is code 1, not the 2 of a refused script: the options were valid, but the output
        // could not be opened.
        Assert.Equal(1, GameProgram.Run(["--headless", "--frames", "5", "--data-dir", File("j-data"),
            "--journal", Path.Combine(blocker, "journal.jsonl")]));
    }

    [Fact]
    public void A_dump_that_cannot_be_written_makes_the_exit_code_one_and_the_hero_is_saved_all_the_same()
    {
        var blocker = File("blocker", "a file where a folder would be");
        var data = File("d-data");
        // Frames enough for the loading scene to build the game scene, a step a frame.
        Assert.Equal(1, GameProgram.Run(["--headless", "--frames", "60", "--data-dir", data,
            "--dump-state", Path.Combine(blocker, "dump.json")]));
        // The store is opened again from disk to show that the hero's save does not depend on the
        // dump being written.
        using var store = Engine.Storage.KeyValueStore.Open(data);
        Assert.True(store.HasKey(HeroSave.SaveKey));
    }
}
