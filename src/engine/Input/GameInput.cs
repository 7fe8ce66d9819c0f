using System.Numerics;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Engine.Input;

/// <summary>
/// Input as the game reads it during a frame: keys by name, pointer buttons, the gamepad's buttons, the
/// pointer and its motion axes, the actions the player has bound to keys and pad buttons
/// (<see cref="Bindings"/>), and the virtual input layer (the axes "Horizontal" and "Vertical" and the
/// button "Fire1", fed by the on-screen pad and buttons, the bound actions and the gamepad's stick; see
/// <see cref="VirtualBindings"/>). The state changes only in the input phase at the start of
/// <see cref="GameHost.Frame"/>, from what was fed into <see cref="Next"/>: "held" is that state,
/// "down" / "up" mean it changed since the previous frame.
/// </summary>
/// <remarks>
/// Before each <see cref="GameHost.Frame"/> the program sets <see cref="Widgets.UiSystem.ScreenSize"/>
/// and fills <see cref="Next"/>: <see cref="InputSnapshot.SetKey"/> for every key name it binds (held
/// or not), the pointer's position and buttons, the wheel, the gamepad's left stick and buttons, and
/// <see cref="InputSnapshot.ReleaseAll"/> when the window loses the focus.
/// </remarks>
public sealed class GameInput
{
    private readonly List<TouchPad> _pads = [];
    private readonly List<VirtualButton> _screenButtons = [];
    private readonly Dictionary<string, ButtonState> _buttons = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = [];
    private InputSnapshot _current = new();
    private InputSnapshot _previous = new();
    private UiSystem? _ui;
    // The pad's A went down for a text field (it opens or presses the on-screen keyboard there) and has
    // not been let go since: it does not strike, so the press that finished a name is not also a blow.
    private bool _padAForText;

    internal GameInput()
    {
        foreach (var binding in VirtualBindings.Buttons)
            _buttons[binding.Name] = new ButtonState(binding);
    }

    /// <summary>The keys and pad buttons of every action, the player's choice over the defaults.</summary>
    public BindingTable Bindings { get; } = new(VirtualBindings.Actions);

    /// <summary>The devices' state for the next frame: the program fills it before each
    /// <see cref="GameHost.Frame"/>; tests script it. It persists until changed.</summary>
    public InputSnapshot Next { get; } = new();

    /// <summary>Takes every frame's input once it is settled, for a recording; null records nothing.</summary>
    public Recording.InputRecorder? Recorder { get; set; }

    /// <summary>The input script being played beside the devices, or null.</summary>
    public ScriptPlayer? Script { get; private set; }

    /// <summary>Plays <paramref name="script"/> from the next frame on, in place of one being played.
    /// Its times are game time (<see cref="Loop.Clock.Time"/>).</summary>
    public ScriptPlayer Play(InputScript script) => Script = new ScriptPlayer(script);

    // ---- keys and pointer ----

    /// <summary>The key is held ("escape", "space", "a", "left", ...).</summary>
    public bool GetKey(string name) => Key(name) is >= 0 and var i && _current.KeyAt(i);

    /// <summary>The key went down since the previous frame.</summary>
    public bool GetKeyDown(string name) => Key(name) is >= 0 and var i && _current.KeyAt(i) && !_previous.KeyAt(i);

    /// <summary>The key came up since the previous frame.</summary>
    public bool GetKeyUp(string name) => Key(name) is >= 0 and var i && !_current.KeyAt(i) && _previous.KeyAt(i);

    /// <summary>Pointer button 0 (left, or a touch), 1 (right) or 2 (middle) is held.</summary>
    public bool GetMouseButton(int button) => _current.IsPointerButtonHeld(button);

    public bool GetMouseButtonDown(int button) =>
        _current.IsPointerButtonHeld(button) && !_previous.IsPointerButtonHeld(button);

    public bool GetMouseButtonUp(int button) =>
        !_current.IsPointerButtonHeld(button) && _previous.IsPointerButtonHeld(button);

    /// <summary>The gamepad's <paramref name="button"/> is held.</summary>
    public bool GetPadButton(PadButton button) => _current.IsPadButtonHeld(button);

