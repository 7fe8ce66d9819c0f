using System.Collections;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Showcase.Fight;

/// <summary>
/// Runs the fight scene's room as the dungeon's rooms will: on its first frame it makes the room the
/// current level with its quotas and spawn points and tells the spawners to fill it; once the room's
/// progress has swept the room it sends the next wave (from the frame after the sweep), and a fallen
/// hero stands up again a little later. It counts the hero's deaths and tells the fight's figures
/// when the program quits.
/// </summary>
public sealed class FightReferee : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    private EnemyEvent Hub => Scene.State<EnemyEvent>();
    private BlowTally Tally => Scene.State<BlowTally>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    /// <summary>The room's record (its kind, level number, number and quotas).</summary>
    public Level room;

    /// <summary>The parent of the room's spawn points.</summary>
    public SceneObject? spawnPoints;

    /// <summary>The room's progress, which sweeps it.</summary>
    public RoomProgress? progress;

    /// <summary>The hero, stood up again after each fall.</summary>
    public SceneObject? hero;

    public float WaveDelay { get; set; } = 3f;
    public float ReviveDelay { get; set; } = 3f;

    public int HeroDeaths { get; private set; }
    public int Waves { get; private set; }

    private bool _waveComing;
    private bool _reviving;
    // The room has been swept since the wave began.
    private bool _swept;

    public string Summary =>
        $"kills {Tally.kills}, hero deaths {HeroDeaths}, blows dealt {Tally.blowsDealt}, blows taken {Tally.blowsTaken}";

    protected override void OnEnabled()
    {
        if (progress != null)
            progress.Swept += RoomSwept;
    }

    protected override void OnDisabled()
    {
        if (progress != null)
            progress.Swept -= RoomSwept;
    }

    private void RoomSwept() => _swept = true;

    protected override void FirstFrame() => StartWave();

    protected override void FrameTick()
    {
        if (!Hero.alive && !_reviving)
        {
            _reviving = true;
            HeroDeaths++;
            StartSequence(Revive());
        }
        if (_swept && !_waveComing)
        {
            _waveComing = true;
            StartSequence(NextWave());
        }
    }

    /// <summary>Enters the room afresh: new quotas, counters cleared, the old enemies hidden, the new spawned.</summary>
    private void StartWave()
    {
        Run.level = room with { isSweep = false, enemyType = [.. room.enemyType] };
        _swept = false;
        Run.isLevel = true;
        Run.inside = true;
        Run.lich = Run.archers = Run.monsteres = Run.boss = Run.demon = 0;
        Run.leftEnemiesForDoor = RoomProgress.KillsToSweep;
        if (spawnPoints != null)
            Scene.State<SelectEnemyPos>().enemyTr = [.. spawnPoints.Children];
        Waves++;
        Host.Journal.Write("fight wave", "wave", Waves, "level", room.currentLevel);
        Hub.EnemyEventSystem(EnemyCommand.Disable);
        Hub.EnemyEventSystem(EnemyCommand.Enable);
    }

    private IEnumerator NextWave()
    {
        yield return Wait.Seconds(WaveDelay);
        StartWave();
        _waveComing = false;
    }

    private IEnumerator Revive()
    {
        yield return Wait.Seconds(ReviveDelay);
        if (hero != null && Hero.player is { } record)
        {
            if (hero.GetComponent<PlayerHelth>() is { } health)
                health.currentHelth = record.helth.value;
            hero.GetComponent<Animator>()?.Play("idle");
        }
        Hero.alive = true;
        Hero.Resurection();
        _reviving = false;
    }

    protected override void ApplicationQuitting() => Console.WriteLine(Summary);
}
