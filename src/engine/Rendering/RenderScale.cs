namespace Gloomhold.Engine.Rendering;

/// <summary>What each render scale choice means: its share of the window and its name, as the command
/// line and the read-out spell it.</summary>
public static class RenderScale
{
    /// <summary>The share of the window's width and height of a fixed choice; null for the dynamic one.</summary>
    public static float? Fixed(RenderScaleChoice choice) => choice switch
    {
        RenderScaleChoice.Full => 1f,
        RenderScaleChoice.ThreeQuarters => 0.75f,
        RenderScaleChoice.Half => 0.5f,
        _ => null,
    };

    /// <summary>The choice's name as the command line and the read-out spell it: 100, 75, 50 or auto.</summary>
    public static string Name(RenderScaleChoice choice) => choice switch
    {
        RenderScaleChoice.Full => "100",
        RenderScaleChoice.ThreeQuarters => "75",
        RenderScaleChoice.Half => "50",
        _ => "auto",
    };

    /// <summary>Reads 100, 75, 50 or auto (a trailing % allowed); false for anything else.</summary>
    public static bool TryParse(string? text, out RenderScaleChoice choice)
    {
        choice = RenderScaleChoice.Auto;
        var name = text?.Trim().TrimEnd('%').ToLowerInvariant();
        foreach (var candidate in Enum.GetValues<RenderScaleChoice>())
            if (Name(candidate) == name)
            {
                choice = candidate;
                return true;
            }
        return false;
    }
}
