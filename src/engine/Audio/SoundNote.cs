namespace Gloomhold.Engine.Audio;

/// <summary>One note of a layer's tune: <see cref="Note"/> (69 is the A of 440 Hz, one step a
/// semitone) for <see cref="Length"/> seconds from <see cref="At"/> seconds into the layer.</summary>
public sealed record SoundNote
{
    public float At { get; init; }
    public float Length { get; init; } = 0.25f;
    public int Note { get; init; } = 69;

    /// <summary>The loudness of this note relative to the layer.</summary>
    public float Volume { get; init; } = 1f;

    internal float Frequency => 440f * MathF.Pow(2f, (Note - 69) / 12f);
}
