using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The pause button of "GameUI", also worked by the pause action (P and the gamepad's Start, unless the
/// player bound others): it pauses the game
/// under the pause screen and, pressed again, closes the screen and lets the game go on. While another
/// screen holds the game paused (the hero menu, a conversation, an offer, the leaderboard, also when
/// that is open over the pause screen) it does nothing, and while a text field takes the keys P is a
/// letter there. The program sent to the background in play opens it too. Hidden with "GameUI" (the
/// hero is dead), it hears nothing.
/// </summary>
public sealed class PauseButton : Component
{
    /// <summary>The pause screen; set by the scene.</summary>
    public MenuScreen? pauseScreen;

    private readonly List<LeaderboardScreen> _boards = [];

    protected override void Created()
    {
        _boards.AddRange(Scene.FindComponents<LeaderboardScreen>(includeInactive: true));
        if (GetComponent<Button>() is { } button)
            button.OnClick += Toggle;
    }

    protected override void FrameTick()
    {
        if (Host.Input.GetActionDown(GameActions.Pause))
            Toggle();
    }

    /// <summary>Opens the pause screen and pauses, or closes it and goes on; while the leaderboard is
    /// open, the game stays paused under it.</summary>
    public void Toggle()
    {
        if (!_boards.Exists(static b => b.IsShown))
            pauseScreen?.Toggle();
    }

    /// <summary>The program sent to the background in play (the window lost the focus or was
    /// minimised): the pause screen opens, so that the hero waits for the player, who goes on himself.
    /// Not on the way out, which tells the same before it quits.</summary>
    protected override void ApplicationPaused(bool paused)
    {
        if (paused && !Host.Application.IsQuitting && pauseScreen is { Owner.ActiveSelf: false })
            Toggle();
    }
}
