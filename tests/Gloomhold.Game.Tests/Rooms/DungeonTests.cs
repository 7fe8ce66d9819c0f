/*
 * Builds the dungeon alone, without the game's managers, and checks its layout against DungeonPlan
 * and its collisions with a hero made on the spot. The layout tests walk the Rooms and Corridors
 * objects by child position, because other code finds spawn points, chests and crystals that way.
 * The walking tests put an EntryLog on room 1, set the hero moving or place him directly, run time
 * and then read the count and his position.
 */
using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Rooms;

/// <summary>The dungeon's architecture as the later rooms, spawners and loot address it by position.</summary>
public sealed class DungeonTests : IDisposable
{
    private readonly TestGame _game;

    // The rooms keep the run state as the hero walks in.
    public DungeonTests()
    {
        // No hero comes with this scene, so tests that need one create it.
        _game = new TestGame(scene => DungeonBuilder.Build(scene, GameManagers.None));
    }

    private SceneObject Rooms => _game.Scene.Find("Rooms")!;

    public void Dispose()
    {
        _game.Dispose();
    }

    [Fact]
    public void The_still_architecture_is_grouped_for_the_bake_by_room_and_by_corridor()
    {
        var corridors = _game.Scene.Find("Corridors")!;
        var groups = new List<(SceneObject Under, int Group)>();
        // Rooms take their own index as draw group, and CorridorGroup numbers the corridors given
        // the count of rooms.
        for (var i = 0; i < Rooms.Children.Count; i++)
            groups.Add((Rooms.GetChild(i), i));
        for (var k = 0; k < corridors.Children.Count; k++)
            groups.Add((corridors.GetChild(k), SightCells.CorridorGroup(DungeonPlan.Rooms.Count, k)));
        // Two places sharing a number would make the distinct count fall short of rooms plus
        // corridors.
        Assert.Equal(DungeonPlan.Rooms.Count + DungeonPlan.Corridors.Count, groups.Select(g => g.Group).Distinct().Count());
        foreach (var (under, group) in groups)
        {
            var drawings = new List<Engine.Rendering.PartsRenderer>();
            under.GetComponentsInChildren(drawings, includeInactive: true);
            // Needed beside the check below, which would pass on an empty list.
            Assert.Contains(drawings, d => d.Still);
            Assert.All(drawings, d => Assert.Equal(group, d.DrawGroup));
        }
    }

    /// <summary>
    /// The level number is not always the index: the arena at index 10 has level 0 and the demon
    /// hall at index 11 has level 10.
    /// </summary>
    [Theory]
    [InlineData(0, RoomKind.Common, 0)]
    [InlineData(1, RoomKind.Common, 1)]
    [InlineData(7, RoomKind.Common, 7)]
    [InlineData(8, RoomKind.Boss, 8)]
    [InlineData(9, RoomKind.Common, 9)]
    [InlineData(10, RoomKind.Arena, 0)]
    [InlineData(11, RoomKind.Demon, 10)]
    public void Room_kinds_and_level_numbers_follow_the_plan(int index, RoomKind kind, int level)
    {
        Assert.Equal((index, kind, level), (DungeonPlan.Rooms[index].Index, DungeonPlan.Rooms[index].Kind, DungeonPlan.Rooms[index].LevelNumber));
        Assert.Equal($"room {index}", Rooms.GetChild(index).Name);
    }

    [Fact]
    public void Rooms_holds_the_twelve_rooms_in_plan_order_at_their_places()
    {
        Assert.Equal(12, Rooms.ChildCount);
        for (var i = 0; i < 12; i++)
            Assert.Equal(DungeonPlan.Rooms[i].Centre, Rooms.GetChild(i).Position);
    }

    [Fact]
    public void Every_room_holds_ten_distinct_spawn_points_inside_its_walls_at_child_0()
    {
        foreach (var room in Rooms.Children)
        {
            var points = room.GetChild(0);
            Assert.Equal("enemies", points.Name);
            Assert.Equal(DungeonPlan.SpawnPoints, points.ChildCount);
            var places = points.Children.Select(p => p.Position).ToList();
            // Two points in the same place would collapse into one and bring the count below ten.
            Assert.Equal(10, places.Distinct().Count());
            Assert.All(places, p => Assert.True(Inside(room, p), $"{room.Name}: spawn point {p} is outside the floor"));
        }
    }

