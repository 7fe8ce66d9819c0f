namespace Gloomhold.Engine.Input;

/// <summary>
/// What feeds the virtual input layer besides the on-screen pad and buttons: the keys and the gamepad
/// behind each named axis and button, and the scales of the raw axes. One place for all of it.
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

    /// <summary>Keys that push an axis to +1 and to -1, and the stick's direction (up positive).</summary>
    internal static readonly AxisBinding[] Axes =
    [
        new(Horizontal, ["d", "right"], ["a", "left"], StickX: true),
        new(Vertical, ["w", "up"], ["s", "down"], StickX: false),
    ];

    /// <summary>Keys that hold a button, and whether the gamepad's A does.</summary>
    internal static readonly ButtonBinding[] Buttons =
    [
        new(Fire1, ["j"], GamepadA: true),
    ];

    internal sealed record AxisBinding(string Name, string[] Positive, string[] Negative, bool StickX)
    {
        public int[] PositiveKeys { get; } = Positive.Select(KeyNames.IndexOf).ToArray();
        public int[] NegativeKeys { get; } = Negative.Select(KeyNames.IndexOf).ToArray();
    }

    internal sealed record ButtonBinding(string Name, string[] Keys, bool GamepadA)
    {
        public int[] KeyIndices { get; } = Keys.Select(KeyNames.IndexOf).ToArray();
    }
}
