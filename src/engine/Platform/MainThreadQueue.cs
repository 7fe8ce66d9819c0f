namespace Gloomhold.Engine.Platform;

/// <summary>
/// Work handed to the main thread, run at the start of the frame-tick phase: the answers of the outside
/// services (scores, offers) arrive here, a frame or more after they were asked for, as a real platform's
/// callbacks would. Work may be posted from any thread; it runs in the order it was posted.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly List<(long Due, Action Work)> _work = [];
    private readonly List<Action> _ready = [];
    private readonly Lock _lock = new();
    private long _frame;

    /// <summary>Items waiting to run.</summary>
    public int Count
    {
        get
        {
            lock (_lock)
                return _work.Count;
        }
    }

    /// <summary>Runs <paramref name="work"/> on the main thread, no sooner than
    /// <paramref name="framesLater"/> frames from now (at least the next frame tick).</summary>
    public void Post(Action work, int framesLater = 1)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_lock)
            _work.Add((_frame + Math.Max(framesLater, 1), work));
    }

    /// <summary>Runs what is due this frame; work posted while it runs waits for a later frame.</summary>
    internal void Run(GameHost host)
    {
        lock (_lock)
        {
            _frame++;
            // Everything due, in the order posted; work due later keeps its place.
            var kept = 0;
            for (var i = 0; i < _work.Count; i++)
            {
                if (_work[i].Due <= _frame)
                    _ready.Add(_work[i].Work);
                else
                    _work[kept++] = _work[i];
            }
            _work.RemoveRange(kept, _work.Count - kept);
        }
        if (_ready.Count == 0)
            return;
        foreach (var work in _ready)
        {
            try
            {
                work();
            }
            catch (Exception e) when (!host.Options.RethrowComponentErrors)
            {
                host.ReportError(null, "MainThreadQueue", e);
            }
        }
        _ready.Clear();
    }

    /// <summary>Drops what is waiting (a scene switch leaves no answer for a scene that is gone).</summary>
    public void Clear()
    {
        lock (_lock)
            _work.Clear();
    }
}
