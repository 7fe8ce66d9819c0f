namespace Gloomhold.Engine.Audio;

/// <summary>
/// Integrated loudness of a mono clip in LUFS, as broadcast meters read it: the samples K-weighted
/// (a high shelf near 1.7 kHz and a high-pass near 38 Hz), mean squares over 400 ms blocks stepping by
/// 100 ms, blocks under -70 LUFS dropped, then blocks more than 10 LU under the rest dropped. A clip
/// shorter than one block is measured whole, as a single block.
/// </summary>
public static class Loudness
{
    /// <summary>What a silent clip reads.</summary>
    public const double Silence = double.NegativeInfinity;

    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;
    private const double AbsoluteGate = -70.0;
    private const double RelativeGate = -10.0;
    private const double Offset = -0.691;

    // The two weighting filters, given by their analogue corner, gain and quality.
    private const double ShelfHz = 1681.974450955533;
    private const double ShelfGainDb = 3.999843853973347;
    private const double ShelfQ = 0.7071752369554196;
    private const double HighPassHz = 38.13547087602444;
    private const double HighPassQ = 0.5003270373238773;

    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate)
    {
        var weighted = KWeighted(samples, sampleRate);
        var block = (int)Math.Round(BlockSeconds * sampleRate);
        var step = (int)Math.Round(StepSeconds * sampleRate);
        var powers = new List<double>();
        if (weighted.Length < block)
            powers.Add(MeanSquare(weighted, 0, weighted.Length));
        else
            for (var start = 0; start + block <= weighted.Length; start += step)
                powers.Add(MeanSquare(weighted, start, block));
        var loud = powers.Where(p => Lufs(p) > AbsoluteGate).ToList();
        if (loud.Count == 0)
            return Silence;
        var gate = Lufs(loud.Average()) + RelativeGate;
        var kept = loud.Where(p => Lufs(p) > gate).ToList();
        return kept.Count == 0 ? Silence : Lufs(kept.Average());
    }

    private static double Lufs(double meanSquare) => meanSquare > 0 ? Offset + 10 * Math.Log10(meanSquare) : Silence;

    private static double MeanSquare(double[] x, int start, int count)
    {
        if (count == 0)
            return 0;
        var sum = 0.0;
        for (var i = start; i < start + count; i++)
            sum += x[i] * x[i];
        return sum / count;
    }

    private static double[] KWeighted(ReadOnlySpan<float> samples, int rate)
    {
        // The shelf, by the bilinear transform at this clip's rate.
        var k = Math.Tan(Math.PI * ShelfHz / rate);
        var vh = Math.Pow(10, ShelfGainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / ShelfQ + k * k;
        var shelf = new Biquad(
            (vh + vb * k / ShelfQ + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / ShelfQ + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / ShelfQ + k * k) / a0);
        k = Math.Tan(Math.PI * HighPassHz / rate);
        a0 = 1 + k / HighPassQ + k * k;
        var highPass = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / HighPassQ + k * k) / a0);
        var output = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            output[i] = highPass.Next(shelf.Next(samples[i]));
        return output;
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public double Next(double x)
        {
            var y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
            return y;
        }
    }
}
