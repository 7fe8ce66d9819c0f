using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Controls;

namespace Gloomhold.Game.Menu;

/// <summary>While the hero menu is shown, the previous and next tab actions (Q and E, the pad's
/// shoulders, unless the player bound others) turn its pages, round from the last to the first, the
/// pad's focus going to the new page's tab.</summary>
public sealed class MenuTabKeys : Component
{
    // Set by the scene.
    public Menu? menu;
    public InfoPanel? infoPanel;

    protected override void FrameTick()
    {
        if (menu == null || infoPanel == null || menu.stateMenu.Length == 0)
            return;
        var input = Host.Input;
        var step = (input.GetActionDown(GameActions.NextTab) ? 1 : 0) - (input.GetActionDown(GameActions.PreviousTab) ? 1 : 0);
        if (step == 0)
            return;
        var count = menu.stateMenu.Length;
        menu.StateButtons(((Math.Max(infoPanel.Shown, 0) + step) % count + count) % count);
        if (menu.ShownTab() is { } tab)
            Host.Ui.Focus.MoveTo(tab, "shoulder");
    }
}
