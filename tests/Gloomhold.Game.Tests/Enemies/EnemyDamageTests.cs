/*
 * Strikes pooled enemies on an `EnemyStage` and checks what follows, at once and over time. The
 * constructor builds the stage and a common room; a test may then change the room, hero or
 * counters, brings an enemy out with `Standing` or a spawner, strikes it and runs the game clock.
 * Room and hero must be set before the enemy appears, because its stats are scaled then. An
 * ordinary death hides the enemy within 0.3 seconds and has paid score and gold by 0.6, while a
 * boss or the demon explodes after about four.
 */
using System.Numerics;
using System.Text.Json;
using Gloomhold.Engine.Audio;
using Gloomhold.Game.Diagnostics;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Tests.Enemies;

/// <summary>Blows on enemies, their deaths, what the hero is paid and the room's count of kills.</summary>
public sealed class EnemyDamageTests : IDisposable
{
    /// <summary>
    /// The scene's run state, read afresh on each use. `_stage.Run` is another object, the
    /// `GamePlayManager` component that holds the teleporters.
    /// </summary>
    private RunState Run => _stage.Scene.State<RunState>();

    /// <summary>
    /// These are positions in a spawner's `enemys` list, not `EnemyType` numbers: the ogre is
    /// member 6, while a record refuses 6 as a kind.
    /// </summary>
    private const int Skeleton = 0;
    private const int Archer = 1;
    private const int Monster = 2;
    private const int Lich = 5;
    private const int Ogre = 6;
    private const int Demon = 10;

    private static readonly Vector3 Spot = new(0, 0, 6);
    /// <summary>
    /// 5000 is far above any health met here, so one blow kills whatever the armour.
    /// </summary>
    private static readonly Damage Lethal = new(5000, 0, 0, 0, false, false, 0);

    private readonly EnemyStage _stage;

