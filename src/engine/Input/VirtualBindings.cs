namespace Gloomhold.Engine.Input;

/// <summary>
/// What feeds the virtual input layer besides the on-screen pad and buttons: the actions behind each
/// named axis and button (their keys and pad buttons are the player's, in <see cref="BindingTable"/>;
/// the defaults are here), the gamepad's stick, and the scales of the raw axes. One place for all of it.
/// </summary>
public static class VirtualBindings
{
    /// <summary>Stick deflections below this (per direction) count as rest, against drifting sticks.</summary>
    public const float GamepadDeadZone = 0.2f;

    /// <summary>"Mouse X" / "Mouse Y" per pixel the pointer moved in a frame.</summary>
    public const float PointerAxisScale = 0.1f;

    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string Fire1 = "Fire1";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    public static readonly InputAction MoveUp = new("moveUp", new("w", "up", PadButton.DpadUp));
    public static readonly InputAction MoveDown = new("moveDown", new("s", "down", PadButton.DpadDown));
    public static readonly InputAction MoveLeft = new("moveLeft", new("a", "left", PadButton.DpadLeft));
    public static readonly InputAction MoveRight = new("moveRight", new("d", "right", PadButton.DpadRight));
    public static readonly InputAction Attack = new("attack", new("j", null, PadButton.A));

    /// <summary>The layer's actions, in the order a list of them reads.</summary>
    public static IReadOnlyList<InputAction> Actions { get; } = [MoveUp, MoveDown, MoveLeft, MoveRight, Attack];

    /// <summary>The actions that push an axis to +1 and to -1, and the stick's direction (up positive).</summary>
    internal static readonly AxisBinding[] Axes =
    [
        new(Horizontal, MoveRight, MoveLeft, StickX: true),
        new(Vertical, MoveUp, MoveDown, StickX: false),
    ];

    /// <summary>The action that holds a virtual button.</summary>
    internal static readonly ButtonBinding[] Buttons =
    [
        new(Fire1, Attack),
    ];

    internal sealed record AxisBinding(string Name, InputAction Positive, InputAction Negative, bool StickX);

    internal sealed record ButtonBinding(string Name, InputAction Action);
}
