/*
 * Checks the end screen from the death that opens it to the choice that closes it: its figures,
 * its texts, the report to the leaderboard and the free resurrection. Start() prepares the store,
 * with a signed-in player and existing scores where a test asks for them, and Kill() then opens
 * the screen. The run's own score is there at once, while the best score comes from the board some
 * frames later, so tests about it run frames before they look. Dispose releases the stage.
 */
using System.Text.Json;
using Gloomhold.Game.Diagnostics;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;
using Gloomhold.Game.Services;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Run;

public sealed class EndGameTests : IDisposable
{
    private static readonly string RunEnd = GameServicesSettings.Build.RunEndLeaderboard;

    private RunEndStage? _stage;

    public void Dispose() => _stage?.Dispose();

    /// <summary>
    /// The sign-in and the scores go into the store through beforeScene, so they are in place when
    /// the scene starts. Without signedIn no player keys are written here, and an empty board stays
    /// empty.
    /// </summary>
    private RunEndStage Start(bool interludes = true, string language = "English", string? signedIn = null, params long[] board)
    {
        _stage = new RunEndStage(interludes, language: language, beforeScene: game =>
        {
            var store = game.Host.Store;
            if (signedIn != null)
            {
                store.SetString(LocalGameServices.PlayerKey, signedIn);
                store.SetString(LocalGameServices.AnswerKey, LocalGameServices.AnswerSignedIn);
            }
            foreach (var score in board)
                new LocalLeaderboard(store, RunEnd).Add(new LeaderboardScore("Bo", score, new DateOnly(2025, 3, 14)));
        });
        return _stage;
    }

