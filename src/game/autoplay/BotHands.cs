using System.Numerics;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Autoplay;

/// <summary>
/// A player bot's hands on the devices and on the controls the player bound: an action pressed for one
/// frame or held while the bot keeps asking, by what works it now in the host's binding table, as a
/// player who reads the keys page would (a press takes the action's first key, its pad button when it
/// has no key; a hold takes its pad button, its first key when it has none); a click on what a screen
/// shows (one every <see cref="ClickEvery"/> seconds, so a screen has time to answer); the pad's stick.
/// It writes the devices' state for the next frame; at the start of each of the bot's frames it lets
/// go of what the last frame pressed.
/// </summary>
internal sealed class BotHands(GameInput input, UiSystem ui)
{
    private readonly List<(string? Key, PadButton Pad)> _down = [];
    private bool _pointerDown;
    private float _clickWait;

    /// <summary>Seconds between two clicks on a screen.</summary>
    public float ClickEvery { get; init; } = 0.5f;

    /// <summary>A click was made a moment ago: the screen has not had its time to answer.</summary>
    public bool Waiting => _clickWait > 0f;

    /// <summary>At the start of the bot's frame: the keys, buttons and click of the last frame let go and
    /// the stick centred.</summary>
    public void LetGo()
    {
        var next = input.Next;
        foreach (var (key, pad) in _down)
            Put(next, key, pad, false);
        _down.Clear();
        if (_pointerDown)
        {
            next.SetPointerButton(0, false);
            _pointerDown = false;
        }
        next.GamepadLeftStick = Vector2.Zero;
    }

    /// <summary>Game time goes by for the wait between clicks.</summary>
    public void Tick(float seconds) => _clickWait -= seconds;

    /// <summary>The next click waits its time, as after a click.</summary>
    public void WaitForScreen() => _clickWait = ClickEvery;

    /// <summary>Presses <paramref name="action"/> for this frame, by its first key.</summary>
    public void Press(InputAction action)
    {
        var binding = input.Bindings.Of(action);
        Down(binding.First, binding.First == null ? binding.Pad : PadButton.None);
    }

    /// <summary>Holds <paramref name="action"/> through this frame, by its pad button.</summary>
    public void Hold(InputAction action)
    {
        var binding = input.Bindings.Of(action);
        Down(binding.Pad == PadButton.None ? binding.First : null, binding.Pad);
    }

    /// <summary>Holds the attack through this frame.</summary>
    public void Attack() => Hold(VirtualBindings.Attack);

    /// <summary>Clicks the middle of <paramref name="target"/> when it is shown and the last click has
    /// had its time.</summary>
    public void Click(SceneObject? target)
    {
        if (target is not { ActiveInHierarchy: true } || Waiting)
            return;
        WaitForScreen();
        var next = input.Next;
        next.PointerPosition = ui.CenterOf(target);
        next.SetPointerButton(0, true);
        _pointerDown = true;
    }

    /// <summary>Walks the hero along <paramref name="dir"/> with the pad's stick.</summary>
    public void Steer(Vector3 dir) => input.Next.GamepadLeftStick = NearestEnemy.Stick(dir);

    private void Down(string? key, PadButton pad)
    {
        Put(input.Next, key, pad, true);
        _down.Add((key, pad));
    }

    private static void Put(InputSnapshot next, string? key, PadButton pad, bool held)
    {
        if (key != null)
            next.SetKey(key, held);
        next.SetPadButton(pad, held);
    }
}
