using System.Numerics;

namespace Gloomhold.Engine.Physics;

// The queries. Each takes a layer mask (bit n for layer n; -1 for all) and leaves out trigger volumes
// unless includeTriggers is set, so that rooms, doors' reach volumes and chests never block a view or
// absorb a blow. Overlaps come in the order the colliders were enabled; sweeps by distance.
public sealed partial class PhysicsWorld
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>Layers that views and rays see by default: all but layer 2, kept for objects that rays
    /// must pass through.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    private readonly List<Collider> _queryCandidates = [];
    private readonly List<Collider> _queryHits = [];
    private readonly List<RaycastHit> _sweepHits = [];

    /// <summary>Colliders that touch the sphere; writes up to <c>results.Length</c> and returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, Span<Collider> results, bool includeTriggers = false) =>
        Overlap(WorldShape.Round(center, center, radius), layerMask, includeTriggers, results);

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool includeTriggers = false)
    {
        Overlap(WorldShape.Round(center, center, radius), layerMask, includeTriggers, []);
        return [.. _queryHits];
    }

    /// <summary>Colliders that touch the capsule of <paramref name="radius"/> around the segment from
    /// <paramref name="point0"/> to <paramref name="point1"/> (any direction).</summary>
    public int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask, Span<Collider> results,
        bool includeTriggers = false) =>
        Overlap(WorldShape.Round(point0, point1, radius), layerMask, includeTriggers, results);

    public Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = AllLayers,
        bool includeTriggers = false)
    {
        Overlap(WorldShape.Round(point0, point1, radius), layerMask, includeTriggers, []);
        return [.. _queryHits];
    }

    /// <summary>Colliders that touch the axis-aligned box.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask, Span<Collider> results, bool includeTriggers = false) =>
        Overlap(WorldShape.Box(center - halfExtents, center + halfExtents), layerMask, includeTriggers, results);

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask = AllLayers, bool includeTriggers = false)
    {
        Overlap(WorldShape.Box(center - halfExtents, center + halfExtents), layerMask, includeTriggers, []);
        return [.. _queryHits];
    }

    /// <summary>Every collider that a sphere of <paramref name="radius"/> meets when it moves from
    /// <paramref name="origin"/> along <paramref name="direction"/> for <paramref name="maxDistance"/>,
    /// nearest first. A collider the sphere touches at the start is hit at distance 0, at the origin.</summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask,
        Span<RaycastHit> results, bool includeTriggers = false)
    {
        var count = Sweep(origin, radius, direction, maxDistance, layerMask, includeTriggers);
        var n = Math.Min(count, results.Length);
        for (var i = 0; i < n; i++)
            results[i] = _sweepHits[i];
        return n;
    }

    public RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance,
        int layerMask = AllLayers, bool includeTriggers = false)
    {
        Sweep(origin, radius, direction, maxDistance, layerMask, includeTriggers);
        return [.. _sweepHits];
    }

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        SweepNearest(origin, 0f, direction, maxDistance, layerMask, includeTriggers, out hit);

    /// <summary>The nearest collider that a sphere meets on its way, as the first hit of
    /// <see cref="SphereCastAll(Vector3, float, Vector3, float, int, Span{RaycastHit}, bool)"/>.</summary>
    internal bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask,
        out RaycastHit hit, bool includeTriggers = false) =>
        SweepNearest(origin, radius, direction, maxDistance, layerMask, includeTriggers, out hit);

    /// <summary>Whether any solid scenery collider (not a body's) on the mask touches the box.</summary>
    internal bool SceneryOverlapsBox(in Aabb box, int layerMask)
    {
        Sync();
        var shape = WorldShape.Box(box.Min, box.Max);
        Gather(box, _queryCandidates, withBodies: false);
        foreach (var c in _queryCandidates)
            if (Admits(c, layerMask, includeTriggers: false) && ShapeMath.Overlaps(shape, c.Shape))
                return true;
        return false;
    }

    private int Overlap(in WorldShape shape, int layerMask, bool includeTriggers, Span<Collider> results)
    {
        Sync();
        Gather(shape.Bounds, _queryCandidates, withBodies: true);
        _queryHits.Clear();
        foreach (var c in _queryCandidates)
            if (Admits(c, layerMask, includeTriggers) && ShapeMath.Overlaps(shape, c.Shape))
                InsertById(_queryHits, c);
        var n = Math.Min(_queryHits.Count, results.Length);
        for (var i = 0; i < n; i++)
            results[i] = _queryHits[i];
        return n;
    }

    private int Sweep(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers)
    {
        _sweepHits.Clear();
        if (!GatherSweep(origin, radius, direction, maxDistance, out var dir, out var reach))
            return 0;
        foreach (var c in _queryCandidates)
            if (Admits(c, layerMask, includeTriggers) && ShapeMath.Sweep(origin, dir, reach, radius, c.Shape, out var t))
                InsertByDistance(HitAt(c, origin, dir, radius, t));
        return _sweepHits.Count;
    }

    /// <summary>The first hit of <see cref="Sweep"/> without the others: the nearest, and of equally
    /// near ones the collider enabled first. Only its point and normal are worked out.</summary>
    private bool SweepNearest(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask,
        bool includeTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!GatherSweep(origin, radius, direction, maxDistance, out var dir, out var reach))
            return false;
        Collider? best = null;
        var bestT = 0f;
        foreach (var c in _queryCandidates)
        {
            if (!Admits(c, layerMask, includeTriggers) || !ShapeMath.Sweep(origin, dir, reach, radius, c.Shape, out var t))
                continue;
            if (best == null || t < bestT || (t == bestT && c.Id < best.Id))
                (best, bestT) = (c, t);
        }
        if (best == null)
            return false;
        hit = HitAt(best, origin, dir, radius, bestT);
        return true;
    }

    /// <summary>Syncs the world and gathers the candidates along the sweep; false when the sweep is empty.</summary>
    private bool GatherSweep(Vector3 origin, float radius, Vector3 direction, float maxDistance, out Vector3 dir,
        out float reach)
    {
        dir = default;
        reach = 0f;
        if (direction.LengthSquared() < 1e-12f || maxDistance < 0 || float.IsNaN(maxDistance))
            return false;
        Sync();
        dir = Vector3.Normalize(direction);
        // An endless ray is cut where the scenery ends: nothing lies beyond it.
        reach = float.IsPositiveInfinity(maxDistance) ? ReachOfScenery(origin) : maxDistance;
        var end = origin + dir * reach;
        var bounds = new Aabb(Vector3.Min(origin, end), Vector3.Max(origin, end)).Inflate(radius);
        Gather(bounds, _queryCandidates, withBodies: true);
        return true;
    }

    private static RaycastHit HitAt(Collider c, Vector3 origin, Vector3 dir, float radius, float t)
    {
        // The normal points from the surface back to where the sphere's centre came from.
        var center = origin + dir * t;
        var probe = center - dir * 0.01f;
        ShapeMath.PointDistance(probe, c.Shape, out var near);
        var normal = probe - near;
        normal = t > 0 && normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : -dir;
        var point = t == 0 ? origin : center - normal * radius;
        return new RaycastHit(c, point, normal, t);
    }

    private float ReachOfScenery(Vector3 origin)
    {
        var far = 0f;
        foreach (var c in _statics)
            far = MathF.Max(far, Vector3.Distance(origin, c.Bounds.Center) + Vector3.Distance(c.Bounds.Min, c.Bounds.Max));
        foreach (var c in _dynamics)
            far = MathF.Max(far, Vector3.Distance(origin, c.Bounds.Center) + Vector3.Distance(c.Bounds.Min, c.Bounds.Max));
        return far;
    }

    private static bool Admits(Collider c, int layerMask, bool includeTriggers) =>
        (layerMask & (1 << c.Owner.Layer)) != 0 && (includeTriggers || !c.IsTrigger);

    private static void InsertById(List<Collider> list, Collider c)
    {
        var i = list.Count;
        list.Add(c);
        while (i > 0 && list[i - 1].Id > c.Id)
        {
            list[i] = list[i - 1];
            i--;
        }
        list[i] = c;
    }

    private void InsertByDistance(RaycastHit hit)
    {
        var i = _sweepHits.Count;
        _sweepHits.Add(hit);
        while (i > 0 && (_sweepHits[i - 1].Distance > hit.Distance ||
                         (_sweepHits[i - 1].Distance == hit.Distance && _sweepHits[i - 1].Collider.Id > hit.Collider.Id)))
        {
            _sweepHits[i] = _sweepHits[i - 1];
            i--;
        }
        _sweepHits[i] = hit;
    }
}
