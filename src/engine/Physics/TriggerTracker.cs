using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Physics;

/// <summary>
/// The trigger pass after each physics step. A pair counts when one of its colliders is a trigger, at
/// least one belongs to a body (scenery never moves into scenery), their layers see each other and
/// their shapes touch. Pairs are compared with the last pass: pairs that ended are told first (exit),
/// then new pairs (enter) and continuing ones (stay), each to the live components of both objects. A
/// collider that was disabled, hidden or destroyed ends its pairs; re-enabled, it enters afresh.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly record struct Pair(Collider A, int IdA, Collider B, int IdB)
    {
        public long Key => ((long)IdA << 32) | (uint)IdB;

        /// <summary>Both colliders are still the registrations the pair was made of.</summary>
        public bool Alive => A.IsRegistered && A.Id == IdA && B.IsRegistered && B.Id == IdB;
    }

    private readonly List<Collider> _candidates = [];
    private readonly HashSet<long> _previousKeys = [];
    private readonly HashSet<long> _currentKeys = [];
    // Static, so that delivering a notification allocates nothing.
    private static readonly Action<Component, Collider> Enter = static (c, other) => c.TriggerEnter(other);
    private static readonly Action<Component, Collider> Stay = static (c, other) => c.TriggerStay(other);
    private static readonly Action<Component, Collider> Exit = static (c, other) => c.TriggerExit(other);
    private List<Pair> _previous = [];
    private List<Pair> _current = [];

    /// <summary>Finds this step's pairs. The world is synced.</summary>
    public void Detect(PhysicsWorld world)
    {
        _current.Clear();
        _currentKeys.Clear();
        var dynamics = world.Dynamics;
        for (var i = 0; i < dynamics.Count; i++)
        {
            var d = dynamics[i];
            world.Gather(d.Bounds, _candidates, withBodies: true);
            foreach (var c in _candidates)
            {
                if (c == d || (c.AttachedBody != null && c.ListIndex < d.ListIndex) || c.AttachedBody == d.AttachedBody)
                    continue;
                if (!(d.IsTrigger || c.IsTrigger) || !world.Layers.Sees(d.Owner.Layer, c.Owner.Layer) ||
                    !ShapeMath.Overlaps(d.Shape, c.Shape))
                    continue;
                var pair = d.Id < c.Id ? new Pair(d, d.Id, c, c.Id) : new Pair(c, c.Id, d, d.Id);
                if (_currentKeys.Add(pair.Key))
                    _current.Add(pair);
            }
        }
        _candidates.Clear();
    }

    /// <summary>Tells both objects of every change since the last pass. Hooks may enable, disable or
    /// move anything; a pair whose collider went away meanwhile is skipped and ends next pass.</summary>
    public void Deliver(GameHost host)
    {
        foreach (var pair in _previous)
            if (!_currentKeys.Contains(pair.Key))
                Tell(host, pair, Exit, "TriggerExit");
        var kept = 0;
        for (var i = 0; i < _current.Count; i++)
        {
            var pair = _current[i];
            var known = _previousKeys.Contains(pair.Key);
            if (pair.Alive)
                Tell(host, pair, known ? Stay : Enter, known ? "TriggerStay" : "TriggerEnter");
            else if (!known)
                continue; // It went away before it was told to enter, so it has nothing to exit.
            _current[kept++] = pair;
        }
        _current.RemoveRange(kept, _current.Count - kept);
        (_previous, _current) = (_current, _previous);
        _previousKeys.Clear();
        foreach (var pair in _previous)
            _previousKeys.Add(pair.Key);
        _current.Clear();
    }

    private static void Tell(GameHost host, in Pair pair, Action<Component, Collider> hook, string phase)
    {
        TellObjects(host, pair.A, pair.B, hook, phase);
        TellObjects(host, pair.B, pair.A, hook, phase);
    }

    /// <summary>The collider's own object hears it, and its body's object when that is another one.</summary>
    private static void TellObjects(GameHost host, Collider self, Collider other, Action<Component, Collider> hook,
        string phase)
    {
        host.TellLive(self.Owner, phase, other, hook);
        var bodyObject = self.AttachedBody?.Owner;
        if (bodyObject != null && bodyObject != self.Owner)
            host.TellLive(bodyObject, phase, other, hook);
    }
}
