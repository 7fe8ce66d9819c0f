using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Controls;

/// <summary>Shows on the text beside it the first key of <see cref="action"/> as the player bound it
/// (a skill button's key beneath it), and follows a new binding at once.</summary>
public sealed class BoundKeyLabel : Component
{
    public InputAction? action;

    private int _shownVersion = -1;

    protected override void OnEnabled() => Fill();

    protected override void FrameTick()
    {
        if (Host.Input.Bindings.Version != _shownVersion)
            Fill();
    }

    private void Fill()
    {
        var table = Host.Input.Bindings;
        _shownVersion = table.Version;
        if (action != null && GetComponent<Text>() is { } text)
            text.Value = KeyLabels.Of(table.Of(action).First);
    }
}
