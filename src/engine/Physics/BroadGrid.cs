namespace Gloomhold.Engine.Physics;

/// <summary>
/// The broad phase of the static colliders: a uniform grid over the ground plane (X, Z), hashed into
/// a fixed table, so that a query looks only at the colliders of the cells it covers. Colliders that
/// cover very many cells (floors, room volumes) sit in a short list that every query checks.
/// </summary>
internal sealed class BroadGrid
{
    public const float CellSize = 4f;
    private const int BucketBits = 12;
    private const int BucketMask = (1 << BucketBits) - 1;
    private const int MaxCellsPerCollider = 64;

    private readonly int[] _heads = new int[1 << BucketBits];
    private int[] _entryCollider = new int[1024];
    private int[] _entryNext = new int[1024];
    private int _entryCount;
    private readonly List<int> _large = [];

    public BroadGrid() => Clear();

    public void Clear()
    {
        Array.Fill(_heads, -1);
        _entryCount = 0;
        _large.Clear();
    }

    /// <summary>Files collider number <paramref name="index"/> under every cell of its bounds.</summary>
    public void Insert(int index, in Aabb bounds)
    {
        Cells(bounds, out var x0, out var z0, out var x1, out var z1);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider)
        {
            _large.Add(index);
            return;
        }
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
        {
            if (_entryCount == _entryCollider.Length)
            {
                Array.Resize(ref _entryCollider, _entryCount * 2);
                Array.Resize(ref _entryNext, _entryCount * 2);
            }
            var bucket = Bucket(x, z);
            _entryCollider[_entryCount] = index;
            _entryNext[_entryCount] = _heads[bucket];
            _heads[bucket] = _entryCount++;
        }
    }

    /// <summary>Calls <paramref name="visit"/> with every collider number filed under a cell that the
    /// bounds cover (a number may come more than once; the caller removes repeats).</summary>
    public void Query<TVisitor>(in Aabb bounds, ref TVisitor visit) where TVisitor : struct, IGridVisitor
    {
        foreach (var index in _large)
            visit.Visit(index);
        Cells(bounds, out var x0, out var z0, out var x1, out var z1);
        // A huge query walks each bucket once instead of each cell.
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > _heads.Length)
        {
            for (var i = 0; i < _entryCount; i++)
                visit.Visit(_entryCollider[i]);
            return;
        }
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
            for (var e = _heads[Bucket(x, z)]; e >= 0; e = _entryNext[e])
                visit.Visit(_entryCollider[e]);
    }

    private static void Cells(in Aabb b, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Cell(b.Min.X);
        z0 = Cell(b.Min.Z);
        x1 = Math.Max(Cell(b.Max.X), x0);
        z1 = Math.Max(Cell(b.Max.Z), z0);
    }

    private static int Cell(float v) => (int)Math.Clamp(MathF.Floor(v / CellSize), -1e6f, 1e6f);

    private static int Bucket(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & BucketMask;
}
