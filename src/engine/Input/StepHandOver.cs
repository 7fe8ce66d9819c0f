using System.Numerics;

namespace Gloomhold.Engine.Input;

/// <summary>
/// Hands what the devices gave between two of the game's steps to the next step. The window reads
/// the devices once a drawn frame into <see cref="GameInput.Next"/>, but a frame may run no step (a
/// fast display) or several (a slow frame). Several steps see a press once by themselves: the first
/// finds it down, the others find it held. A frame without a step would lose a key, button or click
/// that went down and up again before the next step; here it stays down in the fed state until one
/// step has seen it, with the pointer where the button went down, and then goes up.
/// </summary>
public sealed class StepHandOver
{
    private readonly bool[] _keys = new bool[KeyNames.Count];
    private readonly bool[] _keysKept = new bool[KeyNames.Count];
    private readonly bool[] _buttons = new bool[InputSnapshot.PointerButtonCount];
    private readonly bool[] _buttonsKept = new bool[InputSnapshot.PointerButtonCount];
    private readonly bool[] _pads = new bool[PadButtonNames.Count + 1];
    private readonly bool[] _padsKept = new bool[PadButtonNames.Count + 1];
    private Vector2? _pressedAt;
    private Vector2 _pointer;
    private bool _pointerHeld;

    /// <summary>After the devices were read into <paramref name="next"/> (once a drawn frame, and only
    /// when they were: what it holds down itself would read as held): what has been down since the
    /// last step and is up again now is kept down for the next step.</summary>
    public void Read(InputSnapshot next)
    {
        for (var i = 0; i < _keys.Length; i++)
            if (Keep(ref _keys[i], ref _keysKept[i], next.KeyAt(i)))
                next.SetKeyAt(i, true);
        var pressed = false;
        for (var b = 0; b < _buttons.Length; b++)
        {
            var was = _buttons[b];
            if (Keep(ref _buttons[b], ref _buttonsKept[b], next.IsPointerButtonHeld(b)))
                next.SetPointerButton(b, true);
            pressed |= !was && _buttons[b];
        }
        for (var p = 1; p < _pads.Length; p++)
            if (Keep(ref _pads[p], ref _padsKept[p], next.IsPadButtonHeld((PadButton)p)))
                next.SetPadButton((PadButton)p, true);
        // A click lands where it was made, even when the pointer moved on before the step; the
        // devices' own place is kept to be put back after it.
        if (!_pointerHeld || next.PointerPosition != _pressedAt)
            _pointer = next.PointerPosition;
        if (pressed)
            _pressedAt ??= next.PointerPosition;
        _pointerHeld = _pressedAt != null && AnyKept(_buttonsKept);
        if (_pointerHeld)
            next.PointerPosition = _pressedAt!.Value;
    }

    /// <summary>After a step: it has seen everything kept down, which now shows as the devices have it.</summary>
    public void Stepped(InputSnapshot next)
    {
        for (var i = 0; i < _keys.Length; i++)
            if (Release(ref _keys[i], ref _keysKept[i]))
                next.SetKeyAt(i, false);
        for (var b = 0; b < _buttons.Length; b++)
            if (Release(ref _buttons[b], ref _buttonsKept[b]))
                next.SetPointerButton(b, false);
        for (var p = 1; p < _pads.Length; p++)
            if (Release(ref _pads[p], ref _padsKept[p]))
                next.SetPadButton((PadButton)p, false);
        if (_pointerHeld)
            next.PointerPosition = _pointer;
        _pointerHeld = false;
        _pressedAt = null;
    }

    /// <summary>Whether a control the devices let go of is held on, because no step has seen it down.</summary>
    private static bool Keep(ref bool seenDown, ref bool kept, bool heldNow)
    {
        if (heldNow)
        {
            // Pressed again: the devices hold it themselves.
            seenDown = true;
            kept = false;
            return false;
        }
        kept = seenDown;
        return kept;
    }

    /// <summary>A step has run: whether the control was held on for it, and must now show let go.</summary>
    private static bool Release(ref bool seenDown, ref bool kept)
    {
        var wasKept = kept;
        seenDown = false;
        kept = false;
        return wasKept;
    }

    private static bool AnyKept(bool[] kept) => Array.IndexOf(kept, true) >= 0;
}
