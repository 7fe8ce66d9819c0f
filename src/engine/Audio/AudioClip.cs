namespace Gloomhold.Engine.Audio;

/// <summary>A sound as a mono PCM buffer: samples from -1 to 1 at <see cref="SampleRate"/> per second.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip needs a sample rate above 0.");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>A clip from signed 16-bit samples.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> samples, int sampleRate)
    {
        var floats = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            floats[i] = samples[i] / 32768f;
        return new AudioClip(name, floats, sampleRate);
    }

    /// <summary>The samples as signed 16 bits (what a sound device takes), clipped to the range.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(Samples[i] * 32767f), -32768f, 32767f);
        return pcm;
    }

    public override string ToString() => Name;
}
