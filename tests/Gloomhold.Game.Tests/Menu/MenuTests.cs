/*
 * Checks the hero menu's tabs: which of the six pages is active, which tab is lit, and what sound
 * and journal entry a turn leaves. Tests that listen for the click first open the menu, run a
 * frame and clear the recorded cues, or the sounds of opening would be counted too.
 */
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Tests.Menu;

public sealed class MenuTests : IDisposable
{
    private readonly MenuStage _m = new();

    public void Dispose() => _m.Dispose();

    private Game.Menu.Menu Tabs => _m.Menu.GetComponent<Game.Menu.Menu>()!;

    /// <summary>
    /// Reads each page's own flag, so it tells which page is chosen even while the menu is closed.
    /// </summary>
    private bool[] PagesShown => [.. Enumerable.Range(0, 6).Select(p => _m.Page(p).ActiveSelf)];

    [Fact]
    public void The_first_frame_shows_every_tab_and_only_the_hero_page_with_the_menus_click()
    {
        Assert.Equal([true, false, false, false, false, false], PagesShown);
        Assert.All(Tabs.menuButtons, b => Assert.True(b.ActiveSelf));
        // Single fails on a second entry, so the start may turn the page only once.
        Assert.Equal(0, _m.Stage.Journal.Entries("menu page").Single().GetProperty("index").GetInt32());
        var cue = _m.Stage.Journal.Entries("sound").Single(s => s.GetProperty("cue").GetString() == "MenuAudio");
        Assert.Equal(0, cue.GetProperty("index").GetInt32());
    }

    [Fact]
    public void StateButtons_2_shows_only_the_third_page_clicks_and_lights_its_tab()
    {
        _m.Open(0);
        _m.Game.RunFrames(1);
        _m.Stage.Device.ClearCues();

        Tabs.StateButtons(2);
        _m.Game.RunFrames(1);

        Assert.Equal([false, false, true, false, false, false], PagesShown);
        Assert.Equal(["menu_click"], _m.Stage.Heard());
        var tabs = _m.Menu.FindChild("panel")!;
        Assert.Equal([MenuPlan.TabColour, MenuPlan.TabColour, MenuPlan.TabShown],
            Enumerable.Range(0, 3).Select(i => tabs.FindChild($"tab {i}")!.GetComponent<Image>()!.Color));
        Assert.Equal(2, _m.Stage.Journal.Entries("menu page").Last().GetProperty("index").GetInt32());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void A_number_without_a_page_changes_nothing(int idButton)
    {
        // Pages run from 0 to 5. Starting on 3 means that a fall back to the first or last page
        // would show.
        _m.Open(3);
        _m.Game.RunFrames(1);
        _m.Stage.Device.ClearCues();

        Tabs.StateButtons(idButton);

        Assert.Equal([false, false, false, true, false, false], PagesShown);
        Assert.Empty(_m.Stage.Heard());
    }

    [Fact]
    public void A_locked_skill_opens_the_menu_for_the_first_time_on_the_upgrades()
    {
        _m.Stage.Scene.FindComponents<SkillButton>()[0].PressButton();
        // The second frame would catch a menu that goes back to page 0 when it first runs.
        _m.Game.RunFrames(2);

        Assert.True(_m.Menu.ActiveSelf);
        Assert.Equal([false, true, false, false, false, false], PagesShown);
    }
}
