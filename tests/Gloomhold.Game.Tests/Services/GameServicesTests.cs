/*
 * Exercises the local game services: sign-in, score reports and the leaderboards kept in the
 * host's store. Start builds a small scene with the services on a data folder that lasts for the
 * whole test, so a second Start behaves like a relaunch and sees what the first one stored. The
 * tests act through clicks and typed keys, through ScoreReports and LocalGameServices, or on a
 * LocalLeaderboard directly. Results are read from the panels, the store and the journal, which
 * collects entries over the starts of one test. Service answers arrive frames later, so frames
 * must be run before they are checked.
 */
using System.Text.Json;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Game.Services;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Services;

public sealed class GameServicesTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the dates on stored rows predictable: a score reported under it is dated
    /// 2025-03-14. Tests that need later days add whole days to it.
    /// </summary>
    private static readonly DateTime Today = new(2025, 3, 14, 21, 30, 0);
    private static readonly string RunEnd = GameServicesSettings.Build.RunEndLeaderboard;
    private static readonly string Pause = GameServicesSettings.Build.PauseLeaderboard;

    /// <summary>
    /// A new path for each test instance keeps stored answers and boards from leaking between
    /// tests. Dispose deletes it after the games, which the tests hold in using, have been closed.
    /// </summary>
    private readonly string _dataFolder = ScratchFolder.NewPath("gloomhold-services-");
    /// <summary>
    /// Attached to each game a test starts, so the entries of a second start follow those of the
    /// first in the same list.
    /// </summary>
    private readonly JournalLog _journal = new();

    public void Dispose()
    {
        ScratchFolder.Delete(_dataFolder);
    }

    /// <summary>The in-game interface and the services, on a data folder that outlives the game so a
    /// second start sees the store.</summary>
    private TestGame Start(Action<Scene>? build = null)
    {
        var game = new TestGame(dataFolder: _dataFolder);
        // Attached before the scene is loaded, so entries written during the load are recorded
        // too.
        _journal.Attach(game.Host);
        game.Load(build ?? (scene =>
        {
            var gameUi = scene.Create("GameUI");
            gameUi.AddComponent<Screen>();
            GameServicesBuilder.Build(scene, gameUi, null);
            // Escape closes the board, as the game's back key does.
            scene.Create(BackKey.ObjectName).AddComponent<BackKey>();
        }));
        // The clock and the account name are replaced after the load but before the first frame.
        // The sign-in panel opens in that frame and fills its name field from accountName, so a
        // later change would miss it.
        var services = Services(game);
        services.clock = () => Today;
        services.accountName = "tester";
        return game;
    }

    private static LocalGameServices Services(TestGame game) => game.Scene.FindComponent<LocalGameServices>()!;

    /// <summary>
    /// The panel is inactive while closed, so the search has to include inactive objects, or the
    /// checks that it is hidden would find nothing.
    /// </summary>
    private static SignInPrompt Prompt(TestGame game) => game.Scene.FindComponents<SignInPrompt>(includeInactive: true).Single();

    private static LeaderboardScreen Board(TestGame game) => game.Scene.FindComponents<LeaderboardScreen>(includeInactive: true).Single();

    private static void Click(TestGame game, SceneObject obj) => game.Input.ClickOn(obj);

    /// <summary>
    /// Goes through the real controls, so the panel must already be shown: callers run a frame
    /// after Start or open it from the leaderboard screen.
    /// </summary>
    private static void SignInAs(TestGame game, string name)
    {
        var prompt = Prompt(game);
        Click(game, prompt.nameField!.Owner);
        // The field starts with the account name, so it is emptied first, one backspace for each
        // character: "tester" takes six. The loop walks the string as it was at the start, so the
        // shrinking field does not cut it short. A frame after each tap lets the key be handled
        // before the next.
        foreach (var _ in prompt.nameField.Value)
        {
            game.Input.Tap("backspace");
            game.RunFrames(1);
        }
        game.Input.Type(name);
        game.RunFrames(1);
        Click(game, prompt.signInButton!.Owner);
    }

    private List<JsonElement> Journal(string kind) => _journal.Entries(kind);

    /// <summary>
    /// In the order written, over all the starts so far, so the expected lists read as the story of
    /// the whole test.
    /// </summary>
    private List<string?> SignInAnswers() => [.. Journal("sign-in").Select(e => e.GetProperty("answer").GetString())];

    [Fact]
    public void A_new_store_asks_once_and_asks_again_at_the_next_start_until_answered()
    {
        using (var game = Start())
        {
            // Nothing is shown straight after the load; the question comes with the first frame.
            Assert.False(Prompt(game).IsShown);
            game.RunFrames(1);
            Assert.True(Prompt(game).IsShown);
            Assert.Equal("tester", Prompt(game).nameField!.Value);
            // Time alone neither closes the panel nor counts as an answer, which is why the next
            // start asks again.
            game.RunSeconds(2);
            Assert.True(Prompt(game).IsShown);
        }
        using (var game = Start())
        {
            game.RunFrames(1);
            Assert.True(Prompt(game).IsShown);
            // The spaces around the name are typed on purpose: the stored name is expected without
            // them.
            SignInAs(game, "  Mira ");
            Assert.False(Prompt(game).IsShown);
            Assert.Equal("Mira", Services(game).PlayerName);
        }
        using (var game = Start())
        {
            game.RunFrames(3);
            Assert.False(Prompt(game).IsShown);
            Assert.True(Services(game).IsSignedIn);
            Assert.Equal("Mira", Services(game).PlayerName);
        }
        // The third start shows no panel yet still writes "signed in", because the remembered name
        // signs the player in.
        Assert.Equal(["asked", "asked", "signed in", "signed in"], SignInAnswers());
        // Skips the two "asked" entries. The typed sign-in is not marked as remembered, the one
        // restored from the store is.
        Assert.Equal([false, true], Journal("sign-in").Skip(2).Select(e => e.GetProperty("remembered").GetBoolean()));
    }

    [Fact]
    public void A_panel_the_player_plays_past_is_not_a_no_the_next_start_asks_again()
    {
        using (var game = Start())
        {
            game.RunFrames(1);
            Services(game).LeaveUnanswered();
            Assert.False(Prompt(game).IsShown);
            // No answer is stored, which is what makes the next start ask again. A decline, by
            // contrast, is remembered.
            Assert.False(game.Host.Store.HasKey(LocalGameServices.AnswerKey));
            // Nothing waits for an answer any more.
            Services(game).LeaveUnanswered();
        }
        using (var game = Start())
        {
            game.RunFrames(1);
            Assert.True(Prompt(game).IsShown);
        }
        // The second LeaveUnanswered call adds no entry: one AnswerNone stands between the two
        // questions.
        Assert.Equal(["asked", LocalGameServices.AnswerNone, "asked"], SignInAnswers());
    }

    [Fact]
    public void The_leaderboard_screen_and_the_panel_over_it_follow_a_switch_of_the_language_while_shown()
    {
        using var game = Start();
        game.RunFrames(1);
        Click(game, game.Scene.Find("leaderboardButton")!);
        game.RunFrames(2);
        // Selecting the pause tab makes the title show the pause board's name, so BoardPause
        // appears twice in the expected list below, as title and as tab caption.
        Assert.True(Board(game).pauseTab!.Click());
        Click(game, Board(game).signInButton!.Owner);
        game.RunFrames(2);
        Assert.Equal("Best score", Board(game).title!.Value);

        // No frame is run after the switch, so texts already on screen have to change within the
        // call.
        game.Language().Switch(0);

        var board = Board(game);
        // The two lists are matched by position, so a caption added to one needs its partner at
        // the same place in the other.
        Assert.Equal(
            [ServicesTexts.BoardPause[0], ServicesTexts.BoardRunEnd[0], ServicesTexts.BoardPause[0], ServicesTexts.Close[0],
                ServicesTexts.SignIn[0], ServicesTexts.Empty[0], ServicesTexts.NotSignedIn[0]],
            [board.title!.Value, board.runEndCaption!.Value, board.pauseCaption!.Value, board.closeCaption!.Value,
                board.signInCaption!.Value, board.emptyText!.Value, board.status!.Value]);
        Assert.Equal(ServicesTexts.SignInTitle[0], Prompt(game).title!.Value);
        Assert.Equal(ServicesTexts.Decline[0], Prompt(game).declineCaption!.Value);
    }

    [Fact]
    public void An_empty_name_signs_nobody_in()
    {
        using var game = Start();
        game.RunFrames(1);
        // The three spaces replace the suggested name. Once trimmed nothing is left, so the panel
        // stays open and no one is signed in.
        SignInAs(game, "   ");
        Assert.True(Prompt(game).IsShown);
        Assert.False(Services(game).IsSignedIn);
    }

    [Fact]
    public void A_player_who_declines_plays_on_reports_nothing_on_pause_and_is_not_asked_again()
    {
        using (var game = Start())
        {
            game.RunFrames(1);
            Click(game, Prompt(game).declineButton!.Owner);
            Assert.False(Prompt(game).IsShown);

            // Called twice to show that a repeated pause does not get through either. For a player
            // who is not signed in, a pause report leaves no journal entry and no board in the
            // store.
            game.Scene.State<ScoreReports>().ReportOnPause(game.Scene.State<SocialPlatform>(), 120);
            game.Scene.State<ScoreReports>().ReportOnPause(game.Scene.State<SocialPlatform>(), 120);
            game.RunSeconds(1);

            Assert.False(Services(game).IsSignedIn);
            Assert.Empty(Journal("score reported"));
            Assert.False(game.Host.Store.HasKey(LocalLeaderboard.KeyPrefix + Pause));
        }
        using (var game = Start())
        {
            game.RunFrames(3);
            Assert.False(Prompt(game).IsShown);
            Assert.False(Services(game).IsSignedIn);

            // The end of a run reports without asking; the platform does not keep an unsigned score.
            game.Scene.State<ScoreReports>().ReportRunEnd(game.Scene.State<SocialPlatform>(), RunEnd, 500);
            game.RunFrames(2);
            // Unlike the pause report, this one does reach the platform: there is one entry,
            // marked as not accepted, and the board's key is still missing.
            var report = Assert.Single(Journal("score reported"));
            Assert.False(report.GetProperty("accepted").GetBoolean());
            Assert.False(game.Host.Store.HasKey(LocalLeaderboard.KeyPrefix + RunEnd));

            // The leaderboard screen still offers to sign in.
            Click(game, game.Scene.Find("leaderboardButton")!);
            game.RunFrames(2);
            Assert.True(Board(game).IsShown);
            // The stored decline stops only the question at the start. Asking from the leaderboard
            // screen opens the panel again, and a name given there signs the player in.
            Click(game, Board(game).signInButton!.Owner);
            Assert.True(Prompt(game).IsShown);
            SignInAs(game, "Late");
            game.RunFrames(1);
            Assert.True(Services(game).IsSignedIn);
            Assert.False(Board(game).signInButton!.Owner.ActiveSelf);
            Assert.Equal("Signed in as Late", Board(game).status!.Value);
        }
        // The second start adds nothing on its own; its "asked" comes from the click on the
        // leaderboard screen.
        Assert.Equal(["asked", "declined", "asked", "signed in"], SignInAnswers());
    }

    [Fact]
    public void The_prompt_neither_pauses_nor_blocks_the_game_screen()
    {
        // Loads the full game scene instead of the small one from Start, because the pause state
        // and the hero are what is being watched.
        using var game = new TestGame(dataFolder: _dataFolder);
        game.Load(GameScene.Build, "game");
        game.RunFrames(2);
        var prompt = Prompt(game);
        Assert.True(prompt.IsShown);
        Assert.False(game.Paused().pause);

        Click(game, game.Scene.Find("leaderboardButton")!);
        game.RunFrames(2);

        // The leaderboard opens while the question is still on screen, so the panel does not
        // swallow clicks meant for the game's own buttons.
        Assert.True(Board(game).IsShown);
        Assert.True(prompt.IsShown);
        Assert.True(game.Hero().alive);
    }

    [Fact]
    public void Two_pause_reports_report_the_same_score_twice_and_the_board_lists_it_once()
    {
        using var game = Start();
        game.RunFrames(1);
        SignInAs(game, "Mira");
        game.RunFrames(1);

        game.Scene.State<ScoreReports>().ReportOnPause(game.Scene.State<SocialPlatform>(), 4321);
        game.Scene.State<ScoreReports>().ReportOnPause(game.Scene.State<SocialPlatform>(), 4321);
        game.RunFrames(2);

        // Both reports are accepted and written to the journal. The board still has one row,
        // because it keeps a single best score for each player.
        var reports = Journal("score reported");
        Assert.Equal(2, reports.Count);
        Assert.All(reports, r =>
        {
            Assert.Equal(Pause, r.GetProperty("board").GetString());
            Assert.Equal(4321, r.GetProperty("score").GetInt64());
            Assert.True(r.GetProperty("accepted").GetBoolean());
        });
        // The clock is set to 2025, so a date written to the journal would show up as these
        // digits.
        Assert.DoesNotContain("2025", _journal.Text());
        IReadOnlyList<LeaderboardScore>? scores = null;
        // The callback runs in a later frame, so scores is still null until the next line but one
        // has run.
        Services(game).LoadScores(Pause, LeaderboardStart.TopScores, 10, LeaderboardCollection.Social, LeaderboardTimeSpan.AllTime,
            s => scores = s);
        game.RunFrames(1);
        Assert.Equal([new LeaderboardScore("Mira", 4321, new DateOnly(2025, 3, 14))], scores);
    }

    public static TheoryData<string> Operations() => ["authenticate", "report", "load", "show"];

    [Theory]
    [MemberData(nameof(Operations))]
    public void Answers_come_on_the_main_thread_frames_later_never_from_inside_the_call(string operation)
    {
        using var game = Start();
        game.RunFrames(1);
        SignInAs(game, "Mira");
        game.RunFrames(1);
        var services = Services(game);
        // Set after the sign-in, so the delay applies only to the call under test. With 3, the
        // answer must be missing right after the call and after two frames, and there after the
        // third.
        services.answerFrames = 3;
        var mainThread = Environment.CurrentManagedThreadId;
        // Managed thread ids are positive, so -1 can only mean that no answer has come yet.
        var answeredOn = -1;
        void Answered() => answeredOn = Environment.CurrentManagedThreadId;

        switch (operation)
        {
            case "authenticate":
                services.Authenticate(SignInInteractivity.CanPromptOnce, _ => Answered());
                break;
            case "report":
                services.ReportScore(10, RunEnd, _ => Answered(), ScoreReports.RunEndTag);
                break;
            case "load":
                services.LoadScores(RunEnd, LeaderboardStart.TopScores, 10, LeaderboardCollection.Social, LeaderboardTimeSpan.AllTime,
                    _ => Answered());
                break;
            default:
                services.ShowLeaderboardUI();
                break;
        }
        // Showing the board takes no callback, so its becoming visible counts as the answer. For
        // the same reason the thread check at the end leaves it out.
        bool Done() => operation == "show" ? Board(game).IsShown : answeredOn != -1;

        Assert.False(Done());
        game.RunFrames(2);
        Assert.False(Done());
        game.RunFrames(1);
        Assert.True(Done());
        if (operation != "show")
            Assert.Equal(mainThread, answeredOn);
    }

    [Fact]
    public void The_board_keeps_the_best_scores_in_order_and_the_screen_lists_the_top_ten()
    {
        using var game = Start();
        game.RunFrames(1);
        SignInAs(game, "Mira");
        var services = Services(game);
        // Equal scores: the one that got there first ranks higher.
        long[] reported = [300, 50, 900, 300, 10, 70, 80, 90, 1000, 20, 30, 40, 5];
        // Runs parallel to reported, with one player and one day for each score. Different names
        // are needed because a board keeps one row a player; under a single name only the 1000
        // would be left.
        string[] players = ["Mira", "Ada", "Cleo", "Boris", "Dan", "Eve", "Finn", "Gus", "Hal", "Ivy", "Jon", "Kim", "Lea"];
        var day = 0;
        foreach (var score in reported)
        {
            var name = players[day];
            // A new local for each turn, so each clock holds its own day. Capturing day itself
            // would make the clock follow later increments.
            var date = Today.AddDays(day++);
            services.clock = () => date;
            if (name != services.PlayerName)
                services.SignIn(name);
            // No frame is run inside the loop, yet each row is expected with its own player and
            // date. Both therefore have to be taken when the report is made, not when it is
            // answered.
            services.ReportScore(score, RunEnd, _ => { }, ScoreReports.RunEndTag);
        }
        // Starts at -1, a value no reported score has, so an answer that never came would fail the
        // comparison with 1000.
        long top = -1;
        ScoreReports.LoadTopScore(game.Scene.State<SocialPlatform>(), RunEnd, s => top = s);
        Click(game, game.Scene.Find("leaderboardButton")!);
        game.RunFrames(3);

        Assert.Equal(1000, top);
        var rows = Board(game).rows;
        // Only active rows count. Thirteen scores were reported and ten are listed, so Ivy's 20,
        // Dan's 10 and Lea's 5 do not appear. Scores are shown with a space between thousands, and
        // Mira's 300 stands above Boris's because hers came first.
        var shown = rows.Where(r => r.ActiveSelf)
            .Select(r => string.Join(" | ", Enumerable.Range(0, 4).Select(i => r.GetChild(i).GetComponent<Text>()!.Value)))
            .ToList();
        Assert.Equal(
        [
            "1 | Hal | 1 000 | 2025-03-22",
            "2 | Cleo | 900 | 2025-03-16",
            "3 | Mira | 300 | 2025-03-14",
            "4 | Boris | 300 | 2025-03-17",
            "5 | Gus | 90 | 2025-03-21",
            "6 | Finn | 80 | 2025-03-20",
            "7 | Eve | 70 | 2025-03-19",
            "8 | Ada | 50 | 2025-03-15",
            "9 | Kim | 40 | 2025-03-25",
            "10 | Jon | 30 | 2025-03-24",
        ], shown);
        Assert.Equal("Best runs", Board(game).title!.Value);

        // The other board is its own: empty so far.
        Assert.True(Board(game).pauseTab!.Click());
        game.RunFrames(1);
        Assert.All(rows, r => Assert.False(r.ActiveSelf));
        Assert.True(Board(game).emptyText!.Owner.ActiveSelf);

        game.Input.Tap("escape");
        Assert.False(Board(game).IsShown);
    }

    [Fact]
    public void A_board_holds_at_most_its_capacity_and_a_score_below_a_full_board_is_not_kept()
    {
        using var game = Start();
        var board = new LocalLeaderboard(game.Host.Store, "test");
        // Fills the board with scores 10, 20 and so on up to Capacity times 10. Each name is
        // different, since repeated names would share a row and the board would never fill.
        for (var i = 1; i <= LocalLeaderboard.Capacity; i++)
            Assert.True(board.Add(new LeaderboardScore($"A{i}", i * 10, default)));

        // A 5 is below the lowest kept score of 10 and is turned away. The 15 pushes that 10 out,
        // so the count stays at Capacity and the last row becomes 15.
        Assert.False(board.Add(new LeaderboardScore("B", 5, default)));
        Assert.True(board.Add(new LeaderboardScore("B", 15, default)));

        var scores = board.Read();
        Assert.Equal(LocalLeaderboard.Capacity, scores.Count);
        Assert.Equal(LocalLeaderboard.Capacity * 10, scores[0].Score);
        Assert.Equal(15, scores[^1].Score);
    }

    /// <summary>Reports one a day from <see cref="Today"/> on, each "name score"; the board as
    /// "name score day" lines, best first.</summary>
    [Theory]
    [InlineData("Mira 300, Mira 50", "Mira 300 0")]
    [InlineData("Mira 50, Mira 300", "Mira 300 1")]
    [InlineData("Mira 0, Mira 0, Mira 0", "Mira 0 0")]
    [InlineData("Mira 300, Mira 300", "Mira 300 0")]
    [InlineData("Mira 300, Boris 500, Mira 600", "Mira 600 2, Boris 500 1")]
    [InlineData("Mira 300, Boris 300, Mira 0, Boris 0", "Mira 300 0, Boris 300 1")]
    [InlineData("Boris 100, Mira 300, Boris 300", "Mira 300 1, Boris 300 2")]
    public void A_board_keeps_one_row_a_player_holding_his_best_and_a_lower_report_changes_nothing(string reports, string kept)
    {
        using var game = Start();
        var board = new LocalLeaderboard(game.Host.Store, "test");
        var day = 0;
        foreach (var report in reports.Split(", "))
        {
            var (name, score) = (report.Split(' ')[0], long.Parse(report.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture));
            // The rows and the raw stored text are taken before the report, so the expected result
            // can be worked out without relying on what Add returns.
            var before = board.Read();
            var best = before.Find(s => s.Name == name);
            var stored = game.Host.Store.HasKey(board.Key) ? game.Host.Store.GetString(board.Key) : null;

            var changed = board.Add(new LeaderboardScore(name, score, DateOnly.FromDateTime(Today.AddDays(day++))));

            // Add answers true only for a player's first score or a strictly higher one. An equal
            // score is no change, so "Mira 300, Mira 300" keeps day 0.
            Assert.Equal(best == null || score > best.Score, changed);
            // A refused report must leave the stored text as it was, character for character.
            if (!changed)
                Assert.Equal(stored, game.Host.Store.GetString(board.Key));
        }

        // Dates are turned into days since Today, so "Mira 50, Mira 300" ends as "Mira 300 1": the
        // better score came on the second day and brought its own date.
        Assert.Equal(kept, string.Join(", ", board.Read().Select(s => $"{s.Name} {s.Score} {s.Date.DayNumber - DateOnly.FromDateTime(Today).DayNumber}")));
    }

    [Fact]
    public void A_score_reported_in_a_recorded_run_keeps_the_recordings_digest_on_its_row_and_old_rows_read_without_one()
    {
        using var game = Start();
        var store = game.Host.Store;
        // A row in the form without a recording field, stored before the first report, so reading
        // and rewriting the board has to cope with both forms.
        store.SetString(LocalLeaderboard.KeyPrefix + Pause, """[{"name":"Boris","score":300,"date":"2025-03-02"}]""");
        var recording = game.Host.State<Replay.RunRecording>();
        // The recording has to be running before the score is reported, because the row takes its
        // digest from it.
        recording.Start(game.Host, new Replay.RecordingHeader("test", "content", 1, "game", false, false, false,
            InterfaceScaleChoice.Auto, DateTime.UnixEpoch, []), Path.Combine(_dataFolder, "run.gloomrec"));
        game.RunFrames(1);
        SignInAs(game, "Mira");
        game.RunFrames(1);

        game.Scene.State<ScoreReports>().ReportOnPause(game.Scene.State<SocialPlatform>(), 4321);
        game.RunFrames(2);

        var rows = new LocalLeaderboard(store, Pause).Read();
        // The new row carries the digest. Boris's row is read with null instead of being rejected
        // for the missing field.
        Assert.Equal([("Mira", recording.Digest), ("Boris", null)], rows.Select(r => (r.Name, r.Recording)));
        Assert.Matches("^[0-9a-f]{32}$", recording.Digest);
        Assert.Contains($"\"recording\":\"{recording.Digest}\"", store.GetString(LocalLeaderboard.KeyPrefix + Pause), StringComparison.Ordinal);
        game.Host.Input.Recorder = null;
    }

    [Fact]
    public void A_board_stored_with_many_rows_a_player_reads_as_each_players_best()
    {
        using var game = Start();
        var store = game.Host.Store;
        // Six rows for two players. Mira has 500 twice, on 1 and 6 March, and the earlier one is
        // expected to win although neither the players nor the dates are in order.
        store.SetString(LocalLeaderboard.KeyPrefix + Pause, """
            [{"name":"Mira","score":0,"date":"2025-03-04"},{"name":"Boris","score":300,"date":"2025-03-02"},
             {"name":"Mira","score":500,"date":"2025-03-01"},{"name":"Mira","score":500,"date":"2025-03-06"},
             {"name":"Boris","score":0,"date":"2025-03-05"},{"name":"Mira","score":120,"date":"2025-03-03"}]
            """);
        var board = new LocalLeaderboard(store, Pause);

        Assert.Equal([new("Mira", 500, new DateOnly(2025, 3, 1)), new("Boris", 300, new DateOnly(2025, 3, 2))], board.Read());
        // Repeated players are merged when read, not treated as damage, so no copy is set aside.
        Assert.False(store.HasKey(board.Key + ".damaged.1"));

        // The pause report after a load (a score of 0) leaves the best as it is; a better one takes its place.
        Assert.False(board.Add(new LeaderboardScore("Mira", 0, new DateOnly(2025, 3, 7))));
        Assert.True(board.Add(new LeaderboardScore("Boris", 800, new DateOnly(2025, 3, 8))));
        Assert.Equal([new("Boris", 800, new DateOnly(2025, 3, 8)), new("Mira", 500, new DateOnly(2025, 3, 1))], board.Read());
        // Counts the rows in the stored text itself: once Boris's better score is written, the six
        // old rows have become two.
        Assert.Equal(2, JsonDocument.Parse(store.GetString(board.Key)).RootElement.GetArrayLength());
    }

    /// <summary>
    /// The cases are text that is not JSON, an object where a list belongs, a JSON null, a row
    /// without a name and a null row. One bad row is enough to set the whole board aside.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"name\":\"Mira\"}")]
    [InlineData("null")]
    [InlineData("[{\"score\":5}]")]
    [InlineData("[null]")]
    public void A_damaged_board_is_kept_aside_and_the_board_starts_fresh(string damaged)
    {
        using var game = Start();
        var store = game.Host.Store;
        var key = LocalLeaderboard.KeyPrefix + RunEnd;
        // The first aside name is already taken, so the damaged text has to go to ".damaged.2" and
        // the older copy must survive.
        store.SetString(key + ".damaged.1", "an older one");
        store.SetString(key, damaged);
        game.RunFrames(1);
        SignInAs(game, "Mira");

        IReadOnlyList<LeaderboardScore>? scores = null;
        Services(game).LoadScores(RunEnd, LeaderboardStart.TopScores, 10, LeaderboardCollection.Social, LeaderboardTimeSpan.AllTime,
            s => scores = s);
        game.RunFrames(1);

        Assert.Empty(scores!);
        Assert.Equal("an older one", store.GetString(key + ".damaged.1"));
        Assert.Equal(damaged, store.GetString(key + ".damaged.2"));
        // The damaged text has left the board's own key, so later reads find an empty board and do
        // not set it aside again. That is why ".damaged.3" is expected to be missing at the end.
        Assert.False(store.HasKey(key));

        game.Scene.State<ScoreReports>().ReportRunEnd(game.Scene.State<SocialPlatform>(), RunEnd, 77);
        game.RunFrames(1);
        Assert.Equal(77, Assert.Single(new LocalLeaderboard(store, RunEnd).Read()).Score);
        Assert.False(store.HasKey(key + ".damaged.3"));
    }

    [Fact]
    public void The_texts_follow_the_language_index()
    {
        using var game = Start(scene =>
        {
            // Set before the interface is built and without a call to Switch, so the captions have
            // to take their language from the index alone.
            scene.Host.State<Gloomhold.Game.Localisation.GameLanguage>().localizationIndex = 0;
            var gameUi = scene.Create("GameUI");
            gameUi.AddComponent<Screen>();
            GameServicesBuilder.Build(scene, gameUi, null);
        });
        game.RunFrames(1);
        Assert.Equal("Войти", Prompt(game).signInCaption!.Value);
        Assert.Equal("Не сейчас", Prompt(game).declineCaption!.Value);
    }
}
