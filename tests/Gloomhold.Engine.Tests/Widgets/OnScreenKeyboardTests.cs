/*
 * Drives the on-screen keyboard by pad, stick and pointer, and checks what it types into its text
 * field and when it closes. The constructor builds the field, the grid of key buttons and the
 * OnScreenKeyboard over them; most tests then call Open and play presses by name through Press.
 * Rows 0 to 3 hold characters, digits first, and row 4 holds the commands: layout, case, space,
 * backspace and done. The focus starts on Q, at row 1, column 0. While the keyboard is open the
 * pad belongs to it, and the game's actions must not see those presses.
 */
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Widgets;

public sealed class OnScreenKeyboardTests : IDisposable
{
    /// <summary>
    /// The distance in layout units from one key's edge to the next; the buttons are drawn 4 units
    /// smaller, which leaves a gap.
    /// </summary>
    private const float Pitch = 50;
    /// <summary>
    /// The colour given to the keys at first, which a key must show again once the focus has left
    /// it.
    /// </summary>
    private static readonly Rgba KeyColour = new(0.2f, 0.3f, 0.4f);
    private readonly TestGame _game;
    private TextField _field = null!;
    private OnScreenKeyboard _keyboard = null!;
    /// <summary>
    /// Counts the field's Submitted events, so tests can tell one submit from none or two.
    /// </summary>
    private int _submitted;

    /// <summary>A name field of eight characters at the top of the screen and its keyboard under it,
    /// each key a button with its caption on a child.</summary>
    public OnScreenKeyboardTests()
    {
        _game = new TestGame(scene =>
        {
            var screen = scene.Create("screen");
            screen.AddComponent<Screen>();
            var box = scene.Create("field", screen);
            UiRect.Anchored(box, new(0.5f, 1), new(0, -60), new(300, 40));
            box.AddComponent(new Image());
            box.AddComponent<Text>();
            _field = box.AddComponent(new TextField { MaxLength = 8 });
            var board = scene.Create("keyboard", screen);
            UiRect.Anchored(board, new(0.5f, 0.5f), new(0, -60), new(KeyboardLayout.Columns * Pitch, 5 * Pitch));
            var rows = new List<Button[]>();
            // Each character row has Columns keys, all one column wide.
            for (var r = 0; r < KeyboardLayout.RowCount; r++)
                rows.Add([.. Enumerable.Range(0, KeyboardLayout.Columns).Select(c => Key(scene, board, r, c, 1))]);
            var left = 0;
            // Command keys differ in width, so left carries the start column on from key to key.
            // The spread runs the query once and in order; running it again would start from the
            // wrong column.
            rows.Add([.. OnScreenKeyboard.CommandRow.Select(k =>
            {
                var key = Key(scene, board, KeyboardLayout.RowCount, left, k.Width);
                left += k.Width;
                return key;
            })]);
            // The command row was added last, so it is the last row of Keys.
            _keyboard = board.AddComponent(new OnScreenKeyboard { Keys = [.. rows] });
            _field.PadKeyboard = _keyboard;
        });
        // Runs a frame before the test acts. Open relies on the keyboard being hidden by then.
        _game.RunFrames(1);
        _field.Submitted += () => _submitted++;
    }

    public void Dispose() => _game.Dispose();

    private static Button Key(Scene scene, SceneObject board, int row, int left, int width)
    {
        var key = scene.Create($"key {row} {left}", board);
        // Places the key's centre from the board's top left corner. A key in row 2 at column 3,
        // one wide, is centred at (175, -125) and measures 46 by 46; one three wide measures 146.
        UiRect.Anchored(key, new(0, 1), new((left + width / 2f) * Pitch, -(row + 0.5f) * Pitch), new(width * Pitch - 4, Pitch - 4));
        key.AddComponent(new Image { Color = KeyColour });
        var caption = scene.Create("caption", key);
        caption.AddComponent<Text>();
        return key.AddComponent<Button>();
    }

    /// <summary>The field takes the keyboard and the pad's A opens the on-screen keyboard.</summary>
    private void Open()
    {
        // The checks before and after the press show that it was A that opened the keyboard, and
        // not the focus.
        Assert.False(_keyboard.Owner.ActiveSelf);
        _field.Focus();
        _game.Input.TapPad(PadButton.A);
        Assert.True(_field.IsPadKeyboardOpen);
        Assert.True(_keyboard.Owner.ActiveSelf);
    }

