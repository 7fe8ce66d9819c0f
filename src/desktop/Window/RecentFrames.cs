namespace Gloomhold.Desktop.Window;

/// <summary>The frame times of the last second, for the development read-out: their mean and the
/// time 99 percent of them stay within.</summary>
internal sealed class RecentFrames
{
    private const double Span = 1.0;
    private readonly Queue<(double At, double Ms)> _frames = new();
    private readonly List<double> _sorted = [];
    // Kept as frames come and go: the read-out asks for the mean every frame.
    private double _sum;

    /// <summary>Adds a frame that ended at <paramref name="at"/> seconds (any steady clock).</summary>
    public void Add(double at, double ms)
    {
        _frames.Enqueue((at, ms));
        _sum += ms;
        while (_frames.Peek().At <= at - Span)
            _sum -= _frames.Dequeue().Ms;
    }

    public int Count => _frames.Count;

    public double Mean => _frames.Count == 0 ? 0 : _sum / _frames.Count;

    /// <summary>Nearest rank, as the run's summary line counts it.</summary>
    public double P99
    {
        get
        {
            _sorted.Clear();
            foreach (var f in _frames)
                _sorted.Add(f.Ms);
            _sorted.Sort();
            return FrameTimes.NearestRank(_sorted, 0.99);
        }
    }
}
