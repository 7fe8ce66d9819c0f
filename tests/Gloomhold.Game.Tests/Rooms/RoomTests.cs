/*
 * Plays rooms through a full dungeon stage: `Enter` and `Put` move the hero, and the tests then
 * read the current level from `RunState`, the enemies shown by the pool and the raises of the hub.
 * `Stage` must be called first, since `Run` and `Listen` both reach through `_stage`. Calling
 * `Listen` later leaves earlier raises out of `_heard`, so its place in a test decides which steps
 * are judged. The quota table and the spawn points of the plan are checked without a stage.
 */
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Tests.Rooms;

/// <summary>Rooms as the hero walks into them: the current level, the quotas, the pool's spawns, the
/// order of the hub's raises, and the two channels of the rooms.</summary>
public sealed class RoomTests : IDisposable
{
    private RunState Run => _stage!.Scene.State<RunState>();

    private readonly List<string> _heard = [];
    private DungeonStage? _stage;

    public void Dispose()
    {
        _stage?.Dispose();
    }

    /// <summary>
    /// The callback sets the hero's dungeon level while the stage is being built, so the entrance
    /// hall is already filled by that level's quotas. Only the latest stage is kept for disposal,
    /// so call this once per test.
    /// </summary>
    private DungeonStage Stage(int dungeonLevel = 0) => _stage = new DungeonStage(h => h.dungeonLevel = dungeonLevel);

    /// <summary>Hears the hub's room channels, each with the room that is current when it is raised.</summary>
    private void Listen()
    {
        // The room index is read when the event is raised, not when the listener is added; "doors
        // 1" therefore proves that room 1 was already current when the doors closed.
        void Add(string what) => _heard.Add($"{what} {Run.level.index}");
        _stage!.Game.Hub().CloseDoor += () => Add("doors");
        _stage!.Game.Hub().DisableEvent += () => Add("disable");
        _stage!.Game.Hub().EnableEvent += () => Add("enable");
        _stage!.Game.Hub().AttackEvent += () => Add("attack");
        _stage!.Game.Hub().WaitEvent += () => Add("wait");
    }

    // ---- quotas ----

    [Theory]
    [InlineData(0, 0, new[] { 0, 0, 0, 0, 0 })]
    [InlineData(0, 8, new[] { 9, 0, 0, 1, 0 })]
    [InlineData(0, 5, new[] { 9, 0, 0, 0, 0 })]
    [InlineData(1, 0, new[] { 2, 1, 0, 0, 0 })]
    [InlineData(1, 8, new[] { 9, 2, 0, 1, 0 })]
    [InlineData(1, 3, new[] { 9, 9, 0, 0, 0 })]
    [InlineData(2, 0, new[] { 3, 2, 0, 0, 0 })]
    [InlineData(2, 8, new[] { 9, 3, 2, 1, 0 })]
    [InlineData(2, 9, new[] { 9, 9, 1, 0, 0 })]
    [InlineData(3, 0, new[] { 3, 2, 1, 0, 0 })]
    [InlineData(3, 8, new[] { 3, 4, 2, 1, 0 })]
    [InlineData(3, 7, new[] { 3, 3, 1, 0, 0 })]
    [InlineData(4, 0, new[] { 2, 2, 1, 1, 1 })]
    [InlineData(7, 8, new[] { 2, 2, 1, 1, 1 })]
    [InlineData(-1, 3, new[] { 2, 2, 1, 1, 1 })]
    public void Quotas_follow_the_table_with_the_draws_where_it_has_them(int d, int index, int[] expected)
    {
        // Each draw shows as 9, so the table's fixed numbers stand apart from its draws.
        var draws = new List<(int, int)>();
        // The draw function is replaced by one that returns 9, so room 3 at level 1 gives 9, 9, 0,
        // 0, 0: two drawn quotas and three fixed ones.
        Assert.Equal(expected, SetEnemyRoom.Quotas(d, index, (a, b) =>
        {
            draws.Add((a, b));
            return 9;
        }));
        // The ranges asked for are checked apart from the results. Rows without draws pass, since
        // `Assert.All` accepts an empty list.
        Assert.All(draws, r => Assert.Contains(r, new[] { (1, 3), (1, 2), (2, 3) }));
    }

