/*
 * Checks how the hero menu opens and closes, how that pauses the game, and what its tabs and purse
 * show. Press turns a word into a key tap, a gamepad B held and let go, or a click, and the tests
 * then read the menu's active flag and the game's pause. A click on something hidden fails inside
 * MenuStage, so the "close" press needs the menu open first.
 */
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;

namespace Gloomhold.Game.Tests.Menu;

public sealed class HeroMenuTests : IDisposable
{
    private readonly MenuStage _m = new();

    public void Dispose() => _m.Dispose();

    private bool Open => _m.Menu.ActiveSelf;

    private void Press(string how)
    {
        switch (how)
        {
            case "i" or "tab":
                _m.Game.Input.Tap(how);
                _m.Game.RunFrames(1);
                break;
            case "b":
                // B goes down for one frame and up for the next, so it is not left held for the
                // steps that follow.
                _m.Game.Input.GamepadB(true);
                _m.Game.RunFrames(1);
                _m.Game.Input.GamepadB(false);
                _m.Game.RunFrames(1);
                break;
            case "close":
                _m.Click(_m.Menu.FindChild("panel")!.FindChild("close")!);
                break;
            default:
                _m.Click(_m.Stage.Scene.Find(HeroMenuBuilder.MenuButtonName)!);
                break;
        }
    }

    [Theory]
    [InlineData("i", "i")]
    [InlineData("tab", "i")]
    [InlineData("button", "close")]
    [InlineData("i", "b")]
    [InlineData("button", "button")]
    public void The_menu_opens_pausing_the_game_and_closes_letting_it_go_on(string open, string close)
    {
        Press(open);
        Assert.True(Open);
        Assert.True(_m.Stage.Game.Paused().pause);
        Assert.Equal("Hero menu", _m.Menu.GetComponent<MenuScreen>()!.title!.Value);

        Press(close);

        Assert.False(Open);
        Assert.False(_m.Stage.Game.Paused().pause);
    }

    [Fact]
    public void The_menu_does_not_open_over_the_pause_screen_nor_for_a_dead_hero_nor_by_b_which_pauses_as_escape_does()
    {
        _m.Game.Input.Tap("p");
        _m.Game.RunFrames(1);
        Press("i");
        Assert.False(Open);
        // The second P shuts the pause screen, so that in the next step only the dead hero can
        // keep the menu from opening.
        _m.Game.Input.Tap("p");
        _m.Game.RunFrames(1);

        _m.Game.Hero().alive = false;
        Press("i");
        Assert.False(Open);
        // Alive again before B is pressed, because a dead hero gets no pause screen and the last
        // step expects one.
        _m.Game.Hero().alive = true;

        Press("b");
        Assert.False(Open);
        Assert.True(_m.Stage.Game.Paused().pause);
        Assert.True(_m.Stage.Scene.Find(MenuScreensBuilder.PauseName)!.ActiveSelf);
    }

    [Fact]
    public void The_tabs_turn_the_pages_and_the_purse_shows_the_heros_gold_and_points()
    {
        _m.Hero.gold = 321;
        _m.Hero.experiencePoint = 7;
        // Page 3 comes first so that the turn to page 0 is a real change, as the menu starts on
        // page 0.
        _m.Open(3);
        Assert.Equal(3, _m.Pages.Shown);
        _m.Open(0);

        Assert.Equal(0, _m.Pages.Shown);
        var panel = _m.Menu.FindChild("panel")!;
        Assert.Equal(["321", "7"], new[] { "gold", "points" }.Select(n => MenuStage.TextOf(panel.FindChild(n)!)));
        Assert.Equal("Level 1", MenuStage.TextOf(_m.Page(0).FindChild("level")!));
    }
}
