namespace Gloomhold.Engine.Audio;

/// <summary>What a clip measures: its peak in dB under full scale, its mean (a DC offset), its first
/// and last samples and its integrated loudness in LUFS.</summary>
public readonly record struct ClipLevels(string Clip, double PeakDb, double Dc, float First, float Last, double Lufs)
{
    public static ClipLevels Of(AudioClip clip)
    {
        var samples = clip.Samples;
        var peak = 0f;
        var sum = 0.0;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
            sum += s;
        }
        return new ClipLevels(
            clip.Name,
            peak > 0f ? 20 * Math.Log10(peak) : double.NegativeInfinity,
            samples.Length > 0 ? sum / samples.Length : 0,
            samples.Length > 0 ? samples[0] : 0f,
            samples.Length > 0 ? samples[^1] : 0f,
            Loudness.Integrated(samples, clip.SampleRate));
    }

    /// <summary>One line of a table: name, peak dBFS, DC, first, last, LUFS.</summary>
    public override string ToString() => FormattableString.Invariant(
        $"{Clip,-18} {PeakDb,7:0.0} {Dc,8:0.0000} {First,8:0.0000} {Last,8:0.0000} {Lufs,7:0.0}");

    public const string Heading = "clip               peak dBFS    DC       first    last     LUFS";
}
