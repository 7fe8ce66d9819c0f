/*
 * Tests the state of a run: its reset by Ini, the marker over the stranger, the gliding boss bar,
 * the teleporters, where the stranger stands and the journal lines. NewGame loads the whole game
 * scene, while Small loads just a manager with a boss bar and the stranger. Both add the game to
 * _games before loading it, so Dispose also reaches a game whose load threw. Run and the
 * _games[^1] lookups read the newest game, so after a second NewGame they no longer speak of the
 * first.
 */
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;
using static Gloomhold.Game.Hero.CharactersClass;

namespace Gloomhold.Game.Tests.Run;

public sealed class GamePlayManagerTests : IDisposable
{
    private readonly List<TestGame> _games = [];

    /// <summary>The run state of the game made last.</summary>
    private RunState Run => _games[^1].Run();

    public void Dispose()
    {
        foreach (var game in _games)
            game.Dispose();
    }

    /// <summary>
    /// Runs beforeScene on the bare game, for example to put a save in its store, and afterBuild on
    /// the built scene before Load returns, for example to add probes. No frame is run here, so a
    /// caller sees the scene as created and steps it itself.
    /// </summary>
    private TestGame NewGame(Action<TestGame>? beforeScene = null, Action<Scene>? afterBuild = null)
    {
        var game = new TestGame();
        _games.Add(game);
        beforeScene?.Invoke(game);
        game.Load(scene =>
        {
            GameScene.Build(scene);
            afterBuild?.Invoke(scene);
        }, "game");
        return game;
    }

    private static GamePlayManager Manager(TestGame game) => game.Scene.Find("GameManager")!.GetComponent<GamePlayManager>()!;

    /// <summary>The run state on its own: the boss bar, the stranger, no dungeon.</summary>
    private GamePlayManager Small()
    {
        var game = new TestGame();
        _games.Add(game);
        // The builder passed to Load assigns this before Load returns, so the null never reaches a
        // caller.
        GamePlayManager manager = null!;
        game.Load(scene =>
        {
            var ui = scene.Create("GameUI");
            ui.AddComponent<Screen>();
            manager = scene.Create("GameManager").AddComponent(new GamePlayManager
            {
                slider = RunSceneParts.BuildBossBar(scene, ui),
                npc = RunSceneParts.BuildStranger(scene, null),
            });
        });
        return manager;
    }

    /// <summary>
    /// Finds the game by its scene, as Small hands back only the manager. Single throws unless
    /// exactly one game matches.
    /// </summary>
    private TestGame GameOf(GamePlayManager manager) => _games.Single(g => g.Scene == manager.Scene);

    // ---- reset ----

    [Fact]
    public void The_game_scene_starts_on_a_fresh_common_level_and_Ini_leaves_the_counters_of_the_room()
    {
        // As created, before the hero's first step takes him into the entrance hall.
        var game = NewGame();

        var level = Run.level;
        Assert.Equal((LevelType.commonLevel, 0, 0, false), (level.levelType, level.currentLevel, level.index, level.isSweep));
        Assert.Equal([0, 0, 0, 0, 0], level.enemyType);
        Assert.Equal(10, Run.leftEnemiesForDoor);
        Assert.True(Run.canResurection);
        Assert.False(Run.inTeleport);
        Assert.False(Run.isLevel);
        game.RunFrames(2);
        Assert.True(Run.isLevel);

        // Each field the reset covers gets a value other than its starting one, so a field that
        // Ini skips shows up. The counters and inside, which Ini must keep, get values that a
        // reset to zero or false would change.
        Run.level = new Level { levelType = LevelType.bossLevel, currentLevel = 8, index = 8, isSweep = true, enemyType = [1, 2, 3, 4, 5] };
        // Holds on to the old array: Ini has to replace it, as clearing it in place would also
        // change it for anyone still holding it.
        var quotas = Run.level.enemyType;
        (Run.leftEnemiesForDoor, Run.canResurection, Run.inTeleport, Run.isLevel) = (3, false, true, true);
        (Run.archers, Run.boss, Run.waveOfArena, Run.leftEnemiesArena) = (2, 1, 4, 7);
        Run.inside = true;

        Run.Ini(_games[^1].Host.Journal, _games[^1].Hero().player);

        Assert.Equal((LevelType.commonLevel, 0, 0, false), (Run.level.levelType, Run.level.currentLevel,
            Run.level.index, Run.level.isSweep));
        Assert.Equal([0, 0, 0, 0, 0], Run.level.enemyType);
        Assert.Equal([1, 2, 3, 4, 5], quotas); // a new array, the old one untouched
        Assert.Equal((10, true, false, false), (Run.leftEnemiesForDoor, Run.canResurection,
            Run.inTeleport, Run.isLevel));
        Assert.Equal((2, 1, 4, 7, true), (Run.archers, Run.boss, Run.waveOfArena,
            Run.leftEnemiesArena, Run.inside));
    }

