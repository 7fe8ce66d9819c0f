/*
 * Checks how an `EnemyClass` record gets its numbers: the constructor and `EnemySet` fill it from
 * a row for its kind and draw its gold, then `UpdateEnemy` raises it by a step taken from the run
 * and the hero, and may roll a magic element. Tests call `Run` first to set the `_run` and `_hero`
 * that they pass to `UpdateEnemy`. Forced draws are spent in call order, gold first and the
 * element after it, so a list in another order would feed the wrong roll.
 */
using Gloomhold.Engine.Randomness;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;
using static Gloomhold.Game.Enemies.EnemyScript;

namespace Gloomhold.Game.Tests.Enemies;

public sealed class EnemyClassTests
{

    private RunState _run = new();
    private PlayerClass? _hero;

    /// <summary>
    /// Replaces both fields, so a second call in one test moves the same record to another room. At
    /// game level 1 the rows here fit a step of dungeonLevel + 2 * currentLevel: dungeon 2, room 3
    /// gives 8.
    /// </summary>
    private void Run(int gameLevel, int dungeonLevel, int currentLevel, LevelType type = LevelType.commonLevel, int wave = 0)
    {
        _hero = new PlayerClass("Tester") { gameLevel = gameLevel, dungeonLevel = dungeonLevel };
        _run = new RunState { level = new Level { levelType = type, currentLevel = currentLevel, enemyType = new int[5] }, waveOfArena = wave };
    }

    [Theory]
    //          kind            att  hp  arm mag crit acc  gold   sword  dist  score  exp
    [InlineData(EnemyType.skelet, 0, 40, 0, 0, 1, 50, 1, 2, 3, 1.5f, 90, 100)]
    [InlineData(EnemyType.archer, 2, 40, 0, 0, 3, 55, 1, 2, 4, 5.0f, 150, 150)]
    [InlineData(EnemyType.monster, 7, 100, 5, 1, 5, 60, 5, 6, 5, 2.0f, 170, 300)]
    [InlineData(EnemyType.lich, 10, 100, 5, 3, 5, 65, 7, 8, 4, 5.0f, 250, 350)]
    [InlineData(EnemyType.boss, 13, 250, 7, 10, 10, 65, 10, 14, 7, 2.5f, 350, 1500)]
    [InlineData(EnemyType.demon, 20, 500, 15, 15, 15, 70, 25, 30, 10, 3.0f, 1000, 3000)]
    public void A_record_starts_from_its_kinds_row(EnemyType kind, int attack, int helth, int armor, int magic, int crit, int accuracy,
        int goldMin, int goldMax, int sword, float distance, int score, int experiance)
    {
        // Sixty fixed seeds gather the golds drawn; the set must equal the whole range, both ends
        // included, so a bound off by one fails. The other stats are read from the last record.
        var golds = new HashSet<int>();
        EnemyClass e = null!;
        for (var i = 0; i < 60; i++)
        {
            e = new EnemyClass((int)kind, new GameRandom(i));
            golds.Add(e.gold);
        }
        Assert.Equal((attack, helth, armor, magic, crit, accuracy), (e.attack.value, e.helth.value, e.armor.value, e.magic.value, e.crit.value, e.accuracy.value));
        Assert.Equal((sword, sword + 5, distance, score, experiance, helth), (e.sword.damageMin, e.sword.damageMax, e.distance, e.score, e.experiance, e.mainHelth));
        Assert.Equal(Enumerable.Range(goldMin, goldMax - goldMin + 1), golds.Order());
        // The health's maximum stays 100 whatever the kind, even for the boss with 250 and the
        // demon with 500.
        Assert.Equal(100, e.helth.maxValue);
    }

    /// <summary>
    /// Kinds run from 0 to 5, so 6 and -1 fall just outside. Comparing the stat object by identity
    /// also catches a refill that happens to give equal numbers.
    /// </summary>
    [Fact]
    public void A_kind_outside_the_table_leaves_the_record_as_it_was()
    {
        var e = new EnemyClass((int)EnemyType.lich, new GameRandom(1));
        var attack = e.attack;
        e.EnemySet(6);
        e.EnemySet(-1);
        Assert.Same(attack, e.attack);
        Assert.Equal((10, 250), (e.attack.value, e.score));
    }

