using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Physics;

/// <summary>
/// The physics of one scene: its enabled colliders and bodies, the layer matrix, the queries
/// (<see cref="OverlapSphere(System.Numerics.Vector3, float, int, Span{Collider}, bool)"/> and its
/// siblings) and the fixed step that moves the bodies and reports trigger overlaps. Colliders without a
/// body are scenery and live in a uniform grid; colliders of bodies (a few dozen characters) are checked
/// one by one. Nothing here allocates once the scene has warmed up.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly Scene _scene;
    private readonly List<Collider> _statics = [];
    private readonly List<Collider> _dynamics = [];
    private readonly List<Body> _bodies = [];
    private readonly List<Collider> _attach = [];
    private readonly BroadGrid _grid = new();
    private readonly TriggerTracker _triggers;
    private int[] _stamps = new int[256];
    private int _stamp;
    private int _nextId;
    private int _syncedVersion = -1;
    private bool _gridDirty = true;
    private bool _shapesDirty;

    internal PhysicsWorld(Scene scene)
    {
        _scene = scene;
        _triggers = new TriggerTracker();
    }

    /// <summary>Which layers see which, for triggers and for bodies against scenery.</summary>
    public LayerMatrix Layers { get; } = new();

    /// <summary>Raised when a scenery collider appears, disappears or moves, with the region it covered
    /// before and after (navigation re-marks its grid there). Handlers must not query the world.</summary>
    public event Action<Collider, Aabb>? SceneryChanged;

    /// <summary>Enabled colliders, scenery and bodies' together.</summary>
    public int ColliderCount => _statics.Count + _dynamics.Count;

    // ---- registration (from the components' enable and disable) ----

    internal void Add(Collider c)
    {
        if (c.IsRegistered)
            return;
        c.IsRegistered = true;
        c.Id = ++_nextId;
        c.AttachedBody = FindBody(c.Owner);
        c.Refresh();
        if (c.AttachedBody != null)
            Insert(_dynamics, c);
        else
        {
            Insert(_statics, c);
            _gridDirty = true;
            SceneryChanged?.Invoke(c, c.Bounds);
        }
    }

    internal void Remove(Collider c)
    {
        if (!c.IsRegistered)
            return;
        c.IsRegistered = false;
        if (c.AttachedBody != null)
            Extract(_dynamics, c);
        else
        {
            Extract(_statics, c);
            _gridDirty = true;
            SceneryChanged?.Invoke(c, c.Bounds);
        }
    }

    internal void AddBody(Body body)
    {
        _bodies.Add(body);
        ReattachColliders(body.Owner);
    }

    internal void RemoveBody(Body body)
    {
        _bodies.Remove(body);
        ReattachColliders(body.Owner);
    }

    internal void NoteShapeChanged() => _shapesDirty = true;

    /// <summary>A body came or went: the colliders below it change between scenery and body.</summary>
    private void ReattachColliders(SceneObject owner)
    {
        _attach.Clear();
        owner.GetComponentsInChildren(_attach);
        foreach (var c in _attach)
        {
            // Colliders of an object being hidden leave on their own, without passing through scenery.
            if (!c.IsRegistered || !c.Owner.ActiveInHierarchy || c.AttachedBody == FindBody(c.Owner))
                continue;
            Remove(c);
            Add(c);
        }
        _attach.Clear();
    }

    private static Body? FindBody(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            for (var i = 0; i < o.Components.Count; i++)
                if (o.Components[i] is Body { IsLive: true } body)
                    return body;
        return null;
    }

    private static void Insert(List<Collider> list, Collider c)
    {
        c.ListIndex = list.Count;
        list.Add(c);
    }

    private static void Extract(List<Collider> list, Collider c)
    {
        var last = list[^1];
        list[c.ListIndex] = last;
        last.ListIndex = c.ListIndex;
        list.RemoveAt(list.Count - 1);
        c.ListIndex = -1;
    }

    // ---- the fixed step ----

    /// <summary>One physics step, run by the loop after the components' physics ticks: bodies take
    /// their pending rotations and positions and move by their velocities (motors slide along scenery),
    /// then the trigger pass tells both objects of every pair that entered, stayed or left.</summary>
    internal void Step(float dt)
    {
        Sync();
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].Step(this, dt);
        Sync();
        _triggers.Detect(this);
        _triggers.Deliver(_scene.Host);
    }

    /// <summary>Brings every collider's world shape up to date with its object, and the grid with the
    /// scenery. Cheap when nothing moved since the last call.</summary>
    internal void Sync()
    {
        if (_syncedVersion == _scene.TransformVersion && !_shapesDirty && !_gridDirty)
            return;
        _syncedVersion = _scene.TransformVersion;
        _shapesDirty = false;
        foreach (var c in _statics)
        {
            if (!c.NeedsRefresh)
                continue;
            var old = c.Refresh();
            _gridDirty = true;
            SceneryChanged?.Invoke(c, old.Union(c.Bounds));
        }
        foreach (var c in _dynamics)
            if (c.NeedsRefresh)
                c.Refresh();
        if (!_gridDirty)
            return;
        _gridDirty = false;
        _grid.Clear();
        for (var i = 0; i < _statics.Count; i++)
            _grid.Insert(i, _statics[i].Bounds);
        if (_stamps.Length < _statics.Count)
            Array.Resize(ref _stamps, Math.Max(_statics.Count, _stamps.Length * 2));
    }

    internal IReadOnlyList<Collider> Dynamics => _dynamics;

    /// <summary>The obstacles near a sliding body, reused by every slide.</summary>
    internal List<Collider> SlideCandidates { get; } = [];

    /// <summary>Fills <paramref name="into"/> with the scenery whose bounds meet <paramref name="bounds"/>
    /// (each once), and, when asked, the bodies' colliders too. The world must be synced.</summary>
    internal void Gather(in Aabb bounds, List<Collider> into, bool withBodies)
    {
        into.Clear();
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_stamps);
            _stamp = 1;
        }
        var visitor = new GatherVisitor(this, bounds, into);
        _grid.Query(bounds, ref visitor);
        if (!withBodies)
            return;
        foreach (var c in _dynamics)
            if (c.Bounds.Overlaps(bounds))
                into.Add(c);
    }

    private struct GatherVisitor(PhysicsWorld world, Aabb bounds, List<Collider> into) : IGridVisitor
    {
        public readonly void Visit(int index)
        {
            if (world._stamps[index] == world._stamp)
                return;
            world._stamps[index] = world._stamp;
            var c = world._statics[index];
            if (c.Bounds.Overlaps(bounds))
                into.Add(c);
        }
    }
}