    /// <summary>Plays the pad's presses: "a", and the D-pad's "up", "down", "left", "right".</summary>
    private void Press(string presses)
    {
        // Presses are played one at a time and in order, as each step starts from the key the last
        // one reached. An unknown word throws, so a typing slip in a test cannot pass as no press.
        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            _game.Input.TapPad(press switch
            {
                "a" => PadButton.A,
                "up" => PadButton.DpadUp,
                "down" => PadButton.DpadDown,
                "left" => PadButton.DpadLeft,
                "right" => PadButton.DpadRight,
                _ => throw new ArgumentException(press),
            });
    }

    /// <summary>
    /// Reads the text on the button's child, which is what the player would see.
    /// </summary>
    private string Caption(int row, int column) => _keyboard.Keys[row][column].Owner.GetComponentInChildren<Text>()!.Value;

    /// <summary>
    /// Leaving the first command key leads to column 1, whichever column it was entered from. Four
    /// steps down from Q pass through it and wrap to the digits, so they end on 2 rather than 1,
    /// and a step up from it reaches X, not Z.
    /// </summary>
    [Theory]
    [InlineData("a", "Q")]
    [InlineData("a right a right right a", "QWR")]
    // Round at the edges: left of Q is the row's last key, above the digits the command row.
    [InlineData("left a", "_")]
    [InlineData("up a", "1")]
    [InlineData("down down down down a", "2")]
    // Down from Z to the layout switch, then right to the case and the space.
    [InlineData("a down down down right right a", "Q ")]
    // The case: small letters from then on, the key under it is V.
    [InlineData("a down down down right a up a", "Qv")]
    // The switch: the Cyrillic letters, up from it Ч; again, the Latin ones.
    [InlineData("down down down a up a", "Ч")]
    [InlineData("down down down a a up a up up a", "XW")]
    // Backspace takes the last letter off.
    [InlineData("a a right a down down down right right right a", "QQ")]
    // No more than the field's length.
    [InlineData("a a a a a a a a a a", "QQQQQQQQ")]
    public void The_pads_presses_walk_the_keys_and_type_what_they_show(string presses, string typed)
    {
        Open();
        Press(presses);
        Assert.Equal(typed, _field.Value);
        // Typing keeps the field focused and submits nothing, even when the field is full.
        Assert.True(_field.IsFocused);
        Assert.Equal(0, _submitted);
    }

