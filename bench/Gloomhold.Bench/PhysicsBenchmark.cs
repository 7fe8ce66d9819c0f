using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gloomhold.Engine;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Bench;

/// <summary>One physics step of 300 colliders: 280 of scenery (walls, pillars, room and chest volumes)
/// and 20 characters with bodies and motors that keep turning as they run, sliding along the walls and
/// walking in and out of the volumes.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmark
{
    private GameHost _host = null!;

    private sealed class Wanderer : Component
    {
        public float Angle;

        protected override void PhysicsTick()
        {
            Angle += 40f * Time.DeltaTime;
            var rad = Angle * MathF.PI / 180f;
            GetComponent<CharacterMotor>()!.Velocity = new Vector3(MathF.Cos(rad), 0, MathF.Sin(rad)) * 5f;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { Seed = 1, Headless = true });
        _host.Scenes.LoadNow(new SceneDefinition("physics", -1, "", scene =>
        {
            var random = scene.Host.Random;
            var n = 0;
            // 200 wall pieces and pillars on a 60 x 60 floor.
            for (var i = 0; i < 200; i++, n++)
            {
                var wall = scene.Create($"wall {i}");
                wall.LocalPosition = new Vector3(random.Range(-30f, 30f), 0, random.Range(-30f, 30f));
                if (i % 4 == 0)
                    wall.AddComponent(new CapsuleCollider { Radius = 0.6f, Height = 3, Center = new Vector3(0, 1.5f, 0) });
                else
                    wall.AddComponent(new BoxCollider { Size = i % 2 == 0 ? new Vector3(4, 3, 0.5f) : new Vector3(0.5f, 3, 4), Center = new Vector3(0, 1.5f, 0) });
            }
            // 80 trigger volumes: rooms, doors' reach, chests, fire.
            for (var i = 0; i < 79; i++, n++)
            {
                var zone = scene.Create($"zone {i}");
                zone.LocalPosition = new Vector3(random.Range(-30f, 30f), 0, random.Range(-30f, 30f));
                zone.AddComponent(new BoxCollider { Size = new Vector3(3, 2, 3), IsTrigger = true });
            }
            var floor = scene.Create("floor");
            floor.AddComponent(new BoxCollider { Size = new Vector3(60, 1, 60), Center = new Vector3(0, -0.5f, 0) });
            n++;
            for (var i = 0; i < 20; i++, n++)
            {
                var character = scene.Create($"character {i}");
                character.LocalPosition = new Vector3(random.Range(-25f, 25f), 0, random.Range(-25f, 25f));
                character.AddComponent(new Body());
                character.AddComponent(new CharacterMotor());
                character.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
                character.AddComponent(new Wanderer { Angle = i * 18 });
            }
            if (n != 300)
                throw new InvalidOperationException($"{n} colliders");
        }));
        for (var i = 0; i < 100; i++)
            _host.Frame(Engine.Loop.Clock.FixedStep);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>A frame as long as one physics step: the movers' ticks, the step and the trigger pass.</summary>
    [Benchmark]
    public void Step() => _host.Frame(Engine.Loop.Clock.FixedStep);
}
