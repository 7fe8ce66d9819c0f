namespace Gloomhold.Engine.Input;

/// <summary>
/// The names of the gamepad's buttons in scripts, the store and the dump: "pad_a", "pad_b", "pad_x",
/// "pad_y", "pad_lb", "pad_rb", "pad_lt", "pad_rt", "pad_back", "pad_start", "pad_ls", "pad_rs" (the
/// sticks pressed) and "pad_dpad_up" / "_down" / "_left" / "_right". No key name starts with "pad_",
/// so a name says by itself which of the two it is. Matched without regard to case.
/// </summary>
public static class PadButtonNames
{
    public const string Prefix = "pad_";

    private static readonly string[] Names =
    [
        "", "pad_a", "pad_b", "pad_x", "pad_y", "pad_lb", "pad_rb", "pad_lt", "pad_rt", "pad_back", "pad_start",
        "pad_ls", "pad_rs", "pad_dpad_up", "pad_dpad_down", "pad_dpad_left", "pad_dpad_right",
    ];

    /// <summary>How many buttons there are, None left out.</summary>
    public static int Count => Names.Length - 1;

    /// <summary>Every button, None left out, in the enumeration's order.</summary>
    public static IEnumerable<PadButton> All => Enumerable.Range(1, Count).Select(static i => (PadButton)i);

    /// <summary>The button's name; "" for None.</summary>
    public static string NameOf(PadButton button) =>
        (uint)button < (uint)Names.Length ? Names[(int)button] : "";

    /// <summary>The button named <paramref name="name"/>, or null for a name that is none.</summary>
    public static PadButton? Parse(string name)
    {
        for (var i = 1; i < Names.Length; i++)
            if (string.Equals(Names[i], name, StringComparison.OrdinalIgnoreCase))
                return (PadButton)i;
        return null;
    }
}