    public EnemyDamageTests()
    {
        _stage = new EnemyStage();
        Level(LevelType.commonLevel);
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Puts in a whole new level, so a sweep flag from an earlier one is gone. Enemies already
    /// shown keep the stats they appeared with.
    /// </summary>
    private void Level(LevelType type, int currentLevel = 0) =>
        Run.level = new Level { levelType = type, currentLevel = currentLevel, index = 4, enemyType = new int[5] };

    private HeadlessAudioDevice Audio => _stage.Game.Sound;

    private bool Heard(string clip) => Audio.Cues.Any(c => c.Clip == clip);

    /// <summary>An enemy that stands and waits, so that only the test's blows happen to it.</summary>
    private EnemyScript Standing(int member)
    {
        // `Spawned` also runs past the spawn delay, so the wait is set on an enemy that has
        // finished appearing.
        var e = _stage.Spawned(member, Spot);
        e.Wait();
        return e;
    }

    /// <summary>
    /// Armour is taken from the plain damage, then elemental and critical damage are added: 20 - 5
    /// + 4 + 10 = 29. The floor of 1 applies to the total, not to the armoured part: -4 - 2 + 3 =
    /// -3 costs 1, where clamping the first part to 0 would cost 3.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0, 0, 1)]
    [InlineData(20, 5, 4, 10, 29)]
    [InlineData(5, 5, 0, 0, 1)]
    [InlineData(0, 0, 0, 0, 1)]
    [InlineData(-4, 2, 3, 0, 1)]
    public void A_blow_costs_its_parts_after_armour_and_at_least_one(int damage, int armor, int elemental, int crit, int loss)
    {
        var e = Standing(Monster);
        e.enemy.armor.value = armor;
        var before = e.enemy.helth.value;
        EnemyStage.Strike(e, new Damage(damage, 0, elemental, crit, false, false, 0));
        Assert.Equal(before - loss, e.enemy.helth.value);
        Assert.Equal(1, _stage.Game.Tally().blowsDealt);
    }

    /// <summary>
    /// A null flag means that neither animation starts, yet `hit` on the script is still set, so
    /// the blow registers for monsters, ogres and liches too.
    /// </summary>
    [Theory]
    [InlineData(Monster, true, "knock")]
    [InlineData(Monster, false, null)]
    [InlineData(Skeleton, false, "hit")]
    [InlineData(Archer, false, "hit")]
    [InlineData(Skeleton, true, "knock")]
    [InlineData(Ogre, false, null)]
    [InlineData(Lich, false, null)]
    public void A_spell_knocks_down_any_kind_and_a_plain_blow_staggers_only_skeletons_and_archers(int member, bool spell, string? flag)
    {
        var e = Standing(member);
        EnemyStage.Strike(e, new Damage(1, 0, 0, 0, false, spell, spell ? 1 : 0));
        var animator = e.animator!;
        Assert.Equal((flag == "hit", flag == "knock"), (animator.GetBool("hit"), animator.GetBool("knock")));
        Assert.True(e.hit);
    }

    /// <summary>
    /// A spell wins over an element, and spell n shows entry n - 1. Without a spell the elemental
    /// amount decides: above 0 it shows the entry of the element, at 0 the plain effect even when
    /// an element is named. Elements count from 0 for fire here, unlike `EnemyMagic`, where fire is
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, "spell", 0, null)]
    [InlineData(2, 3, 5, "spell", 1, null)]
    [InlineData(0, 2, 5, "magic", 2, "magic_electricity")]
    [InlineData(0, 0, 1, "magic", 0, "magic_fire")]
    [InlineData(0, 3, 0, "plain", 0, null)]
    public void The_hit_effect_follows_the_spell_then_the_element(int spellID, int element, int elemental, string list, int entry, string? cue)
    {
        var e = Standing(Skeleton);
        EnemyStage.Strike(e, new Damage(2, element, elemental, 0, false, spellID > 0, spellID));
        var effects = _stage.Effects(0);
        var expected = list switch { "spell" => effects.spellHit[entry], "magic" => effects.magicHit[entry], _ => effects.hitParticle[0] };
        var shown = e.enemyDamage!.LastHitEffect;
        Assert.Same(expected, shown);
        Assert.True(shown!.IsPlaying);
        Assert.Equal(e.Owner.Position + new Vector3(0, 1.5f, 0), shown.Owner.Position);
        // A null cue demands that no magic sound at all was played, not merely that one clip is
        // missing.
        Assert.Equal(cue != null, Audio.Cues.Any(c => c.Clip.StartsWith("magic_", StringComparison.Ordinal)));
        if (cue != null)
            Assert.True(Heard(cue));
        // The hurt sound is picked at random from three clips, so any of them will do.
        Assert.True(Heard("hit") || Heard("enemy_hurt_2") || Heard("enemy_hurt_3"));
    }

    /// <summary>
    /// Rows sit on both sides of the limit. Luck 25 gives 2 * 25 + 50 = 100, so a roll of 100 still
    /// pays; luck 10 gives 70, so 71 does not.
    /// </summary>
    [Theory]
    [InlineData(25, 100, true)]
    [InlineData(0, 50, true)]
    [InlineData(0, 51, false)]
    [InlineData(10, 71, false)]
    public void Gold_falls_when_the_roll_is_at_most_twice_the_luck_plus_50(int lucky, int roll, bool falls)
    {
        _stage.Hero.lucky.value = lucky;
        var e = Standing(Skeleton);
        var gold = e.enemy.gold + _stage.Hero.playerLevel + _stage.Hero.gameLevel * _stage.Hero.dungeonLevel;
        // The hurt sound's pick, then the gold roll.
        _stage.Game.Host.Random.Use(new ForcedDraws(0, roll));
        EnemyStage.Strike(e, Lethal);
        _stage.Game.RunSeconds(0.6f);
        Assert.Equal(falls ? gold : 0, _stage.Hero.gold);
        Assert.Equal(falls, Heard("gold_drop"));
        Assert.Equal(falls, _stage.Effects(0).generalEffects[0]!.IsAlive);
    }

    /// <summary>
    /// Experience is the lich's 350 plus 15 * 3 = 45, paid by the strike itself. The score waits
    /// for the delayed payment and gains the medal's 10 percent: 4500 + 450 = 4950.
    /// </summary>
    [Fact]
    public void A_kill_pays_experience_at_once_and_score_with_the_medal_bonus_after_the_enemy_is_gone()
    {
        Level(LevelType.commonLevel, currentLevel: 2);
        _stage.Hero.medal.value = 10;
        var e = Standing(Lich);
        // Set after the spawn, which would otherwise scale it, so that the bonus comes out as a
        // round number.
        e.enemy.score = 4500;
        var experience = _stage.Hero.currentExperience;
        EnemyStage.Strike(e, Lethal);
        Assert.Equal(experience + 350 + 15 * (0 + 2 + 1), _stage.Hero.currentExperience);
        Assert.False(e.alive);

        _stage.Game.RunSeconds(0.3f);
        Assert.False(e.Owner.ActiveSelf);
        _stage.Game.RunSeconds(0.3f);
        Assert.Equal(4950, _stage.Hero.score);
        var death = Assert.Single(_stage.Journal.Entries("enemy died"));
        // The journal holds the enemy's own 350 experience, without the 45 added for the hero, but
        // the score with the bonus in it.
        Assert.Equal((350, 4950), (death.GetProperty("experiance").GetInt32(), death.GetProperty("score").GetInt32()));
        Assert.Equal(1, _stage.Game.Tally().kills);
    }

    /// <summary>
    /// The second blow lands in the same frame as the kill and the third 0.1 seconds later, before
    /// the enemy is hidden. Either one counting would pay the kill twice or lower the health again.
    /// </summary>
    [Fact]
    public void Blows_on_a_dead_or_dying_enemy_are_ignored()
    {
        var e = Standing(Skeleton);
        EnemyStage.Strike(e, Lethal);
        var health = e.enemy.helth.value;
        EnemyStage.Strike(e, Lethal);
        _stage.Game.RunSeconds(0.1f);
        EnemyStage.Strike(e, Lethal);
        Assert.Equal(health, e.enemy.helth.value);
        Assert.Equal((1, 1), (_stage.Game.Tally().blowsDealt, _stage.Game.Tally().kills));
    }

    [Theory]
    [InlineData(LevelType.commonLevel, true)]
    [InlineData(LevelType.arena, false)]
    public void A_monster_leaves_its_chest_where_it_fell_except_in_the_arena(LevelType type, bool chest)
    {
        Level(type);
        // Keeps this kill from being the last of a wave, which would start the next one.
        Run.leftEnemiesArena = 10;
        var e = Standing(Monster);
        EnemyStage.Strike(e, Lethal);
        var drop = _stage.Effects(0).chestBoss[0];
        // The chest appears between 0.2 and 0.3 seconds after the blow. The death effect checked
        // at the end plays in both kinds of room.
        _stage.Game.RunSeconds(0.2f);
        Assert.False(drop.ActiveSelf);
        _stage.Game.RunSeconds(0.1f);
        Assert.Equal(chest, drop.ActiveSelf);
        if (chest)
            Assert.Equal(Spot, drop.Position);
        Assert.True(_stage.Effects(0).generalEffects[1]!.IsAlive);
    }

    [Fact]
    public void The_tenth_kill_of_a_common_room_sweeps_it_and_the_ninth_does_not()
    {
        // Two kills remain, so the loop's first pass stands for the ninth and its second for the
        // tenth. The room is swept when the count reaches 0.
        Run.leftEnemiesForDoor = 2;
        for (var kill = 9; kill <= 10; kill++)
        {
            _stage.Spawner(0).EnemyChoose(0, 0, 0, 0, 0);
            _stage.Game.RunSeconds(0.6f);
            EnemyStage.Strike(_stage.Scene.FindComponent<EnemyScript>()!, Lethal);
            _stage.Game.RunSeconds(0.3f);
            Assert.Equal(kill == 10, Run.level.isSweep);
            Assert.Null(_stage.Scene.FindComponent<EnemyScript>());
        }
        Assert.Equal(0, Run.leftEnemiesForDoor);
    }

    /// <summary>
    /// The count and the death effect belong to the delayed part of a death. Hiding the enemy in
    /// the same frame cancels both, so the room still wants its full 10 kills.
    /// </summary>
    [Fact]
    public void A_spawner_that_hides_its_dying_enemy_cuts_the_death_short_before_the_count()
    {
        _stage.Spawner(0).EnemyChoose(0, 0, 0, 0, 0);
        _stage.Game.RunSeconds(0.6f);
        EnemyStage.Strike(_stage.Scene.FindComponent<EnemyScript>()!, Lethal);
        _stage.Game.Hub().EnemyEventSystem(EnemyCommand.Disable);
        _stage.Game.RunSeconds(0.5f);
        Assert.Equal(10, Run.leftEnemiesForDoor);
        Assert.False(_stage.Effects(0).generalEffects[1]!.IsAlive);
    }

    /// <summary>
    /// The sweep, the teleporter, the hero's flag, the sound and the animation must all be there
    /// straight after the blow, with no frame run. The explosion and the chest come between 3.9 and
    /// 4.1 seconds, and a boss pays neither score nor gold.
    /// </summary>
    [Fact]
    public void A_boss_on_its_boss_level_opens_the_teleporter_sweeps_plays_the_victory_and_explodes_after_four_seconds()
    {
        Level(LevelType.bossLevel, 8);
        var boss = Standing(Ogre);
        EnemyStage.Strike(boss, Lethal);
        Assert.True(Run.level.isSweep);
        Assert.True(_stage.Run.teleports[0].ActiveSelf);
        Assert.False(_stage.Run.teleports[1].ActiveSelf);
        Assert.True(_stage.Hero.bossMeet);
        Assert.True(Heard("boss_death"));
        Assert.Equal("Base Layer.dead", boss.animator!.CurrentStatePath);
        Assert.True(_stage.Player.GetComponent<Gloomhold.Game.Player.PlayerFXmanager>()!.common[2].IsPlaying);

        _stage.Game.RunSeconds(3.9f);
        Assert.False(_stage.Effects(0).bossExpl[0].IsAlive);
        _stage.Game.RunSeconds(0.2f);
        Assert.True(_stage.Effects(0).bossExpl[0].IsAlive);
        Assert.True(_stage.Effects(0).chestBoss[1].ActiveSelf);
        Assert.False(boss.Owner.ActiveSelf);
        Assert.Equal(0, _stage.Hero.score);
        Assert.Equal(0, _stage.Hero.gold);
    }

    /// <summary>
    /// The same ogre in a common room. It counts as an ordinary kill there, taking the door count
    /// from 10 to 9, and what depends on the boss level stays off.
    /// </summary>
    [Fact]
    public void A_boss_outside_a_boss_level_opens_nothing_sweeps_nothing_but_still_explodes_and_drops_its_chest()
    {
        var boss = Standing(Ogre);
        EnemyStage.Strike(boss, Lethal);
        // 1,500 experience and more: the fresh hero rises a level.
        Assert.Equal(2, _stage.Hero.playerLevel);
        _stage.Game.RunSeconds(4.1f);
        Assert.False(Run.level.isSweep);
        Assert.False(_stage.Run.teleports[0].ActiveSelf);
        Assert.False(Heard("boss_death"));
        Assert.True(_stage.Effects(0).bossExpl[0].IsAlive);
        Assert.True(_stage.Effects(0).chestBoss[1].ActiveSelf);
        Assert.Equal((0, 0), (_stage.Hero.score, _stage.Hero.gold));
        Assert.Equal(9, Run.leftEnemiesForDoor);
    }

    /// <summary>
    /// The room is a common one on purpose: unlike the ogre, the demon sweeps anywhere. A first
    /// meeting sets `demonMeet`, a later one `bossMeet`, and `firstDemon` is true after either.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void The_demon_always_sweeps_and_opens_the_last_teleporter(bool metBefore, bool demonMeet, bool bossMeet)
    {
        Level(LevelType.commonLevel);
        _stage.Hero.firstDemon = metBefore;
        var demon = Standing(Demon);
        EnemyStage.Strike(demon, Lethal);
        Assert.True(Run.level.isSweep);
        Assert.True(_stage.Run.teleports[1].ActiveSelf);
        Assert.True(_stage.Hero.firstDemon);
        Assert.Equal((demonMeet, bossMeet), (_stage.Hero.demonMeet, _stage.Hero.bossMeet));
        Assert.True(Heard("demon_death"));
        _stage.Game.RunSeconds(4.1f);
        Assert.True(_stage.Effects(0).bossExpl[3].IsAlive);
        Assert.Equal((0, 0), (_stage.Hero.score, _stage.Hero.gold));
    }

    /// <summary>
    /// The bar divides by the scaled health, not the table's 250. In room 8 the ogre appears with
    /// 250 + 16 + 20 = 286, so a blow of 36 leaves 250 / 286, about 0.874.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 270, 100)]
    [InlineData(1, 0, 8, 286, 36)]
    [InlineData(2, 3, 8, 445, 195)]
    public void The_boss_bar_follows_the_boss_on_its_level_as_a_share_of_the_health_it_appeared_with(int gameLevel, int dungeonLevel,
        int currentLevel, int spawnHelth, int blow)
    {
        _stage.Hero.gameLevel = gameLevel;
        _stage.Hero.dungeonLevel = dungeonLevel;
        Level(LevelType.bossLevel, currentLevel);
        var boss = Standing(Ogre);
        Assert.Equal(spawnHelth, boss.enemy.helth.value);
        // Without armour the blow costs exactly its damage, which the expected share relies on.
        boss.enemy.armor.value = 0;
        EnemyStage.Strike(boss, new Damage(blow, 0, 0, 0, false, false, 0));
        _stage.Game.RunSeconds(0.6f);
        Assert.Equal((spawnHelth - blow) / (float)spawnHelth, Run.sliderStatic!.Value, 4);
        using var dump = JsonDocument.Parse(StateDump.Build(_stage.Game.Host));
        Assert.Equal(Run.sliderStatic.Value, dump.RootElement.GetProperty("run").GetProperty("bossBarValue").GetDouble(), 4);
    }

    [Fact]
    public void The_last_kill_of_an_arena_wave_starts_the_next_and_the_spawner_still_sends_a_replacement()
    {
        Level(LevelType.arena);
        _stage.Progress.Arenalevel();
        // Set after `Arenalevel`, which starts the wave with its own count, so that the next kill
        // is the last one.
        Run.leftEnemiesArena = 1;
        _stage.Spawner(0).Enable();
        _stage.Game.RunSeconds(0.6f);
        var first = _stage.Scene.FindComponent<EnemyScript>()!;
        EnemyStage.Strike(first, Lethal);
        _stage.Game.RunSeconds(0.3f);

        Assert.Equal(2, Run.waveOfArena);
        // The count of 0 left by the kill has been replaced by the second wave's own.
        Assert.InRange(Run.leftEnemiesArena, 17, 19);
        var replacement = _stage.Scene.FindComponent<EnemyScript>();
        Assert.NotNull(replacement);
        Assert.True(replacement.alive);
        Assert.Equal(_stage.Game.Scene.State<SelectEnemyPos>().SelectNewPos(0), replacement.Owner.Position);
    }

    [Fact]
    public void Arena_gold_is_worth_ten_times_as_much()
    {
        Level(LevelType.arena);
        Run.waveOfArena = 1;
        // More than one enemy left, so the kill does not end the wave.
        Run.leftEnemiesArena = 5;
        var e = Standing(Skeleton);
        var gold = (e.enemy.gold + _stage.Hero.playerLevel) * 10;
        // Draw 0 picks the hurt sound; a gold roll of 1 is under the base limit of 50, so the gold
        // falls.
        _stage.Game.Host.Random.Use(new ForcedDraws(0, 1));
        EnemyStage.Strike(e, Lethal);
        _stage.Game.RunSeconds(0.6f);
        Assert.Equal(gold, _stage.Hero.gold);
    }
}
