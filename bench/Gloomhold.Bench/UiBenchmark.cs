/*
 * Lays out four overlapping screens of identical rows, then times collecting the draw list with
 * its text layouts, and a single hit test. Both benchmarks read the same unchanging scene through
 * the host's Ui, and no frame is run between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Bench;

/// <summary>What the renderer asks of the widgets each frame (the draw list and the text layouts) and
/// one click, on four screens of 50 rows, each row a button with a picture and a shrink-to-fit caption.</summary>
[MemoryDiagnoser]
public class UiBenchmark
{
    /// <summary>
    /// Kept between calls, so its storage is reused once Setup's first Draw has grown it.
    /// </summary>
    private readonly List<UiDrawItem> _items = [];
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { Seed = 1, Headless = true });
        _host.Scenes.LoadNow(new SceneDefinition("bench", -1, "", scene =>
        {
            for (var s = 0; s < 4; s++)
            {
                var screen = scene.Create($"screen{s}");
                screen.AddComponent(new Screen { SortOrder = s });
                for (var i = 0; i < 50; i++)
                {
                    var row = scene.Create($"row{i}", screen);
                    // A 14-unit pitch under 12-unit rows leaves gaps of 2; the offsets run from
                    // -10 for row 0 to -696 for row 49.
                    UiRect.Anchored(row, new(0.5f, 1f), new(0, -10 - i * 14), new(400, 12));
                    row.AddComponent<Image>();
                    row.AddComponent<Button>();
                    scene.Create("caption", row).AddComponent(new Text
                    {
                        Value = $"Sword of the {i}th dungeon level",
                        ShrinkToFit = true,
                        MinFontSize = 0,
                        MaxFontSize = 15,
                    });
                }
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
        var lines = 0;
        // Dividing by the item's scale lays the text out in unscaled units. The line count is
        // summed and returned so that the layout work has a result BenchmarkDotNet consumes.
        foreach (var item in _items)
            if (item.Widget is Text text)
                lines += text.GetLayout(item.Rect.Size / item.Scale, _host.Ui.TextMeasurer).Lines.Count;
        return lines;
    }

    /// <summary>
    /// The screens share one layout and differ in SortOrder, so the point meets the same spot on
    /// all four.
    /// </summary>
    [Benchmark]
    public Control? HitTest() => _host.Ui.HitTest(new Vector2(640, 300));
}
