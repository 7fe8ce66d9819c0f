using System.Numerics;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// A one-line text entry: a press on it gives it the keyboard, then typed characters are added (up to
/// <see cref="MaxLength"/>), Backspace takes the last one off, Enter submits, and Escape or a press
/// anywhere else lets the keyboard go. It shows itself through the <see cref="Text"/> on its object,
/// or on a child (inset for a margin), with a caret while it has the keyboard, so the renderer needs nothing of its own for it.
/// </summary>
public sealed class TextField : Control
{
    private string _value = "";
    private Text? _display;

    public string Value
    {
        get => _value;
        set
        {
            _value = Fit(value ?? "");
            Show();
        }
    }

    /// <summary>The most characters the field holds; longer values are cut.</summary>
    public int MaxLength { get; set; } = 16;

    /// <summary>Typed characters go to this field.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Raised when Enter is pressed while the field has the keyboard.</summary>
    public event Action? Submitted;

    public void Focus()
    {
        IsFocused = Interactable;
        if (IsFocused)
            Host.Ui.TakeKeyboard(this);
        Show();
    }

    public void Blur()
    {
        if (IsFocused)
            Host.Ui.ReleaseKeyboard(this);
        IsFocused = false;
        Show();
    }

    protected internal override void Created()
    {
        _display = Owner.GetComponentInChildren<Text>(includeInactive: true);
        Show();
    }

    protected internal override void PointerDown(Vector2 point, RectF rect) => Focus();

    protected internal override void OnDisabled() => Blur();

    protected internal override void FrameTick()
    {
        if (!IsFocused)
            return;
        var input = Host.Input;
        if (input.GetKeyDown("escape") || (input.GetMouseButtonDown(0) && Host.Ui.Captured != this))
        {
            Blur();
            return;
        }
        var value = _value;
        foreach (var c in input.TypedText)
            if (!char.IsControl(c) && value.Length < MaxLength)
                value += c;
        if (input.GetKeyDown("backspace") && value.Length > 0)
            value = value[..^(char.IsLowSurrogate(value[^1]) && value.Length > 1 ? 2 : 1)];
        if (value != _value)
            Value = value;
        if (input.GetKeyDown("enter"))
            Submitted?.Invoke();
    }

    private string Fit(string value)
    {
        var max = Math.Max(MaxLength, 0);
        if (value.Length <= max)
            return value;
        // Never cut a character in half.
        var cut = max > 0 && char.IsHighSurrogate(value[max - 1]) ? max - 1 : max;
        return value[..cut];
    }

    private void Show()
    {
        if (_display != null)
            _display.Value = IsFocused ? _value + "_" : _value;
    }
}
