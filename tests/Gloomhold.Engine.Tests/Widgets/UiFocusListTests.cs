/*
 * Tests for how the focus, moved by pad or keys, works with scrolling lists and beside a text
 * field. Small helpers build a menu screen that takes the focus, a list and its rows; each test
 * then runs two frames so that the focus has started before the first push. A push down moves the
 * focus and the list scrolls to show it; where no control lies further on, the push scrolls the
 * list itself. For a text field, being focused and having the keys are separate states: Enter
 * leads from the first to the second, Escape back.
 */
using System.Numerics;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Widgets;

/// <summary>The focus in lists that scroll and beside a text field.</summary>
public sealed class UiFocusListTests
{
    // A list 200 x 100 in the middle of the window, rows 30 long and 10 apart: three in view.
    private const float RowLength = 30;
    /// <summary>
    /// Row i begins at i x 40, so rows 0 and 1 (0 to 30, 40 to 70) fit whole, while row 2 (80 to
    /// 110) is cut at 100 until the list scrolls.
    /// </summary>
    private static readonly Vector2 ListSize = new(200, 100);

    private sealed class Numbers : IListRows
    {
        /// <summary>
        /// Relies on the caption being the row's first child, as Row creates it.
        /// </summary>
        public void FillRow(SceneObject row, int item) => row.GetChild(0).GetComponent<Text>()!.Value = $"item {item}";
    }

    /// <summary>
    /// Without a scene the row and its caption are made free of one, to serve as the template a
    /// windowed list is bound to. A row without a button only shows something, and the focus passes
    /// it by.
    /// </summary>
    private static SceneObject Row(Scene? scene, SceneObject? parent, string name, bool button = true)
    {
        var row = scene?.Create(name, parent) ?? new SceneObject(name, parent);
        row.AddComponent(new UiRect { Size = new(RowLength, RowLength) });
        if (button)
            row.AddComponent<Button>();
        var caption = scene?.Create("caption", row) ?? new SceneObject("caption", row);
        caption.AddComponent<Text>();
        return row;
    }

    private static SceneObject Menu(Scene scene)
    {
        var screen = scene.Create("Menu");
        screen.AddComponent(new Screen { TakesFocus = true });
        return screen;
    }

    private static (SceneObject List, StackLayout Stack) List(Scene scene, SceneObject screen)
    {
        var list = scene.Create("list", screen);
        UiRect.Anchored(list, new(0.5f, 0.5f), Vector2.Zero, ListSize);
        return (list, list.AddComponent(new StackLayout { Spacing = 10 }));
    }

    /// <summary>
    /// Checks the vertical extent only, in window pixels with Y down; the 0.01 allows for rounding.
    /// </summary>
    private static void InView(TestGame game, SceneObject list, Control control)
    {
        var view = game.Host.Ui.GetPixelRect(list)!.Value;
        var row = game.Host.Ui.GetPixelRect(control.Owner)!.Value;
        Assert.True(row.Y >= view.Y - 0.01f && row.Max.Y <= view.Max.Y + 0.01f, $"row {row} lies outside the list {view}");
    }

    [Fact]
    public void A_windowed_list_scrolls_to_keep_the_focus_in_view_on_the_item_it_moved_to()
    {
        WindowedList? windowed = null;
        SceneObject? listObject = null;
        using var game = new TestGame(scene =>
        {
            var (list, _) = List(scene, Menu(scene));
            listObject = list;
            windowed = list.AddComponent<WindowedList>();
            windowed.Bind(Row(null, null, "row"), new Numbers());
        });
        windowed!.Show(30);
        game.RunFrames(2);
        var focus = game.Host.Ui.Focus;
        // Asks the list which item the focused row shows now, since the row object alone does not
        // tell its item.
        int Item() => windowed.ItemOf(focus.Current!.Owner);
        Assert.Equal(0, Item());

        var items = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            game.Input.TapPad(PadButton.DpadDown);
            items.Add(Item());
            InView(game, listObject!, focus.Current!);
        }
        // One item for each push, none skipped or repeated while the list scrolled. The caption is
        // checked as well, because the row must also have been filled for item 12.
        Assert.Equal(Enumerable.Range(1, 12), items);
        Assert.Equal("item 12", focus.Current!.Owner.GetChild(0).GetComponent<Text>()!.Value);

