using System.Globalization;

namespace Gloomhold.Desktop.Window;

/// <summary>The work time of each frame (update and draw, without waiting for the display), and the
/// summary line printed at the end of a <c>--frames</c> run.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _milliseconds = [];

    public int Count => _milliseconds.Count;

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    public double Mean => _milliseconds.Count == 0 ? 0 : _milliseconds.Average();

    /// <summary>The time that 99 percent of the frames stay within (nearest rank).</summary>
    public double P99
    {
        get
        {
            var sorted = new List<double>(_milliseconds);
            sorted.Sort();
            return NearestRank(sorted, 0.99);
        }
    }

    /// <summary>The value that <paramref name="share"/> of <paramref name="sorted"/> (in ascending
    /// order) stay within, by nearest rank; 0 when there are none.</summary>
    internal static double NearestRank(List<double> sorted, double share)
    {
        if (sorted.Count == 0)
            return 0;
        var rank = (int)Math.Ceiling(share * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }

    /// <summary>"frames N, mean X ms, p99 Y ms", with two decimals.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frames {Count}, mean {Mean:0.00} ms, p99 {P99:0.00} ms");
}
