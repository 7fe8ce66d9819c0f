namespace Gloomhold.Engine.Input;

/// <summary>The gamepad's buttons the game hears (scripts name them as <see cref="PadButtonNames"/> does).</summary>
public enum PadButton
{
    /// <summary>The bottom face button.</summary>
    A,
    /// <summary>The right face button: back.</summary>
    B,
    /// <summary>The right one of the middle pair.</summary>
    Start,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    /// <summary>The left shoulder button (LB): the hero menu's tab to the left.</summary>
    LeftShoulder,
    /// <summary>The right shoulder button (RB): the hero menu's tab to the right.</summary>
    RightShoulder,
}
