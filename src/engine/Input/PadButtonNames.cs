namespace Gloomhold.Engine.Input;

/// <summary>
/// The names an input script gives the gamepad's buttons beside the keys' (<see cref="KeyNames"/>):
/// "pad_a", "pad_b", "pad_start", "pad_dpad_up" / "_down" / "_left" / "_right" and the shoulder
/// buttons "pad_lb" and "pad_rb", matched without regard to case. No key name is one of them.
/// </summary>
public static class PadButtonNames
{
    private static readonly string[] Names =
        ["pad_a", "pad_b", "pad_start", "pad_dpad_up", "pad_dpad_down", "pad_dpad_left", "pad_dpad_right", "pad_lb", "pad_rb"];

    /// <summary>Every name, in the order of <see cref="PadButton"/>.</summary>
    public static IReadOnlyList<string> All => Names;

    public static int Count => Names.Length;

    /// <summary>The button of <paramref name="name"/>, or null for a name that is no pad button.</summary>
    public static PadButton? Of(string name)
    {
        for (var i = 0; i < Names.Length; i++)
            if (string.Equals(Names[i], name, StringComparison.OrdinalIgnoreCase))
                return (PadButton)i;
        return null;
    }

    public static string Name(PadButton button) => Names[(int)button];
}