    [Fact]
    public void Only_common_rooms_after_the_entrance_have_crystal_spots_at_child_1_and_chest_spots_at_child_2()
    {
        foreach (var plan in DungeonPlan.Rooms)
        {
            var room = Rooms.GetChild(plan.Index);
            // The count is tested first so that GetChild(1) and GetChild(2) are not asked of a
            // room with fewer children.
            var hasSpots = room.ChildCount > 2 && room.GetChild(1).Name == "crystall" && room.GetChild(2).Name == "chestes";
            // Room 0 is a common room but has no spots, hence the separate index test. Boss, arena
            // and demon rooms are ruled out by their kind.
            Assert.Equal(plan.Index != 0 && plan.Kind == RoomKind.Common, hasSpots);
            if (!hasSpots)
                continue;
            Assert.Equal(DungeonPlan.CrystalSpots.Count, room.GetChild(1).ChildCount);
            Assert.Equal(DungeonPlan.ChestSpots.Count, room.GetChild(2).ChildCount);
            Assert.All(room.GetChild(1).Children.Concat(room.GetChild(2).Children), s => Assert.True(Inside(room, s.Position)));
        }
    }

    [Fact]
    public void Chests_crystals_and_teleporters_stand_clear_of_spawn_points_and_pillars()
    {
        foreach (var room in Rooms.Children)
        {
            var spawns = room.GetChild(0).Children.Select(p => p.Position).ToList();
            // A room without pillars gives an empty list, and its things are then measured against
            // the spawn points only.
            var pillars = room.FindChild("Pillars")?.Children.Select(p => p.Position).ToList() ?? [];
            var things = new List<SceneObject>();
            if (room.ChildCount > 2 && room.GetChild(1).Name == "crystall")
                things.AddRange(room.GetChild(1).Children.Concat(room.GetChild(2).Children));
            // Teleporters are found by the start of their name, as they have no fixed child
            // position to go by here.
            things.AddRange(room.Children.Where(c => c.Name.StartsWith("Teleporter", StringComparison.Ordinal)));
            foreach (var thing in things)
            foreach (var other in spawns.Concat(pillars))
                Assert.True(Vector3.Distance(Flat(thing.Position), Flat(other)) >= 2f,
                    $"{room.Name}: {thing.Name} at {thing.Position} is within 2 units of {other}");
        }
    }

    /// <summary>
    /// Drops the height, so distances are taken on the floor plan: a chest 1 unit beside a pillar
    /// is too close whatever their heights.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    [Fact]
    public void Each_room_volume_is_a_trigger_over_its_whole_floor_that_admits_only_the_hero()
    {
        var layers = _game.Scene.Physics.Layers;
        foreach (var room in Rooms.Children)
        {
            var volume = room.GetComponent<BoxCollider>()!;
            Assert.True(volume.IsTrigger);
            Assert.True(volume.Size.X >= DungeonPlan.RoomSize && volume.Size.Z >= DungeonPlan.RoomSize);
            // Whether a volume notices something depends on the pair of layers, so enemies and
            // walls do not set off a room change.
            Assert.True(layers.Sees(room.Layer, GameLayers.Player));
            Assert.False(layers.Sees(room.Layer, GameLayers.Enemies));
            Assert.False(layers.Sees(room.Layer, GameLayers.Architecture));
        }
    }

    [Fact]
    public void The_hero_start_and_the_arrival_points_lie_in_the_entrance_hall_and_the_demon_hall()
    {
        // The order matters: child 0 lies in the entrance hall and child 1 in the demon hall, room
        // 11.
        var arrivals = _game.Scene.Find("ArrivalPoints")!;
        Assert.Equal(2, arrivals.ChildCount);
        Assert.True(Inside(Rooms.GetChild(0), DungeonPlan.HeroStart));
        Assert.True(Inside(Rooms.GetChild(0), arrivals.GetChild(0).Position));
        Assert.True(Inside(Rooms.GetChild(11), arrivals.GetChild(1).Position));
    }

