using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Loot;

/// <summary>On each row of the sword page: its choose control (the button of child 1) passes the row's
/// position, which is its sword's, to the page's list. Bound when the row is created, so that each
/// copy of the row template calls with its own position.</summary>
public sealed class SwordButton : Component
{
    protected override void Created()
    {
        if (Owner.ChildCount > 1 && Owner.GetChild(1).GetComponent<Button>() is { } choose)
            choose.OnClick += GetIndex;
    }

    public void GetIndex() => Owner.Parent?.GetComponent<SelectSword>()?.SwordButton(Owner.SiblingIndex);
}
