using System.Numerics;

namespace Gloomhold.Engine.Navigation;

/// <summary>
/// The walkable cells of a floor: a grid of square cells over the ground plane, each walkable or not.
/// A cell is walkable when a character standing anywhere in it keeps clear of every obstacle, so a
/// straight line through walkable cells is a line a character can walk. <see cref="Version"/> changes
/// with every change, so that paths planned before can be planned again.
/// </summary>
public sealed class NavGrid
{
    private readonly bool[] _walkable;

    /// <param name="origin">The corner of cell (0, 0) with the lowest X and Z; its height is the floor's.</param>
    public NavGrid(Vector3 origin, int width, int depth, float cellSize)
    {
        if (width <= 0 || depth <= 0 || cellSize <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A grid needs cells of some size.");
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        _walkable = new bool[width * depth];
    }

    public Vector3 Origin { get; }
    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    public int Version { get; private set; }

    public int CellCount => _walkable.Length;

    public bool IsWalkable(int x, int z) => Contains(x, z) && _walkable[z * Width + x];

    internal bool IsWalkable(int index) => _walkable[index];

    public void SetWalkable(int x, int z, bool walkable)
    {
        ref var cell = ref _walkable[z * Width + x];
        if (cell == walkable)
            return;
        cell = walkable;
        Version++;
    }

    public bool Contains(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    /// <summary>The cell under a world position (which may lie outside the grid).</summary>
    public (int X, int Z) CellOf(Vector3 p) =>
        ((int)MathF.Floor((p.X - Origin.X) / CellSize), (int)MathF.Floor((p.Z - Origin.Z) / CellSize));

    public Vector3 CenterOf(int x, int z) => new(Origin.X + (x + 0.5f) * CellSize, Origin.Y, Origin.Z + (z + 0.5f) * CellSize);

    /// <summary>Whether every cell the straight line from <paramref name="a"/> to <paramref name="b"/>
    /// crosses (on the ground plane) is walkable.</summary>
    public bool LineOfSight(Vector3 a, Vector3 b)
    {
        var (x, z) = CellOf(a);
        var (x1, z1) = CellOf(b);
        if (!IsWalkable(x, z))
            return false;
        var dx = (b.X - a.X) / CellSize;
        var dz = (b.Z - a.Z) / CellSize;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var fx = (a.X - Origin.X) / CellSize - x;
        var fz = (a.Z - Origin.Z) / CellSize - z;
        // Parameter of the next vertical and horizontal cell border along the line, and per cell.
        var tMaxX = stepX > 0 ? (1 - fx) / dx : stepX < 0 ? fx / -dx : float.PositiveInfinity;
        var tMaxZ = stepZ > 0 ? (1 - fz) / dz : stepZ < 0 ? fz / -dz : float.PositiveInfinity;
        var tDeltaX = stepX != 0 ? 1 / MathF.Abs(dx) : float.PositiveInfinity;
        var tDeltaZ = stepZ != 0 ? 1 / MathF.Abs(dz) : float.PositiveInfinity;
        var guard = Math.Abs(x1 - x) + Math.Abs(z1 - z) + 2;
        while ((x != x1 || z != z1) && guard-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: both side cells must be open, as for a diagonal step.
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ))
                    return false;
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (!IsWalkable(x, z))
                return false;
        }
        return true;
    }

    /// <summary>The walkable cell nearest to (x, z) within <paramref name="maxRing"/> rings around it.</summary>
    public bool NearestWalkable(int x, int z, int maxRing, out int foundX, out int foundZ)
    {
        foundX = x;
        foundZ = z;
        if (IsWalkable(x, z))
            return true;
        var best = float.PositiveInfinity;
        for (var ring = 1; ring <= maxRing; ring++)
        {
            for (var i = -ring; i <= ring; i++)
            for (var j = -ring; j <= ring; j++)
            {
                if (Math.Max(Math.Abs(i), Math.Abs(j)) != ring || !IsWalkable(x + i, z + j))
                    continue;
                var d = i * i + j * j;
                if (d < best)
                {
                    best = d;
                    foundX = x + i;
                    foundZ = z + j;
                }
            }
            if (best < float.PositiveInfinity)
                return true;
        }
        return false;
    }
}
