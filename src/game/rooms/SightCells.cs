using System.Numerics;

namespace Gloomhold.Game.Rooms;

/// <summary>
/// The level as the sight sees it: its cells (each room, and each corridor as two halves either side
/// of its door), each in the draw group its architecture is baked in (room i group i, corridor k the
/// group after the rooms'), and the doorways between them: a room's opening into a corridor, and the
/// corridor's door, whose leaf, shut, leaves only the gap over its frame. Everything stands on the
/// floor and under the walls' height, and the cells have no roofs.
/// </summary>
public sealed class SightCells
{
    /// <summary>The top of a shut door's frame: above it the doorway stays open to the walls' height.</summary>
    public const float ShutGapBottom = DungeonPlan.DoorHeight + 0.7f;

    /// <summary>The height of a room's opening into a corridor, up to its lintel.</summary>
    public const float OpeningHeight = DungeonPlan.DoorHeight + 0.4f;

    private readonly List<SightCell> _cells = [];
    private readonly List<Doorway> _doorways = [];

    public IReadOnlyList<SightCell> Cells => _cells;

    public IReadOnlyList<Doorway> Doorways => _doorways;

    /// <summary>How many draw groups there are: the rooms', then the corridors'.</summary>
    public int GroupCount { get; }

    /// <summary>The draw group of corridor <paramref name="corridor"/> of a level of <paramref name="rooms"/> rooms.</summary>
    public static int CorridorGroup(int rooms, int corridor) => rooms + corridor;

    /// <summary>The game's dungeon.</summary>
    public static SightCells OfDungeon() => new([.. DungeonPlan.Rooms.Select(r => r.Centre)], DungeonPlan.Corridors);

    /// <summary>Rooms centred at <paramref name="rooms"/>, joined by <paramref name="corridors"/> (each
    /// along one axis, a grid pitch long).</summary>
    public SightCells(IReadOnlyList<Vector3> rooms, IReadOnlyList<(int From, int To)> corridors)
    {
        GroupCount = rooms.Count + corridors.Count;
        const float half = DungeonPlan.RoomSize / 2;
        const float wall = DungeonPlan.WallThickness;
        foreach (var (centre, i) in rooms.Select((c, i) => (c, i)))
            _cells.Add(new SightCell(i, Flat(centre) - new Vector2(half + wall / 2), Flat(centre) + new Vector2(half + wall / 2),
                Flat(centre) - new Vector2(half), Flat(centre) + new Vector2(half)));
        for (var k = 0; k < corridors.Count; k++)
        {
            var (from, to) = corridors[k];
            var (a, b) = (rooms[from], rooms[to]);
            var along = Vector3.Normalize(b - a);
            var across = new Vector3(along.Z, 0, -along.X);
            var group = CorridorGroup(rooms.Count, k);
            var mouthA = a + along * (half + wall / 2);
            var mouthB = b - along * (half + wall / 2);
            var middle = (a + b) / 2;
            var first = _cells.Count;
            const float inside = DungeonPlan.CorridorWidth / 2;
            _cells.Add(Strip(group, mouthA, middle, across, inside + wall, inside, a + along * (half + wall)));
            _cells.Add(Strip(group, middle, mouthB, across, inside + wall, inside, b - along * (half + wall)));
            _doorways.Add(new Doorway(from, first, Across(mouthA, across, inside, 0f, OpeningHeight), null, -1));
            _doorways.Add(new Doorway(first + 1, to, Across(mouthB, across, inside, 0f, OpeningHeight), null, -1));
            _doorways.Add(new Doorway(first, first + 1, Across(middle, across, inside, 0f, DungeonPlan.WallHeight),
                Across(middle, across, inside, ShutGapBottom, DungeonPlan.WallHeight), k));
        }
    }

    /// <summary>The cell the point <paramref name="at"/> (x and z) stands in, or -1 outside them all.</summary>
    public int CellAt(Vector3 at)
    {
        var p = Flat(at);
        for (var i = 0; i < _cells.Count; i++)
            if (p.X >= _cells[i].Min.X && p.X <= _cells[i].Max.X && p.Y >= _cells[i].Min.Y && p.Y <= _cells[i].Max.Y)
                return i;
        return -1;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>A half corridor from <paramref name="start"/> to <paramref name="end"/>, its open top
    /// between its walls and from <paramref name="holeStart"/> (past the room's wall) on.</summary>
    private static SightCell Strip(int group, Vector3 start, Vector3 end, Vector3 across, float reach, float inside, Vector3 roomSide)
    {
        var nearRoom = Vector3.Distance(start, roomSide) < Vector3.Distance(end, roomSide);
        var (holeStart, holeEnd) = nearRoom ? (roomSide, end) : (start, roomSide);
        var (min, max) = Bounds(start, end, across, reach);
        var (holeMin, holeMax) = Bounds(holeStart, holeEnd, across, inside);
        return new SightCell(group, min, max, holeMin, holeMax);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(Vector3 start, Vector3 end, Vector3 across, float reach)
    {
        Vector2[] corners = [Flat(start + across * reach), Flat(start - across * reach), Flat(end + across * reach), Flat(end - across * reach)];
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>The upright opening across a corridor at <paramref name="at"/>, from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    private static Vector3[] Across(Vector3 at, Vector3 across, float reach, float bottom, float top) =>
    [
        at - across * reach + Vector3.UnitY * bottom, at + across * reach + Vector3.UnitY * bottom,
        at + across * reach + Vector3.UnitY * top, at - across * reach + Vector3.UnitY * top,
    ];
}

/// <summary>A cell: its draw group, its floor plan (x and z) and its open top, inside its walls.</summary>
public readonly record struct SightCell(int Group, Vector2 Min, Vector2 Max, Vector2 HoleMin, Vector2 HoleMax)
{
    public Vector2 Centre => (Min + Max) / 2;
}

/// <summary>An opening between cells <paramref name="A"/> and <paramref name="B"/>: its corners, and
/// for a door's the corners of the gap a shut leaf leaves and the door's number (else -1).</summary>
public sealed record Doorway(int A, int B, Vector3[] Open, Vector3[]? Shut, int Door);
