namespace Gloomhold.Engine.Input;

/// <summary>The buttons of a gamepad in the common layout (the bottom face button is A), and None for a
/// binding without one.</summary>
public enum PadButton
{
    None,
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Back,
    Start,
    LeftStick,
    RightStick,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
