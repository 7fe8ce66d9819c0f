using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gloomhold.Engine;
using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Player;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Bench;

/// <summary>
/// One 60 Hz frame of the fight scene's game logic in steady running: ten enemies deciding, running on
/// the walkable grid, striking, shooting and casting at the hero, their reactions and numbers, the bot
/// at the controls, and the hero's blows back (two or three a second, sent as his sword sends them).
/// Nobody dies, so that what is measured is the fight and not the start of a new wave. Kiting, the
/// hero runs a circle round the room, so that the enemies keep running after him and planning paths.
/// </summary>
[MemoryDiagnoser]
public class FightBenchmark
{
    private const int BlowEvery = 24;

    // Boxed once, as an animation event's argument is: the blow itself allocates nothing.
    private static readonly object Blow = new Damage(12, 1, 6, 0, false, false, 0);

    private GameHost _host = null!;
    private List<EnemyScript> _enemies = null!;
    private SceneObject _hero = null!;
    private PlayerHelth _health = null!;
    private int _frame;

    [Params(false, true)]
    public bool Kiting { get; set; }

    /// <summary>A sound card that plays nothing and keeps nothing.</summary>
    private sealed class Silence : IAudioDevice
    {
        public int Play(AudioClip clip, float gain, bool loop) => 0;
        public void SetGain(int voice, float gain) { }
        public void SetLoop(int voice, bool loop) { }
        public void Stop(int voice) { }
        public bool IsPlaying(int voice) => false;
        public void Dispose() { }
    }

    [GlobalSetup]
    public void Setup()
    {
        StaticState.Reset();
        _host = new GameHost(new HostOptions { Seed = 7, Headless = true, Audio = new Silence(), DataFolder = Path.Combine(Path.GetTempPath(), "gloomhold-bench-fight") });
        _host.Scenes.LoadNow(GameScenes.Fight);
        _host.Frame(1f / 60f);
        var scene = _host.Scenes.Active!;
        _enemies = scene.FindComponents<EnemyScript>();
        _hero = scene.Find("player")!;
        _health = _hero.GetComponent<PlayerHelth>()!;
        foreach (var e in _enemies)
            e.enemy.helth.value = 1_000_000_000;
        for (var i = 0; i < 1200; i++)
            Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        StaticState.Reset();
    }

    [Benchmark]
    public void Frame()
    {
        if (++_frame % BlowEvery == 0 && Nearest() is { } target)
            target.Owner.SendMessage("Damage", Blow);
        _health.currentHelth = 1_000_000;
        if (Kiting)
        {
            // 4.5 units a second round a circle of 4.5 units: a full turn in a little over 6 s.
            var a = _frame / 60f;
            _hero.Position = new Vector3(MathF.Cos(a) * 4.5f, 0, MathF.Sin(a) * 4.5f);
        }
        _host.Frame(1f / 60f);
    }

    private EnemyScript? Nearest()
    {
        EnemyScript? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var e in _enemies)
        {
            if (!e.alive || !e.Owner.ActiveInHierarchy)
                continue;
            var d = Vector3.DistanceSquared(e.Owner.Position, _hero.Position);
            if (d < bestDistance)
                (best, bestDistance) = (e, d);
        }
        return best;
    }
}