    /// <summary>
    /// Padding applies to the digits and not to the sign, so -5 shows as -05. long.MinValue is
    /// listed because it has no positive counterpart in a long: code that simply flips the sign
    /// would overflow.
    /// </summary>
    [Theory]
    [InlineData(0L, "00")]
    [InlineData(7L, "07")]
    [InlineData(10L, "10")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1.000")]
    [InlineData(12480L, "12.480")]
    [InlineData(1234567L, "1.234.567")]
    [InlineData(2147483647L, "2.147.483.647")]
    [InlineData(-5L, "-05")]
    [InlineData(-1234L, "-1.234")]
    [InlineData(long.MinValue, "-9.223.372.036.854.775.808")]
    public void Scores_show_at_least_two_digits_in_groups_of_three_parted_by_dots(long score, string shown) =>
        Assert.Equal(shown, EndGame.Medal(score));

    [Theory]
    [InlineData(0, "00")]
    [InlineData(1234567, "1.234.567")]
    public void A_death_opens_the_end_screen_with_the_runs_score_a_fresh_heros_25_percent_and_the_video_offer(int score, string shown)
    {
        var s = Start();
        // Set before the death, since the figures are read right after it with no frame in
        // between.
        s.Hero.score = score;

        s.Kill();

        Assert.True(s.EndScreenOpen);
        Assert.False(s.Game.Hero().playerStat!.ActiveSelf);
        Assert.Equal(shown, s.EndScreen.medalPlayer!.Value);
        Assert.Equal("25%", s.EndScreen.resurectionPercent!.Value);
        Assert.True(s.EndScreen.resurection100!.ActiveSelf);
        Assert.Equal(RunEnd, s.EndScreen.id);
        var opened = Assert.Single(s.Journal("end screen"));
        Assert.Equal((score, 25, true), (opened.GetProperty("score").GetInt32(), opened.GetProperty("chance").GetInt32(),
            opened.GetProperty("offer").GetBoolean()));
    }

    [Fact]
    public void The_chance_shown_is_the_heros_own_without_his_luck_or_the_cap()
    {
        var s = Start();
        s.Hero.jesus.value = 50;
        s.Hero.lucky.value = 20;

        // A roll would use 50 + 20 capped at 55, yet the screen must show 50%, neither 70 nor 55.
        s.Kill();

        Assert.Equal("50%", s.EndScreen.resurectionPercent!.Value);
    }

    [Fact]
    public void The_best_score_arrives_later_and_the_runs_score_goes_to_the_board_tagged_all_time()
    {
        var s = Start(signedIn: "Ann", board: [12500, 300]);
        s.Hero.score = 640;

        s.Kill();
        // No frame has run since the death, so the board's answer is not in yet and the text still
        // reads 00.
        Assert.Equal("00", s.EndScreen.medalTop!.Value);
        s.Game.RunFrames(2);

        Assert.Equal("12.500", s.EndScreen.medalTop.Value);
        Assert.Equal(12500, Assert.Single(s.Journal("best score shown")).GetProperty("score").GetInt64());
        // The best score stays the board's 12500, while Ann's own 640 is what gets reported,
        // although it is lower.
        var reported = new LocalLeaderboard(s.Game.Host.Store, RunEnd).Read().Single(e => e.Name == "Ann");
        Assert.Equal((640L, ScoreReports.RunEndTag), (reported.Score, reported.Tag));
    }

    [Fact]
    public void An_empty_board_leaves_the_best_score_as_it_was_and_an_answer_after_the_screen_closed_changes_only_its_text()
    {
        var s = Start();
        // A recognisable text that only an answer with a score may replace; an empty board must
        // leave it alone.
        s.EndScreen.medalTop!.Value = "07";
        s.Kill();
        s.Game.RunFrames(2);
        Assert.Equal("07", s.EndScreen.medalTop.Value);
        Assert.Empty(s.Journal("best score shown"));

        // Gives the second death's request something to answer with, so that a late answer can be
        // told from none.
        new LocalLeaderboard(s.Game.Host.Store, RunEnd).Add(new LeaderboardScore("Bo", 90, new DateOnly(2025, 3, 14)));
        s.Click(s.EndButton("repeat"));
        s.Kill();
        // Gone before the answer comes.
        s.Controller.Repeat();
        // The answer to the second death arrives in these frames, after Repeat() closed the
        // screen. It may set the text to 90 but must not open the screen again.
        s.Game.RunFrames(2);

        Assert.False(s.EndScreenOpen);
        Assert.Equal("90", s.EndScreen.medalTop.Value);
    }

    [Theory]
    [InlineData("English", "You have fallen in the dungeon", "Rise again")]
    [InlineData("Russian", "Вы пали в подземелье", "Воскреснуть")]
    public void The_message_and_the_captions_follow_the_language(string language, string message, string rise)
    {
        var s = Start(language: language);

        s.Kill();

        var panel = s.EndScreen.Owner.FindChild("panel")!;
        Assert.Equal(message, panel.FindChild("message")!.GetComponent<Engine.Widgets.Text>()!.Value);
        Assert.Equal(rise, s.EndButton("resurection").FindChild("caption")!.GetComponent<Engine.Widgets.Text>()!.Value);
    }

    [Fact]
    public void A_free_resurrection_raises_the_hero_where_he_fell_with_full_health_and_two_seconds_of_protection()
    {
        var s = Start();
        // Away from the entrance, so that rising on the spot can be told from a fresh run, which
        // would move him to the start.
        s.Player.Position = new(20, 0, 30);
        s.Game.RunFrames(1);
        var fell = s.Player.Position;
        // Fallen under the shield, he surely rises.
        s.Game.Hero().isShield = true;
        s.Kill();

        s.Click(s.EndButton("resurection"));

        Assert.True(s.Game.Hero().alive);
        Assert.Equal(fell, s.Player.Position);
        Assert.Equal(s.Hero.helth.value, s.Health.currentHelth);
        Assert.True(s.Health.isResurection);
        Assert.False(s.EndScreenOpen);
        Assert.True(s.Game.Hero().playerStat!.ActiveSelf);
        // Just past the two seconds, so the protection must have run out.
        s.Game.RunSeconds(2.1f);
        Assert.False(s.Health.isResurection);
    }

    [Fact]
    public void The_state_dump_shows_the_end_screen_with_its_figures()
    {
        // With interludes off there is no video to offer, hence the false expected for
        // resurection100 below.
        var s = Start(interludes: false);
        s.Hero.score = 12480;
        s.Kill();

        using var dump = JsonDocument.Parse(StateDump.Build(s.Game.Host));
        var end = dump.RootElement.GetProperty("endGame");
        Assert.Equal((true, RunEnd, "12.480", "00", "25%", false),
            (end.GetProperty("open").GetBoolean(), end.GetProperty("id").GetString(), end.GetProperty("medalPlayer").GetString(),
                end.GetProperty("medalTop").GetString(), end.GetProperty("resurectionPercent").GetString(),
                end.GetProperty("resurection100").GetBoolean()));
        // The end screen replaces the game's own display: one is listed among the screens and the
        // other must be gone.
        Assert.Contains(EndGameScreenBuilder.ScreenName, dump.RootElement.GetProperty("screens").EnumerateArray().Select(e => e.GetString()));
        Assert.DoesNotContain("GameUI", dump.RootElement.GetProperty("screens").EnumerateArray().Select(e => e.GetString()));
    }
}
