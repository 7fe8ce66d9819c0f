/*
 * Times a frame in which 1,000 children of one root turn every tick and every tenth one also runs
 * an endless sequence. Setup builds the scene and runs it briefly, so that first-frame work and
 * the starting of sequences stay out of the measured frames.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;

namespace Gloomhold.Bench;

/// <summary>One frame of a scene of 1,000 objects that each tick, with 100 sequences running.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private GameHost _host = null!;

    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void FrameTick()
        {
            // 90 degrees a second, so 1.5 degrees in a 60 Hz frame.
            _angle += Time.DeltaTime * 90f;
            Owner.LocalRotation = MathUtil.Yaw(_angle);
        }
    }

    private sealed class Pacer : Component
    {
        protected override void FirstFrame() => StartSequence(Pace());

        private IEnumerator Pace()
        {
            // One wait object serves every pass of the loop, so the sequence makes no new one each
            // 0.1 s.
            var wait = Wait.Seconds(0.1f);
            while (true)
            {
                Owner.LocalPosition += System.Numerics.Vector3.UnitX * 0.01f;
                yield return wait;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { Seed = 1, Headless = true });
        _host.Scenes.LoadNow(new SceneDefinition("bench", -1, "", scene =>
        {
            var root = scene.Create("root");
            for (var i = 0; i < 1000; i++)
            {
                var obj = scene.Create($"o{i}", root);
                obj.AddComponent<Spinner>();
                if (i % 10 == 0)
                    obj.AddComponent<Pacer>();
            }
        }));
        // Ten frames last about 0.17 s, longer than one 0.1 s wait.
        for (var i = 0; i < 10; i++)
            _host.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Frame(1f / 60f);
}
