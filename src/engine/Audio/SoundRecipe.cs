namespace Gloomhold.Engine.Audio;

/// <summary>How to synthesise one clip: layers mixed at <see cref="SampleRate"/>, scaled by
/// <see cref="Volume"/>. The clip lasts <see cref="Length"/> seconds, or until its last layer ends.</summary>
public sealed record SoundRecipe
{
    public string Name { get; init; } = "";

    public int SampleRate { get; init; } = 22050;

    public float Volume { get; init; } = 1f;

    /// <summary>Seconds; null for the end of the last layer (a music loop sets its bar length).</summary>
    public float? Length { get; init; }

    public List<SoundLayer> Layers { get; init; } = [];
}
