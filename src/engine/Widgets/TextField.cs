using System.Globalization;
using System.Numerics;
using System.Text;
using Gloomhold.Engine.Input;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// A one-line text entry: a press on it gives it the keyboard, then typed characters are added (up to
/// <see cref="MaxLength"/>, never half a character), Backspace takes the last character off, Enter
/// submits, and Escape, the pad's B or a press anywhere else lets the keyboard go; what is typed in the
/// frame it takes the keyboard is not its (the focus's Enter that gave it). With the keyboard,
/// the pad's A opens its on-screen keyboard (<see cref="PadKeyboard"/>), whose keys type into it too. It
/// shows itself through the <see cref="Text"/> on its object, or on a child (inset for a margin), with
/// a caret while it has the keyboard, so the renderer needs nothing of its own for it.
/// </summary>
public sealed class TextField : Control
{
    private string _value = "";
    private Text? _display;
    // The frame the field took the keyboard: the key that gave it (the focus's Enter or Space) is not
    // also its first key.
    private long _focusedAt = -1;

    public string Value
    {
        get => _value;
        set
        {
            _value = Fit(value ?? "");
            Show();
        }
    }

    /// <summary>The most characters (UTF-16 units) the field holds; longer values are cut.</summary>
    public int MaxLength { get; set; } = 16;

    /// <summary>Typed characters go to this field.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The on-screen keyboard the pad types with, or none; set by the scene.</summary>
    public OnScreenKeyboard? PadKeyboard { get; set; }

    /// <summary>The on-screen keyboard is open on this field.</summary>
    public bool IsPadKeyboardOpen => PadKeyboard is { } keyboard && keyboard.Field == this;

    /// <summary>Raised when Enter is pressed while the field has the keyboard.</summary>
    public event Action? Submitted;

    public void Focus()
    {
        if (Interactable && !IsFocused)
            _focusedAt = Host.Clock.FrameCount;
        IsFocused = Interactable;
        if (IsFocused)
            Host.Ui.TakeKeyboard(this);
        Show();
    }

    /// <summary>Takes the keyboard and opens the on-screen keyboard on the field, when it has one.</summary>
    public void OpenPadKeyboard()
    {
        Focus();
        if (IsFocused && !IsPadKeyboardOpen)
            PadKeyboard?.Open(this);
    }

    public void Blur()
    {
        if (IsPadKeyboardOpen)
            PadKeyboard!.Close();
        if (IsFocused)
            Host.Ui.ReleaseKeyboard(this);
        IsFocused = false;
        Show();
    }

    /// <summary>Adds <paramref name="text"/> at the end, character by character while it fits; control
    /// characters are no part of a line and are left out.</summary>
    public void Insert(string text)
    {
        var value = new StringBuilder(_value);
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune))
                continue;
            if (value.Length + rune.Utf16SequenceLength > MaxLength)
                break;
            value.Append(rune.ToString());
        }
        if (value.Length != _value.Length)
            Value = value.ToString();
    }

    /// <summary>Takes the last character off, as the reader sees it: a letter with its accents, a
    /// character beyond the basic plane whole.</summary>
    public void DeleteLast()
    {
        if (_value.Length == 0)
            return;
        var starts = StringInfo.ParseCombiningCharacters(_value);
        Value = _value[..starts[^1]];
    }

    /// <summary>What Enter does.</summary>
    public void Submit() => Submitted?.Invoke();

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
        if (input.GetKeyDown("escape") || input.GetGamepadBDown() || (input.GetMouseButtonDown(0) && !PressedOnItself()))
        {
            Blur();
            return;
        }
        if (_focusedAt == Host.Clock.FrameCount)
            return;
        if (input.GetPadButtonDown(PadButton.A) && !IsPadKeyboardOpen)
            OpenPadKeyboard();
        Insert(input.TypedText);
        if (input.GetKeyDown("backspace"))
            DeleteLast();
        if (input.GetKeyDown("enter"))
            Submit();
    }

    /// <summary>The press is on the field or on its open on-screen keyboard, keys and gaps alike.</summary>
    private bool PressedOnItself()
    {
        if (Host.Ui.Captured == this)
            return true;
        return IsPadKeyboardOpen && Host.Ui.GetPixelRect(PadKeyboard!.Owner) is { } board && board.Contains(Host.Input.PointerPosition);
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
