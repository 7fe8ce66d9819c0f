/*
 * Checks how InputScript.Parse turns lines of text into timed events for keys, pad buttons, clicks
 * and typed text. Each test hands it an array of lines and looks at both results: a good script
 * comes back with a null error, a bad one as null with a message. Events carry the number of their
 * source line, counted from 1.
 */
using System.Numerics;
using Gloomhold.Engine.Input;

namespace Gloomhold.Engine.Tests.Input;

public sealed class InputScriptTests
{
    /// <summary>
    /// The cases fix the normalising: key names come out in lower case, "Return" becomes "enter",
    /// and runs of spaces or tabs inside a name shrink to one space. A # cuts the line even with no
    /// space before it, so "f11#full screen" gives "f11".
    /// </summary>
    [Theory]
    [InlineData("0 down space", 0.0, ScriptAction.Down, "space", 0f, 0f)]
    [InlineData("1.5 up J", 1.5, ScriptAction.Up, "j", 0f, 0f)]
    [InlineData(".25 DOWN Return", 0.25, ScriptAction.Down, "enter", 0f, 0f)]
    [InlineData("  2   down   left   shift  ", 2.0, ScriptAction.Down, "left shift", 0f, 0f)]
    [InlineData("2\tup\tpage up", 2.0, ScriptAction.Up, "page up", 0f, 0f)]
    [InlineData("3 down ; # the semicolon key", 3.0, ScriptAction.Down, ";", 0f, 0f)]
    [InlineData("4 down f11#full screen", 4.0, ScriptAction.Down, "f11", 0f, 0f)]
    [InlineData("5 down pad_a", 5.0, ScriptAction.Down, "pad_a", 0f, 0f)]
    [InlineData("6 up PAD_DPAD_DOWN", 6.0, ScriptAction.Up, "pad_dpad_down", 0f, 0f)]
    [InlineData("0.5 click 640 360", 0.5, ScriptAction.Click, "", 640f, 360f)]
    [InlineData("7 click 0 0", 7.0, ScriptAction.Click, "", 0f, 0f)]
    [InlineData("8 click 1280 720.0", 8.0, ScriptAction.Click, "", 1280f, 720f)]
    [InlineData("9 click 12.5 7.25", 9.0, ScriptAction.Click, "", 12.5f, 7.25f)]
    [InlineData("10 down pad_a", 10.0, ScriptAction.Down, "pad_a", 0f, 0f)]
    [InlineData("11 up PAD_Dpad_Down", 11.0, ScriptAction.Up, "pad_dpad_down", 0f, 0f)]
    [InlineData("12 down pad_lb", 12.0, ScriptAction.Down, "pad_lb", 0f, 0f)]
    [InlineData("12.5 up Pad_RB", 12.5, ScriptAction.Up, "pad_rb", 0f, 0f)]
    public void A_good_line_is_read_as_its_event(string line, double time, ScriptAction action, string key, float x, float y)
    {
        var script = InputScript.Parse([line], out var error);
        Assert.Null(error);
        // The whole event is compared, so the fields an action does not use must keep their
        // defaults: a click has an empty key, a key press a zero position.
        Assert.Equal([new ScriptEvent(1, time, action, key, new Vector2(x, y))], script!.Events);
    }

    /// <summary>
    /// The canvas edge itself is allowed: 1280 and 720 parse in the good cases, while 1281 and
    /// 720.5 are refused here.
    /// </summary>
    [Theory]
    [InlineData("down space", "is no time")]
    [InlineData("-1 down space", "is no time")]
    [InlineData("1e3 down space", "is no time")]
    [InlineData("1,5 down space", "is no time")]
    [InlineData("NaN down space", "is no time")]
    [InlineData("1", "needs an action")]
    [InlineData("1 press j", "is no action")]
    [InlineData("1 down", "needs a key name")]
    [InlineData("1 up jj", "is no key name")]
    [InlineData("1 down page", "is no key name")]
    [InlineData("1 type", "needs the text")]
    [InlineData("1 type   # only a comment", "needs the text")]
    [InlineData("1 down pad_z", "nor a pad button")]
    [InlineData("1 click 10", "needs two numbers")]
    [InlineData("1 click 10 20 30", "needs two numbers")]
    [InlineData("1 click -5 20", "needs two numbers")]
    [InlineData("1 click x 20", "needs two numbers")]
    [InlineData("1 click 1281 20", "outside the 1280x720 canvas")]
    [InlineData("1 click 10 720.5", "outside the 1280x720 canvas")]
    public void A_bad_line_is_refused_naming_its_line_and_the_fault(string line, string fault)
    {
        string[] lines = ["# a script", "", "0 down w", line];
        Assert.Null(InputScript.Parse(lines, out var error));
        Assert.StartsWith("line 4: ", error);
        Assert.Contains(fault, error);
    }

    [Fact]
    public void Lines_out_of_time_order_are_refused_and_equal_times_keep_their_order()
    {
        Assert.Null(InputScript.Parse(["1 down j", "# later", "2 up j", "1.5 down k"], out var error));
        Assert.Equal("line 4: 1.5 s comes before the 2 s of line 3; the lines must be in time order", error);

        var script = InputScript.Parse(["1 down j", "1 up j", "1 click 5 5"], out error);
        Assert.Null(error);
        Assert.Equal([ScriptAction.Down, ScriptAction.Up, ScriptAction.Click], script!.Events.Select(e => e.Action));
    }

    /// <summary>
    /// Only the ends are trimmed: the double space inside "Sir  Galahad" and the letters' case
    /// survive.
    /// </summary>
    [Theory]
    [InlineData("1 type Мира", "Мира")]
    [InlineData("1 TYPE  Sir  Galahad ", "Sir  Galahad")]
    [InlineData("1\ttype\tЁж-1 # the hedgehog", "Ёж-1")]
    [InlineData("1 type type", "type")]
    [InlineData("1 type 🐉 dragon", "🐉 dragon")]
    public void A_type_line_types_the_rest_of_the_line_as_written(string line, string typed)
    {
        var script = InputScript.Parse([line], out var error);
        Assert.Null(error);
        Assert.Equal([new ScriptEvent(1, 1.0, ScriptAction.Type, "", default, typed)], script!.Events);
    }

    [Fact]
    public void A_script_of_comments_and_blank_lines_is_empty()
    {
        // Empty is a success, with a script that has no events, unlike the null of a refusal.
        var script = InputScript.Parse(["", "   ", "# nothing", "\t# still nothing"], out var error);
        Assert.Null(error);
        Assert.Empty(script!.Events);
    }
}
