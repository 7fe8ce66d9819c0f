/*
 * Feeds a second or less of made-up sound through a Limiter, which works in place and delays its
 * output by Latency samples, so comparisons with the input are shifted by that much.
 */
using Gloomhold.Engine.Audio;

namespace Gloomhold.Engine.Tests.Audio;

public sealed class LimiterTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(1.2f)]
    [InlineData(3f)]
    [InlineData(12f)]
    public void Nothing_leaves_above_the_ceiling_however_loud_the_mix(float loudness)
    {
        // Bursts of tone and lone spikes, the worst a summed mix throws at it.
        var random = new Random(5);
        // Loud and quiet tone alternate every 2000 samples, and about one sample in 500 gets a
        // spike on top, so peaks can approach twice the loudness.
        var samples = Enumerable.Range(0, Rate).Select(i =>
            (i / 2000 % 2 == 0 ? loudness * MathF.Sin(i * 0.3f) : 0.2f * MathF.Sin(i * 0.05f))
            + (random.Next(500) == 0 ? loudness : 0f)).ToArray();

        new Limiter(Rate).Process(samples);

        Assert.InRange(samples.Max(MathF.Abs), 0f, Limiter.Ceiling);
    }

    [Fact]
    public void A_mix_under_the_ceiling_passes_unchanged_only_delayed()
    {
        var input = Enumerable.Range(0, Rate / 10).Select(i => 0.85f * MathF.Sin(i * 0.1f)).ToArray();
        var output = (float[])input.Clone();
        var limiter = new Limiter(Rate);

        limiter.Process(output);

        // Compared exactly, so the gain must stay at 1; the input's last Latency samples have not
        // come out yet.
        Assert.Equal(input[..^limiter.Latency], output[limiter.Latency..]);
    }

    [Fact]
    public void After_a_peak_the_gain_comes_back_up()
    {
        var samples = new float[Rate];
        samples[100] = 4f;
        // Half a second of near silence gives the gain time to recover first.
        for (var i = Rate / 2; i < Rate; i++)
            samples[i] = 0.5f;
        var limiter = new Limiter(Rate);

        limiter.Process(samples);

        Assert.Equal(Limiter.Ceiling, samples[100 + limiter.Latency], 3);
        Assert.Equal(0.5f, samples[^1], 3);
    }
}
