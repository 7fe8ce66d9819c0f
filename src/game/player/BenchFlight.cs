using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Rooms;

namespace Gloomhold.Game.Player;

/// <summary>
/// Carries the hero along a fixed road through the dungeon for the frame benchmark, at a walk's pace
/// and frame by frame, so that the following camera (and the cutaway) see the same frames in every
/// run: from his start through the entrance hall, then room after room along the corridors, each room
/// crossed to a corner and back to its middle, so the view meets doorways, corners and walls.
/// </summary>
public sealed class BenchFlight : Component
{
    /// <summary>Units a second along the road.</summary>
    public const float Speed = 5f;

    /// <summary>How far from a room's middle the corner it visits lies, on each axis.</summary>
    public const float CornerReach = 5f;

    /// <summary>The rooms of the road, in order: each corridor joins one to the next.</summary>
    private static readonly int[] RoomRoad = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];

    /// <summary>The hero, "player".</summary>
    public SceneObject? hero;

    private readonly List<Vector3> _road = Road();
    private float _travelled;

    /// <summary>The road's points, from the hero's start.</summary>
    public static List<Vector3> Road()
    {
        var road = new List<Vector3> { DungeonPlan.HeroStart };
        var turn = 1f;
        foreach (var index in RoomRoad)
        {
            var centre = DungeonPlan.Rooms[index].Centre;
            road.Add(centre);
            road.Add(centre + new Vector3(CornerReach * turn, 0, CornerReach));
            road.Add(centre);
            turn = -turn;
        }
        return road;
    }

    /// <summary>The point <paramref name="distance"/> along <paramref name="road"/> and the way it heads
    /// there; past the end, its last point.</summary>
    public static (Vector3 At, Vector3 Heading) Along(IReadOnlyList<Vector3> road, float distance)
    {
        for (var i = 1; i < road.Count; i++)
        {
            var leg = road[i] - road[i - 1];
            var length = leg.Length();
            if (distance <= length && length > 0f)
                return (road[i - 1] + leg * (distance / length), leg / length);
            distance -= length;
        }
        return (road[^1], Vector3.UnitZ);
    }

    protected override void Created() => hero ??= Scene.FindWithTag(HeroBuilder.PlayerTag);

    protected override void FrameTick()
    {
        if (hero == null)
            return;
        _travelled += Speed * Time.DeltaTime;
        var (at, heading) = Along(_road, _travelled);
        hero.Position = at;
        hero.Rotation = MathUtil.LookRotation(heading, Vector3.UnitY);
    }
}
