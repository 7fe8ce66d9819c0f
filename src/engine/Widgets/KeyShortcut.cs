using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>Clicks the button on its object when its <see cref="Action"/> goes down (the skill buttons'
/// skills, by the keys the player bound), or else its fixed <see cref="Key"/>, in the frame-tick phase.
/// Like the pointer, it works only while the button is shown and interactable; a key typed into a text
/// field is the field's.</summary>
public sealed class KeyShortcut : Component
{
    private Button? _button;

    /// <summary>The bound action that clicks the button; when set, <see cref="Key"/> is not heard.</summary>
    public InputAction? Action { get; set; }

    /// <summary>A fixed key that clicks the button.</summary>
    public string Key { get; set; } = "";

    protected internal override void Created() => _button = GetComponent<Button>();

    protected internal override void FrameTick()
    {
        if (_button != null && Pressed())
            _button.Click();
    }

    private bool Pressed()
    {
        var input = Host.Input;
        if (Action != null)
            return input.GetActionDown(Action);
        return Key.Length > 0 && !Host.Ui.KeysBelongToText && input.GetKeyDown(Key);
    }
}
