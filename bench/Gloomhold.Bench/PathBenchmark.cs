using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gloomhold.Engine.Navigation;
using Gloomhold.Engine.Randomness;

namespace Gloomhold.Bench;

/// <summary>100 path queries across a 100 x 100 grid with walls in it, as ten enemies at their 0.1 s
/// decision cadence would make in a second if none could see the hero.</summary>
[MemoryDiagnoser]
public class PathBenchmark
{
    private const int Size = 100;
    private readonly List<Vector3> _corners = new(64);
    private readonly (Vector3 From, Vector3 To)[] _queries = new (Vector3, Vector3)[100];
    private PathFinder _paths = null!;
    private int _found;

    [GlobalSetup]
    public void Setup()
    {
        var grid = new NavGrid(Vector3.Zero, Size, Size, 0.5f);
        var random = new GameRandom(7);
        for (var z = 0; z < Size; z++)
        for (var x = 0; x < Size; x++)
            grid.SetWalkable(x, z, true);
        // Long walls with gaps, across and along, so that most paths must turn.
        for (var i = 0; i < 24; i++)
        {
            var across = i % 2 == 0;
            var line = random.Range(5, Size - 5);
            var gap = random.Range(10, Size - 10);
            for (var t = 0; t < Size; t++)
                if (Math.Abs(t - gap) > 3)
                    grid.SetWalkable(across ? t : line, across ? line : t, false);
        }
        _paths = new PathFinder(grid);
        for (var i = 0; i < _queries.Length; i++)
            _queries[i] = (Walkable(grid, random), Walkable(grid, random));
    }

    private static Vector3 Walkable(NavGrid grid, GameRandom random)
    {
        while (true)
        {
            int x = random.Range(0, Size), z = random.Range(0, Size);
            if (grid.IsWalkable(x, z))
                return grid.CenterOf(x, z);
        }
    }

    [Benchmark(OperationsPerInvoke = 1)]
    public int HundredPaths()
    {
        _found = 0;
        foreach (var (from, to) in _queries)
            if (_paths.FindPath(from, to, _corners))
                _found++;
        return _found;
    }
}
