/*
 * Checks what opens and closes the pause screen and which screen holds the game's pause when the
 * hero menu, the leaderboard, an ad offer or the end screen is also in play. Press and CloseBoard
 * send the input, and the tests then compare the screen's own flag with the game's pause, since
 * the two can differ when another screen holds it. The remaining tests cover quitting, typing P
 * into a text field, the capture key, and the program going to the background.
 */
using Gloomhold.Game.Controls;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Run;
using Gloomhold.Game.Services;
using Gloomhold.Game.Tests.Run;

namespace Gloomhold.Game.Tests.Menu;

public sealed class PauseScreenTests : IDisposable
{
    private readonly RunEndStage _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Inactive objects are included because the screen is inactive while shut. The name tells it
    /// from the hero menu, which carries the same component.
    /// </summary>
    private MenuScreen PauseScreen => _s.Game.Scene.FindComponents<MenuScreen>(includeInactive: true).Single(m => m.Owner.Name == MenuScreensBuilder.PauseName);
    private MenuScreen HeroMenu => _s.Game.Scene.FindComponents<MenuScreen>(includeInactive: true).Single(m => m.Owner.Name == MenuScreensBuilder.MenuName);
    private bool PauseOpen => PauseScreen.Owner.ActiveInHierarchy;
    private Engine.Scenes.SceneObject Choice(string name) => PauseScreen.Owner.FindChild("panel")!.FindChild(name)!;

    /// <summary>Presses the pause key, the gamepad's Start or the pause button of "GameUI".</summary>
    private void Press(string how)
    {
        switch (how)
        {
            case "p":
                _s.Game.Input.Tap("p");
                _s.Game.RunFrames(1);
                break;
            case "start":
                // Start is held for one frame and let go for another, so that a second Press in
                // the same test counts as a new one.
                _s.Game.Input.GamepadStart(true);
                _s.Game.RunFrames(1);
                _s.Game.Input.GamepadStart(false);
                _s.Game.RunFrames(1);
                break;
            default:
                _s.Click(_s.Game.Scene.Find(MenuScreensBuilder.PauseButtonName)!);
                break;
        }
    }

    [Theory]
    [InlineData("p")]
    [InlineData("start")]
    [InlineData("button")]
    public void The_pause_key_the_gamepads_start_and_the_pause_button_open_the_pause_screen_and_close_it_again(string how)
    {
        Press(how);
        Assert.True(PauseOpen);
        Assert.True(_s.Game.Paused().pause);
        Assert.Equal("Paused", PauseScreen.title!.Value);

        // The case that opened with the button closes with P, which shows that both work on the
        // same screen.
        Press(how == "button" ? "p" : how);

        Assert.False(PauseOpen);
        Assert.False(_s.Game.Paused().pause);
        // Exactly one pause and one release, so a press that toggled twice would show here.
        Assert.Equal([true, false], _s.Journal("pause").Select(e => e.GetProperty("paused").GetBoolean()));
    }

    [Fact]
    public void Continue_closes_the_pause_screen_and_the_game_goes_on()
    {
        Press("p");

        _s.Click(Choice("continue"));

        Assert.False(PauseOpen);
        Assert.False(_s.Game.Paused().pause);
    }

    [Fact]
    public void While_another_screen_holds_the_pause_the_pause_key_does_nothing()
    {
        // The offer takes the pause first. P must then neither open the pause screen over it nor
        // release a pause that belongs to the offer.
        _s.Ads.AdInfo(Earned.gold, 10);
        Assert.True(_s.Game.Paused().pause);

        Press("p");

        Assert.False(PauseOpen);
        Assert.True(_s.Game.Paused().pause);
        Assert.Equal("offer", _s.Ads.PanelState);
    }

    [Fact]
    public void The_hero_menu_takes_the_pause_screens_place_and_closing_it_lets_the_game_go_on()
    {
        Press("p");

        _s.Click(Choice("heroMenu"));

        Assert.False(PauseOpen);
        Assert.True(HeroMenu.Owner.ActiveInHierarchy);
        Assert.True(_s.Game.Paused().pause);
        Press("p");
        Assert.True(HeroMenu.Owner.ActiveInHierarchy);
        // One Close is enough to let the game go on, so the pause screen must have given up its
        // own hold when the hero menu took its place.
        HeroMenu.Close();
        Assert.False(_s.Game.Paused().pause);
    }

    [Fact]
    public void The_leaderboard_opens_over_the_pause_screen_and_the_game_stays_paused()
    {
        Press("p");

        _s.Click(Choice("leaderboard"));
        _s.Game.RunFrames(2);

        Assert.True(_s.Game.Scene.FindComponents<LeaderboardScreen>(includeInactive: true).Single().IsShown);
        // Unlike the hero menu, the leaderboard does not replace the pause screen: both are up at
        // once.
        Assert.True(PauseOpen);
        Assert.True(_s.Game.Paused().pause);
    }

    private LeaderboardScreen Board => _s.Game.Scene.FindComponents<LeaderboardScreen>(includeInactive: true).Single();

    private void CloseBoard(string how)
    {
        if (how == "escape")
        {
            _s.Game.Input.Tap("escape");
            _s.Game.RunFrames(1);
        }
        else
            _s.Click(Board.closeButton!.Owner);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("escape")]
    public void The_leaderboard_button_pauses_the_game_and_closing_the_board_lets_it_go_on(string how)
    {
        _s.Click(_s.Game.Scene.Find("leaderboardButton")!);
        _s.Game.RunFrames(2);

        Assert.True(Board.IsShown);
        Assert.True(_s.Game.Paused().pause);
        // The board holds the pause now, so P must not close it, open the pause screen or let the
        // game go on.
        Press("p");
        Assert.True(Board.IsShown);
        Assert.False(PauseOpen);
        Assert.True(_s.Game.Paused().pause);

        CloseBoard(how);

        Assert.False(Board.IsShown);
        Assert.False(_s.Game.Paused().pause);
        // The Escape that closes the board must be used up by it and not quit the program as well.
        Assert.False(_s.Game.Host.Application.IsQuitting);
        // The P pressed over the board leaves no entry: there is one pause when it opens and one
        // release when it closes.
        Assert.Equal([true, false], _s.Journal("pause").Select(e => e.GetProperty("paused").GetBoolean()));
    }