    /// <summary>The gamepad's <paramref name="button"/> went down since the previous frame.</summary>
    public bool GetPadButtonDown(PadButton button) => _current.IsPadButtonHeld(button) && !_previous.IsPadButtonHeld(button);

    /// <summary>A key that went down since the previous frame (the first in the names' order), or
    /// null: what a key capture takes.</summary>
    public string? KeyWentDown()
    {
        for (var i = 0; i < KeyNames.Count; i++)
            if (_current.KeyAt(i) && !_previous.KeyAt(i))
                return KeyNames.All[i];
        return null;
    }

    /// <summary>A gamepad button that went down since the previous frame, or None.</summary>
    public PadButton PadButtonWentDown()
    {
        foreach (var button in PadButtonNames.All)
            if (GetPadButtonDown(button))
                return button;
        return PadButton.None;
    }

    /// <summary>The gamepad's Start button went down since the previous frame.</summary>
    public bool GetGamepadStartDown() => _current.GamepadStart && !_previous.GamepadStart;

    /// <summary>The gamepad's B button went down since the previous frame.</summary>
    public bool GetGamepadBDown() => _current.GamepadB && !_previous.GamepadB;

    /// <summary>The gamepad's left stick as the device reports it (right and down positive), a
    /// deflection within the dead zone read as rest; for the interface, which walks its own way.</summary>
    public Vector2 GamepadStick
    {
        get
        {
            var stick = _current.GamepadLeftStick;
            return new Vector2(Live(stick.X), Live(stick.Y));
        }
    }

    /// <summary>The pointer in window pixels, top-left origin, Y down.</summary>
    public Vector2 PointerPosition => _current.PointerPosition;

    /// <summary>Wheel notches turned since the previous frame (away from the player positive).</summary>
    public float ScrollWheel => _current.ScrollWheel;

    /// <summary>Characters typed since the previous frame, in order (control characters left out by
    /// the program; Backspace and Enter are keys).</summary>
    public string TypedText => _current.TypedText;

    // ---- the actions ----

    /// <summary>One of the action's keys or its pad button is held. Its keys do not count while they
    /// belong to a text field or a key capture, nor its button while a capture or the on-screen keyboard
    /// takes the pad's (nor the pad's A pressed for a text field, until it is let go).</summary>
    public bool GetAction(InputAction action) => Held(action, _current);

    /// <summary>The action went from rest to held since the previous frame.</summary>
    public bool GetActionDown(InputAction action) => Held(action, _current) && !Held(action, _previous);

    public bool GetActionUp(InputAction action) => !Held(action, _current) && Held(action, _previous);

    private bool Held(InputAction action, InputSnapshot state)
    {
        var binding = Bindings.Of(action);
        if (_ui is not { ButtonsCaptured: true } and not { PadBelongsToText: true }
            && !(binding.Pad == PadButton.A && (_padAForText || _ui is { Focus.HoldsPadA: true }))
            && state.IsPadButtonHeld(binding.Pad))
            return true;
        return _ui is not { KeysBelongToText: true } && (KeyHeld(binding.First, state) || KeyHeld(binding.Second, state));
    }

    // Read every frame by the axes: no allocation. A key the interface's focus walks with is its own.
    private bool KeyHeld(string? key, InputSnapshot state)
    {
        if (key == null || (_ui is { Focus: var focus } && focus.TakesKey(key)))
            return false;
        return KeyNames.IndexOf(key) is >= 0 and var k && state.KeyAt(k);
    }

    // ---- the virtual input layer ----

