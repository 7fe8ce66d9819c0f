/*
 * Drives the room's progress directly, without a hero walking through rooms: a test sets the level
 * and counters in `RunState`, then reports a fall or a removed body and reads the state back.
 * `EnemyFell` lowers the live count of the enemy's kind and can win the level, while
 * `EnemyRemoved` settles the kills owed and may bring a replacement. `Arenalevel` starts the next
 * wave. The stage is shared by the helpers within one case, and `_sweeps` counts how often the
 * sweep event was raised, which the `isSweep` flag alone can't tell.
 */
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Game.Tests.Enemies;
using static Gloomhold.Game.Enemies.EnemyScript;

namespace Gloomhold.Game.Tests.Rooms;

/// <summary>The room's progress on its own, told of falls and removed bodies by hand: the live kinds,
/// the kills owed, the sweep and its event, the arena's waves and the spawners' replacements.</summary>
public sealed class RoomProgressTests : IDisposable
{
    private RunState Run => _stage.Scene.State<RunState>();

    private const int Skeleton = 0;
    private const int Ogre = 6;

    private readonly EnemyStage _stage = new();
    private int _sweeps;

    /// <summary>
    /// Field initializers run before the constructor body, so the stage already exists when the
    /// handler is attached.
    /// </summary>
    public RoomProgressTests() => Progress.Swept += () => _sweeps++;

    public void Dispose() => _stage.Dispose();

    private RoomProgress Progress => _stage.Progress;

    /// <summary>
    /// Replaces the whole level with one whose quotas are all zero, so a spawner asked for a
    /// replacement shows a skeleton. Call it before setting up anything that lives on the level.
    /// </summary>
    private void Level(LevelType type, bool swept = false) =>
        Run.level = new Level { levelType = type, index = 4, isSweep = swept, enemyType = [0, 0, 0, 0, 0] };

    /// <summary>A hidden member of the first spawner, as a dead enemy lies.</summary>
    private EnemyScript Member(int member) => _stage.Spawner(0).enemys[member].GetComponent<EnemyScript>()!;

    private void Fell(EnemyScript enemy) => Progress.EnemyFell(new EnemyDeath().Of(enemy));

    /// <summary>
    /// The sweep comes when the count is zero or less after the removal: 2 becomes 1 and the room
    /// stays unswept, 1 becomes 0 and sweeps it, and a count already at 0 goes to -1 and sweeps it
    /// too.
    /// </summary>
    [Theory]
    [InlineData(10, 9, false)]
    [InlineData(2, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, -1, true)]
    public void A_common_room_counts_each_removed_body_against_the_kills_owed_and_is_swept_at_the_last(int owed, int left, bool swept)
    {
        Level(LevelType.commonLevel);
        Run.leftEnemiesForDoor = owed;
        Progress.EnemyRemoved(Member(Skeleton));
        Assert.Equal((left, swept, swept ? 1 : 0), (Run.leftEnemiesForDoor, Run.level.isSweep, _sweeps));
        Assert.Empty(_stage.Shown());
    }

    [Fact]
    public void The_sweep_is_raised_once_however_many_kills_follow_it()
    {
        Level(LevelType.commonLevel);
        Run.leftEnemiesForDoor = 1;
        for (var i = 0; i < 3; i++)
            Progress.EnemyRemoved(Member(Skeleton));
        // The count runs 0, -1, -2 and isn't clamped; only the first of the three removals raises
        // the event.
        Assert.Equal((-2, 1), (Run.leftEnemiesForDoor, _sweeps));
    }

    [Theory]
    [InlineData(Skeleton, 0, 0, 0, 0, 0)]
    [InlineData(1, 1, 0, 0, 0, 0)]
    [InlineData(3, 0, 1, 0, 0, 0)]
    [InlineData(5, 0, 0, 1, 0, 0)]
    [InlineData(Ogre, 0, 0, 0, 1, 0)]
    [InlineData(10, 0, 0, 0, 0, 1)]
    public void A_fall_takes_one_off_the_live_count_of_its_kind(int member, int archers, int monsters, int liches, int bosses, int demons)
    {
        Level(LevelType.arena);
        // Starting each counter at 2 makes a wrong decrement visible: the Ogre must leave 2, 2, 2,
        // 1, 2. A skeleton has no counter here, so its row leaves them all alone.
        Run.archers = Run.monsteres = Run.lich = Run.boss = Run.demon = 2;
        Fell(Member(member));
        Assert.Equal((2 - archers, 2 - monsters, 2 - liches, 2 - bosses, 2 - demons),
            (Run.archers, Run.monsteres, Run.lich, Run.boss, Run.demon));
    }

    [Theory]
    [InlineData(EnemyType.boss, LevelType.bossLevel, true)]
    [InlineData(EnemyType.boss, LevelType.commonLevel, false)]
    [InlineData(EnemyType.boss, LevelType.demonLevel, false)]
    [InlineData(EnemyType.boss, LevelType.arena, false)]
    [InlineData(EnemyType.demon, LevelType.commonLevel, true)]
    [InlineData(EnemyType.demon, LevelType.arena, true)]
    [InlineData(EnemyType.lich, LevelType.bossLevel, false)]
    public void A_boss_wins_only_its_boss_level_and_the_demon_wins_any(EnemyType kind, LevelType level, bool wins)
    {
        Level(level);
        Assert.Equal(wins, RoomProgress.WinsLevel(kind, Run.level.levelType));
    }