    [Fact]
    public void At_dungeon_level_3_the_boss_room_holds_one_Ifrit_two_liches_four_monsters_three_archers_and_no_skeleton()
    {
        var s = Stage(dungeonLevel: 3);
        s.Enter(8);

        var shown = s.Shown();
        Assert.Equal(["Ifrit"], shown.Where(n => n is "Ogre" or "Golem" or "Mino" or "Ifrit"));
        Assert.Equal(2, shown.Count(n => n == "lich"));
        Assert.Equal(4, shown.Count(n => n.StartsWith("monster", StringComparison.Ordinal)));
        Assert.Equal(3, shown.Count(n => n == "archer"));
        // The quotas 3, 4, 2, 1 and 0 add up to ten, one for each spawner, so none is left over to
        // show a skeleton.
        Assert.DoesNotContain("skeleton", shown);
        Assert.Equal([3, 4, 2, 1, 0], Run.level.enemyType);
        Assert.Equal((LevelType.bossLevel, 8, 8), (Run.level.levelType, Run.level.currentLevel, Run.level.index));
    }

    [Fact]
    public void The_hero_starts_in_the_entrance_hall_which_fills_with_ten_skeletons_at_its_spawn_points()
    {
        var s = Stage();

        // No `Enter` is needed: building the stage already leaves the hero inside the hall with
        // its level set.
        Assert.True(Run.isLevel && Run.inside);
        Assert.Equal(0, Run.level.index);
        Assert.Equal(Enumerable.Repeat("skeleton", 10), s.Shown());
        var points = s.RoomOf(0).enemyPosition;
        Assert.Equal(points, _stage!.Game.Scene.State<SelectEnemyPos>().enemyTr);
        var pool = s.Scene.Find(EnemyBuilder.PoolName)!;
        // Spawner i takes spawn point i, and member 0 of each spawner is the skeleton, so the
        // order of the points matters here.
        for (var i = 0; i < 10; i++)
            Assert.Equal(points[i].Position, pool.GetChild(i).GetComponent<RandomEnemy>()!.enemys[0].Position);
        Assert.Equal(10, Run.leftEnemiesForDoor);
    }

    // ---- the hub's raises ----

    [Fact]
    public void Entering_another_room_sets_it_up_then_closes_the_doors_clears_the_old_room_and_fills_the_new()
    {
        var s = Stage();
        // Listening starts after the stage is built, so the raises that filled the hall aren't
        // recorded.
        Listen();

        s.Enter(1);

        // Leaving the hall first freezes its enemies; the new room is current before the doors close.
        Assert.Equal(["wait 0", "doors 1", "disable 1", "enable 1"], _heard.Distinct());
        Assert.Equal(10, s.Shown().Count);
        Assert.All(s.Scene.FindComponents<EnemyScript>(), e => Assert.True(Inside(1, e.Owner.Position)));
    }

    [Fact]
    public void Re_entering_the_current_room_only_sets_its_enemies_on_the_hero()
    {
        var s = Stage(dungeonLevel: 2);
        s.Enter(3);
        var quotas = Run.level.enemyType;
        var counters = (Run.archers, Run.monsteres, Run.lich);
        var members = s.Scene.FindComponents<EnemyScript>().ToList();
        // The hero steps out into the doorway before listening starts, so the raise for leaving
        // isn't heard and the list holds only what coming back causes.
        s.Put(s.InDoorway(3, 4));
        Listen();

        s.Enter(3);

        Assert.Equal(["attack 3"], _heard.Distinct());
        // The same array instance means the quotas weren't drawn again; equal numbers alone
        // wouldn't prove it.
        Assert.Same(quotas, Run.level.enemyType);
        Assert.Equal(counters, (Run.archers, Run.monsteres, Run.lich));
        Assert.Equal(members, s.Scene.FindComponents<EnemyScript>());
        // Only the second entry carries the "again" property, which is how the journal tells a
        // return from a first visit.
        Assert.Single(s.Journal.Entries("room entered"), e => e.TryGetProperty("again", out _));
    }

