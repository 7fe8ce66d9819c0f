using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Widgets;

/// <summary>Layouts that follow the canvas's width: a panel held inside the window, rows that take
/// another place in a narrow parent, and a page whose content, stacked longer than it, scrolls.</summary>
public sealed class ReflowTests
{
    private static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>A panel 1180 wide, placed low, held 10 units inside the screen, with two rows side by side that in a
    /// panel under 1000 units stack one under the other, on a scrolling page.</summary>
    private static void Build(Scene scene)
    {
        var screen = scene.Create("MenuUi");
        screen.AddComponent<Screen>();
        var panel = scene.Create("panel", screen);
        UiRect.Anchored(panel, new(0.5f, 0.5f), new(0, -150), new(1180, 500)).KeepInside = 10;
        var page = scene.Create("page", panel);
        UiRect.Stretched(page);
        var area = page.AddComponent(new ScrollArea { Padding = 8 });
        var bar = scene.Create("bar", page);
        UiRect.Placed(bar, new(new(1, 0), Vector2.One, new(1, 0.5f), new(6, 0), Vector2.Zero));
        bar.AddComponent(new ScrollBar { Area = area });
        area.Bar = bar;
        for (var i = 0; i < 2; i++)
        {
            var row = scene.Create($"row {i}", page);
            UiRect.Anchored(row, TopLeft, new(10 + i * 500, -10), new(480, 300), pivot: TopLeft)
                .WhenNarrowerThan(1000, UiPlacement.Anchored(TopLeft, new(10, -10 - i * 310), new(480, 300), TopLeft));
            row.AddComponent<Button>();
        }
    }

    private static RectF Rect(TestGame game, string name) => game.Host.Ui.GetRect(game.Scene.Find(name)!)!.Value;

    [Theory]
    // canvas width (window 720 high), the panel's width and left edge.
    [InlineData(1280, 1180, 50)]
    [InlineData(1200, 1180, 10)]
    [InlineData(960, 940, 10)]
    [InlineData(900, 880, 10)]
    public void A_panel_kept_inside_shrinks_to_the_window_less_its_margins(int width, float panelWidth, float left)
    {
        using var game = new TestGame(Build);
        game.Host.Ui.ScreenSize = new(width, 720);
        var panel = Rect(game, "panel");
        Assert.Equal((panelWidth, left), (panel.Width, panel.X));
        // Its height fits, but placed 150 units low it would stick out: it moves up to its margin.
        Assert.Equal((500f, 10f), (panel.Height, panel.Y));
    }

    [Theory]
    [InlineData(1280, false)]
    [InlineData(1020, false)]
    [InlineData(1019, true)]
    [InlineData(900, true)]
    public void Rows_take_their_narrow_places_in_a_parent_narrower_than_their_width(int width, bool stacked)
    {
        using var game = new TestGame(Build);
        game.Host.Ui.ScreenSize = new(width, 720);
        var page = Rect(game, "page");
        var (first, second) = (Rect(game, "row 0"), Rect(game, "row 1"));
        Assert.Equal(page.X + 10, first.X);
        Assert.Equal(stacked ? page.X + 10 : page.X + 510, second.X);
        Assert.Equal(stacked ? first.Y - 310 : first.Y, second.Y);
    }

    [Fact]
    public void Content_that_fits_does_not_scroll_and_keeps_its_place()
    {
        using var game = new TestGame(Build);
        var area = game.Scene.Find("page")!.GetComponent<ScrollArea>()!;
        var before = Rect(game, "row 0");
        Assert.Equal(0, area.MaxScroll(Rect(game, "page")));

        game.Host.Ui.ScrollAt(game.Host.Ui.CenterOf(game.Scene.Find("row 0")!), -3);

        Assert.Equal(0, area.Scroll);
        Assert.Equal(before, Rect(game, "row 0"));
    }

    [Fact]
    public void Stacked_rows_longer_than_the_page_scroll_with_the_wheel_and_show_only_inside_it()
    {
        using var game = new TestGame(Build);
        var ui = game.Host.Ui;
        ui.ScreenSize = new(900, 720);
        var area = game.Scene.Find("page")!.GetComponent<ScrollArea>()!;
        var page = Rect(game, "page");
        // Two rows of 300 with 10 between, 10 from the top, the padding under them: 628 in a page of 500.
        Assert.Equal(128, area.MaxScroll(page));
        var second = game.Scene.Find("row 1")!;
        var hidden = ui.GetPixelRect(second)!.Value;
        // The second row's lower part lies below the page: clipped, so it takes no click there.
        var belowPage = new Vector2(hidden.Center.X, hidden.Max.Y - 5);
        Assert.Null(ui.HitTest(belowPage));

        ui.ScrollAt(ui.CenterOf(game.Scene.Find("row 0")!), -10);

        Assert.Equal(128, area.Scroll);
        Assert.Equal(hidden.Y - 128 * ui.ScaleOf(game.Scene.Find("MenuUi")!.GetComponent<Screen>()!), ui.GetPixelRect(second)!.Value.Y, 0.01f);
        Assert.Same(second.GetComponent<Button>(), ui.HitTest(belowPage - new Vector2(0, 128)));

        // Wider again, the rows stand side by side and the scroll has nothing to move.
        ui.ScreenSize = new(1280, 720);
        Assert.Equal(0, area.MaxScroll(Rect(game, "page")));
        Assert.Equal(Rect(game, "page").Max.Y - 10, Rect(game, "row 1").Max.Y);
    }

    [Fact]
    public void The_scroll_bar_stays_put_counts_for_nothing_and_shows_the_part_in_view()
    {
        using var game = new TestGame(Build);
        var ui = game.Host.Ui;
        var bar = game.Scene.Find("bar")!.GetComponent<ScrollBar>()!;
        Assert.Null(bar.Thumb(ui));

        ui.ScreenSize = new(900, 720);
        var area = game.Scene.Find("page")!.GetComponent<ScrollArea>()!;
        var before = Rect(game, "bar");
        // 500 of 628 in view, from the top.
        Assert.Equal((0f, 500f / 628), bar.Thumb(ui));

        area.Scroll = 128;

        Assert.Equal(before, Rect(game, "bar"));
        Assert.Equal((128f / 628, 1f), bar.Thumb(ui));
        area.Owner.SetActive(false);
        Assert.Null(bar.Thumb(ui));
    }
}
