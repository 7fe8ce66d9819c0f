using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The hero menu's button in "GameUI", also worked by the keys I and Tab: it opens the menu and pauses
/// the game, and pressed again closes it and lets the game go on; the back key (Escape, the gamepad's
/// B: <see cref="Run.BackKey"/>) closes it too. Over a screen that takes the focus, Tab is the focus's.
/// While another screen holds the game paused (the pause screen, a conversation, an offer) or the
/// hero is dead it does not open the menu, and while a text field takes the keys I is a letter there.
/// </summary>
public sealed class HeroMenuButton : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    public static readonly string[] Keys = ["i", "tab"];

    /// <summary>The hero menu; set by the scene.</summary>
    public MenuScreen? heroMenu;

    protected override void Created()
    {
        if (GetComponent<Button>() is { } button)
            button.OnClick += Toggle;
    }

    protected override void FrameTick()
    {
        var input = Host.Input;
        // Over a screen that takes the focus Tab walks its controls (the menu's own included); I still closes.
        if (!Typing && (input.GetKeyDown(Keys[0]) || (input.GetKeyDown(Keys[1]) && !Host.Ui.Focus.HoldsKeys)))
            Toggle();
    }

    /// <summary>Opens the menu and pauses, or closes it and goes on.</summary>
    public void Toggle() => heroMenu?.Toggle(Hero.alive);

    private bool Typing => Host.Ui.KeysBelongToText;
}
