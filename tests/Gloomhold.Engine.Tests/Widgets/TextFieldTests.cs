/*
 * Tests for a text field's hold on the keyboard and for what it lets into its value. Game builds a
 * screen with one field and one other button, and the tests drive them through simulated input,
 * running frames where the input has to be taken in. Typed characters count only while the field
 * is focused, which a click or Focus brings about and Escape, the pad's B, a click elsewhere or
 * hiding the field ends. The length limit counts UTF-16 units, yet characters go in and come off
 * whole.
 */
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Widgets;

public sealed class TextFieldTests
{
    /// <summary>
    /// Hands over the game undisposed, so each caller wraps it in a using. The field, display and
    /// button are caught from the builder, which runs while the TestGame is constructed, so they
    /// are set by the time they are returned.
    /// </summary>
    private static (TestGame Game, TextField Field, Text Display, Button Other) Game(int maxLength = 6)
    {
        TextField? field = null;
        Text? display = null;
        Button? other = null;
        var game = new TestGame(scene =>
        {
            var screen = scene.Create("screen");
            screen.AddComponent<Screen>();
            var box = scene.Create("field", screen);
            UiRect.Anchored(box, new(0.5f, 0.5f), new(0, 100), new(300, 40));
            box.AddComponent(new Image());
            display = box.AddComponent<Text>();
            field = box.AddComponent(new TextField { MaxLength = maxLength });
            var button = scene.Create("other", screen);
            UiRect.Anchored(button, new(0.5f, 0.5f), new(0, -100), new(100, 40));
            button.AddComponent(new Image());
            other = button.AddComponent<Button>();
        });
        game.RunFrames(1);
        return (game, field!, display!, other!);
    }

    [Fact]
    public void Typing_goes_in_only_after_a_click_and_stops_at_the_length()
    {
        var (game, field, display, _) = Game();
        using (game)
        {
            // No click has come yet, so these characters must be dropped, not kept for later: the
            // value after the click holds none of them.
            game.Input.Type("ab");
            game.RunFrames(1);
            Assert.Equal("", field.Value);

            game.Input.ClickOn(field.Owner);
            Assert.True(field.IsFocused);
            game.Input.Type("Мира\tXYZ");
            game.RunFrames(1);
            game.RunFrames(1);

            // The tab is no character of a name; the seventh character does not fit.
            Assert.Equal("МираXY", field.Value);
            // The display adds an underscore while the field is focused; it is no part of the
            // value and does not count towards the length.
            Assert.Equal("МираXY_", display.Value);
            game.Input.Tap("backspace");
            game.RunFrames(1);
            Assert.Equal("МираX", field.Value);
        }
    }

    /// <summary>
    /// Control characters are left out and use up no length. Of the four dragons at a limit of 7,
    /// three take 6 units and a fourth would need 8, so it stays out.
    /// </summary>
    [Theory]
    [InlineData("Galahad", 16, "Galahad")]
    [InlineData("Мирослава", 16, "Мирослава")]
    [InlineData("Ёжик в тумане", 16, "Ёжик в тумане")]
    [InlineData("Łukasz Żółć", 16, "Łukasz Żółć")]
    [InlineData("Αλέξανδρος", 16, "Αλέξανδρος")]
    [InlineData("Святослав Игоревич", 16, "Святослав Игорев")]
    // The dragon takes two units: it does not fit in the seventh, and no half of it is kept.
    [InlineData("Abcdef🐉", 7, "Abcdef")]
    [InlineData("🐉🐉🐉🐉", 7, "🐉🐉🐉")]
    [InlineData("a\0b\u001bc\r\nd\u007f", 16, "abcd")]
    public void Typed_characters_of_any_script_go_in_whole_up_to_the_length(string typed, int maxLength, string value)
    {
        var (game, field, _, _) = Game(maxLength);
        using (game)
        {
            field.Focus();
            game.Input.Type(System.Text.RegularExpressions.Regex.Unescape(typed));
            game.RunFrames(1);
            Assert.Equal(value, field.Value);
        }
    }

    [Theory]
    [InlineData("Мира", "Мир")]
    [InlineData("ab🐉", "ab")]
    // A letter with its accent as a mark after it goes as one.
    [InlineData("Ли\u0306", "Л")]
    [InlineData("", "")]
    public void Backspace_takes_off_the_last_character_whole(string value, string left)
    {
        var (game, field, _, _) = Game(maxLength: 16);
        using (game)
        {
            field.Value = System.Text.RegularExpressions.Regex.Unescape(value);
            field.Focus();
            // No frame is run after the tap: the tap itself carries the key through to the field.
            game.Input.Tap("backspace");
            Assert.Equal(left, field.Value);
        }
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("pad b")]
    [InlineData("click elsewhere")]
    public void The_field_lets_the_keyboard_go(string how)
    {
        var (game, field, display, other) = Game();
        using (game)
        {
            var clicked = 0;
            other.OnClick += () => clicked++;
            game.Input.ClickOn(field.Owner);
            Assert.True(game.Host.Ui.KeysBelongToText);
            if (how == "escape")
            {
                game.Input.Tap("escape");
                // The Escape that let the keyboard go is the field's for the rest of its frame.
                Assert.True(game.Host.Ui.KeysBelongToText);
            }
            else if (how == "pad b")
            {
                // B is kept down over the check so that it sees the very frame in which the field
                // let go; like Escape, B stays the field's in that frame.
                game.Input.GamepadB(true);
                game.RunFrames(1);
                Assert.True(game.Host.Ui.KeysBelongToText);
                game.Input.GamepadB(false);
            }
            else
                game.Input.ClickOn(other.Owner);
            game.RunFrames(1);
            // The keyboard is free by now, so this letter must reach neither the value nor the
            // display, whose underscore is gone too.
            game.Input.Type("q");
            game.RunFrames(1);
            Assert.False(game.Host.Ui.KeysBelongToText);

            Assert.False(field.IsFocused);
            Assert.Equal("", field.Value);
            Assert.Equal("", display.Value);
            // The click that takes the focus away is not swallowed: it presses the other button as
            // well, once.
            Assert.Equal(how == "click elsewhere" ? 1 : 0, clicked);
        }
    }

    [Fact]
    public void Enter_submits_and_a_value_set_in_code_is_cut_to_the_length()
    {
        var (game, field, _, _) = Game(maxLength: 4);
        using (game)
        {
            var submitted = 0;
            field.Submitted += () => submitted++;
            // The cut is made on assignment and needs no focus: eight letters become four.
            field.Value = "Borislav";
            Assert.Equal("Bori", field.Value);
            // The field is not focused yet, so this Enter is not its own and submits nothing.
            game.Input.Tap("enter");
            game.RunFrames(1);
            Assert.Equal(0, submitted);

            field.Focus();
            game.Input.Tap("enter");
            Assert.Equal(1, submitted);
        }
    }

    [Fact]
    public void A_hidden_field_loses_the_keyboard()
    {
        var (game, field, _, _) = Game();
        using (game)
        {
            field.Focus();
            Assert.Same(field, game.Host.Ui.KeyboardField);
            field.Owner.SetActive(false);
            // No frame is run between hiding and this check, so the field has to stop counting at
            // once. Showing it again does not give the keyboard back.
            Assert.Null(game.Host.Ui.KeyboardField);
            field.Owner.SetActive(true);
            game.Input.Type("z");
            game.RunFrames(1);
            Assert.False(field.IsFocused);
            Assert.Equal("", field.Value);
        }
    }
}
