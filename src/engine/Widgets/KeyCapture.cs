using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>What a <see cref="KeyCapture"/> waits for.</summary>
public enum CaptureKind
{
    /// <summary>A key of the keyboard.</summary>
    Key,
    /// <summary>A button of the gamepad.</summary>
    PadButton,
}

/// <summary>
/// Takes the next key or gamepad button pressed, for a binding: once begun it holds the keyboard and
/// the pad's buttons, so that the press works nothing else, and hands over the first key (or button)
/// that goes down after the frame it began in. Escape, the pad's B (the interface's way back, which no
/// binding takes) and a pointer press anywhere end it without a choice, as hiding it does.
/// </summary>
public sealed class KeyCapture : Component
{
    private long _begunAt = -1;

    /// <summary>Whether it waits for a press now.</summary>
    public bool IsCapturing { get; private set; }

    /// <summary>What it waits for.</summary>
    public CaptureKind Kind { get; private set; }

    /// <summary>The key pressed (its engine name), when waiting for a key.</summary>
    public event Action<string>? KeyTaken;

    /// <summary>The gamepad button pressed, when waiting for one.</summary>
    public event Action<PadButton>? ButtonTaken;

    /// <summary>It ended without a choice.</summary>
    public event Action? Cancelled;

    /// <summary>Waits for a press of <paramref name="kind"/> from the next frame on, in place of any
    /// capture or text field that had the keyboard.</summary>
    public void Begin(CaptureKind kind)
    {
        Kind = kind;
        IsCapturing = true;
        _begunAt = Host.Clock.FrameCount;
        Host.Ui.TakeCapture(this);
    }

    /// <summary>Stops waiting, without a choice.</summary>
    public void Cancel()
    {
        if (!End())
            return;
        Cancelled?.Invoke();
    }

    protected internal override void OnDisabled() => Cancel();

    protected internal override void FrameTick()
    {
        if (!IsCapturing || Host.Clock.FrameCount == _begunAt)
            return;
        var input = Host.Input;
        if (input.GetKeyDown(BindingTable.BackKey) || input.GetPadButtonDown(BindingTable.BackButton) || input.GetMouseButtonDown(0))
        {
            Cancel();
            return;
        }
        if (Kind == CaptureKind.Key && input.KeyWentDown() is { } key && BindingTable.CanBind(key))
        {
            End();
            KeyTaken?.Invoke(key);
        }
        else if (Kind == CaptureKind.PadButton && input.PadButtonWentDown() is not PadButton.None and var button && BindingTable.CanBind(button))
        {
            End();
            ButtonTaken?.Invoke(button);
        }
    }

    private bool End()
    {
        if (!IsCapturing)
            return false;
        IsCapturing = false;
        Host.Ui.ReleaseCapture(this);
        return true;
    }
}