    [Fact]
    public void The_demon_hall_has_no_corridor_and_every_other_room_is_reached_from_the_entrance()
    {
        // Spreads out from the entrance along the corridors, pass after pass, until one adds no
        // room. The order in which the plan lists its corridors therefore does not matter.
        var reached = new HashSet<int> { 0 };
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var (from, to) in DungeonPlan.Corridors)
                if (reached.Contains(from) != reached.Contains(to))
                    grew = reached.Add(from) | reached.Add(to);
        }
        // Exactly rooms 0 to 10, so the demon hall at 11 must be missing, which leaves it to be
        // reached by other means than a corridor.
        Assert.Equal(Enumerable.Range(0, 11), reached.Order());
        Assert.Single(_game.Scene.Find("Corridors")!.Children, c => c.FindChild("arena door") != null);
    }

    [Fact]
    public void A_hero_walking_from_the_entrance_hall_into_room_1_enters_its_volume()
    {
        var hero = _game.Scene.Create("player");
        hero.Layer = GameLayers.Player;
        hero.LocalPosition = DungeonPlan.HeroStart;
        // This hero has no motor; he is set down in room 1 directly, so doors and walls play no
        // part in the test.
        hero.AddComponent(new Body());
        hero.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        var log = Rooms.GetChild(1).AddComponent<EntryLog>();
        Assert.Equal(0, log.Entered);

        hero.Position = DungeonPlan.Rooms[1].Centre;
        // Leaves time for a physics step, in which the overlap is noticed.
        _game.RunFrames(3);

        Assert.Equal(1, log.Entered);
    }

    [Fact]
    public void The_hero_walks_through_the_corridor_and_its_doorway_into_the_next_room()
    {
        var hero = Hero(DungeonPlan.Rooms[0].Centre);
        var log = Rooms.GetChild(1).AddComponent<EntryLog>();
        // Once the entrance hall has taken him in (which closes every door), its door opens.
        _game.RunFrames(2);
        _game.Scene.Find("Corridors")!.GetChild(0).FindChild("door")!.GetComponent<Door>()!.Open();

        // Room 1 lies in the +Z direction. At 5 units a second for 4 s he can cover up to 20
        // units.
        hero.GetComponent<CharacterMotor>()!.Velocity = new Vector3(0, 0, 5);
        _game.RunSeconds(4);

        Assert.Equal(1, log.Entered);
        Assert.True(Inside(Rooms.GetChild(1), hero.Position), $"the hero stopped at {hero.Position}");
    }

    [Fact]
    public void A_shut_door_stops_the_hero_in_the_corridor()
    {
        var hero = Hero(DungeonPlan.Rooms[0].Centre);
        var log = Rooms.GetChild(1).AddComponent<EntryLog>();
        var motor = hero.GetComponent<CharacterMotor>()!;

        motor.Velocity = new Vector3(0, 0, 5);
        _game.RunSeconds(4);

        // The same walk as through the open door, this time without opening it, so the shut leaf
        // is what makes the difference.
        Assert.Equal(0, log.Entered);
        Assert.True(motor.Blocked);
        var door = _game.Scene.Find("Corridors")!.GetChild(0).FindChild("door")!.Position;
        // He must have come up to the door and stopped within 1 unit before it, which rules out
        // his having been caught earlier on the way.
        Assert.InRange(hero.Position.Z, door.Z - 1f, door.Z);
    }

    [Fact]
    public void A_room_wall_without_a_corridor_stops_the_hero()
    {
        var hero = Hero(DungeonPlan.Rooms[0].Centre);
        var motor = hero.GetComponent<CharacterMotor>()!;

        // Walks toward +X, where the entrance hall has no corridor.
        motor.Velocity = new Vector3(5, 0, 0);
        _game.RunSeconds(3);

        Assert.True(motor.Blocked);
        // The lower bound shows that he crossed the floor first, the upper one that he did not get
        // past the wall.
        Assert.InRange(hero.Position.X, 6f, DungeonPlan.RoomSize / 2);
    }

    /// <summary>
    /// Makes a hero who moves by his motor's Velocity. The layer is what lets room volumes notice
    /// him. The capsule is 1.8 high with its centre at 0.9, so its foot is at the object's own
    /// position.
    /// </summary>
    private SceneObject Hero(Vector3 at)
    {
        var hero = _game.Scene.Create("player");
        hero.Layer = GameLayers.Player;
        hero.LocalPosition = at;
        hero.AddComponent(new Body());
        hero.AddComponent(new CharacterMotor());
        hero.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        return hero;
    }

    /// <summary>
    /// Tells whether a point is over the room's floor, at least 0.5 inside the edge of its square;
    /// height is ignored. For a room 20 wide the limit would be 9.5 from the centre on each axis,
    /// with 9.5 itself still inside.
    /// </summary>
    private static bool Inside(SceneObject room, Vector3 p)
    {
        var half = DungeonPlan.RoomSize / 2 - 0.5f;
        var d = p - room.Position;
        return MathF.Abs(d.X) <= half && MathF.Abs(d.Z) <= half;
    }

    /// <summary>
    /// Sits on the room object beside its trigger volume and counts entries. It does not look at
    /// what came in, relying on the layers to admit the hero alone.
    /// </summary>
    private sealed class EntryLog : Component
    {
        public int Entered;

        protected override void TriggerEnter(Collider other) => Entered++;
    }
}
