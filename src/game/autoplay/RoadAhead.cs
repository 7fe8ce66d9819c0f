using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Autoplay;

/// <summary>
/// Where a player bot walks once its room is swept (or none is current): into a shown teleporter, else
/// through the next door of the dungeon's road (up to its leaf, which opens it, then on into the next
/// room), else back to the road's first room. The doors and teleporters are found once, when the bot
/// starts.
/// </summary>
internal sealed class RoadAhead
{
    /// <summary>The rooms in the order the road takes them: the entrance hall, rooms 1 to 7, the boss room.</summary>
    public static readonly int[] Road = [0, 1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>How far inside the door's volume the walk to a closed door ends: there walking in opens it.</summary>
    private const float IntoTheDoor = 0.9f;

    private readonly List<Teleporter> _teleporters = [];
    private readonly Door?[] _doors;

    public RoadAhead(Scene scene)
    {
        _teleporters.AddRange(scene.FindComponents<Teleporter>(includeInactive: true));
        var doors = scene.FindComponents<Door>(includeInactive: true);
        _doors = new Door?[Road.Length];
        for (var i = 0; i + 1 < Road.Length; i++)
            _doors[i] = doors.FirstOrDefault(d => d.Name == $"corridor {Road[i]}-{Road[i + 1]}");
    }

    /// <summary>What the bot does next on the road and where it walks.</summary>
    public (string Doing, Vector3 Goal) Next(RunState run)
    {
        foreach (var teleporter in _teleporters)
            if (teleporter.Owner.ActiveInHierarchy)
                return ("teleporting", teleporter.Owner.Position);
        var at = Array.IndexOf(Road, run.isLevel ? run.level.index : -1);
        if (at < 0 || at + 1 >= Road.Length || _doors[at] is not { } door)
            return ("to the road", DungeonPlan.Rooms[Road[0]].Centre);
        if (door.IsOpen)
            return ("through the door", DungeonPlan.Rooms[Road[at + 1]].Centre);
        var toward = Vector3.Normalize(MathUtil.Flat(CurrentRoomCentre(run) - door.Owner.Position));
        return ("to the door", door.Owner.Position + toward * IntoTheDoor);
    }

    /// <summary>The middle of the current room (the entrance hall while none is current).</summary>
    public static Vector3 CurrentRoomCentre(RunState run)
    {
        var i = run.isLevel ? run.level.index : 0;
        return DungeonPlan.Rooms[Math.Clamp(i, 0, DungeonPlan.Rooms.Count - 1)].Centre;
    }
}
