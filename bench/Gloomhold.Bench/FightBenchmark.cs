using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gloomhold.Engine;
using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Player;
using Gloomhold.Showcase;

namespace Gloomhold.Bench;

/// <summary>
/// One 60 Hz frame of the fight scene's game logic in steady running: ten enemies deciding, running on
/// the walkable grid, striking, shooting and casting at the hero, their reactions and numbers, the bot
/// at the controls, and the hero turning, swinging and casting back. Nobody dies, so that what is
/// measured is the fight and not the start of a new wave. Kiting, the hero is carried round a circle
/// in the room as well, so that the enemies keep running after him and planning paths.
/// </summary>
[MemoryDiagnoser]
public class FightBenchmark
{
    private GameHost _host = null!;
    private List<EnemyScript> _enemies = null!;
    private SceneObject _hero = null!;
    private PlayerHelth _health = null!;
    private int _frame;
    private const int HeroHealth = 100_000;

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
        public MixCounts Counts => default;
        public void Dispose() { }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { Seed = 7, Headless = true, Audio = new Silence(), DataFolder = Path.Combine(Path.GetTempPath(), "gloomhold-bench-fight") });
        _host.Scenes.LoadNow(ShowcaseScenes.Fight);
        _host.Frame(1f / 60f);
        var scene = _host.Scenes.Active!;
        _enemies = scene.FindComponents<EnemyScript>();
        _hero = scene.Find("player")!;
        _health = _hero.GetComponent<PlayerHelth>()!;
        scene.State<Game.Hero.HeroState>().player!.helth.value = HeroHealth;
        foreach (var e in _enemies)
            e.enemy.helth.value = 1_000_000_000;
        for (var i = 0; i < 1200; i++)
            Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        _frame++;
        _health.currentHelth = HeroHealth;
        if (Kiting)
        {
            // 4.5 units a second round a circle of 4.5 units: a full turn in a little over 6 s.
            var a = _frame / 60f;
            _hero.Position = new Vector3(MathF.Cos(a) * 4.5f, 0, MathF.Sin(a) * 4.5f);
        }
        _host.Frame(1f / 60f);
    }
}
