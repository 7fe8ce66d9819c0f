namespace Gloomhold.Game.Graphics;

/// <summary>How large the 3D scene is drawn before it is scaled up to the window: a fixed share of the
/// window's width and height, or chosen frame by frame to keep the frame time in budget. The
/// interface is always drawn at the window's full resolution.</summary>
public enum RenderScaleChoice
{
    Auto,
    Full,
    ThreeQuarters,
    Half,
}

/// <summary>The render scale in use: one place for the command line and the settings page.</summary>
public static class RenderScale
{
    /// <summary>The choice the renderer follows; the dynamic one unless the player picked a size.</summary>
    public static RenderScaleChoice Choice { get; set; } = RenderScaleChoice.Auto;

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

    internal static void ResetStatics() => Choice = RenderScaleChoice.Auto;
}
