using BenchmarkDotNet.Attributes;
using Gloomhold.Engine;
using Gloomhold.Showcase;

namespace Gloomhold.Bench;

/// <summary>One 60 Hz frame of the chase scene: eleven agents planning, steering and sliding, the door,
/// the referee's checks and the physics steps that fall in the frame.</summary>
[MemoryDiagnoser]
public class ChaseBenchmark
{
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { Seed = 7, Headless = true });
        _host.Scenes.LoadNow(ShowcaseScenes.Chase);
        for (var i = 0; i < 600; i++)
            _host.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Frame(1f / 60f);
}