    [Theory]
    [InlineData("close")]
    [InlineData("escape")]
    public void The_board_opened_from_the_pause_screen_closes_back_to_it_and_the_pause_key_waits_for_the_board(string how)
    {
        Press("p");
        _s.Click(Choice("leaderboard"));
        _s.Game.RunFrames(2);

        Press("p");
        Assert.True(Board.IsShown);
        Assert.True(PauseOpen);
        Assert.True(_s.Game.Paused().pause);

        CloseBoard(how);

        // Closing the board must not release the pause, because the pause screen beneath it is
        // still open. It takes one more P to let the game go on.
        Assert.True(PauseOpen);
        Assert.True(_s.Game.Paused().pause);
        Press("p");
        Assert.False(PauseOpen);
        Assert.False(_s.Game.Paused().pause);
    }

    [Fact]
    public void Quit_saves_and_closes_the_game()
    {
        Press("p");
        // The save is deleted after the pause screen is open, so a key found at the end must have
        // been written by the quit choice.
        _s.Game.Host.Store.DeleteKey(HeroSave.SaveKey);

        _s.Click(Choice("quit"));

        Assert.True(_s.Game.Host.Application.IsQuitting);
        Assert.True(_s.Game.Host.Store.HasKey(HeroSave.SaveKey));
    }

    [Fact]
    public void P_typed_into_the_name_field_is_a_letter_not_the_pause_key()
    {
        var field = _s.Game.Scene.FindComponents<SignInPrompt>(includeInactive: true).Single().nameField!;
        _s.Click(field.Owner);
        Assert.True(field.IsFocused);

        // The same tap opens the pause screen in other tests, so the field's focus is what makes
        // the difference here.
        Press("p");

        Assert.False(PauseOpen);
        Assert.False(_s.Game.Paused().pause);
    }

    [Fact]
    public void A_dead_hero_has_no_pause_the_end_screen_is_open()
    {
        _s.Kill();

        Press("p");

        Assert.False(PauseOpen);
        // The game is not paused under the end screen, so the pause flag cannot tell that it is
        // open and EndScreenOpen is checked instead.
        Assert.False(_s.Game.Paused().pause);
        Assert.True(_s.EndScreenOpen);
    }

    [Fact]
    public void Holding_space_asks_for_one_capture_a_frame_into_screen_in_the_data_folder()
    {
        var application = _s.Game.Host.Application;
        var asked = new List<string?>();
        _s.Game.Input.Hold(GameActions.Capture.Defaults.First!);
        for (var i = 0; i < 3; i++)
        {
            _s.Game.RunFrames(1);
            // Taking the request also clears it, which is why the frame after the release gives
            // null and not the last file again.
            asked.Add(application.TakeCaptureRequest());
        }
        _s.Game.Input.Release(GameActions.Capture.Defaults.First!);
        _s.Game.RunFrames(1);
        asked.Add(application.TakeCaptureRequest());

        var file = Path.Combine(_s.Game.DataFolder, GameController.CaptureFile);
        Assert.Equal([file, file, file, null], asked);
    }

    [Fact]
    public void Over_a_screen_that_takes_the_focus_space_presses_the_focused_button_and_captures_nothing()
    {
        var application = _s.Game.Host.Application;
        Press("p");
        _s.Game.RunFrames(1);
        // Drops a request left over from the earlier frames, so that the null below speaks for the
        // space press alone.
        application.TakeCaptureRequest();

        // The press closes the pause screen through its focused button, and the same press must
        // not also count as a capture in that frame.
        _s.Game.Input.Hold(GameActions.Capture.Defaults.First!);
        _s.Game.RunFrames(1);

        Assert.False(PauseOpen);
        Assert.False(_s.Game.Paused().pause);
        Assert.Null(application.TakeCaptureRequest());
        // Back in play, the key held on captures again.
        _s.Game.RunFrames(1);
        Assert.NotNull(application.TakeCaptureRequest());
    }
    [Fact]
    public void The_program_sent_to_the_background_in_play_opens_the_pause_screen_which_stays_up_on_its_return()
    {
        _s.Game.Host.Application.SetPaused(true);
        _s.Game.RunFrames(1);
        Assert.True(PauseOpen);
        Assert.True(_s.Game.Paused().pause);

        // Coming back does not resume the game by itself: the pause screen stays until P is
        // pressed.
        _s.Game.Host.Application.SetPaused(false);
        _s.Game.RunFrames(1);
        Assert.True(PauseOpen);
        Press("p");
        Assert.False(_s.Game.Paused().pause);
    }

    [Fact]
    public void Sent_to_the_background_over_another_screen_or_while_quitting_the_pause_screen_stays_shut()
    {
        _s.Ads.AdInfo(Earned.gold, 10);
        _s.Game.Host.Application.SetPaused(true);
        _s.Game.RunFrames(1);
        Assert.False(PauseOpen);
        Assert.Equal("offer", _s.Ads.PanelState);
        _s.Game.Host.Application.SetPaused(false);
        // The offer is closed before quitting, so that in the last step quitting alone has to keep
        // the pause screen shut.
        _s.Click(_s.Ads.close!);

        _s.Game.Host.Application.Quit();
        Assert.False(PauseOpen);
    }
}
