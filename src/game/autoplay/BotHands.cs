using System.Numerics;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Autoplay;

/// <summary>
/// A player bot's hands on the devices: a key pressed for one frame, a click on what a screen shows
/// (one every <see cref="ClickEvery"/> seconds, so a screen has time to answer), the pad's stick and
/// the attack button. It writes the devices' state for the next frame; at the start of each of the
/// bot's frames it lets go of what the last frame pressed.
/// </summary>
internal sealed class BotHands(GameInput input, UiSystem ui)
{
    private string? _heldKey;
    private bool _pointerDown;
    private float _clickWait;

    /// <summary>Seconds between two clicks on a screen.</summary>
    public float ClickEvery { get; init; } = 0.5f;

    /// <summary>A click was made a moment ago: the screen has not had its time to answer.</summary>
    public bool Waiting => _clickWait > 0f;

    /// <summary>At the start of the bot's frame: the key and the click of the last frame let go, the
    /// stick centred and the attack button up.</summary>
    public void LetGo()
    {
        var next = input.Next;
        if (_heldKey != null)
        {
            next.SetKey(_heldKey, false);
            _heldKey = null;
        }
        if (_pointerDown)
        {
            next.SetPointerButton(0, false);
            _pointerDown = false;
        }
        next.GamepadLeftStick = Vector2.Zero;
        next.GamepadA = false;
    }

    /// <summary>Game time goes by for the wait between clicks.</summary>
    public void Tick(float seconds) => _clickWait -= seconds;

    /// <summary>The next click waits its time, as after a click.</summary>
    public void WaitForScreen() => _clickWait = ClickEvery;

    /// <summary>Presses a key for one frame.</summary>
    public void Press(string key)
    {
        _heldKey = key;
        input.Next.SetKey(key, true);
    }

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

    /// <summary>Holds the attack button for this frame.</summary>
    public void Attack() => input.Next.GamepadA = true;
}
