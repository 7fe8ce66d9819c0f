using Gloomhold.Engine.Audio;

namespace Gloomhold.Engine.Tests.Audio;

public sealed class LoudnessTests
{
    private static float[] Sine(float frequency, float amplitude, float seconds, int rate) =>
        [.. Enumerable.Range(0, (int)(seconds * rate)).Select(i => amplitude * MathF.Sin(2f * MathF.PI * frequency * i / rate))];

    // A full-scale 1 kHz sine reads -3.01 LUFS on a standard meter, whatever the sample rate; the
    // weighting lifts 4 kHz by about 3.4 dB and cuts 40 Hz by about 6 dB.
    [Theory]
    [InlineData(1000f, 1f, 48000, -3.01)]
    [InlineData(1000f, 1f, 44100, -3.01)]
    [InlineData(1000f, 1f, 22050, -3.01)]
    [InlineData(1000f, 0.1f, 48000, -23.01)]
    [InlineData(4000f, 0.1f, 48000, -19.6)]
    [InlineData(40f, 0.1f, 48000, -29.3)]
    public void A_steady_tone_reads_as_a_standard_meter_reads_it(float frequency, float amplitude, int rate, double lufs)
    {
        Assert.Equal(lufs, Loudness.Integrated(Sine(frequency, amplitude, 3f, rate), rate), 0.25);
    }

    [Fact]
    public void Silence_and_a_quiet_tail_do_not_pull_the_reading_down()
    {
        const int rate = 48000;
        var tone = Sine(1000f, 0.1f, 2f, rate);
        var withSilence = tone.Concat(new float[rate * 4]).ToArray();
        var withQuietTail = tone.Concat(Sine(1000f, 0.001f, 2f, rate)).ToArray();

        // The blocks across the tone's end count, three quarters, half and a quarter full: twenty
        // blocks holding 18.5 blocks' worth of the tone.
        var expected = -23.01 + 10 * Math.Log10(18.5 / 20);
        Assert.Equal(expected, Loudness.Integrated(withSilence, rate), 0.05);
        Assert.Equal(expected, Loudness.Integrated(withQuietTail, rate), 0.05);
        Assert.Equal(Loudness.Silence, Loudness.Integrated(new float[rate], rate));
    }

    [Fact]
    public void A_clip_shorter_than_a_block_is_measured_whole()
    {
        const int rate = 22050;
        Assert.Equal(-23.01, Loudness.Integrated(Sine(1000f, 0.1f, 0.2f, rate), rate), 0.15);
    }
}
