using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>Clicks the button on its object when <see cref="Key"/> goes down ("1" to "5" for the skill
/// buttons), in the frame-tick phase. Like the pointer, it works only while the button
/// is shown and interactable; a key typed into a text field is the field's.</summary>
public sealed class KeyShortcut : Component
{
    private Button? _button;

    public string Key { get; set; } = "";

    protected internal override void Created() => _button = GetComponent<Button>();

    protected internal override void FrameTick()
    {
        if (_button != null && Key.Length > 0 && !Host.Ui.KeysBelongToText && Host.Input.GetKeyDown(Key))
            _button.Click();
    }
}
