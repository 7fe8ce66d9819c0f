using System.Globalization;

namespace Gloomhold.Desktop.Window;

/// <summary>
/// The frame benchmark's count: the frames of the measured scene after a warm-up (the loading screen
/// and the first frames of the scene, which bake and settle, are left out), their times and the render
/// scale each was drawn at, and the line printed at the end.
/// </summary>
public sealed class BenchRun
{
    /// <summary>Frames of the measured scene let pass before the count starts.</summary>
    public const int WarmUp = 60;

    private readonly int _frames;
    private readonly List<double> _milliseconds = [];
    private double _scales;
    private double _triangles;
    private int _seen;

    public BenchRun(int frames) => _frames = frames;

    /// <summary>Whether every frame asked for has been counted.</summary>
    public bool Done => _milliseconds.Count >= _frames;

    /// <summary>Whether the frame about to be drawn is the last one counted.</summary>
    public bool Closes(bool measured) => measured && _seen >= WarmUp && _milliseconds.Count == _frames - 1;

    /// <summary>Counts a frame of <paramref name="milliseconds"/> drawn at <paramref name="scale"/>;
    /// <paramref name="measured"/> says whether the measured scene was showing.</summary>
    public void Add(bool measured, double milliseconds, float scale, int triangles = 0)
    {
        if (!measured || Done || _seen++ < WarmUp)
            return;
        _milliseconds.Add(milliseconds);
        _scales += scale;
        _triangles += triangles;
    }

    /// <summary>"bench frames N, mean X ms, p50 Y ms, p99 Z ms, scale S %, triangles T", the scale the
    /// mean of the frames' render scales and T the mean of their triangles.</summary>
    public string Summary()
    {
        var sorted = new List<double>(_milliseconds);
        sorted.Sort();
        var count = Math.Max(1, sorted.Count);
        var mean = sorted.Count == 0 ? 0 : sorted.Average();
        return string.Create(CultureInfo.InvariantCulture,
            $"bench frames {sorted.Count}, mean {mean:0.000} ms, p50 {FrameTimes.NearestRank(sorted, 0.5):0.000} ms, p99 {FrameTimes.NearestRank(sorted, 0.99):0.000} ms, scale {_scales / count * 100:0} %, triangles {_triangles / count:0}");
    }
}