    /// <summary>
    /// Columns: meeting state, carma, bossMeet, demonMeet and whether the marker shows. A first
    /// meeting shows it with nothing else set; a common meeting needs negative carma, bossMeet or
    /// demonMeet, and one of them is enough. The QuestMeet and DemonMeet rows expect it hidden.
    /// </summary>
    public static TheoryData<StatePlayerForDialogue, Carma, bool, bool, bool> Markers => new()
    {
        { StatePlayerForDialogue.FirstMeet, Carma.neutral, false, false, true },
        { StatePlayerForDialogue.CommonMeet, Carma.neutral, false, false, false },
        { StatePlayerForDialogue.CommonMeet, Carma.negative, false, false, true },
        { StatePlayerForDialogue.CommonMeet, Carma.neutral, true, false, true },
        { StatePlayerForDialogue.CommonMeet, Carma.neutral, false, true, true },
        { StatePlayerForDialogue.QuestMeet, Carma.positive, false, false, false },
        { StatePlayerForDialogue.DemonMeet, Carma.bastard, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Markers))]
    public void The_marker_over_the_stranger_follows_the_hero_record(StatePlayerForDialogue state, Carma carma, bool bossMeet,
        bool demonMeet, bool shown)
    {
        Small();
        // The scene is already loaded with another hero, so the marker follows this record only
        // once Ini below is called with it.
        _games[^1].Hero().player = new PlayerClass("Player") { statePlayerForDialogue = state, carma = carma, bossMeet = bossMeet, demonMeet = demonMeet };

        Run.Ini(_games[^1].Host.Journal, _games[^1].Hero().player);

        Assert.Equal(shown, Run.npcIndicator!.ActiveSelf);
    }

    [Fact]
    public void At_creation_the_marker_reads_the_hero_the_bootstrap_has_just_loaded()
    {
        var acquainted = new PlayerClass("Player") { statePlayerForDialogue = StatePlayerForDialogue.CommonMeet };
        // The save goes into the store before the scene loads, and no frame runs afterwards, so
        // the marker must be right from the load alone.
        var game = NewGame(g => ObjectSerialization.Save(g.Host.Store, HeroSave.SaveKey, acquainted));
        Assert.False(Run.npcIndicator!.ActiveSelf);

        // From here Run means this second game, which starts without a save and so with a hero at
        // FirstMeet.
        var newcomer = NewGame();
        Assert.Equal(StatePlayerForDialogue.FirstMeet, _games[^1].Hero().player!.statePlayerForDialogue);
        var marker = newcomer.Scene.Find("npc")!.GetChild(4);
        // Comparing the objects shows that the run state points into the new scene and not at the
        // marker of the first game.
        Assert.Same(marker, Run.npcIndicator);
        Assert.True(marker.ActiveSelf);
        Assert.Equal("!", marker.GetComponent<TextLabel3D>()!.Value);
        Assert.NotSame(game.Scene, newcomer.Scene);
    }

    // ---- boss bar ----

    [Fact]
    public void The_boss_bar_glides_full_in_half_a_second_when_shown_and_runs_down_hidden()
    {
        var manager = Small();
        var game = GameOf(manager);
        var bar = manager.slider!;
        game.RunFrames(2);
        Assert.False(bar.Owner.ActiveSelf);
        Assert.Equal(0f, bar.Value);

        manager.SetBossSlider(true);
        Assert.True(bar.Owner.ActiveSelf);
        var seen = new List<float> { bar.Value };
        // The full glide takes 30 frames of 1/60 s. SetBossSlider has made the first step and this
        // loop makes 28 more, so the bar stands near 29/30, still short of 1.
        for (var i = 0; i < 28; i++)
        {
            game.RunFrames(1);
            seen.Add(bar.Value);
        }
        Assert.True(seen[0] > 0f, "the first step runs at once");
        // Pairs each value with the one after it, so a single frame in which the bar stands still
        // or falls back fails the test.
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.True(p.Second > p.First));
        Assert.True(seen[^1] < 1f);
        game.RunSeconds(0.5f);
        Assert.Equal(1f, bar.Value);

        // Hiding takes effect at once, while the value still needs its half second to reach 0. The
        // glide therefore has to keep running with the bar's object inactive.
        manager.SetBossSlider(false);
        Assert.False(bar.Owner.ActiveSelf);
        game.RunSeconds(0.5f);
        Assert.Equal(0f, bar.Value);
    }

    [Fact]
    public void A_glide_moves_the_bar_linearly_from_where_it_stands()
    {
        var manager = Small();
        var game = GameOf(manager);
        game.RunFrames(1);
        // Starts the glide away from both ends, so one that began at 0 or 1 would miss the halfway
        // value below.
        manager.slider!.Value = 0.25f;

        Run.Manager!.UpdateValue(0.75f);
        game.RunFrames(14); // 15 frames of 1/60 s: a quarter of a second, half the way

        Assert.Equal(0.5f, manager.slider.Value, 3);
        // Fifteen more frames complete the 30, and the end value is compared exactly: the glide
        // must land on its target, not just near it.
        game.RunFrames(15);
        Assert.Equal(0.75f, manager.slider.Value);
    }

    /// <summary>
    /// Calls UpdateValue from a component on another object, as an enemy reporting its share of
    /// health would, so the test can take the caller away in mid-glide.
    /// </summary>
    private sealed class Striker : Component
    {
        public void Strike(float share) => Scene.State<RunState>().Manager!.UpdateValue(share);
    }

    [Fact]
    public void A_glide_started_by_an_enemy_finishes_after_the_enemy_is_gone()
    {
        var manager = Small();
        var game = GameOf(manager);
        var enemy = game.Scene.Create("enemy").AddComponent<Striker>();
        game.RunFrames(1);
        manager.SetBossSlider(true);
        game.RunSeconds(0.5f);

        enemy.Strike(0.4f);
        // Switched off right after the strike, with most of the way from 1 to 0.4 still to go. The
        // glide must not depend on the object that asked for it staying active.
        enemy.Owner.SetActive(false);
        game.RunSeconds(0.5f);

        Assert.Equal(0.4f, manager.slider!.Value);
    }

    [Fact]
    public void Rooms_show_and_hide_the_boss_bar_through_their_channel_while_the_run_state_is_enabled()
    {
        var manager = Small();
        var game = GameOf(manager);
        var bar = manager.slider!.Owner;
        game.RunFrames(1);

        _games[^1].Hub().RaiseBossSlider(true);
        Assert.True(bar.ActiveSelf);
        _games[^1].Hub().RaiseBossSlider(false);
        Assert.False(bar.ActiveSelf);

        // The bar is already hidden here, so the next raise would show it if the disabled manager
        // still listened to the channel.
        manager.Enabled = false;
        _games[^1].Hub().RaiseBossSlider(true);
        Assert.False(bar.ActiveSelf);
    }

    [Fact]
    public void The_game_scene_hides_the_boss_bar_at_the_top_of_the_interface()
    {
        var game = NewGame();
        game.RunFrames(1);

        var bar = Manager(game).slider!;
        Assert.Same(bar, Run.sliderStatic);
        Assert.Same(game.Scene.Find("GameUI"), bar.Owner.Parent);
        Assert.False(bar.Owner.ActiveSelf);
        Assert.False(bar.Interactable);
        bar.Owner.SetActive(true);
        // The height grows upward in these coordinates: the bar's upper edge must lie above 650
        // and its centre within 1 of 640 across.
        var rect = game.Host.Ui.GetRect(bar.Owner)!.Value;
        Assert.True(rect.Y + rect.Height > 650 && Math.Abs(rect.Center.X - 640) < 1, $"the bar is at {rect}");
    }

    // ---- teleporters ----

    private sealed class TeleporterProbe : Component
    {
        public int Calls;

        /// <summary>
        /// The game cannot know this private type, so ActivateTeleport has to reach the method by
        /// its name. Under another name Calls would stay at 0.
        /// </summary>
        public void EnableTeleport() => Calls++;
    }

    [Fact]
    public void The_teleporters_start_hidden_and_ActivateTeleport_shows_one_and_switches_it_on()
    {
        TeleporterProbe boss = null!, demon = null!;
        // The probes are added once the rooms are built, since the teleporters are looked up as
        // children of rooms 8 and 11. The order of the two in manager.teleports matters, because
        // ActivateTeleport picks by index.
        var game = NewGame(afterBuild: scene =>
        {
            var rooms = scene.Find("Rooms")!;
            boss = rooms.GetChild(8).FindChild("Teleporter")!.AddComponent<TeleporterProbe>();
            demon = rooms.GetChild(11).FindChild("Teleporter last")!.AddComponent<TeleporterProbe>();
        });
        var manager = Manager(game);
        Assert.Equal([boss.Owner, demon.Owner], manager.teleports);
        Assert.All(manager.teleports, t => Assert.Equal(MeshKind.TeleporterRing, t.GetChild(0).GetComponent<MeshRenderer>()!.Kind));
        game.RunFrames(2);
        Assert.All(manager.teleports, t => Assert.False(t.ActiveSelf));

        manager.ActivateTeleport(GamePlayManager.BossTeleporter);

        Assert.True(boss.Owner.ActiveSelf);
        Assert.Equal(1, boss.Calls);
        Assert.False(demon.Owner.ActiveSelf);
        game.RunFrames(3);
        Assert.True(boss.Owner.ActiveSelf); // it stays up until the jump

        // With two teleporters the valid indexes are 0 and 1. These two lie just past either end
        // and must be ignored: no exception and no further call to a probe, which the counts of
        // (1, 1) below confirm.
        manager.ActivateTeleport(2);
        manager.ActivateTeleport(-1);
        manager.ActivateTeleport(GamePlayManager.DemonTeleporter);
        Assert.Equal((1, 1), (boss.Calls, demon.Calls));
        Assert.True(demon.Owner.ActiveSelf);
    }

    // ---- the stranger ----

    [Fact]
    public void The_stranger_stands_in_the_entrance_hall_clear_of_the_hero_the_spawn_ring_and_the_doorways()
    {
        var game = NewGame();
        var npc = game.Scene.Find("npc")!;
        var hall = DungeonPlan.Rooms[0].Centre;
        var at = npc.Position;
        // Half the room's width less a margin of 1, so the stranger also keeps clear of the walls.
        var half = DungeonPlan.RoomSize / 2 - 1f;

        Assert.Equal(FigureKind.Stranger, npc.GetComponent<FigureRenderer>()!.Kind);
        Assert.True(Math.Abs(at.X - hall.X) < half && Math.Abs(at.Z - hall.Z) < half, $"{at} is not inside the hall");
        Assert.True(Distance(at, DungeonPlan.HeroStart) > 3f);
        for (var i = 0; i < DungeonPlan.SpawnPoints; i++)
            Assert.True(Distance(at, hall + DungeonPlan.SpawnOffset(i)) > 1.5f, $"spawn point {i} is at his feet");
        // The doorways to room 1 (north) and to the arena (west).
        Assert.True(Distance(at, hall + new System.Numerics.Vector3(0, 0, 8)) > 4f);
        Assert.True(Distance(at, hall + new System.Numerics.Vector3(-8, 0, 0)) > 4f);
        // A positive dot product means that his forward direction is less than 90 degrees off the
        // line to the middle of the hall; he need not look straight at it.
        Assert.True(System.Numerics.Vector3.Dot(npc.Forward, hall - at) > 0, "he faces the hall");
    }

    /// <summary>
    /// Measures along the floor by setting both heights to 0, so a difference in height cannot make
    /// two points seem further apart: (0, 5, 0) and (3, 0, 4) are 5 apart.
    /// </summary>
    private static float Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        System.Numerics.Vector3.Distance(a with { Y = 0 }, b with { Y = 0 });

    // ---- journal ----

    [Fact]
    public void The_journal_tells_the_reset_and_the_boss_bar()
    {
        var journal = new MemoryStream();
        var manager = Small();
        var game = GameOf(manager);
        // Attached only after Small has loaded the scene, so nothing written during the load gets
        // in and the count of two lines holds.
        game.Host.Journal.Attach(journal);
        _games[^1].Hero().player = new PlayerClass("Player");

        Run.Ini(_games[^1].Host.Journal, _games[^1].Hero().player);
        manager.SetBossSlider(true);

        var lines = System.Text.Encoding.UTF8.GetString(journal.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        // The match covers neighbouring fields as raw text, so their order and spacing in the
        // journal line count too. The marker is true because a new hero has yet to meet the
        // stranger.
        Assert.Contains("\"kind\":\"run state reset\",\"marker\":true", lines[0]);
        Assert.Contains("\"kind\":\"boss bar\",\"on\":true", lines[1]);
    }
}
