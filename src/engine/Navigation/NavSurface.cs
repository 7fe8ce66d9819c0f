using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Navigation;

/// <summary>
/// The walkable floor of a scene, for its <see cref="NavAgent"/>s. The grid is built from the scenery
/// colliders the first time it is needed (after every collider of the scene is enabled): a cell is
/// walkable when a floor collider lies under it and no solid obstacle comes within
/// <see cref="AgentRadius"/> of it below <see cref="AgentHeight"/>. When scenery on those layers is
/// enabled, disabled or moved (a door shuts or opens), the cells around it are marked again before
/// the next path is planned, and agents re-plan paths that were planned before.
/// </summary>
public sealed class NavSurface : Component
{
    private const float FloorProbe = 0.05f;
    private List<Aabb> _dirty = [];
    private NavGrid? _grid;
    private PathFinder? _paths;

    /// <summary>The corner of the covered area with the lowest X and Z, at floor height.</summary>
    public Vector3 Min { get; set; } = new(-10, 0, -10);

    /// <summary>The opposite corner (its height is not used).</summary>
    public Vector3 Max { get; set; } = new(10, 0, 10);

    public float CellSize { get; set; } = 0.5f;
    public float AgentRadius { get; set; } = 0.4f;
    public float AgentHeight { get; set; } = 1.8f;

    /// <summary>Layers whose colliders are floor; 0: the whole area is floor.</summary>
    public int FloorLayers { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>Layers whose solid scenery blocks the way (walls, pillars, doors).</summary>
    public int ObstacleLayers { get; set; } = PhysicsWorld.AllLayers;

    internal List<NavAgent> Agents { get; private set; } = [];

    public NavGrid Grid
    {
        get
        {
            Refresh();
            return _grid!;
        }
    }

    /// <summary>A path from <paramref name="from"/> to <paramref name="to"/> into
    /// <paramref name="corners"/>; false when the goal cannot be reached.</summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        Refresh();
        return _paths!.FindPath(from, to, corners);
    }

    /// <summary>Builds the grid on first use, and marks again the cells near scenery that changed.</summary>
    public void Refresh()
    {
        if (_grid == null)
        {
            var width = Math.Max(1, (int)MathF.Ceiling((Max.X - Min.X) / CellSize));
            var depth = Math.Max(1, (int)MathF.Ceiling((Max.Z - Min.Z) / CellSize));
            _grid = new NavGrid(Min, width, depth, CellSize);
            _paths = new PathFinder(_grid);
            _dirty.Clear();
            Mark(0, 0, width - 1, depth - 1);
            return;
        }
        while (_dirty.Count > 0)
        {
            var region = _dirty[^1];
            _dirty.RemoveAt(_dirty.Count - 1);
            var reach = AgentRadius + CellSize;
            var (x0, z0) = _grid.CellOf(region.Min - new Vector3(reach));
            var (x1, z1) = _grid.CellOf(region.Max + new Vector3(reach));
            Mark(Math.Max(x0, 0), Math.Max(z0, 0), Math.Min(x1, _grid.Width - 1), Math.Min(z1, _grid.Depth - 1));
        }
    }

    private void Mark(int x0, int z0, int x1, int z1)
    {
        var physics = Scene.Physics;
        var floorY = Min.Y;
        var half = CellSize * 0.5f;
        // The character's clearance: the cell grown by its radius, from just above the floor.
        var clearance = new Vector3(half + AgentRadius, (AgentHeight - FloorProbe) * 0.5f, half + AgentRadius);
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            var c = _grid!.CenterOf(x, z);
            var floor = FloorLayers == 0 || physics.SceneryOverlapsBox(
                Aabb.FromCenter(new Vector3(c.X, floorY - FloorProbe, c.Z), new Vector3(half * 0.5f, FloorProbe * 0.5f, half * 0.5f)),
                FloorLayers);
            var blocked = floor && physics.SceneryOverlapsBox(
                Aabb.FromCenter(new Vector3(c.X, floorY + FloorProbe + clearance.Y, c.Z), clearance), ObstacleLayers);
            _grid.SetWalkable(x, z, floor && !blocked);
        }
    }

    private void OnSceneryChanged(Collider collider, Aabb region)
    {
        if (_grid != null && ((FloorLayers | ObstacleLayers) & (1 << collider.Owner.Layer)) != 0)
            _dirty.Add(region);
    }

    protected internal override void OnEnabled() => Scene.Physics.SceneryChanged += OnSceneryChanged;

    protected internal override void OnDisabled()
    {
        if (Owner.Scene != null)
            Owner.Scene.Physics.SceneryChanged -= OnSceneryChanged;
    }

    protected internal override void OnCopied(Component original)
    {
        _grid = null;
        _paths = null;
        _dirty = [];
        Agents = [];
    }
}
