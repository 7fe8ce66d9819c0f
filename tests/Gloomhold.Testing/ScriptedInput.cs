using System.Numerics;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Testing;

/// <summary>
/// A scripted player's hands: holds and releases keys, moves the pointer, presses and drags, and works
/// the gamepad, through the same per-frame feed as the desktop program. Changes take effect at the
/// start of the next frame; the helpers that say so run frames themselves.
/// </summary>
public sealed class ScriptedInput
{
    private readonly TestGame _game;

    internal ScriptedInput(TestGame game) => _game = game;

    private InputSnapshot Next => _game.Host.Input.Next;

    public void Hold(string key) => Next.SetKey(key, true);

    public void Release(string key) => Next.SetKey(key, false);

    /// <summary>Holds the key for one frame and lets go (the release is seen in the next frame).</summary>
    public void Tap(string key)
    {
        Hold(key);
        _game.RunFrames(1);
        Release(key);
    }

    public void MovePointer(Vector2 point) => Next.PointerPosition = point;

    /// <summary>The pointer goes down at <paramref name="point"/> (button 0, or a touch).</summary>
    public void PointerDown(Vector2 point)
    {
        Next.PointerPosition = point;
        Next.SetPointerButton(0, true);
    }

    public void PointerUp() => Next.SetPointerButton(0, false);

    /// <summary>Press and release at <paramref name="point"/>, one frame each.</summary>
    public void Click(Vector2 point)
    {
        PointerDown(point);
        _game.RunFrames(1);
        PointerUp();
        _game.RunFrames(1);
    }

    /// <summary>Press and release at the centre of <paramref name="obj"/> on screen, one frame each.</summary>
    public void ClickOn(SceneObject obj) => Click(_game.Host.Ui.CenterOf(obj));

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in
    /// <paramref name="steps"/> frames and keeps holding there (call <see cref="PointerUp"/> to let go).</summary>
    public void DragTo(Vector2 from, Vector2 to, int steps = 4)
    {
        PointerDown(from);
        _game.RunFrames(1);
        for (var i = 1; i <= steps; i++)
        {
            MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            _game.RunFrames(1);
        }
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (away from the player positive) for the
    /// next frame.</summary>
    public void Wheel(float notches) => Next.ScrollWheel = notches;

    /// <summary>Types <paramref name="text"/> for the next frame, as the keyboard's characters.</summary>
    public void Type(string text) => Next.Type(text);

    /// <summary>The left stick as the device reports it: right and down positive.</summary>
    public void Stick(float x, float y) => Next.GamepadLeftStick = new Vector2(x, y);

    public void GamepadA(bool held) => Next.GamepadA = held;

    public void GamepadStart(bool held) => Next.GamepadStart = held;

    public void GamepadB(bool held) => Next.GamepadB = held;

    /// <summary>Holds or lets go of any of the gamepad's buttons.</summary>
    public void Pad(PadButton button, bool held) => Next.SetPadButton(button, held);

    /// <summary>Holds the pad's button for one frame and lets go (the release is seen in the next frame).</summary>
    public void TapPad(PadButton button)
    {
        Pad(button, true);
        _game.RunFrames(1);
        Pad(button, false);
        _game.RunFrames(1);
    }
}
