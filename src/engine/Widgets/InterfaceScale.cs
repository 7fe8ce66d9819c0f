namespace Gloomhold.Engine.Widgets;

/// <summary>What each interface scale choice means: its share of the size that fits the window and its
/// name, as the stored settings, the dump and the journal spell it.</summary>
public static class InterfaceScale
{
    /// <summary>The choices from the smallest interface to the largest: the order a settings page
    /// offers them in.</summary>
    public static IReadOnlyList<InterfaceScaleChoice> BySize { get; } =
        [InterfaceScaleChoice.Percent75, InterfaceScaleChoice.Auto, InterfaceScaleChoice.Percent125, InterfaceScaleChoice.Percent150];

    /// <summary>The choice's share of the fitted size: 1 for auto.</summary>
    public static float Share(InterfaceScaleChoice choice) => choice switch
    {
        InterfaceScaleChoice.Percent75 => 0.75f,
        InterfaceScaleChoice.Percent125 => 1.25f,
        InterfaceScaleChoice.Percent150 => 1.5f,
        _ => 1f,
    };

    /// <summary>The choice's name: auto, 75, 125 or 150.</summary>
    public static string Name(InterfaceScaleChoice choice) => choice switch
    {
        InterfaceScaleChoice.Percent75 => "75",
        InterfaceScaleChoice.Percent125 => "125",
        InterfaceScaleChoice.Percent150 => "150",
        _ => "auto",
    };

    /// <summary>Reads auto, 75, 125 or 150 (a trailing % allowed, and 100 for auto, the same size);
    /// false for anything else.</summary>
    public static bool TryParse(string? text, out InterfaceScaleChoice choice)
    {
        choice = InterfaceScaleChoice.Auto;
        var name = text?.Trim().TrimEnd('%').Trim().ToLowerInvariant();
        if (name == "100")
            return true;
        foreach (var candidate in Enum.GetValues<InterfaceScaleChoice>())
            if (Name(candidate) == name)
            {
                choice = candidate;
                return true;
            }
        return false;
    }
}
