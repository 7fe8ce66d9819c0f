/*
 * Runs the complete game scene and works it as a player would, with pointer and keys. The first
 * test follows touches on the pad and the attack button through to the hero's movement and
 * animation. The others settle who gets the Escape key: an open leaderboard or a focused name
 * field uses up the press, and only otherwise does it open the pause screen. The application must
 * not quit in any of these cases.
 */
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Game.Services;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Player;

/// <summary>The hero in the game scene: his on-screen controls and the back key.</summary>
public sealed class HeroInGameTests : IDisposable
{
    private readonly TestGame _game;

    public HeroInGameTests()
    {
        _game = new TestGame();
        _game.Load(GameScene.Build, "game");
        _game.RunFrames(2);
        _game.Host.Store.DeleteKey(HeroSave.SaveKey);
    }

    public void Dispose()
    {
        _game.Dispose();
    }

    private SceneObject Hero => _game.Scene.Find(HeroBuilder.PlayerName)!;

    private Vector2 CentreOf(string name) => _game.Host.Ui.CenterOf(_game.Scene.Find(name)!);

    [Fact]
    public void The_pad_runs_the_hero_and_the_attack_button_swings_his_sword()
    {
        var pad = CentreOf(HeroControlsBuilder.PadName);
        // Up on the screen is away from the camera.
        _game.Input.DragTo(pad, pad - new Vector2(0, 80));
        _game.RunSeconds(1f);
        _game.Input.PointerUp();
        _game.RunFrames(1);

        Assert.True(Hero.Position.Z > DungeonPlan.HeroStart.Z + 2f, $"the hero stands at {Hero.Position}");
        // Compared to one decimal place, since a straight push should not carry him sideways.
        Assert.Equal(DungeonPlan.HeroStart.X, Hero.Position.X, 1);

        _game.Input.PointerDown(CentreOf(HeroControlsBuilder.AttackName));
        // The button is still held while these frames run, so both the input flag and the first
        // swing can be seen before it is let go.
        _game.RunFrames(2);
        Assert.True(Hero.GetComponent<MainInput>()!.attack);
        Assert.Equal("attack1", Hero.GetComponent<Engine.Animation.Animator>()!.CurrentState);
        _game.Input.PointerUp();
    }

    /// <summary>
    /// Inactive screens are searched too, because the pause screen exists while closed; Single
    /// fails if there is not exactly one of that name.
    /// </summary>
    private bool PauseOpen => _game.Scene.FindComponents<MenuScreen>(includeInactive: true)
        .Single(m => m.Owner.Name == MenuScreensBuilder.PauseName).Owner.ActiveInHierarchy;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Holding_escape_never_quits_in_play_it_opens_the_pause_screen_once(bool paused)
    {
        _game.Paused().pause = paused;
        _game.Input.Hold(BackKey.Key);
        // The key stays down for all 30 frames and must count as one press, neither toggling the
        // screen again nor quitting.
        _game.RunFrames(30);

        Assert.False(_game.Host.Application.IsQuitting);
        // Paused with no screen up (the introduction's first moments) there is nothing to back out of.
        Assert.Equal(!paused, PauseOpen);
        // True in both cases: either opening the screen paused the game or it was paused from the
        // outset and Escape did not resume it.
        Assert.True(_game.Paused().pause);
    }

    [Theory]
    [InlineData("leaderboard")]
    [InlineData("name field")]
    public void Escape_that_closes_the_leaderboard_or_leaves_the_name_field_does_not_pause_the_next_one_does(string what)
    {
        if (what == "leaderboard")
        {
            var board = _game.Scene.FindComponents<LeaderboardScreen>(includeInactive: true).Single();
            board.Show(_game.Scene.FindComponent<LocalGameServices>()!);
            _game.RunFrames(1);
        }
        else
        {
            var prompt = _game.Scene.FindComponents<SignInPrompt>(includeInactive: true).Single();
            // The prompt is already up when the scene has started, so only its field needs the
            // focus.
            Assert.True(prompt.IsShown);
            prompt.nameField!.Focus();
        }
        _game.Input.Hold(BackKey.Key);
        // Holding the key for ten frames shows that the press which closed the board or left the
        // field is not taken up by the pause screen a frame later.
        _game.RunFrames(10);
        _game.Input.Release(BackKey.Key);
        _game.RunFrames(1);

        Assert.False(_game.Host.Application.IsQuitting);
        Assert.False(PauseOpen);
        Assert.False(_game.Paused().pause);
        Assert.False(_game.Scene.FindComponents<LeaderboardScreen>(includeInactive: true).Single().IsShown);
        Assert.False(_game.Scene.FindComponents<SignInPrompt>(includeInactive: true).Single().nameField!.IsFocused);

        // A fresh press, with nothing left to close, reaches the pause screen.
        _game.Input.Tap(BackKey.Key);
        _game.RunFrames(1);
        Assert.True(PauseOpen);
        Assert.False(_game.Host.Application.IsQuitting);
    }

    [Fact]
    public void Escape_pressed_in_a_frame_without_a_physics_step_still_belongs_to_the_leaderboard()
    {
        var board = _game.Scene.FindComponents<LeaderboardScreen>(includeInactive: true).Single();
        board.Show(_game.Scene.FindComponent<LocalGameServices>()!);
        // Short frames: the board closes on the press before the next physics step comes.
        _game.Host.Frame(0.001f);
        _game.Input.Hold(BackKey.Key);
        _game.Host.Frame(0.001f);
        Assert.False(board.IsShown);
        // The key is still down when ordinary frames bring the physics steps. The press was used
        // up by the board, so a step that sees it late must not open the pause screen.
        _game.RunFrames(5);

        Assert.False(_game.Host.Application.IsQuitting);
        Assert.False(PauseOpen);
    }
}