    /// <summary>"Horizontal" and "Vertical" (-1 to 1 from keys and stick, the pad's share scaled by its
    /// sensitivity; of several sources the strongest counts), or "Mouse X" / "Mouse Y" (the pointer's
    /// motion this frame, right and up positive). An unknown name reads 0.</summary>
    public float GetAxis(string name)
    {
        switch (name)
        {
            case VirtualBindings.MouseX:
                return (_current.PointerPosition.X - _previous.PointerPosition.X) * VirtualBindings.PointerAxisScale;
            case VirtualBindings.MouseY:
                return (_previous.PointerPosition.Y - _current.PointerPosition.Y) * VirtualBindings.PointerAxisScale;
        }
        var value = 0f;
        var known = false;
        foreach (var binding in VirtualBindings.Axes)
        {
            if (binding.Name != name)
                continue;
            known = true;
            // Both directions held cancel out.
            value = Strongest(value, (GetAction(binding.Positive) ? 1f : 0f) - (GetAction(binding.Negative) ? 1f : 0f));
            // The stick walks the on-screen keyboard while that is open, not the hero.
            if (_ui is { PadBelongsToText: true })
                continue;
            var stick = _current.GamepadLeftStick;
            value = Strongest(value, Live(binding.StickX ? stick.X : -stick.Y));
        }
        foreach (var pad in _pads)
        {
            if (pad.HorizontalAxis == name)
                value = Strongest(value, pad.Horizontal);
            else if (pad.VerticalAxis == name)
                value = Strongest(value, pad.Vertical);
            else
                continue;
            known = true;
        }
        if (!known)
            Report("axis", name);
        return value;
    }

    /// <summary>The virtual button ("Fire1") is held by its action's keys or pad button, or an on-screen button.</summary>
    public bool GetButton(string name) => Button(name) is { Held: true };

    public bool GetButtonDown(string name) => Button(name) is { Held: true, WasHeld: false };

    public bool GetButtonUp(string name) => Button(name) is { Held: false, WasHeld: true };

    // ---- the input phase ----

    /// <summary>Start of the frame, at game time <paramref name="time"/>: the script plays what is
    /// due, and what was fed, with the script's keys, becomes the current state.</summary>
    internal void BeginFrame(double time, in Recording.FrameConditions frame, UiSystem ui)
    {
        _ui = ui;
        (_previous, _current) = (_current, _previous);
        Script?.Advance(time, ui, Next);
        Next.CopyTo(_current);
        Script?.Overlay(_current);
        Recorder?.Take(_current, ui.ScreenSize, frame);
        Next.ScrollWheel = 0;
        Next.ClearTyped();
    }

    /// <summary>After the pointer went to the widgets: the virtual buttons take their state.</summary>
    internal void SettleButtons()
    {
        if (_ui is { KeysBelongToText: true })
            _padAForText = _current.GamepadA;
        else if (!_current.GamepadA)
            _padAForText = false;
        foreach (var state in _buttons.Values)
        {
            state.WasHeld = state.Held;
            state.Held = state.Binding != null && GetAction(state.Binding.Action);
        }
        foreach (var button in _screenButtons)
            if (button.IsHeld && _buttons.TryGetValue(button.ButtonName, out var state))
                state.Held = true;
    }

    internal void Register(TouchPad pad) => _pads.Add(pad);

    internal void Unregister(TouchPad pad) => _pads.Remove(pad);

    internal void Register(VirtualButton button)
    {
        _screenButtons.Add(button);
        if (!_buttons.ContainsKey(button.ButtonName))
            _buttons[button.ButtonName] = new ButtonState(null);
    }

    internal void Unregister(VirtualButton button) => _screenButtons.Remove(button);

    /// <summary>A stick deflection as the game reads it: rest within the dead zone, at most 1 either way.</summary>
    private static float Live(float deflection) =>
        MathF.Abs(deflection) < VirtualBindings.GamepadDeadZone ? 0f : Math.Clamp(deflection, -1f, 1f);

    private static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private int Key(string name)
    {
        var index = KeyNames.IndexOf(name);
        if (index < 0)
            Report("key", name);
        return index;
    }

    private ButtonState? Button(string name)
    {
        if (_buttons.TryGetValue(name, out var state))
            return state;
        Report("button", name);
        return null;
    }

    /// <summary>A name the game asks for that nothing feeds is a slip in the game's code: said once,
    /// read as rest.</summary>
    private void Report(string kind, string name)
    {
        if (_reported.Add(kind + ":" + name))
            Console.Error.WriteLine($"input: no {kind} named '{name}'; it reads as not pressed.");
    }

    private sealed class ButtonState(VirtualBindings.ButtonBinding? binding)
    {
        public VirtualBindings.ButtonBinding? Binding { get; } = binding;
        public bool Held { get; set; }
        public bool WasHeld { get; set; }
    }
}
