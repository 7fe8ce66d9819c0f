using System.Numerics;
using System.Text;

namespace Gloomhold.Engine.Input;

/// <summary>
/// The state of the input devices at one moment: which keys and pointer buttons are held, where the
/// pointer is and what the gamepad reports. The program fills <see cref="GameInput.Next"/> before each
/// frame; tests script it. Whatever is not changed stays as it was.
/// </summary>
public sealed class InputSnapshot
{
    public const int PointerButtonCount = 3;

    private readonly bool[] _keys = new bool[KeyNames.Count];
    private readonly bool[] _pointerButtons = new bool[PointerButtonCount];
    private readonly bool[] _padButtons = new bool[PadButtonNames.Count + 1];
    private readonly StringBuilder _typed = new();

    /// <summary>The pointer in window pixels, top-left origin, Y down.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Wheel notches turned since the last frame (away from the player positive). Unlike the
    /// rest this is motion, not state: it counts for one frame and is then cleared.</summary>
    public float ScrollWheel { get; set; }

    /// <summary>Characters typed since the last frame, in order (text entry). Like the wheel this is
    /// motion: it counts for one frame and is then cleared.</summary>
    public string TypedText => _typed.ToString();

    /// <summary>Adds a typed character for the next frame.</summary>
    public void Type(char c) => _typed.Append(c);

    public void Type(string text) => _typed.Append(text);

    internal void ClearTyped() => _typed.Clear();

    /// <summary>The gamepad's left stick as the device reports it: -1 to 1, right and down positive.</summary>
    public Vector2 GamepadLeftStick { get; set; }

    /// <summary>The gamepad's bottom face button.</summary>
    public bool GamepadA
    {
        get => IsPadButtonHeld(PadButton.A);
        set => SetPadButton(PadButton.A, value);
    }

    /// <summary>The gamepad's Start button (the right one of the middle pair).</summary>
    public bool GamepadStart
    {
        get => IsPadButtonHeld(PadButton.Start);
        set => SetPadButton(PadButton.Start, value);
    }

    /// <summary>The gamepad's right face button (B): back out of a menu.</summary>
    public bool GamepadB
    {
        get => IsPadButtonHeld(PadButton.B);
        set => SetPadButton(PadButton.B, value);
    }

    /// <summary>A gamepad button is held or let go; None changes nothing.</summary>
    public void SetPadButton(PadButton button, bool held)
    {
        if (button != PadButton.None && (uint)button < (uint)_padButtons.Length)
            _padButtons[(int)button] = held;
    }

    public bool IsPadButtonHeld(PadButton button) =>
        button != PadButton.None && (uint)button < (uint)_padButtons.Length && _padButtons[(int)button];

    /// <exception cref="ArgumentException">The name is no key (see <see cref="KeyNames"/>).</exception>
    public void SetKey(string name, bool held) => _keys[Index(name)] = held;

    public bool IsKeyHeld(string name) => KeyNames.IndexOf(name) is >= 0 and var i && _keys[i];

    /// <summary>Pointer button 0 is the left (and a touch), 1 the right, 2 the middle.</summary>
    public void SetPointerButton(int button, bool held)
    {
        if ((uint)button < PointerButtonCount)
            _pointerButtons[button] = held;
    }

    public bool IsPointerButtonHeld(int button) => (uint)button < PointerButtonCount && _pointerButtons[button];

    /// <summary>Lets go of every key and button and centres the stick (the window lost the focus).</summary>
    public void ReleaseAll()
    {
        Array.Clear(_keys);
        Array.Clear(_pointerButtons);
        GamepadLeftStick = Vector2.Zero;
        Array.Clear(_padButtons);
        ScrollWheel = 0;
        _typed.Clear();
    }

    internal bool KeyAt(int index) => _keys[index];

    internal void HoldKeyAt(int index) => _keys[index] = true;

    internal void SetKeyAt(int index, bool held) => _keys[index] = held;

    internal void HoldPadButton(PadButton button) => SetPadButton(button, true);

    internal void CopyStateTo(bool[] keys, bool[] pointerButtons, bool[] padButtons)
    {
        Array.Copy(_keys, keys, _keys.Length);
        Array.Copy(_pointerButtons, pointerButtons, _pointerButtons.Length);
        Array.Copy(_padButtons, padButtons, _padButtons.Length);
    }

    internal void SetStateFrom(bool[] keys, bool[] pointerButtons, bool[] padButtons)
    {
        Array.Copy(keys, _keys, _keys.Length);
        Array.Copy(pointerButtons, _pointerButtons, _pointerButtons.Length);
        Array.Copy(padButtons, _padButtons, _padButtons.Length);
    }

    internal void CopyTo(InputSnapshot target)
    {
        Array.Copy(_keys, target._keys, _keys.Length);
        Array.Copy(_pointerButtons, target._pointerButtons, _pointerButtons.Length);
        target.PointerPosition = PointerPosition;
        target.GamepadLeftStick = GamepadLeftStick;
        Array.Copy(_padButtons, target._padButtons, _padButtons.Length);
        target.ScrollWheel = ScrollWheel;
        target._typed.Clear().Append(_typed);
    }

    private static int Index(string name)
    {
        var index = KeyNames.IndexOf(name);
        return index >= 0 ? index : throw new ArgumentException($"'{name}' is not a key name.", nameof(name));
    }
}
