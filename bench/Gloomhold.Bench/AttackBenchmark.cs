using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Bench;

/// <summary>The hero's blows in a fight: a magic sword blow, the ground strike and the bird, each into
/// three enemies in reach among thirty more standing further off. Cues are left out (no cue player), so
/// what is measured is the blow itself: the rolls, the query and the hand-over to the targets. It should allocate
/// nothing.</summary>
[MemoryDiagnoser]
public class AttackBenchmark
{
    private GameHost _host = null!;
    private Attack _attack = null!;

    [GlobalSetup]
    public void Setup()
    {
        var hero = new PlayerClass("Player")
        {
            sword = new Item { damageMin = 3, damageMax = 9, mageDamage = 50, swordMageType = TypeDamageMage.fire },
        };
        foreach (var c in new[] { hero.fire, hero.ice, hero.electricity, hero.death })
            c.value = 5;
        _host = new GameHost(new HostOptions { Seed = 1, Headless = true });
        _host.Scenes.LoadNow(new SceneDefinition("attack", -1, "", scene =>
        {
            scene.State<HeroState>().player = hero;
            GameLayers.Apply(scene.Physics.Layers);
            var manager = HeroBuilder.Build(scene, Vector3.Zero, HeroAnimations.Controller(), null);
            for (var i = 0; i < 33; i++)
            {
                var at = i < 3 ? new Vector3(i - 1f, 0, 1.5f) : new Vector3((i % 6 - 3) * 2.5f, 0, 6f + i / 6 * 2.5f);
                BlowTaker.Place(scene, $"enemy {i}", at);
            }
            _attack = manager.GetComponent<Attack>()!;
        }));
        for (var i = 0; i < 5; i++)
            _host.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
    }

    [Benchmark]
    public void SwordBlow() => _attack.Damage(0);

    [Benchmark]
    public void GroundStrike() => _attack.GroundDamage();

    [Benchmark]
    public void Bird() => _attack.Bird();
}