        for (var i = 0; i < 12; i++)
            game.Input.TapPad(PadButton.DpadUp);
        Assert.Equal((0, 0f), (Item(), listObject!.GetComponent<StackLayout>()!.Scroll));
    }

    [Fact]
    public void Where_the_focus_can_go_no_further_down_a_list_the_list_scrolls_on_to_show_what_lies_beyond()
    {
        StackLayout? stack = null;
        using var game = new TestGame(scene =>
        {
            var (list, s) = List(scene, Menu(scene));
            stack = s;
            // Two rows to press, then four that only show something (a sword the hero cannot take up yet).
            for (var i = 0; i < 6; i++)
                Row(scene, list, $"row {i}", button: i < 2);
        });
        game.RunFrames(2);
        var focus = game.Host.Ui.Focus;
        game.Input.TapPad(PadButton.DpadDown);
        Assert.Equal(("row 1", 0f), (focus.Current!.Owner.Name, stack!.Scroll));
        // No button lies below row 1, so from here on each push adds one ScrollStep and leaves the
        // focus where it is, even as its row moves up.
        game.Input.TapPad(PadButton.DpadDown);
        game.Input.TapPad(PadButton.DpadDown);
        game.Input.TapPad(PadButton.DpadDown);
        // Six rows of 30 with 10 between: 230 long in a list of 100, so it stops at 130.
        Assert.Equal((3 * StackLayout.ScrollStep, "row 1"), (stack.Scroll, focus.Current!.Owner.Name));
        // Five steps would go past the end, so the scroll is held at the content's length less the
        // list's.
        game.Input.TapPad(PadButton.DpadDown);
        game.Input.TapPad(PadButton.DpadDown);
        Assert.Equal(130f, stack.Scroll);
    }

    [Fact]
    public void While_a_text_field_has_the_keys_the_focus_waits_and_enter_gives_the_field_the_keys_without_submitting()
    {
        TextField? field = null;
        using var game = new TestGame(scene =>
        {
            var menu = Menu(scene);
            var box = scene.Create("name", menu);
            UiRect.Anchored(box, new(0.5f, 0.5f), new(0, 100), new(300, 40));
            box.AddComponent<Text>();
            field = box.AddComponent(new TextField());
            var ok = scene.Create("ok", menu);
            UiRect.Anchored(ok, new(0.5f, 0.5f), new(0, -100), new(120, 50));
            ok.AddComponent<Button>();
        });
        var submitted = 0;
        field!.Submitted += () => submitted++;
        game.RunFrames(2);
        var focus = game.Host.Ui.Focus;
        Assert.Equal("name", focus.Current!.Owner.Name);

        // The Enter and the letter arrive in the same frame, while the field is focused by the
        // menu but does not yet have the keys. That Enter is used up by handing them over, so it
        // must not submit, and the letter must not go in.
        game.Input.Hold("enter");
        game.Input.Type("x");
        game.RunFrames(1);
        game.Input.Release("enter");
        game.RunFrames(1);
        Assert.True(field.IsFocused);
        Assert.Equal(("", 0), (field.Value, submitted));

        // With the keys in the field, the down arrow leaves the menu's focus alone and the space
        // is a character, not a press.
        game.Input.Tap("down");
        game.RunFrames(1);
        game.Input.Hold("space");
        game.Input.Type(" ");
        game.RunFrames(1);
        game.Input.Release("space");
        game.RunFrames(1);
        Assert.Equal(("name", " "), (focus.Current!.Owner.Name, field.Value));

        // Escape gives the keys back to the menu, so the same down arrow that did nothing before
        // now moves the focus on to the button.
        game.Input.Tap("escape");
        game.RunFrames(1);
        game.Input.Tap("down");
        game.RunFrames(1);
        Assert.False(field.IsFocused);
        Assert.Equal("ok", focus.Current!.Owner.Name);
    }
}
