namespace Gloomhold.Engine.Audio;

/// <summary>
/// How many one-shots the mix lets sound: a clip fired again within <see cref="RetriggerSeconds"/> of
/// its last start is not heard twice (three enemies struck by one blow ring as one), at most
/// <see cref="PerClip"/> voices of one clip and <see cref="Total"/> in all, the oldest giving way to a
/// new one. Loops (the music, a hum) are their sources' own and are never capped.
/// </summary>
public sealed record VoiceLimits
{
    public int PerClip { get; init; } = 3;

    public int Total { get; init; } = 16;

    public double RetriggerSeconds { get; init; } = 0.05;

    /// <summary>How long a stopped or stolen voice fades out instead of cutting off with a click.</summary>
    public double FadeSeconds { get; init; } = 0.01;
}
