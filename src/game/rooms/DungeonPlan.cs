using System.Numerics;

namespace Gloomhold.Game.Rooms;

/// <summary>
/// The dungeon's layout as data, in one place: the twelve rooms in child order with their kinds and
/// level numbers, the corridors between them, the arrival points, and the sizes the builder uses.
/// Rooms sit on a grid of <see cref="Pitch"/> units so each corridor is <see cref="Pitch"/> minus
/// <see cref="RoomSize"/> long.
/// </summary>
public static class DungeonPlan
{
    public const float RoomSize = 16f;
    public const float Pitch = 24f;
    public const float WallHeight = 4.5f;
    public const float WallThickness = 0.6f;
    public const float CorridorWidth = 4f;
    public const float DoorWidth = 3.2f;
    public const float DoorHeight = 3.2f;
    /// <summary>How deep the door's volume reaches along the corridor: the hero walks into it before
    /// he meets the leaf.</summary>
    public const float DoorReach = 3f;
    /// <summary>The thickness of the box that bars a shut doorway.</summary>
    public const float DoorThickness = 0.3f;
    public const int SpawnPoints = 10;
    public const float SpawnRing = 4.5f;

    public static readonly Vector3 HeroStart = new(2, 0, 10);

    /// <summary>Where the stranger stands: by the east wall of the entrance hall, outside its spawn
    /// ring, clear of the hero's start, the pillars and both doorways.</summary>
    public static readonly Vector3 StrangerSpot = new(6.3f, 0, 10.5f);

    public static IReadOnlyList<RoomPlan> Rooms { get; } =
    [
        new(0, RoomKind.Common, 0, new(0, 0, 8), "Entrance hall"),
        new(1, RoomKind.Common, 1, new(0, 0, 32), "Room 1"),
        new(2, RoomKind.Common, 2, new(0, 0, 56), "Room 2"),
        new(3, RoomKind.Common, 3, new(24, 0, 56), "Room 3"),
        new(4, RoomKind.Common, 4, new(48, 0, 56), "Room 4"),
        new(5, RoomKind.Common, 5, new(48, 0, 32), "Room 5"),
        new(6, RoomKind.Common, 6, new(48, 0, 8), "Room 6"),
        new(7, RoomKind.Common, 7, new(48, 0, -16), "Room 7"),
        new(8, RoomKind.Boss, 8, new(24, 0, -16), "Boss room"),
        new(9, RoomKind.Common, 9, new(0, 0, -16), "Treasure room"),
        new(10, RoomKind.Arena, 0, new(-24, 0, 8), "Arena"),
        new(11, RoomKind.Demon, 10, new(-48, 0, 56), "Demon hall"),
    ];

    /// <summary>Corridors with a door, by the rooms they join; the one to the arena has the arena door.
    /// The demon hall has none: the hero reaches it only through arrival point 1.</summary>
    public static IReadOnlyList<(int From, int To)> Corridors { get; } =
        [(0, 1), (1, 2), (2, 3), (3, 4), (4, 5), (5, 6), (6, 7), (7, 8), (8, 9), (0, 10)];

    /// <summary>Arrival points of the teleporters: 0 the start of a dungeon level (the hero's start in
    /// the entrance hall), 1 the start of the levels after the fourth (the demon hall).</summary>
    public static IReadOnlyList<Vector3> ArrivalPoints { get; } = [HeroStart, new(-48, 0, 50)];

    /// <summary>Rooms with a teleporter: the boss room's is <c>teleports[0]</c>, the demon hall's
    /// <c>teleports[1]</c> (the last one, to the next game level). Each ring stands outside the spawn
    /// ring, so no enemy appears on it.</summary>
    public static readonly Vector3 TeleporterRingSize = new(3f, 0.3f, 3f);

    public static IReadOnlyList<(int Room, Vector3 Offset, bool Last)> Teleporters { get; } =
        [(8, new(0, 0, -6.5f), false), (11, new(0, 0, 6.5f), true)];

    /// <summary>The four corner pillars of every room stand this far in from the walls' inner face.</summary>
    public const float PillarInset = 1.6f;

    /// <summary>Crystal spots and chest spots of a common room, relative to its centre.</summary>
    public static IReadOnlyList<Vector3> CrystalSpots { get; } = [new(-6.5f, 0, -2.5f), new(6.5f, 0, 2.5f), new(-2.5f, 0, -6.5f)];

    /// <summary>Chests stand by the walls, clear of the corner pillars and of the spawn ring.</summary>
    public static IReadOnlyList<Vector3> ChestSpots { get; } = [new(-3.5f, 0, 6f), new(3.5f, 0, -6f)];

    /// <summary>Burning floors: the room, the patch's centre relative to the room's, and its size. In
    /// the middle of the room, clear of the spawn ring, so that a fight round it skirts the flames.</summary>
    public static IReadOnlyList<(int Room, Vector3 Offset, Vector3 Size)> FireZones { get; } =
    [
        (2, Vector3.Zero, new(2.4f, 0.8f, 2.4f)),
        (5, Vector3.Zero, new(2.4f, 0.8f, 2.4f)),
        (7, new(0, 0, 1f), new(3.2f, 0.8f, 1.6f)),
    ];

    /// <summary>The enemies' walkable grid: its cells, and the clearance a character keeps from walls.</summary>
    public const float NavCellSize = 0.5f;
    public const float NavAgentRadius = 0.4f;

    /// <summary>The corners of the ground the rooms and corridors cover, walls included.</summary>
    public static (Vector3 Min, Vector3 Max) Extent()
    {
        var reach = RoomSize / 2 + WallThickness + 1f;
        var min = new Vector3(Rooms.Min(r => r.Centre.X) - reach, 0, Rooms.Min(r => r.Centre.Z) - reach);
        var max = new Vector3(Rooms.Max(r => r.Centre.X) + reach, 0, Rooms.Max(r => r.Centre.Z) + reach);
        return (min, max);
    }

    public static bool IsArenaDoor(int from, int to) =>
        Rooms[from].Kind == RoomKind.Arena || Rooms[to].Kind == RoomKind.Arena;

    /// <summary>Spawn point i of a room, relative to its centre: a ring, so ten enemies stand apart,
    /// turned so that no point faces a doorway head on.</summary>
    public static Vector3 SpawnOffset(int i)
    {
        var a = (i + 0.25f) * MathF.Tau / SpawnPoints;
        return new Vector3(MathF.Cos(a) * SpawnRing, 0, MathF.Sin(a) * SpawnRing);
    }

    /// <summary>Rooms where the hero arrives inside (the entrance hall, where he starts, and the demon
    /// hall, at arrival point 1) keep their enemies in two rows across the far half instead of a ring,
    /// which would pass within reach of him: the rows' distances from the room's centre.</summary>
    public static IReadOnlyList<(int Room, float Near, float Far)> SpawnRows { get; } = [(0, -2.2f, -4.8f), (11, 1f, 3.5f)];

    /// <summary>Spawn point i of room <paramref name="room"/>, relative to its centre.</summary>
    public static Vector3 SpawnOffset(int room, int i)
    {
        foreach (var (index, near, far) in SpawnRows)
            if (index == room)
                return new Vector3(-4f + 2f * (i % 5), 0, i < 5 ? near : far);
        return SpawnOffset(i);
    }

    /// <summary>Seconds between stepping into a teleporter and the jump.</summary>
    public const float TeleportDelay = 1.5f;

    /// <summary>The teleporter's volume, the size of its ring and a man's height.</summary>
    public static readonly Vector3 TeleporterVolume = new(2.4f, 2f, 2.4f);
}
