/*
 * Tests a list that keeps a handful of row objects and moves and refills them as it scrolls,
 * however many items it stands for. Windowed builds a game whose list is bound to a row template
 * and a filler, then shows a count of items; the tests scroll it, by hand or by the wheel, and
 * read back its rows, fills and stack. One test instead sets the list beside a plain stack that
 * holds a row for each item, and takes that stack's layout as the right answer. The expected
 * numbers follow from the sizes in the constants, so a change to those means working them out
 * again.
 */
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Widgets;

public sealed class WindowedListTests
{
    // Lists 200 x 100 (pixels y 310 to 410), rows 30 long and 10 apart: a row every 40 units, so
    // three in view and a fourth for the one scrolled half in.
    private const float RowLength = 30;
    private const float Spacing = 10;
    private const int RowsBuilt = 4;
    private static readonly Vector2 ListSize = new(200, 100);

    /// <summary>Writes each item's number into its row's caption and keeps the fills it was asked for.</summary>
    private sealed class Numbers : IListRows
    {
        /// <summary>
        /// Keeps order and repeats, so a test can tell exactly which items were filled, and that
        /// none was filled twice.
        /// </summary>
        public List<int> Filled { get; } = [];

        public void FillRow(SceneObject row, int item)
        {
            Filled.Add(item);
            row.GetChild(0).GetComponent<Text>()!.Value = $"item {item}";
        }
    }

    /// <summary>
    /// Without a scene the row is built loose, to serve as the template handed to Bind; with one it
    /// is a real child of the parent. The caption has to be the row's first child, because FillRow
    /// looks it up as child 0.
    /// </summary>
    private static SceneObject Row(Scene? scene, SceneObject? parent, string name)
    {
        var row = scene?.Create(name, parent) ?? new SceneObject(name, parent);
        row.AddComponent(new UiRect { Size = new(RowLength, RowLength) });
        row.AddComponent<Button>();
        var caption = scene?.Create("caption", row) ?? new SceneObject("caption", row);
        caption.AddComponent<Text>();
        return row;
    }

    private static SceneObject List(Scene scene, SceneObject screen, string name, Vector2 at, bool horizontal = false, float padding = 0)
    {
        var list = scene.Create(name, screen);
        UiRect.Anchored(list, new(0.5f, 0.5f), at, ListSize);
        list.AddComponent(new StackLayout { Horizontal = horizontal, Spacing = Spacing, Padding = padding });
        return list;
    }

    /// <summary>A windowed list of <paramref name="count"/> items in the middle of the window.</summary>
    private static (TestGame Game, WindowedList List, Numbers Items) Windowed(int count, List<int>? clicks = null)
    {
        WindowedList? windowed = null;
        var items = new Numbers();
        var game = new TestGame(scene =>
        {
            var screen = scene.Create("MenuUi");
            screen.AddComponent<Screen>();
            var list = List(scene, screen, "list", Vector2.Zero);
            windowed = list.AddComponent<WindowedList>();
            // The list is bound here, while the scene is built, so that the rows have a template
            // and a filler by the time Show asks for items.
            windowed.Bind(Row(null, null, "row"), items);
        });
        windowed!.Show(count);
        // The handler asks for the row's item when it is clicked, not when it is attached, since
        // the same row stands for other items once the list has scrolled.
        if (clicks != null)
            foreach (var row in windowed.Rows)
                row.GetComponent<Button>()!.OnClick += () => clicks.Add(windowed.ItemOf(row));
        return (game, windowed, items);
    }

