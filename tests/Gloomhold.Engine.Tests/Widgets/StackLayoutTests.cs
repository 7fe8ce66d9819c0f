/*
 * Checks where StackLayout puts the children of a list, and how scrolling affects what can be
 * clicked. Game builds a vertical list with more rows than fit, used for fixed positions and for
 * the wheel. The theory builds its own list and compares two ways of getting a rectangle, the draw
 * list for the whole screen and GetPixelRect for one object, which must agree for any direction,
 * stretch or scroll.
 */
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Widgets;

public sealed class StackLayoutTests
{
    // A list 200 x 100 in the middle of the window (pixels x 540 to 740, y 310 to 410) with five rows
    // 30 high and 10 apart; row 1 is hidden.
    private static TestGame Game(List<string> clicks) => new(scene =>
    {
        var screen = scene.Create("MenuUi");
        screen.AddComponent<Screen>();
        var list = scene.Create("list", screen);
        UiRect.Anchored(list, new(0.5f, 0.5f), Vector2.Zero, new(200, 100));
        list.AddComponent(new StackLayout { Spacing = 10 });
        for (var i = 0; i < 5; i++)
        {
            var row = scene.Create($"row{i}", list);
            // The width of 0 does not show: the rows are stretched across the list, and the
            // expected rectangles are 200 wide.
            row.AddComponent(new UiRect { Size = new(0, 30) });
            var name = row.Name;
            row.AddComponent<Button>().OnClick += () => clicks.Add(name);
        }
        list.GetChild(1).SetActive(false);
    });

    /// <summary>
    /// No fixed coordinates are expected here, only agreement, so a scroll far past the content,
    /// such as 500, is a fair case too.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0f)]
    [InlineData(false, false, 25f)]
    [InlineData(true, true, 25f)]
    [InlineData(true, false, 500f)]
    public void The_drawn_rows_sit_where_a_single_lookup_places_them(bool horizontal, bool stretch, float scroll)
    {
        using var game = new TestGame(scene =>
        {
            var screen = scene.Create("MenuUi");
            screen.AddComponent<Screen>();
            var list = scene.Create("list", screen);
            UiRect.Anchored(list, new(0.5f, 0.5f), Vector2.Zero, new(200, 100));
            list.AddComponent(new StackLayout
            {
                Horizontal = horizontal, StretchAcross = stretch, Spacing = 7, Padding = 3, Scroll = scroll,
            });
            for (var i = 0; i < 6; i++)
            {
                var row = scene.Create($"row{i}", list);
                if (i != 4) // a row without a rectangle takes no room
                    row.AddComponent(new UiRect { Size = new(40 + i, 30 + i) });
                row.AddComponent<Image>();
                UiRect.Stretched(scene.Create($"caption{i}", row), left: 2, right: 2).Owner.AddComponent<Text>();
            }
            list.GetChild(2).SetActive(false);
        });
        var items = new List<UiDrawItem>();
        game.Host.Ui.CollectDrawList(items);
        // Five of the six rows are active, each with a picture and a caption. Row 4 counts
        // although it has no rectangle; without this check an empty list would pass the loop
        // below.
        Assert.Equal(10, items.Count);
        foreach (var item in items)
            Assert.Equal(game.Host.Ui.GetPixelRect(item.Widget.Owner), item.Rect);
    }

    [Fact]
    public void Rows_stack_from_the_top_in_sibling_order_and_a_hidden_row_takes_no_room()
    {
        using var game = Game([]);
        // Tops are 40 apart, a height of 30 and a gap of 10. Row 4, at 430, is still given its
        // place though the list ends at 410.
        var tops = new[] { "row0", "row2", "row3", "row4" }
            .Select(n => game.Host.Ui.GetPixelRect(game.Scene.Find(n)!)!.Value);
        Assert.Equal([new(540, 310, 200, 30), new(540, 350, 200, 30), new(540, 390, 200, 30), new RectF(540, 430, 200, 30)], tops);
    }

    [Fact]
    public void A_row_scrolled_out_of_the_list_is_not_clickable_until_the_wheel_brings_it_in()
    {
        var clicks = new List<string>();
        using var game = Game(clicks);
        // Row 4 covers y 430 to 460, so this point is on the row but outside the list, and the
        // click must be lost.
        game.Input.Click(new(640, 445));
        // The wheel acts on what is under the pointer, so the pointer has to be brought back over
        // the list first.
        game.Input.MovePointer(new(640, 320));
        game.Input.Wheel(-1);
        game.RunFrames(1);
        game.Input.Wheel(-1);
        game.RunFrames(1);
        // 150 units of rows in a list 100 high: the wheel stops at 50.
        Assert.Equal(50, game.Scene.Find("list")!.GetComponent<StackLayout>()!.Scroll);
        // Scrolled by 50, row 4 covers y 380 to 410 and lies inside the list.
        game.Input.Click(new(640, 395));
        Assert.Equal(["row4"], clicks);
    }
}
