namespace Gloomhold.Desktop.Window;

/// <summary>The frame times of the last second, for the development read-out: their mean and the
/// time 99 percent of them stay within.</summary>
internal sealed class RecentFrames
{
    private const double Span = 1.0;
    private readonly Queue<(double At, double Ms)> _frames = new();
    private readonly List<double> _sorted = [];

    /// <summary>Adds a frame that ended at <paramref name="at"/> seconds (any steady clock).</summary>
    public void Add(double at, double ms)
    {
        _frames.Enqueue((at, ms));
        while (_frames.Peek().At <= at - Span)
            _frames.Dequeue();
    }

    public int Count => _frames.Count;

    public double Mean => _frames.Count == 0 ? 0 : _frames.Average(f => f.Ms);

    /// <summary>Nearest rank, as the run's summary line counts it.</summary>
    public double P99
    {
        get
        {
            if (_frames.Count == 0)
                return 0;
            _sorted.Clear();
            foreach (var f in _frames)
                _sorted.Add(f.Ms);
            _sorted.Sort();
            var rank = (int)Math.Ceiling(0.99 * _sorted.Count);
            return _sorted[Math.Clamp(rank - 1, 0, _sorted.Count - 1)];
        }
    }
}
