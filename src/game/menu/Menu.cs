using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The hero menu's tabs: each tab button turns to its page with a click of the menu's sound (the tab
/// actions turn them too: <see cref="MenuTabKeys"/>). On its first frame it shows every tab and turns to the first page (the
/// hero). The lit tab follows the page shown (<see cref="MenuTabs"/>), whoever turned to it.
/// </summary>
public sealed class Menu : Component
{
    // Set by the scene.
    public AudioManager? audioManager;
    public SceneObject[] menuButtons = [];
    /// <summary>The pages in tab order.</summary>
    public SceneObject[] stateMenu = [];

    protected override void FirstFrame()
    {
        foreach (var button in menuButtons)
            button.SetActive(true);
        StateButtons(0);
    }

    /// <summary>A tab's click: shows page <paramref name="idButton"/> and hides the others. A number
    /// without a page changes nothing.</summary>
    public void StateButtons(int idButton)
    {
        if (idButton < 0 || idButton >= stateMenu.Length)
            return;
        audioManager?.MenuAudio(MenuCue.Click);
        for (var p = 0; p < stateMenu.Length; p++)
            stateMenu[p].SetActive(p == idButton);
        Host.Journal.Write("menu page", "index", idButton);
    }

    /// <summary>The tab button of the page shown, where the pad's focus starts; null with no page shown.</summary>
    public Control? ShownTab() => Shown is >= 0 and var p && p < menuButtons.Length ? menuButtons[p].GetComponent<Button>() : null;

    /// <summary>The page shown, or -1.</summary>
    private int Shown => Array.FindIndex(stateMenu, static page => page.ActiveSelf);
}