    [Fact]
    public void The_keys_show_the_layout_the_case_and_the_focus()
    {
        Open();
        Assert.Equal("Q", Caption(1, 0));
        // The switch shows the letters of the layout it leads to, so it reads АБВ while the Latin
        // keys are up and ABC after the change.
        Assert.Equal("АБВ", Caption(4, 0));
        Assert.Equal(_keyboard.FocusColour, _keyboard.Keys[1][0].Owner.GetComponent<Image>()!.Color);
        Assert.Equal(KeyColour, _keyboard.Keys[1][1].Owner.GetComponent<Image>()!.Color);

        // Three steps down reach the layout switch, which A presses; one to the right is the case
        // key, pressed next. The keys now show small Cyrillic letters and the focus is on row 4,
        // key 1.
        Press("down down down a right a");
        Assert.Equal("й", Caption(1, 0));
        Assert.Equal("ё", Caption(3, 10));
        Assert.Equal("ABC", Caption(4, 0));
        Assert.Equal(_keyboard.FocusColour, _keyboard.Keys[4][1].Owner.GetComponent<Image>()!.Color);
        Assert.Equal(KeyColour, _keyboard.Keys[1][0].Owner.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Every_layout_fills_its_rows_and_the_command_row_is_as_wide_as_they_are()
    {
        foreach (var layout in new[] { KeyboardLayout.Latin, KeyboardLayout.Cyrillic })
        {
            Assert.Equal(KeyboardLayout.RowCount, layout.Rows.Length);
            Assert.All(layout.Rows, row => Assert.Equal(KeyboardLayout.Columns, row.Length));
            // The number of characters equals the number of different ones, so no character
            // appears twice in a layout.
            Assert.Equal(layout.Rows.Sum(r => r.Length), string.Concat(layout.Rows).Distinct().Count());
        }
        // Skips the digit row and counts letters: the full Russian alphabet has 33 with Ё, the
        // Latin one 26.
        Assert.Equal(33, KeyboardLayout.Cyrillic.Rows.Skip(1).Sum(r => r.Count(char.IsLetter)));
        Assert.Equal(26, KeyboardLayout.Latin.Rows.Skip(1).Sum(r => r.Count(char.IsLetter)));
        // Widths are summed, not keys, because command keys can span several columns.
        Assert.Equal(KeyboardLayout.Columns, OnScreenKeyboard.CommandRow.Sum(k => k.Width));
    }

    [Fact]
    public void The_stick_steps_once_a_push_and_again_after_it_came_back_to_rest()
    {
        Open();
        // Held for ten frames, the push still moves the focus a single step, from Q to W.
        _game.Input.Stick(0.9f, 0.1f);
        _game.RunFrames(10);
        // Back a little, not to rest: no new step.
        _game.Input.Stick(0.3f, 0);
        _game.RunFrames(2);
        _game.Input.Stick(0.9f, 0);
        _game.RunFrames(2);
        // Column 1 after two pushes: easing off to 0.3 did not count as rest, so the second push
        // was ignored.
        Assert.Equal(1, _keyboard.Column);
        _game.Input.Stick(0, 0);
        _game.RunFrames(1);
        // A positive y steps down. From W that leads to S, which the press below types.
        _game.Input.Stick(0, 0.8f);
        _game.RunFrames(2);
        _game.Input.Stick(0, 0);
        Press("a");
        Assert.Equal("S", _field.Value);
    }

    [Fact]
    public void Done_submits_and_closes_and_the_press_is_no_strike_until_it_is_let_go()
    {
        Open();
        // Types Q, then goes down to the command row and four keys along to Done, without pressing
        // it yet.
        Press("a down down down right right right right");
        // A is held rather than tapped, so that the same press is still down after the keyboard
        // has closed.
        _game.Input.Pad(PadButton.A, true);
        _game.RunFrames(3);

        Assert.Equal(1, _submitted);
        Assert.False(_field.IsFocused);
        Assert.False(_keyboard.Owner.ActiveSelf);
        Assert.Equal("Q", _field.Value);
        // The press that closed the keyboard must not also work Fire1 in the game, although A is
        // still down.
        Assert.False(_game.Host.Input.GetButton(VirtualBindings.Fire1));
        // Letting go ends the hold on the button, so the next press of A counts for the game.
        _game.Input.Pad(PadButton.A, false);
        _game.RunFrames(1);
        _game.Input.Pad(PadButton.A, true);
        _game.RunFrames(1);
        Assert.True(_game.Host.Input.GetButton(VirtualBindings.Fire1));
    }

    [Fact]
    public void While_the_keyboard_is_open_the_stick_and_a_are_its_own_not_the_heros()
    {
        Open();
        // Stick and button stay held through the test, so the zero axis below means that the
        // keyboard is taking the input.
        _game.Input.Stick(1f, 0);
        _game.Input.Pad(PadButton.A, true);
        _game.RunFrames(2);
        Assert.Equal(0f, _game.Host.Input.GetAxis(VirtualBindings.Horizontal));
        Assert.False(_game.Host.Input.GetButton(VirtualBindings.Fire1));

        _game.Input.TapPad(PadButton.B);
        // The stick was never moved back: once B has closed the keyboard, the same push reaches
        // the game.
        Assert.Equal(1f, _game.Host.Input.GetAxis(VirtualBindings.Horizontal));
    }

    [Fact]
    public void The_pads_b_closes_the_keyboard_and_the_field_lets_go_keeping_the_name()
    {
        Open();
        Press("a right a");
        _game.Input.TapPad(PadButton.B);

        Assert.False(_keyboard.Owner.ActiveSelf);
        Assert.False(_field.IsFocused);
        Assert.Equal("QW", _field.Value);
        // Closing with B differs from Done in this: the text stays but no submit is raised.
        Assert.Equal(0, _submitted);
    }

    [Fact]
    public void A_click_on_a_key_presses_it_and_keeps_the_field_and_keys_typed_on_the_keyboard_still_go_in()
    {
        Open();
        // Row 2, column 3 of the Latin layout is F. The click types it and also moves the focus
        // there from Q.
        _game.Input.ClickOn(_keyboard.Keys[2][3].Owner);
        // Text from the real keyboard goes straight into the field, so a Cyrillic letter is taken
        // while the Latin layout is showing.
        _game.Input.Type("ё");
        _game.RunFrames(1);

        Assert.Equal("Fё", _field.Value);
        Assert.True(_field.IsPadKeyboardOpen);
        Assert.Equal((2, 3), (_keyboard.Row, _keyboard.Column));
    }

    [Fact]
    public void A_field_without_the_keyboard_opens_nothing_on_a()
    {
        // Open is not used here because it focuses the field first; without that focus, A must
        // neither show the keyboard nor type.
        _game.Input.TapPad(PadButton.A);
        Assert.False(_keyboard.Owner.ActiveSelf);
        Assert.Equal("", _field.Value);
    }
}
