/*
 * Checks which enemies the spawners show for a given level, and what becomes of them after a death
 * or a second showing. Each test puts a Level into the run state; most then send the Enable
 * command through the hub, which makes the spawners choose, and compare the shown names with the
 * quotas and the run's counters. The last test skips the spawners' choice and switches one boss on
 * and off directly.
 */
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Tests.Enemies;

/// <summary>The pool's spawners as the enemies need them: choosing by the quotas, replacing the dead.</summary>
public sealed class SpawnerTests : IDisposable
{
    private RunState Run => _stage.Scene.State<RunState>();

    private readonly EnemyStage _stage;

    public SpawnerTests() => _stage = new EnemyStage(spawners: 10, hero: h => h.dungeonLevel = 3);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Ten_spawners_on_quotas_3_2_1_0_0_show_a_lich_two_monsters_three_archers_and_four_skeletons()
    {
        // The first three quotas stand for archers, monsters and liches, in that order. They add
        // up to 3 + 2 + 1 = 6, so four of the ten spawners are left over and show skeletons.
        Run.level = new Level { levelType = LevelType.commonLevel, currentLevel = 1, enemyType = [3, 2, 1, 0, 0] };
        _stage.Game.Hub().EnemyEventSystem(EnemyCommand.Enable);
        var shown = _stage.Shown();
        Assert.Equal(1, shown.Count(n => n == "lich"));
        Assert.Equal(2, shown.Count(n => n.StartsWith("monster", StringComparison.Ordinal)));
        Assert.Equal(3, shown.Count(n => n == "archer"));
        Assert.Equal(4, shown.Count(n => n == "skeleton"));
        Assert.Equal((1, 2, 3), (Run.lich, Run.monsteres, Run.archers));
        Assert.Equal(10, _stage.Journal.Entries("enemy spawned").Count);
    }

    [Fact]
    public void On_the_boss_level_of_dungeon_level_3_the_first_spawner_shows_the_fourth_boss_and_no_skeleton_is_left()
    {
        // The quotas add up to 3 + 4 + 2 + 1 = 10, as many as there are spawners, which leaves no
        // place for a skeleton.
        Run.level = new Level { levelType = LevelType.bossLevel, currentLevel = 8, index = 8, enemyType = [3, 4, 2, 1, 0] };
        _stage.Game.Hub().EnemyEventSystem(EnemyCommand.Enable);
        Assert.Equal(9, _stage.Spawner(0).Index);
        var shown = _stage.Shown();
        Assert.Equal(["Ifrit"], shown.Where(n => n is "Ogre" or "Golem" or "Mino" or "Ifrit"));
        Assert.DoesNotContain("skeleton", shown);
        Assert.Equal((int)EnemyClass.EnemyMagic.fire, _stage.Spawner(0).enemys[9].GetComponent<EnemyScript>()!.enemy.enemyMagic);
    }

    [Fact]
    public void A_dead_monster_of_a_boss_level_is_replaced_by_another_monster_while_the_room_is_not_swept()
    {
        Run.level = new Level { levelType = LevelType.bossLevel, currentLevel = 8, index = 8, enemyType = [3, 4, 2, 1, 0] };
        _stage.Game.Hub().EnemyEventSystem(EnemyCommand.Enable);
        _stage.Game.RunSeconds(0.6f);
        var monster = _stage.Scene.FindComponents<EnemyScript>().First(e => e.enemyType == EnemyScript.EnemyType.monster);
        var spawner = monster.randomEnemyScript!;
        EnemyStage.Strike(monster, new Damage(5000, 0, 0, 0, false, false, 0));
        _stage.Game.RunSeconds(0.3f);
        // The spawner that showed the dead monster has to fill its own place, so its current index
        // is read again after the blow.
        var replacement = spawner.enemys[spawner.Index].GetComponent<EnemyScript>()!;
        Assert.Equal(EnemyScript.EnemyType.monster, replacement.enemyType);
        Assert.True(replacement.Owner.ActiveSelf);
        Assert.Equal(4, Run.monsteres);
    }

    [Fact]
    public void A_boss_keeps_its_element_and_no_elemental_damage_at_every_spawn_and_its_bar_counts_from_the_health_it_appears_with()
    {
        var golem = _stage.Spawner(0).enemys[7].GetComponent<EnemyScript>()!;
        // The second round would show a bonus added on top of the first: the health must come out
        // as 281, not grow from 283.
        for (var spawn = 0; spawn < 2; spawn++)
        {
            Run.level = new Level { levelType = LevelType.commonLevel, currentLevel = 5 - spawn, enemyType = new int[5] };
            golem.Owner.SetActive(true);
            _stage.Game.RunFrames(2);
            // Dungeon level 3, room 5 then 4: 250 + 13 + 20, then 250 + 11 + 20.
            var helth = 283 - 2 * spawn;
            Assert.Equal(((int)EnemyClass.EnemyMagic.ice, 0, helth, helth),
                (golem.enemy.enemyMagic, golem.enemy.magicValue, golem.enemy.helth.value, golem.enemy.mainHelth));
            golem.Owner.SetActive(false);
        }
    }
}
