using System.Collections;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Sequences;

/// <summary>
/// A scene's timed sequences, advanced once per frame in the order they were started. A sequence runs
/// its first step when started, so it is not advanced again in the frame that started it.
/// </summary>
internal sealed class SequenceRunner
{
    private readonly GameHost _host;
    private readonly List<Sequence> _running = [];
    private long _nextOrder;

    public SequenceRunner(GameHost host) => _host = host;

    public int Count => _running.Count;

    public Sequence Start(Component owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine, _nextOrder++);
        // A component may start one from its Created hook, just before it is enabled.
        var starting = owner.IsCreated && owner.Enabled && !owner.IsDestroyed && owner.Owner.ActiveInHierarchy;
        if (!owner.IsLive && !starting)
        {
            sequence.Stop();
            return sequence;
        }
        sequence.LastFrame = _host.Clock.FrameCount;
        _running.Add(sequence);
        Step(sequence);
        return sequence;
    }

    public void StopAll(Component owner)
    {
        foreach (var s in _running)
            if (s.Owner == owner)
                s.Stop();
    }

    /// <summary>The sequence phase of the frame.</summary>
    public void Advance()
    {
        var frame = _host.Clock.FrameCount;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.IsFinished || s.LastFrame == frame)
                continue;
            if (s.Owner is { IsLive: false })
            {
                // Its owner was hidden before it ever went live (from its own Created hook).
                s.Stop();
                continue;
            }
            s.LastFrame = frame;
            Step(s);
        }
        _running.RemoveAll(static s => s.IsFinished);
    }

    public void Clear()
    {
        foreach (var s in _running)
            s.Stop();
        _running.Clear();
    }

    private void Step(Sequence s)
    {
        try
        {
            s.Step(_host.Clock.Time);
        }
        catch (Exception e)
        {
            s.Stop();
            _host.ReportError(s.Owner, "sequence", e);
        }
    }
}