    /// <summary>
    /// The step of 8 goes onto each of the six stats, and health gets 20 more: 40 + 8 + 20 = 68.
    /// The score is multiplied by step + 50, so 90 * 58 = 5220. Experience, distance and sword keep
    /// the row's values.
    /// </summary>
    [Fact]
    public void Game_level_1_dungeon_level_2_room_3_scales_a_skeleton_by_8()
    {
        Run(gameLevel: 1, dungeonLevel: 2, currentLevel: 3);
        var e = new EnemyClass((int)EnemyType.skelet, new GameRandom(new ForcedDraws(1)));
        e.UpdateEnemy(_run, _hero);
        Assert.Equal((8, 68, 8, 8, 9, 58), (e.attack.value, e.helth.value, e.armor.value, e.magic.value, e.crit.value, e.accuracy.value));
        Assert.Equal((5220, 1 + 2), (e.score, e.gold));
        Assert.Equal((100, 1.5f, 3), (e.experiance, e.distance, e.sword.damageMin));
        // The bars count from the health it appears with.
        Assert.Equal(68, e.mainHelth);
    }

    /// <summary>
    /// With step 45 a skeleton has 45 attack, 40 + 45 + 20 = 105 health and a score of 90 * 95 =
    /// 8550. The last row, step 0, shows that the 20 health and the factor 50 are there without any
    /// step.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2, 45)]
    [InlineData(3, 0, 1, 24)]
    [InlineData(1, 0, 0, 0)]
    public void From_game_level_2_on_the_step_multiplies_by_the_game_level(int g, int d, int c, int step)
    {
        Run(g, d, c);
        var e = new EnemyClass((int)EnemyType.skelet, new GameRandom(1));
        e.UpdateEnemy(_run, _hero);
        Assert.Equal(step, e.attack.value);
        Assert.Equal(40 + step + 20, e.helth.value);
        Assert.Equal(90 * (step + 50), e.score);
    }

