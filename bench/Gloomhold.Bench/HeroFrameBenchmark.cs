using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Bench;

/// <summary>
/// One frame of the hero in a fight, as the game runs it: the attack key held and the hero turning
/// left and right every half second inside a ring of ten still targets, so his input, motor, animation,
/// camera, swings and blows (each landing on the targets in reach) all run. The dungeon stands around
/// him. In steady running it should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HeroFrameBenchmark
{
    private const float Step = 1f / 60f;
    private GameHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { Seed = 1, Headless = true });
        _host.Scenes.LoadNow(new SceneDefinition("hero", -1, "", scene =>
        {
            scene.State<HeroState>().player = new PlayerClass("Player");
            scene.State<HeroState>().alive = true;
            var dungeon = DungeonBuilder.Build(scene, GameManagers.None);
            var hero = HeroBuilder.Build(scene, DungeonPlan.HeroStart, HeroAnimations.Controller(), null);
            DungeonBuilder.HandHero(dungeon, hero, null);
            for (var i = 0; i < 10; i++)
            {
                var angle = i * MathF.Tau / 10;
                BlowTaker.Place(scene, $"target {i}", DungeonPlan.HeroStart + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * 1.6f);
            }
        }));
        for (var i = 0; i < 600; i++)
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
        var keys = _host.Input.Next;
        keys.SetKey("j", true);
        var turn = _frame++ / 30 % 4;
        keys.SetKey("d", turn == 1);
        keys.SetKey("a", turn == 3);
        _host.Frame(Step);
    }
}
