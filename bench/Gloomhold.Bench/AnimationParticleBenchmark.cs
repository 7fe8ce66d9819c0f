/*
 * Builds one headless scene in which drivers feed animators and emitters throw particles, then
 * times single 60 Hz frames of it. Each fighter carries an Animator, a Fighter that receives the
 * animation events and a Driver that flips the "run" parameter, which alone moves the state
 * machine out of idle and run. Setup must run first, since the benchmark only advances the host
 * that it made and warmed up.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gloomhold.Engine;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Bench;

/// <summary>One frame of a fight's worth of animation and particles: 100 characters running and
/// attacking with footstep and blow events (int arguments), and 20 looping effects of about 30
/// particles each that sweep against a wall they hit.</summary>
[MemoryDiagnoser]
public class AnimationParticleBenchmark
{
    private GameHost _host = null!;

    public sealed class Fighter : Component
    {
        public int Steps;
        public int Blows;

        public void Step() => Steps++;

        public void Damage(int hit) => Blows += hit;
    }

    private static AnimatorController Controller() => new()
    {
        Name = "fighter",
        States =
        [
            new() { Name = "idle", Length = 1f, Loop = true },
            new() { Name = "run", Length = 0.6f, Loop = true, RootMotion = 0.5f,
                    Events = [new() { Time = 0.2f, Operation = "Step" }, new() { Time = 0.7f, Operation = "Step" }] },
            new() { Name = "attack", Length = 0.8f, Next = "idle", Events = [new() { Time = 0.5f, Operation = "Damage", Int = 2 }] },
        ],
        Transitions =
        [
            new() { From = "idle", To = "run", Conditions = [new() { Parameter = "run", Mode = ConditionMode.True }] },
            new() { From = "run", To = "attack", Conditions = [new() { Parameter = "run", Mode = ConditionMode.False }] },
        ],
    };

    /// <summary>Flips "run" on a stagger, so that states change all the time.</summary>
    private sealed class Driver : Component
    {
        private Animator _animator = null!;
        private float _clock;
        public float Phase;

        /// <summary>
        /// Needs an Animator on the same object; Setup adds it before the Driver.
        /// </summary>
        protected override void FirstFrame() => _animator = GetComponent<Animator>()!;

        protected override void FrameTick()
        {
            _clock += Time.DeltaTime;
            // True for 1.2 s of each 2 s cycle, then false for 0.8 s, the length of one attack.
            // With Phase 0.07 the switch to false comes at clock 1.13 instead of 1.2.
            _animator.SetBool("run", ((_clock + Phase) % 2f) < 1.2f);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { Seed = 1, Headless = true });
        var controller = Controller();
        _host.Scenes.LoadNow(new SceneDefinition("bench", -1, "", scene =>
        {
            for (var i = 0; i < 100; i++)
            {
                var o = scene.Create($"fighter{i}");
                // Rows of ten: fighter 37 stands at (7, 0, 3), by integer division.
                o.Position = new Vector3(i % 10, 0, i / 10);
                o.AddComponent(new Animator { Controller = controller });
                o.AddComponent<Fighter>();
                o.AddComponent(new Driver { Phase = i * 0.07f });
            }
            var wall = scene.Create("wall");
            // Must agree with the emitters' CollidesWith, where layer 3 is bit 1 << 3.
            wall.Layer = 3;
            wall.Position = new Vector3(0, 0, 8);
            wall.AddComponent(new BoxCollider { Size = new Vector3(40, 4, 1) });
            for (var i = 0; i < 20; i++)
            {
                var fx = scene.Create($"fx{i}");
                fx.Position = new Vector3(i - 10, 1, 0);
                fx.AddComponent(new ParticleEffect
                {
                    Emitter = new ParticleEmitter { Rate = 30, Lifetime = 1f, Speed = 6f, Spread = 30f, CollidesWith = 1 << 3 },
                    Duration = 2f,
                    Loop = true,
                    PlayOnEnable = true,
                });
            }
        }));
        // 300 frames are 5 s, so the 2 s run cycle and the 2 s effects have both repeated before
        // measuring.
        for (var i = 0; i < 300; i++)
            _host.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Frame(1f / 60f);
}
