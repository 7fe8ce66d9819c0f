using System.Numerics;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Engine.Input;

/// <summary>
/// Plays an <see cref="InputScript"/> in the input phase, as a second pair of hands beside the
/// devices: a key or pad button the script holds is held whatever the devices say, a key that goes
/// down types its character (on the US layout, Shift giving capitals and the upper signs, none with
/// Ctrl or Alt held) as the keyboard's would, a typed text goes in as the keyboard's text events; a click puts the pointer where a person clicks what the reference
/// canvas shows at its point (<see cref="UiSystem.FromReference"/>) with button 0 down for one frame,
/// then lets go there in the next, so the widgets see exactly what a mouse gives them. An event acts in the first frame whose game time has reached it.
/// A key or button changes at most once a frame and a click takes two frames, so an event that would hide an
/// earlier one in the same frame waits for the next, and everything after it too: the order holds.
/// </summary>
public sealed class ScriptPlayer
{
    // Frame times summed up fall a hair short of round seconds.
    private const double Slack = 1e-6;

    private static readonly int[] Shifts = [KeyNames.IndexOf("left shift"), KeyNames.IndexOf("right shift")];
    // A person's Ctrl or Alt chord types nothing, however the key reads.
    private static readonly int[] Chords =
        [KeyNames.IndexOf("left ctrl"), KeyNames.IndexOf("right ctrl"), KeyNames.IndexOf("left alt"), KeyNames.IndexOf("right alt")];

    private readonly IReadOnlyList<ScriptEvent> _events;
    private readonly bool[] _held = new bool[KeyNames.Count];
    private readonly bool[] _changed = new bool[KeyNames.Count];
    private readonly HashSet<PadButton> _padHeld = [];
    private readonly HashSet<PadButton> _padChanged = [];
    private Vector2? _releaseAt;

    internal ScriptPlayer(InputScript script) => _events = script.Events;

    /// <summary>Events played so far.</summary>
    public int Played { get; private set; }

    /// <summary>Every event has been played and the last click has been let go.</summary>
    public bool Finished => Played == _events.Count && _releaseAt == null;

    /// <summary>Input phase, before the fed state is taken: plays the events that are due by
    /// <paramref name="time"/>; a click's pointer and a key's character go into <paramref name="next"/>
    /// as the mouse's and the keyboard's would.</summary>
    internal void Advance(double time, UiSystem ui, InputSnapshot next)
    {
        Array.Clear(_changed);
        _padChanged.Clear();
        var pointerBusy = false;
        if (_releaseAt is { } point)
        {
            next.PointerPosition = point;
            next.SetPointerButton(0, false);
            _releaseAt = null;
            pointerBusy = true;
        }
        while (Played < _events.Count)
        {
            var e = _events[Played];
            if (e.Time > time + Slack)
                break;
            if (e.Action == ScriptAction.Click)
            {
                if (pointerBusy)
                    break;
                var at = ui.FromReference(e.Point);
                next.PointerPosition = at;
                next.SetPointerButton(0, true);
                _releaseAt = at;
                pointerBusy = true;
            }
            else if (e.Action == ScriptAction.Type)
            {
                next.Type(e.Text);
            }
            else if (PadButtonNames.Parse(e.Key) is { } pad)
            {
                if (!_padChanged.Add(pad))
                    break;
                if (e.Action == ScriptAction.Down)
                    _padHeld.Add(pad);
                else
                    _padHeld.Remove(pad);
            }
            else
            {
                var key = KeyNames.IndexOf(e.Key);
                if (_changed[key])
                    break;
                var down = e.Action == ScriptAction.Down;
                if (down && !_held[key] && !AnyHeld(Chords, next) && KeyCharacters.Of(e.Key, AnyHeld(Shifts, next)) is { } c)
                    next.Type(c);
                _held[key] = down;
                _changed[key] = true;
            }
            Played++;
        }
    }

    /// <summary>One of <paramref name="keys"/> is held, by the script or on the keyboard.</summary>
    private bool AnyHeld(int[] keys, InputSnapshot next)
    {
        foreach (var key in keys)
            if (_held[key] || next.KeyAt(key))
                return true;
        return false;
    }

    /// <summary>Input phase, after the fed state is taken: the keys and pad buttons the script holds are held.</summary>
    internal void Overlay(InputSnapshot current)
    {
        for (var i = 0; i < _held.Length; i++)
            if (_held[i])
                current.HoldKeyAt(i);
        foreach (var pad in _padHeld)
            current.HoldPadButton(pad);
    }
}
