using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Tests.Menu;

/// <summary>The hero menu in the windows players use, 4:3 to 21:9: every page whole in the window, its
/// texts as large for the window's height as at 1280 x 720, and its columns stacked into one that
/// scrolls where the width runs short.</summary>
public sealed class MenuFitTests : IDisposable
{
    private static readonly Vector2 Canvas = new(1280, 720);

    // A hero of level 10 with points and gold, carrying eight artifacts.
    private readonly MenuStage _m = new(hero =>
    {
        while (hero.playerLevel < 10)
            hero.SetExperience();
        hero.experiencePoint = 4;
        hero.gold = 3000;
        hero.inventoryArtifacte.AddRange([0, 1, 2, 3, 4, 5, 6, 7]);
    });

    public void Dispose() => _m.Dispose();

    public static TheoryData<int, int, bool> Windows => new()
    {
        // width, height, whether the pages stack their columns
        { 800, 600, true },
        { 1024, 768, true },
        { 1280, 1024, true },
        { 1440, 900, false },
        { 1280, 720, false },
        { 2560, 1080, false },
        { 3840, 2160, false },
    };

    private UiSystem Ui => _m.Game.Host.Ui;

    private void Show(int page, Vector2 window)
    {
        Ui.ScreenSize = window;
        _m.Open(page);
        // A list that has grown with the window fills its new rows on the next frame.
        _m.Game.RunFrames(1);
    }

    /// <summary>What the hero menu draws, each widget's part that shows (inside the list it scrolls in).</summary>
    private List<(Widget Widget, RectF Shown, float Scale)> Drawn()
    {
        var items = new List<UiDrawItem>();
        Ui.CollectDrawList(items);
        var menu = _m.Menu;
        var drawn = new List<(Widget, RectF, float)>();
        foreach (var item in items)
            if (item.Widget.Owner.IsDescendantOf(menu) && Shown(item) is { } shown)
                drawn.Add((item.Widget, shown, item.Scale));
        return drawn;
    }

    private static RectF? Shown(UiDrawItem item)
    {
        if (item.Clip is not { } clip)
            return item.Rect;
        var min = Vector2.Max(item.Rect.Min, clip.Min);
        var max = Vector2.Min(item.Rect.Max, clip.Max);
        return max.X > min.X && max.Y > min.Y ? new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y) : null;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_page_lies_whole_inside_the_window_with_its_texts_as_large_as_on_the_canvas(int width, int height, bool stacked)
    {
        _ = stacked;
        var window = new Vector2(width, height);
        for (var page = 0; page < MenuPlan.Tabs.Length; page++)
        {
            // The texts' sizes as shares of the window's height on the 1280 x 720 canvas.
            Show(page, Canvas);
            var onCanvas = new Dictionary<Text, float>();
            foreach (var (widget, _, scale) in Drawn())
                if (widget is Text { Value.Length: > 0 } text)
                    onCanvas[text] = Ui.LayoutText(text).FontSize * scale / Canvas.Y;

            Show(page, window);

            var drawn = Drawn();
            Assert.NotEmpty(drawn);
            foreach (var (widget, shown, scale) in drawn)
            {
                var name = $"page {page}: '{widget.Owner.Name}' under '{widget.Owner.Parent?.Name}' at {shown}";
                Assert.True(shown.X >= -0.5f && shown.Y >= -0.5f && shown.Max.X <= width + 0.5f && shown.Max.Y <= height + 0.5f,
                    $"{name} is cut by the {width}x{height} window");
                if (widget is Text { Value.Length: > 0 } text && onCanvas.TryGetValue(text, out var before))
                    Assert.True(Ui.LayoutText(text).FontSize * scale / height >= before - 1e-4f,
                        $"{name}: '{text.Value}' is smaller for the window's height than on the canvas");
            }
        }
    }

    private SceneObject Page(int p) => _m.Page(p);

    private static readonly (int Page, string Row)[] ColumnPages = [(0, "characteristic"), (1, "row")];

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_hero_s_and_the_upgrades_pages_stack_their_two_columns_into_one_that_scrolls_where_the_width_is_short(
        int width, int height, bool stacked)
    {
        foreach (var (page, row) in ColumnPages)
        {
            Show(page, new(width, height));
            var rows = Enumerable.Range(0, 12).Select(i => Ui.GetRect(Page(page).FindChild($"{row} {i}")!)!.Value).ToList();
            Assert.Equal(stacked ? 1 : 2, rows.Select(r => r.X).Distinct().Count());
            // Top to bottom in the characteristics' order: down the first column, then the second.
            var column = stacked ? rows : rows.Take(6).ToList();
            Assert.All(column.Zip(column.Skip(1)), pair => Assert.True(pair.Second.Max.Y < pair.First.Y, $"{pair.Second} under {pair.First}"));

            if (page == 0)
                // Each characteristic's name and value stand on the middle line of its row.
                Assert.All(Enumerable.Range(0, 12), i =>
                {
                    var characteristic = Page(page).FindChild($"{row} {i}")!;
                    var middle = Ui.GetRect(characteristic)!.Value.Center.Y;
                    Assert.Equal(middle, Ui.GetRect(characteristic.FindChild("name")!)!.Value.Center.Y, 0.01f);
                    Assert.Equal(middle, Ui.GetRect(characteristic.FindChild("value")!)!.Value.Center.Y, 0.01f);
                });

            var area = Page(page).GetComponent<ScrollArea>()!;
            var view = Ui.GetRect(Page(page))!.Value;
            Assert.Equal(stacked, area.MaxScroll(view) > 0);
            // Scrolled to the end, the last row shows whole, and back at the start the first one.
            area.Scroll = float.MaxValue;
            var last = Ui.GetRect(Page(page).FindChild($"{row} 11")!)!.Value;
            Assert.True(last.Y >= view.Y && last.Max.Y <= view.Max.Y, $"{last} in {view}");
            area.Scroll = 0;
            Assert.Equal(view.Max.Y, Ui.GetRect(Page(page).FindChild($"{row} 0")!)!.Value.Max.Y, 12f);
        }
    }

    [Fact]
    public void A_locked_skill_marks_its_row_in_the_one_column_and_scrolls_the_page_back_to_it()
    {
        const int whirpool = 2, lightning = 2;
        Show(InfoPanel.UpgradePage, new(800, 600));
        var page = Page(InfoPanel.UpgradePage);
        var area = page.GetComponent<ScrollArea>()!;
        // Left scrolled to its end, the menu closes; the press of the locked skill opens it again.
        area.Scroll = float.MaxValue;
        _m.Menu.GetComponent<MenuScreen>()!.Close();
        _m.Game.RunFrames(1);

        var skill = _m.Stage.Scene.FindComponents<SkillButton>()[whirpool];
        Assert.Equal(SkillButtonState.Locked, skill.State);
        skill.PressButton();
        _m.Game.RunFrames(1);

        var row = Ui.GetRect(page.FindChild($"row {lightning}")!)!.Value;
        var view = Ui.GetRect(page)!.Value;
        Assert.True(row.Y >= view.Y && row.Max.Y <= view.Max.Y, $"{row} in {view}");
        Assert.Equal(row, Ui.GetRect(page.FindChild("mark")!)!.Value);
    }
}
