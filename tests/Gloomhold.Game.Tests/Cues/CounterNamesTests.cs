/*
 * Checks the names of the status bar's counters in the three places they appear: the loaded name
 * table, the tip beside the bar and the captions on the hero page. The tip tests move the pointer
 * by pixel positions taken from the laid-out interface and then run a frame, since the tip is
 * brought up to date as the game runs.
 */
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Menu;

namespace Gloomhold.Game.Tests.Cues;

/// <summary>The status bar's counters named: a tip on hover in the game, a label beside each value on
/// the hero page, in both languages.</summary>
public sealed class CounterNamesTests : IDisposable
{
    private readonly CueStage _c = new();

    public void Dispose() => _c.Dispose();

    public static TheoryData<HudCounter, string, string> Names => new()
    {
        { HudCounter.Gold, "Золото", "Gold" },
        { HudCounter.UpgradePoints, "Очки улучшения", "Upgrade points" },
        { HudCounter.Score, "Счёт", "Score" },
        { HudCounter.Level, "Уровень", "Level" },
        { HudCounter.Stars, "Звёзды", "Stars" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_counter_has_its_name_in_both_languages(HudCounter counter, string russian, string english) =>
        Assert.Equal([russian, english], CounterNames.Load(_c.S.Game.Host.Content).Of(counter));

    [Theory]
    [InlineData("textPlayerGold", HudCounter.Gold, "Gold")]
    [InlineData("textPlayerExp", HudCounter.UpgradePoints, "Upgrade points")]
    [InlineData("textPlayerScore", HudCounter.Score, "Score")]
    [InlineData("playerLevel", HudCounter.Level, "Level")]
    [InlineData("stars", HudCounter.Stars, "Stars")]
    public void The_pointer_on_a_counter_names_it_beside_it_and_off_it_the_tip_goes(string row, HudCounter counter, string name)
    {
        // The stars sit directly under the interface root, while the other counters are rows
        // inside the status bar.
        var shown = _c.S.Scene.Find("GameUI")!.FindPath(row == "stars" ? row : $"StatusBar/{row}")!;
        var ui = _c.S.Game.Host.Ui;
        // On a row's icon, at the status bar's left end, as much as on its number.
        var at = ui.GetPixelRect(shown)!.Value;
        // For a status bar row the horizontal place comes from the whole bar and the height from
        // the row. The pointer lands 4 pixels inside the bar's left edge, away from the number
        // itself.
        var across = row == "stars" ? at : ui.GetPixelRect(shown.Parent!)!.Value;
        _c.S.Game.Input.MovePointer(new(across.X + 4, at.Center.Y));
        _c.S.Game.RunFrames(1);

        Assert.Equal(counter, _c.Tips.Shown);
        Assert.Equal(name, _c.Tips.text!.Value);
        Assert.True(_c.Tips.tip!.Owner.ActiveInHierarchy);
        // The tip must begin to the right of the whole bar, so that it covers no other counter.
        Assert.True(ui.GetPixelRect(_c.Tips.tip.Owner)!.Value.X > across.Max.X);

        _c.S.Game.Input.MovePointer(new(640, 360));
        _c.S.Game.RunFrames(1);
        Assert.Null(_c.Tips.Shown);
        Assert.False(_c.Tips.tip.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void No_tip_shows_while_a_paused_screen_covers_the_bar_and_a_tip_follows_the_language()
    {
        var gold = _c.S.Scene.Find("GameUI")!.FindPath("StatusBar/textPlayerGold")!;
        _c.S.Game.Input.MovePointer(_c.S.Game.Host.Ui.CenterOf(gold));
        _c.S.Game.RunFrames(1);
        _c.S.Game.Language().Switch(0);
        Assert.Equal("Золото", _c.Tips.text!.Value);

        // The pointer stays on the gold counter, so nothing but the pause can have taken the tip
        // away.
        _c.S.Game.Paused().pause = true;
        _c.S.Game.RunFrames(1);
        Assert.Null(_c.Tips.Shown);
    }

    [Fact]
    public void The_hero_page_names_the_counters_beside_their_values()
    {
        var hero = _c.S.Hero;
        (hero.gold, hero.experiencePoint, hero.score) = (1234, 7, 4500);
        var page = _c.S.Scene.FindComponents<HeroPage>(includeInactive: true).Single();
        // The page is filled by hand because the test never opens it. The three values differ, so
        // a caption paired with the wrong value would show.
        page.Fill();

        Assert.Equal(["Gold", "Upgrade points", "Score"], page.counterCaptions.Select(t => t.Value));
        Assert.Equal(["1234", "7", "4500"], page.counterValues.Select(t => t.Value));
        Assert.Equal($"Level {hero.playerLevel}", page.level!.Value);
    }
}
