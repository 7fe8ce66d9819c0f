using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Run;

/// <summary>
/// The pause button of "GameUI", also worked by the key P and the gamepad's Start: it pauses the game
/// under the pause screen and, pressed again, closes the screen and lets the game go on. While another
/// screen holds the game paused (the hero menu, a conversation, an offer) it does nothing, and while a
/// text field takes the keys P is a letter there. Hidden with "GameUI" (the hero is dead), it hears nothing.
/// </summary>
public sealed class PauseButton : Component
{
    public const string Key = "p";

    /// <summary>The pause screen; set by the scene.</summary>
    public MenuScreen? pauseScreen;

    protected override void Created()
    {
        if (GetComponent<Button>() is { } button)
            button.OnClick += Toggle;
    }

    protected override void FrameTick()
    {
        var input = Host.Input;
        if ((input.GetKeyDown(Key) && !Typing) || input.GetGamepadStartDown())
            Toggle();
    }

    /// <summary>Opens the pause screen and pauses, or closes it and goes on.</summary>
    public void Toggle() => pauseScreen?.Toggle();

    private bool Typing => Host.Ui.KeysBelongToText;
}