    /// <summary>
    /// No body is removed here, so a sweep can only come from the fall itself and doesn't wait for
    /// the kills owed.
    /// </summary>
    [Theory]
    [InlineData(Ogre, LevelType.bossLevel, true)]
    [InlineData(Ogre, LevelType.commonLevel, false)]
    [InlineData(10, LevelType.commonLevel, true)]
    [InlineData(5, LevelType.bossLevel, false)]
    public void A_fall_that_wins_the_level_sweeps_it_at_once(int member, LevelType level, bool swept)
    {
        Level(level);
        Fell(Member(member));
        Assert.Equal((swept, swept ? 1 : 0), (Run.level.isSweep, _sweeps));
    }

    [Theory]
    [InlineData(LevelType.bossLevel, false, true)]
    [InlineData(LevelType.bossLevel, true, false)]
    [InlineData(LevelType.demonLevel, false, true)]
    [InlineData(LevelType.commonLevel, false, false)]
    public void A_boss_or_demon_level_has_the_spawner_send_a_replacement_until_it_is_swept(LevelType level, bool swept, bool replaced)
    {
        Level(level, swept);
        // With ten owed, one removal leaves nine, so the common level can't be swept by the count
        // and the flag must stay as it was set.
        Run.leftEnemiesForDoor = 10;
        Progress.EnemyRemoved(Member(Skeleton));
        Assert.Equal(replaced ? ["skeleton"] : [], _stage.Shown());
        Assert.Equal(swept, Run.level.isSweep);
    }

    /// <summary>
    /// An expected value of -1 marks a count that is drawn, not fixed. With one kill left the
    /// removal ends wave 1, and wave 2 then needs 15 to 17 plus 2, which is 17 to 19.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 1)]
    [InlineData(1, -1, 2)]
    public void An_arena_counts_the_body_against_the_wave_starts_the_next_at_its_last_and_always_gets_a_replacement(int left,
        int expected, int wave)
    {
        Level(LevelType.arena);
        Run.waveOfArena = 1;
        Run.leftEnemiesArena = left;
        Progress.EnemyRemoved(Member(Skeleton));
        Assert.Equal(wave, Run.waveOfArena);
        if (expected >= 0)
            Assert.Equal(expected, Run.leftEnemiesArena);
        else
            Assert.InRange(Run.leftEnemiesArena, 17, 19);
        // One replacement, by the quotas of the wave now running.
        Assert.Single(_stage.Shown());
        Assert.False(Run.level.isSweep);
        Assert.Equal(0, _sweeps);
    }

    // ---- arena waves ----

    [Theory]
    [InlineData(1, 0, 0, 0, 0)]
    [InlineData(2, 0, 0, 0, 0)]
    [InlineData(3, 1, 0, 0, 0)]
    [InlineData(4, 2, 1, 0, 0)]
    [InlineData(5, 3, 1, 0, 0)]
    [InlineData(6, 3, 1, 1, 0)]
    [InlineData(9, 3, 1, 1, 0)]
    public void An_arena_wave_needs_15_to_17_kills_plus_its_number_and_holds_the_quotas_of_its_row(int wave, int monsters,
        int liches, int bosses, int demons)
    {
        var kills = new HashSet<int>();
        var archers = new HashSet<int>();
        // The kills and archers are random, so the sets gather 300 draws; with even odds, missing
        // one of three values is practically impossible. The wave is put back each time because
        // `Arenalevel` advances it by one.
        for (var draw = 0; draw < 300; draw++)
        {
            Run.waveOfArena = wave - 1;
            var before = Run.level.enemyType;
            Progress.Arenalevel();

            Assert.Equal(wave, Run.waveOfArena);
            var quotas = Run.level.enemyType;
            // Each wave gets a new array, so quotas kept from an earlier wave don't change
            // underneath their holder.
            Assert.NotSame(before, quotas);
            // Archers, at index 0, are left out because their quota is drawn; the other four are
            // fixed for each wave.
            Assert.Equal([monsters, liches, bosses, demons], quotas[1..]);
            kills.Add(Run.leftEnemiesArena);
            archers.Add(quotas[0]);
        }
        Assert.Equal([15 + wave, 16 + wave, 17 + wave], kills.Order());
        // Wave 1 draws no archers at all, while later waves draw 1 to 3. Sorting is needed because
        // a `HashSet` promises no order.
        Assert.Equal(wave == 1 ? [0] : [1, 2, 3], archers.Order());
    }

    [Fact]
    public void Each_finished_wave_starts_the_next_one()
    {
        Progress.StartArena();
        Assert.Equal(1, Run.waveOfArena);
        for (var wave = 2; wave <= 12; wave++)
        {
            Progress.Arenalevel();
            Assert.Equal(wave, Run.waveOfArena);
        }
        // Wave 12 still has one boss, as waves 6 and 9 do, so the quotas don't fall away at higher
        // wave numbers.
        Assert.Equal(1, Run.level.enemyType[3]);
    }

    [Fact]
    public void The_journal_tells_each_arena_wave()
    {
        Run.waveOfArena = 2;
        Progress.Arenalevel();
        var q = Run.level.enemyType;
        var line = Assert.Single(_stage.Journal.Entries("arena wave started"));
        // The archers' quota is random, so the expected text takes it from the live array; the
        // rest of wave 3 is fixed at 1, 0, 0, 0.
        Assert.Equal((3, Run.leftEnemiesArena, $"{q[0]},1,0,0,0"),
            (line.GetProperty("wave").GetInt32(), line.GetProperty("kills").GetInt32(), line.GetProperty("quotas").GetString()));
    }
}
