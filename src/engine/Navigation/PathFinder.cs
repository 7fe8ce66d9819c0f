using System.Numerics;

namespace Gloomhold.Engine.Navigation;

/// <summary>
/// Paths over a <see cref="NavGrid"/>: A* over the eight neighbours of each cell (never cutting a
/// blocked corner), then pulled tight into as few straight legs as the walkable cells allow. All the
/// search state is kept between queries, so a query allocates nothing.
/// </summary>
public sealed class PathFinder
{
    private const float Diagonal = 1.41421356f;

    private static readonly (int X, int Z, float Cost)[] Neighbours =
    [
        (1, 0, 1), (-1, 0, 1), (0, 1, 1), (0, -1, 1),
        (1, 1, Diagonal), (1, -1, Diagonal), (-1, 1, Diagonal), (-1, -1, Diagonal),
    ];

    private readonly NavGrid _grid;
    private readonly float[] _g;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly int[] _heapIndex;
    private readonly int[] _heap;
    private readonly float[] _heapKey;
    private readonly List<int> _cells = [];
    private readonly List<Vector3> _points = [];
    private int _heapCount;
    private int _search;

    public PathFinder(NavGrid grid)
    {
        _grid = grid;
        var n = grid.CellCount;
        _g = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        _heapIndex = new int[n];
        _heap = new int[n];
        _heapKey = new float[n];
    }

    /// <summary>How many rings of cells around an unwalkable start or goal are searched for a walkable
    /// one (a character pressed against a wall stands in a cell the grid keeps clear of walls).</summary>
    public int SnapRings { get; set; } = 3;

    /// <summary>Fills <paramref name="corners"/> with the corners of a path from <paramref name="from"/>
    /// to <paramref name="to"/>, the last being the goal; false (and no corners) when no path exists.</summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var (sx, sz) = _grid.CellOf(from);
        var (gx, gz) = _grid.CellOf(to);
        var startOpen = _grid.IsWalkable(sx, sz);
        var goalOpen = _grid.IsWalkable(gx, gz);
        if (!_grid.NearestWalkable(sx, sz, SnapRings, out sx, out sz) || !_grid.NearestWalkable(gx, gz, SnapRings, out gx, out gz))
            return false;
        var start = startOpen ? Flat(from) : _grid.CenterOf(sx, sz);
        var goal = goalOpen ? Flat(to) : _grid.CenterOf(gx, gz);
        if ((sx == gx && sz == gz) || _grid.LineOfSight(start, goal))
        {
            corners.Add(goal);
            return true;
        }
        if (!Search(sz * _grid.Width + sx, gz * _grid.Width + gx, gx, gz))
            return false;

        _cells.Clear();
        for (var c = gz * _grid.Width + gx; c != sz * _grid.Width + sx; c = _parent[c])
            _cells.Add(c);
        _points.Clear();
        for (var i = _cells.Count - 1; i > 0; i--)
            _points.Add(_grid.CenterOf(_cells[i] % _grid.Width, _cells[i] / _grid.Width));
        _points.Add(goal);

        // Pull the string: from each corner, go on to the farthest point still in a straight line.
        var anchor = start;
        var k = 0;
        while (k < _points.Count)
        {
            var j = k;
            while (j + 1 < _points.Count && _grid.LineOfSight(anchor, _points[j + 1]))
                j++;
            corners.Add(_points[j]);
            anchor = _points[j];
            k = j + 1;
        }
        return true;
    }

    private Vector3 Flat(Vector3 p) => new(p.X, _grid.Origin.Y, p.Z);

    private bool Search(int start, int goal, int gx, int gz)
    {
        if (++_search == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _search = 1;
        }
        var width = _grid.Width;
        _heapCount = 0;
        _seen[start] = _search;
        _g[start] = 0;
        Push(start, Heuristic(start % width, start / width, gx, gz));
        while (_heapCount > 0)
        {
            var current = Pop();
            if (current == goal)
                return true;
            _closed[current] = _search;
            int cx = current % width, cz = current / width;
            foreach (var (dx, dz, cost) in Neighbours)
            {
                int nx = cx + dx, nz = cz + dz;
                if (!_grid.IsWalkable(nx, nz))
                    continue;
                if (dx != 0 && dz != 0 && (!_grid.IsWalkable(cx + dx, cz) || !_grid.IsWalkable(cx, cz + dz)))
                    continue;
                var next = nz * width + nx;
                if (_closed[next] == _search)
                    continue;
                var g = _g[current] + cost;
                if (_seen[next] != _search)
                {
                    _seen[next] = _search;
                    _g[next] = g;
                    _parent[next] = current;
                    Push(next, g + Heuristic(nx, nz, gx, gz));
                }
                else if (g < _g[next])
                {
                    _g[next] = g;
                    _parent[next] = current;
                    Decrease(next, g + Heuristic(nx, nz, gx, gz));
                }
            }
        }
        return false;
    }

    /// <summary>Octile distance, nudged up a little so that ties go to the cell nearer the goal.</summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        return (Math.Max(dx, dz) + (Diagonal - 1) * Math.Min(dx, dz)) * 1.001f;
    }

    // ---- binary heap keyed by f, with each cell's place kept for decrease-key ----

    private void Push(int cell, float key)
    {
        var i = _heapCount++;
        _heap[i] = cell;
        _heapKey[i] = key;
        _heapIndex[cell] = i;
        Up(i);
    }

    private int Pop()
    {
        var top = _heap[0];
        _heapCount--;
        if (_heapCount > 0)
        {
            Move(_heapCount, 0);
            Down(0);
        }
        return top;
    }

    private void Decrease(int cell, float key)
    {
        var i = _heapIndex[cell];
        _heapKey[i] = key;
        Up(i);
    }

    private void Up(int i)
    {
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_heapKey[parent] <= _heapKey[i])
                return;
            Swap(i, parent);
            i = parent;
        }
    }

    private void Down(int i)
    {
        while (true)
        {
            var left = 2 * i + 1;
            if (left >= _heapCount)
                return;
            var least = left + 1 < _heapCount && _heapKey[left + 1] < _heapKey[left] ? left + 1 : left;
            if (_heapKey[i] <= _heapKey[least])
                return;
            Swap(i, least);
            i = least;
        }
    }

    private void Move(int from, int to)
    {
        _heap[to] = _heap[from];
        _heapKey[to] = _heapKey[from];
        _heapIndex[_heap[to]] = to;
    }

    private void Swap(int a, int b)
    {
        (_heap[a], _heap[b]) = (_heap[b], _heap[a]);
        (_heapKey[a], _heapKey[b]) = (_heapKey[b], _heapKey[a]);
        _heapIndex[_heap[a]] = a;
        _heapIndex[_heap[b]] = b;
    }
}
