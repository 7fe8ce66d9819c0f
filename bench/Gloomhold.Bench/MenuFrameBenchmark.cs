using BenchmarkDotNet.Attributes;
using Gloomhold.Engine;
using Gloomhold.Game;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Bench;

/// <summary>
/// One frame of the game paused under the hero menu's settings page, whose controls write the sound,
/// the pad and the settings every frame. A player may leave it open for minutes: it should allocate
/// nothing.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBenchmark
{
    private const float Step = 1f / 60f;
    private const int SettingsPage = 5;
    private GameHost _host = null!;
    private string _data = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("gloomhold-bench-").FullName;
        _host = new GameHost(new HostOptions { Seed = 1, Headless = true, DataFolder = _data });
        GameScenes.RegisterAll(_host.Scenes);
        var scene = _host.Scenes.LoadNow(GameScenes.Game);
        for (var i = 0; i < 60; i++)
            _host.Frame(Step);
        scene.FindComponents<HeroMenuButton>().Single().Toggle();
        scene.FindComponents<Menu>(includeInactive: true).Single().StateButtons(SettingsPage);
        for (var i = 0; i < 120; i++)
            Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public void Frame() => _host.Frame(Step);
}
