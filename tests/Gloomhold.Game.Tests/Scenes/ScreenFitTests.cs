/*
 * Measures the drawn rectangles of the game scene's screens against the window, for each pairing
 * of seven window sizes with the interface scales. For one pairing the test sets the size and
 * scale on the host's Ui, then takes the screens one at a time: it hides them all, shows the
 * current one with its parts, collects the draw list and checks each item after clipping.
 */
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Tests.Loot;

namespace Gloomhold.Game.Tests.Scenes;

/// <summary>Every screen of the game scene, with all its parts shown at once, lies inside windows from
/// 800 x 600 to 3840 x 2160 and 4:3 to 21:9, at every interface scale.</summary>
public sealed class ScreenFitTests : IDisposable
{
    private readonly LootStage _stage = new();

    public void Dispose() => _stage.Dispose();

    public static TheoryData<int, int, InterfaceScaleChoice> Windows()
    {
        var data = new TheoryData<int, int, InterfaceScaleChoice>();
        foreach (var (w, h) in (ValueTuple<int, int>[])[(800, 600), (1024, 768), (1280, 1024), (1440, 900), (1280, 720), (2560, 1080), (3840, 2160)])
            foreach (var choice in InterfaceScale.BySize)
                data.Add(w, h, choice);
        return data;
    }

    /// <summary>Shows <paramref name="obj"/> and all under it, but for the rows that lists copy, which are
    /// never shown themselves.</summary>
    private static void ShowAll(SceneObject obj)
    {
        // Returning here skips the template's children too, so nothing under it is switched on.
        if (obj.Name.EndsWith("template", StringComparison.Ordinal))
            return;
        obj.SetActive(true);
        for (var i = 0; i < obj.ChildCount; i++)
            ShowAll(obj.GetChild(i));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_part_of_every_screen_lies_inside_the_window(int width, int height, InterfaceScaleChoice choice)
    {
        var ui = _stage.Game.Host.Ui;
        var screens = _stage.Scene.FindComponents<Screen>(includeInactive: true).Select(s => s.Owner).ToList();
        Assert.True(screens.Count >= 10, string.Join(", ", screens.Select(s => s.Name)));
        ui.ScreenSize = new(width, height);
        ui.InterfaceScale = choice;
        var items = new List<UiDrawItem>();
        foreach (var screen in screens)
        {
            // This hides the current screen as well; ShowAll then switches it on again. The draw
            // list therefore holds one screen, and a failure message names the right one.
            foreach (var other in screens)
                other.SetActive(false);
            ShowAll(screen);
            ui.CollectDrawList(items);
            Assert.NotEmpty(items);
            foreach (var item in items)
            {
                // Only the part left by the clip counts: a list row scrolled out of its view has
                // no visible area and is skipped, though its own rectangle may lie outside the
                // window.
                var shown = item.Clip is { } clip ? Intersect(item.Rect, clip) : item.Rect;
                if (shown.Width <= 0 || shown.Height <= 0)
                    continue;
                // Half a unit of slack on each side keeps rounding in the layout from failing the
                // test.
                Assert.True(shown.X >= -0.5f && shown.Y >= -0.5f && shown.Max.X <= width + 0.5f && shown.Max.Y <= height + 0.5f,
                    $"'{screen.Name}': '{item.Widget.Owner.Name}' under '{item.Widget.Owner.Parent?.Name}' at {shown} is cut");
            }
        }
    }

    /// <summary>
    /// Rectangles that do not meet give a negative size, which the caller treats as not shown. With
    /// a spanning 0 to 100 and b 150 to 200 across, min is 150, max is 100 and the width is -50.
    /// </summary>
    private static RectF Intersect(RectF a, RectF b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
