namespace Gloomhold.Engine.Rendering;

/// <summary>What each frame cap choice means: its frames a second and its name, as the stored
/// settings, the dump and the journal spell it.</summary>
public static class FrameCap
{
    /// <summary>The choices from the lowest cap to none: the order a settings page offers them in.</summary>
    public static IReadOnlyList<FrameCapChoice> ByRate { get; } =
        [FrameCapChoice.Fps30, FrameCapChoice.Fps60, FrameCapChoice.Fps120, FrameCapChoice.Uncapped];

    /// <summary>The most frames a second of a cap; null for none.</summary>
    public static int? FramesPerSecond(FrameCapChoice choice) => choice switch
    {
        FrameCapChoice.Fps30 => 30,
        FrameCapChoice.Fps60 => 60,
        FrameCapChoice.Fps120 => 120,
        _ => null,
    };

    /// <summary>The choice's name: 30, 60, 120 or uncapped.</summary>
    public static string Name(FrameCapChoice choice) =>
        FramesPerSecond(choice) is { } rate ? rate.ToString(System.Globalization.CultureInfo.InvariantCulture) : "uncapped";

    /// <summary>Reads 30, 60, 120 or uncapped; false for anything else.</summary>
    public static bool TryParse(string? text, out FrameCapChoice choice)
    {
        choice = FrameCapChoice.Fps60;
        var name = text?.Trim().ToLowerInvariant();
        foreach (var candidate in Enum.GetValues<FrameCapChoice>())
            if (Name(candidate) == name)
            {
                choice = candidate;
                return true;
            }
        return false;
    }

    /// <summary>Whether the window waits for the display's refresh (vsync) under a cap: when the cap
    /// reaches the display's rate the display's own refresh caps it, without tearing; a lower cap is
    /// kept by the program's own wait, with vsync off, since a wait for the refresh on top of it would
    /// round each frame up to whole refreshes. <paramref name="refreshRate"/> 0 or less: not known, taken
    /// as 60.</summary>
    public static bool UsesVsync(FrameCapChoice choice, int refreshRate)
    {
        var display = refreshRate > 0 ? refreshRate : DefaultRefreshRate;
        return FramesPerSecond(choice) is { } rate && rate >= display;
    }

    private const int DefaultRefreshRate = 60;
}