    [Fact]
    public void Going_back_to_a_room_sets_it_up_afresh_with_new_quotas_and_new_enemies()
    {
        var s = Stage(dungeonLevel: 1);
        s.Enter(1);
        var first = Run.level.enemyType;
        // Room 2 must become current in between; without it, entering room 1 again would count as
        // coming back to the current room and keep its quotas.
        s.Enter(2);
        Listen();

        s.Enter(1);

        Assert.Equal(["wait 2", "doors 1", "disable 1", "enable 1"], _heard.Distinct());
        Assert.NotSame(first, Run.level.enemyType);
        Assert.Equal(1, Run.level.index);
        Assert.All(s.Scene.FindComponents<EnemyScript>(), e => Assert.True(Inside(1, e.Owner.Position)));
    }

    [Fact]
    public void Leaving_a_common_room_freezes_its_enemies_and_leaving_the_arena_does_nothing()
    {
        var s = Stage();
        Listen();
        s.Put(s.InDoorway(0, 1));
        Assert.Equal(["wait 0"], _heard);
        Assert.False(Run.inside);

        s.Enter(10);
        _heard.Clear();
        // The arena keeps `inside` true and raises nothing when the hero steps into its doorway,
        // whereas the hall above clears the flag and raises the wait.
        s.Put(s.InDoorway(10, 0));

        Assert.Empty(_heard);
        Assert.True(Run.inside);
        Assert.Equal(LevelType.arena, Run.level.levelType);
    }

    [Fact]
    public void The_arena_starts_its_first_wave_afresh_at_every_entry()
    {
        var s = Stage();
        // A leftover wave number shows that entry resets the count to 1 and doesn't go on to 6;
        // wave 1 then needs 15 to 17 plus 1, so 16 to 18 kills.
        Run.waveOfArena = 5;

        s.Enter(10);

        Assert.Equal(1, Run.waveOfArena);
        Assert.InRange(Run.leftEnemiesArena, 16, 18);
        Assert.Equal([0, 0, 0, 0, 0], Run.level.enemyType);
        Assert.Equal(Enumerable.Repeat("skeleton", 10), s.Shown());
    }

    [Fact]
    public void A_hero_who_starts_over_where_he_stands_is_taken_in_again_by_the_room()
    {
        var s = Stage();
        _stage!.Game.Hub().EnemyEventSystem(EnemyCommand.Disable);
        Run.Ini(s.Game.Host.Journal, s.Hero);
        // The pool is empty before the frames run, so the ten enemies found afterwards must come
        // from the room taking him in again, though he never moved.
        Assert.Empty(s.Shown());

        s.Game.RunFrames(2);

        Assert.True(Run.isLevel);
        Assert.Equal(10, s.Shown().Count);
    }

