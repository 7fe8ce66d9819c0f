using BenchmarkDotNet.Attributes;
using Gloomhold.Engine;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Bench;

/// <summary>
/// One frame of the game paused under the hero menu's artifact page, scrolled to the middle of the
/// carried artifacts, with what the renderer asks of the interface each frame (the draw list and the
/// text layouts): it should cost the same whether the hero carries 20 artifacts or 60,000.
/// </summary>
[MemoryDiagnoser]
public class ArtifactPageBenchmark
{
    private const float Step = 1f / 60f;
    private const int ArtifactPage = 3;
    private const int CatalogueArtifacts = 16;
    private readonly List<UiDrawItem> _items = [];
    private GameHost _host = null!;
    private string _data = null!;

    [Params(20, 300, 1000, 3000, 60_000)]
    public int Carried { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("gloomhold-bench-").FullName;
        _host = new GameHost(new HostOptions { Seed = 1, Headless = true, DataFolder = _data });
        GameScenes.RegisterAll(_host.Scenes);
        var scene = _host.Scenes.LoadNow(GameScenes.Game);
        for (var i = 0; i < 60; i++)
            _host.Frame(Step);
        scene.State<HeroState>().player!.inventoryArtifacte.AddRange(Enumerable.Range(0, Carried).Select(i => i % CatalogueArtifacts));
        scene.FindComponents<HeroMenuButton>().Single().Toggle();
        scene.FindComponents<Menu>(includeInactive: true).Single().StateButtons(ArtifactPage);
        var list = scene.FindComponents<ArtifactesInfo>(includeInactive: true).Single().inventoryArtifactes!.GetComponent<StackLayout>()!;
        list.Scroll = list.ContentLength() / 2;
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
    public int Frame()
    {
        _host.Frame(Step);
        _host.Ui.CollectDrawList(_items);
        var lines = 0;
        foreach (var item in _items)
            if (item.Widget is Text text)
                lines += _host.Ui.LayoutText(text).Lines.Count;
        return lines;
    }
}
