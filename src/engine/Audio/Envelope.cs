namespace Gloomhold.Engine.Audio;

/// <summary>The loudness of a sound over its span: rises for <see cref="Attack"/> seconds, falls to
/// <see cref="Sustain"/> over <see cref="Decay"/>, holds, and fades out over the last
/// <see cref="Release"/> seconds of the span.</summary>
public sealed record Envelope
{
    public float Attack { get; init; } = 0.005f;
    public float Decay { get; init; }

    /// <summary>Level held after the decay, 0 to 1.</summary>
    public float Sustain { get; init; } = 1f;

    public float Release { get; init; } = 0.02f;

    /// <summary>The level at <paramref name="t"/> seconds into a span of <paramref name="span"/> seconds.</summary>
    internal float Level(float t, float span)
    {
        float level;
        if (t < Attack)
            level = t / Attack;
        else if (t < Attack + Decay)
            level = 1f - (1f - Sustain) * (t - Attack) / Decay;
        else
            level = Sustain;
        var releaseStart = span - Release;
        if (Release > 0f && t > releaseStart)
            level *= Math.Max(0f, (span - t) / Release);
        return level;
    }
}