    /// <summary>
    /// With a padding of 3, row 0 runs from 3 to 33 and row 1 starts at 43, so a scroll of 15 cuts
    /// through row 0 and one of 37 falls in the gap after it. A scroll of 1000 without padding puts
    /// row 25 exactly at the edge (25 x 40), and 99999 lies far past the end of 50 rows, which are
    /// about 2000 long.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 3f, 15f)]
    [InlineData(false, 3f, 37f)]
    [InlineData(false, 0f, 1000f)]
    [InlineData(true, 3f, 250f)]
    [InlineData(false, 3f, 99999f)]
    public void The_rows_sit_where_a_stack_of_every_row_would_put_them_and_cover_all_it_shows(bool horizontal, float padding, float scroll)
    {
        const int count = 50;
        // The lists' centres lie 250 to either side of the middle, so an item's two rectangles may
        // differ by 500 in X and in nothing else.
        const float apart = 500;
        WindowedList? windowed = null;
        StackLayout? full = null;
        using var game = new TestGame(scene =>
        {
            var screen = scene.Create("MenuUi");
            screen.AddComponent<Screen>();
            var every = List(scene, screen, "every", new(-apart / 2, 0), horizontal, padding);
            full = every.GetComponent<StackLayout>();
            for (var i = 0; i < count; i++)
                Row(scene, every, $"row {i}");
            var few = List(scene, screen, "few", new(apart / 2, 0), horizontal, padding);
            windowed = few.AddComponent<WindowedList>();
            windowed.Bind(Row(null, null, "row"), new Numbers());
        });
        windowed!.Show(count);
        full!.Scroll = scroll;
        windowed.GetComponent<StackLayout>()!.Scroll = scroll;
        var ui = game.Host.Ui;

        // Across, the list is 200 long: five rows in view and one more.
        Assert.Equal(horizontal ? 6 : RowsBuilt, windowed.Rows.Count);
        // Stops at Shown because a built row beyond it stands for no item, and ItemOf would give
        // -1 for it.
        for (var j = 0; j < windowed.Shown; j++)
        {
            var row = windowed.Rows[j];
            var same = ui.GetPixelRect(full.Owner.GetChild(windowed.ItemOf(row)))!.Value;
            Assert.Equal(same with { X = same.X + apart }, ui.GetPixelRect(row));
        }
        var view = ui.GetPixelRect(full.Owner)!.Value;
        // The loop above proves that the rows shown are in the right place; this one proves that
        // none is missing. Each row of the full stack that overlaps the view must belong to an
        // item between First and the last one shown. A row that only touches the view's edge does
        // not count as in view.
        for (var k = 0; k < count; k++)
        {
            var r = ui.GetPixelRect(full.Owner.GetChild(k))!.Value;
            var inView = horizontal ? r.Max.X > view.Min.X && r.Min.X < view.Max.X : r.Max.Y > view.Min.Y && r.Min.Y < view.Max.Y;
            if (inView)
                Assert.InRange(k, windowed.First, windowed.First + windowed.Shown - 1);
        }
    }

    [Fact]
    public void Sixty_thousand_items_build_the_rows_and_draw_the_widgets_of_twenty()
    {
        var (game, list, _) = Windowed(20);
        // A using declaration cannot take a tuple apart, so this second name is what disposes of
        // the game.
        using var _game = game;
        var items = new List<UiDrawItem>();
        game.Host.Ui.CollectDrawList(items);
        var drawn = items.Count;

        list.Show(60_000);
        // 1,234,567 / 40 is 30,864 and a remainder of 7, so the first row in view is item 30864
        // with 7 of its 30 units scrolled off. Three rows overlap the view here, as they do at
        // scroll 0, which is why the two draw counts can be compared.
        list.GetComponent<StackLayout>()!.Scroll = 1_234_567;
        game.RunFrames(1);
        // Reuses the list of the first collection: the count below matches only if CollectDrawList
        // replaces what the list held.
        game.Host.Ui.CollectDrawList(items);

        Assert.Equal(RowsBuilt, list.Owner.ChildCount);
        Assert.Equal(drawn, items.Count);
        Assert.Equal("item 30864", list.Rows[0].GetChild(0).GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_wheel_reaches_the_last_of_a_thousand_items_and_a_click_presses_its_row()
    {
        var clicks = new List<int>();
        var (game, list, items) = Windowed(1000, clicks);
        using var _game = game;
        // Drops the fills made by the first Show, leaving only those that the scrolling causes.
        items.Filled.Clear();

        // The pointer has to be over the list before the wheel turns, and a frame has to run
        // before the click, so that the last row is already in place to be pressed.
        game.Input.MovePointer(new(640, 360));
        game.Input.Wheel(-2000);
        game.RunFrames(1);
        // The bottom row of the list, 30 pixels above its lower edge at 410.
        game.Input.Click(new(640, 395));

        Assert.Equal([999], clicks);
        // 1000 rows of 30 with 999 gaps of 10, less the 100 in view.
        Assert.Equal(39_890, list.GetComponent<StackLayout>()!.Scroll);
        // The view starts at 39,890, inside item 997 (39,880 to 39,910), so three rows are needed.
        // Each is filled once, and none of the items jumped over is filled at all.
        Assert.Equal([997, 998, 999], items.Filled);
    }

    [Fact]
    public void A_list_that_grows_shorter_holds_its_scroll_at_its_new_end_and_hides_the_rows_it_no_longer_needs()
    {
        var (game, list, _) = Windowed(1000);
        using var _game = game;
        var stack = list.GetComponent<StackLayout>()!;
        // Well within the range of 1000 items, which ends at 39,890, but far past the end of the
        // three shown next.
        stack.Scroll = 20_000;

        list.Show(3);

        // Three rows of 30 and two gaps of 10: 110 long in a list 100 high.
        Assert.Equal(10, stack.Scroll);
        Assert.Equal(0, list.First);
        Assert.Equal([true, true, true, false], list.Rows.Select(r => r.ActiveSelf));
        // Neither a hidden row nor an object that is not a row has an item, and both answer -1.
        Assert.Equal(-1, list.ItemOf(list.Rows[3]));
        Assert.Equal(-1, list.ItemOf(list.Owner));
        // The length follows the three items, not the four row objects, which would make it 150.
        Assert.Equal(110, stack.ContentLength());
    }
}