    // ---- the rooms' channels ----

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(7, true, false)]
    [InlineData(8, false, true)]
    [InlineData(9, true, false)]
    [InlineData(10, false, false)]
    [InlineData(11, false, true)]
    public void Common_rooms_after_the_hall_tell_their_loot_spots_and_boss_and_demon_halls_show_the_boss_bar(
        int room, bool spots, bool bossBar)
    {
        var s = Stage();
        // Starts from some other room, so the entry under test is a real change of room, for room
        // 0 and room 1 as well.
        s.Enter(room == 1 ? 2 : 1);
        var told = new List<(Vector3[], SceneObject[])>();
        var bars = new List<bool>();
        _stage!.Game.Hub().itemPositionEvent += (v, v1) => told.Add((v, v1));
        _stage!.Game.Hub().BossSlider += bars.Add;

        s.Enter(room);

        // Each entry reports the boss bar exactly once, with false as well as true, so a bar left
        // over from a boss hall is switched off.
        Assert.Equal([bossBar], bars);
        Assert.Equal(spots ? 1 : 0, told.Count);
        if (!spots)
            return;
        var (crystals, chests) = told[0];
        // The room's child 1 holds the crystal spots, sent as positions, and child 2 holds the
        // chests, sent as the objects themselves; changing the child order of a room breaks this.
        Assert.Equal(s.Room(room).GetChild(1).Children.Select(c => c.Position), crystals);
        Assert.Equal(s.Room(room).GetChild(2).Children, chests);
    }

    // ---- the pool ----

    [Fact]
    public void The_boss_of_the_demon_hall_is_any_of_the_four_drawn_at_each_spawn()
    {
        var s = Stage(dungeonLevel: 4);
        var spawner = s.Scene.Find(EnemyBuilder.PoolName)!.GetChild(0).GetComponent<RandomEnemy>()!;
        Run.level = new Level { levelType = LevelType.demonLevel, index = 11, enemyType = [0, 0, 0, 1, 0] };
        var bosses = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            // Clears the live boss count so that the quota of one is open again for the next
            // spawn.
            Run.boss = 0;
            spawner.Enable();
            bosses.Add(spawner.Index);
            spawner.Disable();
        }
        // With even odds, 40 draws miss one of the four bosses about once in 25,000 runs.
        Assert.Equal([6, 7, 8, 9], bosses.Order());
    }

    [Fact]
    public void The_start_up_filler_has_each_spawner_in_child_order_show_one_enemy()
    {
        var s = Stage(dungeonLevel: 3);
        var pool = s.Scene.Find(EnemyBuilder.PoolName)!;
        // Empties the pool, and the lines below reset the counts, so the filler starts from
        // nothing.
        _stage!.Game.Hub().EnemyEventSystem(EnemyCommand.Disable);
        Run.archers = Run.monsteres = Run.lich = 0;
        Run.level.enemyType = [3, 2, 1, 0, 0];
        foreach (var child in pool.Children)
            child.GetComponent<RandomEnemy>()!.firstEnable = true;

        pool.AddComponent<FirstEnemyEnable>();
        s.Game.RunFrames(1);

        var spawners = pool.Children.Select(c => c.GetComponent<RandomEnemy>()!).ToList();
        // Members 2 to 4 are folded into 2 because which monster appears is left open. Quotas of 3
        // archers, 2 monsters and 1 lich then fill the spawners in child order as one lich, two
        // monsters, three archers and, for the four left over, skeletons.
        Assert.Equal([5, 2, 2, 1, 1, 1, 0, 0, 0, 0], spawners.Select(r => Math.Min(r.Index, 2) == 2 && r.Index < 5 ? 2 : r.Index));
        Assert.All(spawners, r => Assert.False(r.firstEnable));
    }

    [Fact]
    public void Spawn_points_stand_clear_of_the_hero_start_the_arrival_points_and_every_doorway()
    {
        foreach (var plan in DungeonPlan.Rooms)
        {
            var points = Enumerable.Range(0, DungeonPlan.SpawnPoints).Select(i => plan.Centre + DungeonPlan.SpawnOffset(plan.Index, i)).ToList();
            Assert.Equal(10, points.Distinct().Count());
            foreach (var spot in DungeonPlan.ArrivalPoints.Append(DungeonPlan.HeroStart).Where(p => Inside(plan.Index, p)))
                Assert.All(points, p => Assert.True(Vector3.Distance(p, spot) >= 4f, $"room {plan.Index}: {p} is near the arrival at {spot}"));
            foreach (var (from, to) in DungeonPlan.Corridors.Where(c => c.From == plan.Index || c.To == plan.Index))
            {
                var other = DungeonPlan.Rooms[from == plan.Index ? to : from].Centre;
                // The doorway is taken as the point half a room's width from the centre towards
                // the neighbour, which fits rooms joined straight along an axis.
                var doorway = plan.Centre + Vector3.Normalize(other - plan.Centre) * (DungeonPlan.RoomSize / 2);
                Assert.All(points, p => Assert.True(Vector3.Distance(p, doorway) >= 3.6f, $"room {plan.Index}: {p} is near the doorway at {doorway}"));
            }
        }
    }

    /// <summary>
    /// Height is ignored and the walls themselves count as inside, so a point exactly half a room
    /// away still belongs to the room.
    /// </summary>
    private static bool Inside(int room, Vector3 p)
    {
        var d = p - DungeonPlan.Rooms[room].Centre;
        return MathF.Abs(d.X) <= DungeonPlan.RoomSize / 2 && MathF.Abs(d.Z) <= DungeonPlan.RoomSize / 2;
    }
}
