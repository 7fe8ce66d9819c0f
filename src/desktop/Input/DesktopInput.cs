using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Input;
using Raylib_cs;

namespace Gloomhold.Desktop.Input;

/// <summary>Feeds the window's keyboard, mouse and first gamepad into the engine's input before each
/// frame: every key name the engine knows, the typed characters, the pointer and its buttons, the wheel,
/// the left stick and every button of the pad.</summary>
internal sealed class DesktopInput
{
    private readonly (string Name, KeyboardKey Key)[] _keys;

    private bool _released;
    private Vector2? _pointer;

    public DesktopInput()
    {
        var keys = new List<(string, KeyboardKey)>();
        foreach (var name in KeyNames.All)
            if (Map(name) is { } key)
                keys.Add((name, key));
        _keys = [.. keys];
    }

    /// <summary>Fills the engine's next input state; with <paramref name="focused"/> false everything
    /// is let go, so a key held while the window lost the focus does not stay down. Returns whether it
    /// wrote what the devices hold (away from the focus, only the first frame lets go).</summary>
    public bool Feed(GameHost host, bool focused)
    {
        var next = host.Input.Next;
        if (!focused)
        {
            var first = !_released;
            if (first)
                next.ReleaseAll();
            _released = true;
            return first;
        }
        _released = false;
        foreach (var (name, key) in _keys)
            next.SetKey(name, Raylib.IsKeyDown(key));
        FeedPointer(next);
        next.SetPointerButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        next.SetPointerButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        next.SetPointerButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        next.ScrollWheel += Raylib.GetMouseWheelMove();
        // Typed characters as the keyboard layout gives them, for text entry.
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (c <= 0x10FFFF && c is < 0xD800 or > 0xDFFF)
                next.Type(char.ConvertFromUtf32(c));
        if (Raylib.IsGamepadAvailable(0))
        {
            next.GamepadLeftStick = new Vector2(
                Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            foreach (var button in PadButtonNames.All)
                next.SetPadButton(button, Raylib.IsGamepadButtonDown(0, Map(button)));
        }
        else
        {
            next.GamepadLeftStick = Vector2.Zero;
            foreach (var button in PadButtonNames.All)
                next.SetPadButton(button, false);
        }
        return true;
    }

    /// <summary>The pointer goes to the game when the mouse moves or a button is down, as a mouse
    /// reports it; a mouse left alone (under a script, say) leaves the pointer where the game has it,
    /// as headless, and so does the first look at it.</summary>
    private void FeedPointer(InputSnapshot next)
    {
        var at = Raylib.GetMousePosition();
        var pressed = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonDown(MouseButton.Right)
                      || Raylib.IsMouseButtonDown(MouseButton.Middle);
        if ((_pointer is { } last && last != at) || pressed)
            next.PointerPosition = at;
        _pointer = at;
    }

    /// <summary>The window's gamepad button for an engine pad button (Raylib names them by place: the
    /// right face's bottom is A).</summary>
    public static GamepadButton Map(PadButton button) => button switch
    {
        PadButton.A => GamepadButton.RightFaceDown,
        PadButton.B => GamepadButton.RightFaceRight,
        PadButton.X => GamepadButton.RightFaceLeft,
        PadButton.Y => GamepadButton.RightFaceUp,
        PadButton.LeftShoulder => GamepadButton.LeftTrigger1,
        PadButton.RightShoulder => GamepadButton.RightTrigger1,
        PadButton.LeftTrigger => GamepadButton.LeftTrigger2,
        PadButton.RightTrigger => GamepadButton.RightTrigger2,
        PadButton.Back => GamepadButton.MiddleLeft,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.LeftStick => GamepadButton.LeftThumb,
        PadButton.RightStick => GamepadButton.RightThumb,
        PadButton.DpadUp => GamepadButton.LeftFaceUp,
        PadButton.DpadDown => GamepadButton.LeftFaceDown,
        PadButton.DpadLeft => GamepadButton.LeftFaceLeft,
        PadButton.DpadRight => GamepadButton.LeftFaceRight,
        _ => GamepadButton.Unknown,
    };

    /// <summary>The window's key for an engine key name; null for a name it has no key for.</summary>
    public static KeyboardKey? Map(string name)
    {
        if (name.Length == 1 && name[0] is >= 'a' and <= 'z')
            return KeyboardKey.A + (name[0] - 'a');
        if (name.Length == 1 && name[0] is >= '0' and <= '9')
            return KeyboardKey.Zero + (name[0] - '0');
        if (name.Length >= 2 && name[0] == 'f' && int.TryParse(name.AsSpan(1), out var f) && f is >= 1 and <= 12)
            return KeyboardKey.F1 + (f - 1);
        return name switch
        {
            "escape" => KeyboardKey.Escape,
            "space" => KeyboardKey.Space,
            "enter" => KeyboardKey.Enter,
            "tab" => KeyboardKey.Tab,
            "backspace" => KeyboardKey.Backspace,
            "delete" => KeyboardKey.Delete,
            "insert" => KeyboardKey.Insert,
            "home" => KeyboardKey.Home,
            "end" => KeyboardKey.End,
            "page up" => KeyboardKey.PageUp,
            "page down" => KeyboardKey.PageDown,
            "left" => KeyboardKey.Left,
            "right" => KeyboardKey.Right,
            "up" => KeyboardKey.Up,
            "down" => KeyboardKey.Down,
            "left shift" => KeyboardKey.LeftShift,
            "right shift" => KeyboardKey.RightShift,
            "left ctrl" => KeyboardKey.LeftControl,
            "right ctrl" => KeyboardKey.RightControl,
            "left alt" => KeyboardKey.LeftAlt,
            "right alt" => KeyboardKey.RightAlt,
            "-" => KeyboardKey.Minus,
            "=" => KeyboardKey.Equal,
            "[" => KeyboardKey.LeftBracket,
            "]" => KeyboardKey.RightBracket,
            ";" => KeyboardKey.Semicolon,
            "'" => KeyboardKey.Apostrophe,
            "," => KeyboardKey.Comma,
            "." => KeyboardKey.Period,
            "/" => KeyboardKey.Slash,
            "`" => KeyboardKey.Grave,
            "\\" => KeyboardKey.Backslash,
            _ => null,
        };
    }
}
