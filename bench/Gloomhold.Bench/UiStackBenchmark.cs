using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Bench;

/// <summary>The draw list and one click on a long scrolled list: a clipped stack of 200 rows, each a
/// button with a caption, as the sword and artifact lists grow late in a run.</summary>
[MemoryDiagnoser]
public class UiStackBenchmark
{
    private readonly List<UiDrawItem> _items = [];
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { Seed = 1, Headless = true });
        _host.Scenes.LoadNow(new SceneDefinition("bench", -1, "", scene =>
        {
            var screen = scene.Create("screen");
            screen.AddComponent<Screen>();
            var list = scene.Create("list", screen);
            UiRect.Anchored(list, new(0.5f, 0.5f), Vector2.Zero, new(400, 600));
            list.AddComponent(new StackLayout { Spacing = 2, Padding = 4, Scroll = 1000 });
            for (var i = 0; i < 200; i++)
            {
                var row = scene.Create($"row{i}", list);
                UiRect.Anchored(row, Vector2.Zero, Vector2.Zero, new(400, 24));
                row.AddComponent<Image>();
                row.AddComponent<Button>();
                scene.Create("caption", row).AddComponent(new Text { Value = $"Artifact {i}" });
            }
        }));
        Draw();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Draw()
    {
        _host.Ui.CollectDrawList(_items);
        return _items.Count;
    }

    [Benchmark]
    public Control? HitTest() => _host.Ui.HitTest(new Vector2(640, 360));
}
