using System.Collections;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Sequences;

/// <summary>A running timed sequence: a routine, the component that owns it and where it waits.</summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> _routines = new(2);
    private double _resumeAt;
    private Func<bool>? _until;
    private Sequence? _waitingFor;

    internal Sequence(Component? owner, IEnumerator routine, long order)
    {
        Owner = owner;
        Order = order;
        _routines.Push(routine);
    }

    public Component? Owner { get; }
    internal long Order { get; }
    internal long LastFrame { get; set; } = -1;

    /// <summary>Ended by running out or by being stopped.</summary>
    public bool IsFinished { get; private set; }

    public void Stop()
    {
        IsFinished = true;
        _routines.Clear();
    }

    /// <summary>Runs the routine until it yields something to wait for or ends.</summary>
    internal void Step(double now)
    {
        if (IsFinished)
            return;
        if (_waitingFor is { IsFinished: false })
            return;
        _waitingFor = null;
        if (now + 1e-6 < _resumeAt)
            return;
        if (_until != null)
        {
            if (!_until())
                return;
            _until = null;
        }
        while (!IsFinished && _routines.Count > 0)
        {
            var top = _routines.Peek();
            var more = top.MoveNext();
            // The step may have stopped this very sequence (its owner hidden or destroyed).
            if (IsFinished)
                return;
            if (!more)
            {
                _routines.Pop();
                if (_routines.Count == 0)
                    IsFinished = true;
                continue;
            }
            switch (top.Current)
            {
                case Wait { Condition: { } condition }:
                    if (condition())
                        continue;
                    _until = condition;
                    return;
                case Wait wait:
                    _resumeAt = now + wait.Duration;
                    return;
                case IEnumerator nested:
                    _routines.Push(nested);
                    continue;
                case Sequence other:
                    if (other.IsFinished)
                        continue;
                    _waitingFor = other;
                    return;
                default:
                    _resumeAt = 0;
                    return;
            }
        }
    }
}
