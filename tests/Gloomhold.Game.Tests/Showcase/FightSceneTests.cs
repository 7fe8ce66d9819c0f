/*
 * Drives the fight scene through a seeded headless game and checks the enemies' make-up and scaled
 * stats, the bot's fighting, the turn of waves, the quitting line and the state dump. The
 * constructor loads the scene and Dispose ends the game, and since xUnit makes a new instance for
 * each test, tally, waves and hero start afresh. Tests advance game time first, then read live
 * components, the tally or the dump.
 */
using System.Text.Json;
using Gloomhold.Game.Diagnostics;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Showcase;
using Gloomhold.Showcase.Fight;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Showcase;

/// <summary>The fight scene as the headless program runs it.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class FightSceneTests : IDisposable
{
    private readonly TestGame _game = new(seed: 7);

    public FightSceneTests()
    {
        _game.Host.Scenes.LoadNow(ShowcaseScenes.Fight);
    }

    public void Dispose()
    {
        _game.Dispose();
    }

    /// <summary>
    /// Searches the scene anew at each use, so the count follows enemies as they fall and as the
    /// next wave appears.
    /// </summary>
    private List<EnemyScript> Live => _game.Scene.FindComponents<EnemyScript>();

    [Fact]
    public void Ten_enemies_of_mixed_kinds_fill_the_room_with_stats_scaled_to_its_level()
    {
        _game.RunFrames(60);
        var kinds = Live.GroupBy(e => e.enemyType).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(10, Live.Count);
        Assert.Equal(new Dictionary<EnemyScript.EnemyType, int>
        {
            [EnemyScript.EnemyType.boss] = 1, [EnemyScript.EnemyType.lich] = 1, [EnemyScript.EnemyType.monster] = 2,
            [EnemyScript.EnemyType.archer] = 3, [EnemyScript.EnemyType.skelet] = 3,
        }, kinds);
        // A fresh game level 1, dungeon level 0: the step is twice the room's level.
        const int step = 2 * FightScene.RoomLevel;
        // With a step of 4 the skeleton's health is 40 + 4 + 20 = 64, its accuracy 54 and its
        // score 90 * 54 = 4860. The boss below follows the same pattern from its own base: 250 + 4
        // + 20 = 274.
        var skeleton = Live.First(e => e.enemyType == EnemyScript.EnemyType.skelet).enemy;
        Assert.Equal((step, 40 + step + 20, step, 50 + step, 90 * (step + 50)),
            (skeleton.attack.value, skeleton.helth.value, skeleton.armor.value, skeleton.accuracy.value, skeleton.score));
        Assert.Equal(250 + step + 20, Live.Single(e => e.enemyType == EnemyScript.EnemyType.boss).enemy.helth.value);
    }

    [Fact]
    public void The_bot_heads_for_the_nearest_enemy_and_the_enemies_come_for_the_hero()
    {
        _game.RunSeconds(2f);
        var bot = _game.Scene.Find("referee")!.GetComponent<FightBot>()!;
        Assert.True(bot.Enabled);
        Assert.NotNull(bot.Target);
        // One enemy running or striking is enough, since the others may be in another state at
        // this very frame.
        Assert.Contains(Live, e => e.animator!.CurrentStatePath is "Base Layer.run" or "Base Layer.attack" or "Base Layer.skill");
        _game.RunSeconds(4f);
        Assert.True(_game.Tally().blowsTaken > 0);
    }

    [Fact]
    public void Headless_the_bot_turns_the_hero_to_his_foe_and_his_blows_kill()
    {
        _game.RunSeconds(15f);
        Assert.True(_game.Tally().blowsDealt > 10, $"{_game.Tally().blowsDealt} blows dealt");
        Assert.True(_game.Tally().kills > 0);
        // At least one skill button must be active together with all its parents; a button under
        // an inactive parent does not count.
        Assert.Contains(_game.Scene.FindComponents<Game.Player.SkillButton>(), b => b.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void When_the_room_is_cleared_the_next_wave_comes_and_a_fallen_hero_stands_up_again()
    {
        // The enemies have to be in the scene before they can be struck; each then takes one blow
        // far above its health, such as the boss's 274.
        _game.RunFrames(40);
        foreach (var e in Live)
            IBlowTarget.Strike(e.Owner, new Damage(99999, 0, 0, 0, false, false, 0));
        // The boss lies four seconds before he counts.
        _game.RunSeconds(EnemyDamage.BossSeconds + 0.1f);
        // Checked before the next wave arrives: the room counts as swept, nobody is left, and all
        // ten kills are in the tally.
        Assert.True(_game.Run().level.isSweep);
        Assert.Empty(Live);
        Assert.Equal(10, _game.Tally().kills);

        // Felling the hero by his flag leaves the enemies out of it. The 3.2 s that follow must
        // cover both his rising and the second wave, hence two waves and one death.
        _game.Hero().alive = false;
        _game.RunSeconds(3.2f);
        var referee = _game.Scene.Find("referee")!.GetComponent<FightReferee>()!;
        Assert.Equal((2, 1), (referee.Waves, referee.HeroDeaths));
        Assert.True(_game.Hero().alive);
        Assert.Equal(10, Live.Count);
        Assert.False(_game.Run().level.isSweep);
    }

    [Fact]
    public void The_scenes_hero_is_never_saved_and_the_referee_prints_its_line_at_quitting()
    {
        _game.RunFrames(30);
        // Quitting has to happen inside the capture, because the referee prints its line then.
        // Console output is shared by the whole process, which is why this class sits in the
        // console collection.
        var output = ConsoleCapture.Out(() => _game.Host.Application.Quit());
        Assert.Matches(@"^kills \d+, hero deaths \d+, blows dealt \d+, blows taken \d+\r?\n$", output);
        // Looked at only after quitting, so a save made on the way out would be caught as well.
        Assert.False(_game.Host.Store.HasKey(HeroSave.SaveKey));
        Assert.Equal("Fighter", _game.Hero().player!.name);
    }

    [Fact]
    public void The_dump_lists_every_shown_enemy_with_its_record_health_place_and_state()
    {
        _game.RunFrames(60);
        using var dump = JsonDocument.Parse(StateDump.Build(_game.Host));
        var enemies = dump.RootElement.GetProperty("enemies");
        var live = enemies.GetProperty("live").EnumerateArray().ToList();
        Assert.Equal(10, live.Count);
        // Single also fails when the dump lists two bosses or none.
        var boss = live.Single(e => e.GetProperty("kind").GetString() == "boss");
        Assert.Equal("Ogre", boss.GetProperty("boss").GetString());
        // The health it appeared with at room level 2: the table's 250, a step of 4, and 20.
        Assert.Equal(274, boss.GetProperty("enemy").GetProperty("mainHelth").GetInt32());
        // Health appears twice in a boss's entry, at the top and inside its record; the two must
        // agree even after it has been hurt.
        Assert.Equal(boss.GetProperty("helth").GetInt32(), boss.GetProperty("enemy").GetProperty("helth").GetProperty("value").GetInt32());
        Assert.Equal(3, boss.GetProperty("position").GetArrayLength());
        Assert.True(boss.GetProperty("state").GetProperty("alive").GetBoolean());
        Assert.StartsWith("Base Layer.", boss.GetProperty("state").GetProperty("animation").GetString());
        Assert.Equal(0, enemies.GetProperty("kills").GetInt32());
    }
}
