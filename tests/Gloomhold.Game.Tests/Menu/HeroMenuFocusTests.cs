using Gloomhold.Engine.Input;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Menu;

namespace Gloomhold.Game.Tests.Menu;

/// <summary>The hero menu by the pad and the keyboard: the shoulder buttons turn its tabs, Tab walks
/// its controls, and its lists scroll to the focus.</summary>
public sealed class HeroMenuFocusTests : IDisposable
{
    private MenuStage _m = new(hero => hero.experiencePoint = 2);

    public void Dispose() => _m.Dispose();

    private UiFocus Focus => _m.Game.Host.Ui.Focus;

    private void OpenWithI()
    {
        _m.Game.Input.Tap("i");
        _m.Game.RunFrames(2);
    }

    [Theory]
    [InlineData("pad_rb", 1, 1)]
    [InlineData("pad_rb", 6, 0)]    // round past the settings to the hero
    [InlineData("pad_lb", 1, 5)]    // round from the hero to the settings
    [InlineData("pad_lb", 2, 4)]
    public void The_shoulder_buttons_turn_the_tabs_round_and_take_the_focus_to_the_tab(string button, int presses, int page)
    {
        OpenWithI();
        for (var i = 0; i < presses; i++)
            _m.Game.Input.TapPad(PadButtonNames.Parse(button)!.Value);

        Assert.Equal(page, _m.Pages.Shown);
        Assert.Equal($"panel/tab {page}", UiFocus.PathOf(Focus.Current!));
        Assert.Equal(page, _m.Stage.Journal.Entries("menu page")[^1].GetProperty("index").GetInt32());
    }

    [Fact]
    public void On_a_page_stacked_into_one_scrolling_column_the_focus_keeps_its_control_in_view()
    {
        var ui = _m.Game.Host.Ui;
        // A 4:3 window, where the settings stack their two sides into one column that scrolls.
        ui.ScreenSize = new(960, 720);
        OpenWithI();
        _m.Game.Input.TapPad(PadButton.LeftShoulder);
        var page = _m.Page(HeroMenuBuilder.SettingsPage);
        var area = page.GetComponent<ScrollArea>()!;

        for (var i = 0; i < 12; i++)
        {
            _m.Game.Input.TapPad(PadButton.DpadDown);
            var shown = ui.GetRect(Focus.Current!.Owner)!.Value;
            var view = ui.GetRect(page)!.Value;
            Assert.True(shown.Y >= view.Y - 0.5f && shown.Max.Y <= view.Max.Y + 0.5f,
                $"{UiFocus.PathOf(Focus.Current)} at {shown} outside {view}");
        }
        Assert.True(area.Scroll > 0f);
    }

    [Fact]
    public void The_shoulder_buttons_do_nothing_while_the_menu_is_closed()
    {
        _m.Game.Input.TapPad(PadButton.RightShoulder);
        Assert.False(_m.Menu.ActiveSelf);
        Assert.Empty(_m.Stage.Journal.Entries("menu page").Skip(1));
    }

    [Fact]
    public void Tab_walks_the_menus_controls_instead_of_closing_it_and_i_still_closes_it()
    {
        OpenWithI();
        var start = Focus.Current;
        _m.Game.Input.Tap("tab");
        _m.Game.RunFrames(1);

        Assert.True(_m.Menu.ActiveSelf);
        Assert.NotSame(start, Focus.Current);
        OpenWithI();
        Assert.False(_m.Menu.ActiveSelf);
        Assert.False(_m.Game.Paused().pause);
    }

    [Fact]
    public void A_plus_reached_by_the_d_pad_spends_a_point_when_a_presses_it()
    {
        OpenWithI();
        _m.Game.Input.TapPad(PadButton.RightShoulder);
        _m.Game.Input.TapPad(PadButton.DpadDown);

        Assert.Equal("panel/pages/page 1/row 0/plus", UiFocus.PathOf(Focus.Current!));
        _m.Game.Input.TapPad(PadButton.A);
        Assert.Equal((1, 1), (_m.Hero.experiencePoint, _m.Hero.fire.bonus));
        Assert.Equal("pad a", _m.Stage.Journal.Entries("focus press").Single().GetProperty("by").GetString());
    }

    [Fact]
    public void The_artifact_list_scrolls_to_keep_the_focus_on_the_row_it_went_down_to()
    {
        _m.Dispose();
        // Twenty Warrior's Rings (no level needed): far more rows than the list shows.
        _m = new MenuStage(hero => hero.inventoryArtifacte.AddRange(Enumerable.Repeat(4, 20)));
        _m.Open(3);
        _m.Game.RunFrames(1);
        var list = _m.Artifacts.inventoryArtifactes!;
        var windowed = list.GetComponent<WindowedList>()!;
        // A hero of the first level has no cell to wear one in: each row offers its sale.
        Assert.True(Focus.MoveTo(_m.Row(0).FindChild("sell")!.GetComponent<Button>()!, "test"));

        for (var i = 0; i < 19; i++)
            _m.Game.Input.TapPad(PadButton.DpadDown);

        var row = Focus.Current!.Owner.Parent!;
        Assert.Equal(("sell", 19), (Focus.Current.Owner.Name, windowed.ItemOf(row)));
        Assert.EndsWith("/list/artifact row #19/sell", UiFocus.PathOf(Focus.Current));
        var view = _m.Game.Host.Ui.GetRect(list)!.Value;
        var shown = _m.Game.Host.Ui.GetRect(row)!.Value;
        Assert.True(shown.Y >= view.Y - 0.01f && shown.Max.Y <= view.Max.Y + 0.01f);
    }
}