    /// <summary>
    /// The sums must stop at int.MaxValue. Wrapped arithmetic could give a negative or tiny health,
    /// and so an enemy dead on arrival.
    /// </summary>
    [Fact]
    public void A_hero_at_the_deepest_levels_a_save_can_hold_meets_enemies_of_the_most_not_of_nothing()
    {
        Run(gameLevel: int.MaxValue, dungeonLevel: int.MaxValue, currentLevel: 7);
        var e = new EnemyClass((int)EnemyType.skelet, new GameRandom(1));
        e.UpdateEnemy(_run, _hero);
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (e.attack.value, e.helth.value, e.mainHelth));
        Assert.Equal((int.MaxValue, int.MaxValue), (e.score, e.gold));
    }

    /// <summary>
    /// The high game level and room are there to be ignored: in the arena the step is 3 from the
    /// wave, giving armor 0 + 3, accuracy 55 + 3 and health 40 + 3 + 20.
    /// </summary>
    [Fact]
    public void The_first_arena_wave_steps_by_3_adds_6_to_attack_and_multiplies_the_score_by_54()
    {
        Run(gameLevel: 5, dungeonLevel: 3, currentLevel: 7, LevelType.arena, wave: 1);
        var e = new EnemyClass((int)EnemyType.archer, new GameRandom(new ForcedDraws(2)));
        e.UpdateEnemy(_run, _hero);
        Assert.Equal((2 + 6, 40 + 23, 3, 58), (e.attack.value, e.helth.value, e.armor.value, e.accuracy.value));
        Assert.Equal((150 * 54, 2 + 1), (e.score, e.gold));
    }

    [Fact]
    public void A_skeleton_never_rolls_an_element_however_strong_its_magic()
    {
        Run(gameLevel: 4, dungeonLevel: 3, currentLevel: 9);
        // The 9 would give an archer element 4. It must still be left at the end, which proves
        // that the skeleton took no roll at all rather than rolling and dropping the result.
        var draws = new ForcedDraws(1, 9);
        var e = new EnemyClass((int)EnemyType.skelet, new GameRandom(draws));
        e.UpdateEnemy(_run, _hero);
        Assert.True(e.magic.value >= 5);
        Assert.Equal((0, 0), (e.enemyMagic, e.magicValue));
        Assert.Equal(1, draws.Left);
    }

    /// <summary>
    /// Dungeon 1, room 2 brings the archer's magic from 0 to exactly 5, the lowest that rolls. A
    /// roll of 6 to 9 gives element roll - 5; at 5 or less both the element and its value are 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 9, 4, 5)]
    [InlineData(1, 2, 6, 1, 5)]
    [InlineData(1, 2, 5, 0, 0)]
    public void An_archer_whose_magic_reaches_5_rolls_its_element(int d, int c, int roll, int element, int magicValue)
    {
        Run(gameLevel: 1, dungeonLevel: d, currentLevel: c);
        var e = new EnemyClass((int)EnemyType.archer, new GameRandom(new ForcedDraws(1, roll)));
        e.UpdateEnemy(_run, _hero);
        Assert.Equal(5, e.magic.value);
        Assert.Equal((element, magicValue), (e.enemyMagic, e.magicValue));
    }

    [Theory]
    //          kind           gold  deep room: d, c, roll -> element      shallow room: d, c -> magic
    [InlineData(EnemyType.archer, 1, 1, 2, 7, EnemyClass.EnemyMagic.ice, 0, 2, 4)]
    [InlineData(EnemyType.archer, 2, 3, 4, 9, EnemyClass.EnemyMagic.dead, 0, 0, 0)]
    [InlineData(EnemyType.monster, 5, 0, 2, 6, EnemyClass.EnemyMagic.fire, 0, 1, 3)]
    [InlineData(EnemyType.lich, 7, 1, 1, 8, EnemyClass.EnemyMagic.light, 1, 0, 4)]
    public void A_spawn_whose_magic_is_under_5_has_no_element_whatever_an_earlier_spawn_rolled(EnemyType kind, int gold,
        int deepD, int deepC, int roll, EnemyClass.EnemyMagic rolled, int shallowD, int shallowC, int shallowMagic)
    {
        // A pooled enemy: spawned first in a deeper room, where it rolled an element, then in a shallow one.
        Run(gameLevel: 1, dungeonLevel: deepD, currentLevel: deepC);
        // One gold for each filling and a single element roll between them. Nothing left over,
        // with the shallow spawn showing no element, means the second `UpdateEnemy` cleared the
        // old one without rolling.
        var draws = new ForcedDraws(gold, roll, gold);
        var e = new EnemyClass((int)kind, new GameRandom(draws));
        e.UpdateEnemy(_run, _hero);
        Assert.Equal((int)rolled, e.enemyMagic);
        Assert.True(e.magicValue >= 5);

        Run(gameLevel: 1, dungeonLevel: shallowD, currentLevel: shallowC);
        // A pooled record is refilled in place; without this the second update would add its step
        // on top of the first one's.
        e.EnemySet((int)kind);
        e.UpdateEnemy(_run, _hero);
        Assert.Equal(shallowMagic, e.magic.value);
        Assert.Equal((0, 0), (e.enemyMagic, e.magicValue));
        Assert.Equal(0, draws.Left);
    }

    [Fact]
    public void The_element_roll_gives_none_six_times_in_ten_and_each_element_once()
    {
        // The gold first, then the ten possible rolls in order.
        var e = new EnemyClass((int)EnemyType.monster, new GameRandom(new ForcedDraws([5, .. Enumerable.Range(0, 10)])));
        var rolls = new List<(int, int)>();
        for (var i = 0; i < 10; i++)
        {
            // `SelectMagic` is called without `UpdateEnemy`, so the magic is set by hand; 12 is
            // what the four elements must carry as their value.
            e.magic.value = 12;
            e.SelectMagic();
            rolls.Add((e.enemyMagic, e.magicValue));
        }
        Assert.Equal([(0, 0), (0, 0), (0, 0), (0, 0), (0, 0), (0, 0), (1, 12), (2, 12), (3, 12), (4, 12)], rolls);
    }
}
