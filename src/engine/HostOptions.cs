namespace Gloomhold.Engine;

/// <summary>How a host is set up: the program fills it from its command line, tests directly.</summary>
public sealed record HostOptions
{
    /// <summary>Where the key-value store lives; null for the player's data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Seed of the random generator; null for a fresh seed each run.</summary>
    public int? Seed { get; init; }

    /// <summary>The content folder; null for the one beside the program.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>Overrides the detected system language (English name, as "Russian").</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>The sound output; null for a headless device that records what is played. The host
    /// owns it and disposes it.</summary>
    public Audio.IAudioDevice? Audio { get; init; }

    /// <summary>No window and no sound device.</summary>
    public bool Headless { get; init; }

    /// <summary>Let component exceptions escape the loop instead of reporting them (tests).</summary>
    public bool RethrowComponentErrors { get; init; }
}
