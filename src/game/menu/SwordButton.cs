using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Menu;

/// <summary>On each row of the sword page: its choose control (the button of child 1) passes the row's
/// sword to the page's list. Bound when the row is created; the list says which sword the row shows
/// at the press.</summary>
public sealed class SwordButton : Component
{
    protected override void Created()
    {
        if (Owner.ChildCount > 1 && Owner.GetChild(1).GetComponent<Button>() is { } choose)
            choose.OnClick += GetIndex;
    }

    public void GetIndex()
    {
        if (Owner.Parent?.GetComponent<SelectSword>() is { } page && page.SwordOf(Owner) is >= 0 and var sword)
            page.SwordButton(sword);
    }
}
