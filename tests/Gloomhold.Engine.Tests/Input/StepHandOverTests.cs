using System.Numerics;
using Gloomhold.Engine.Input;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Input;

/// <summary>The devices are read once a drawn frame, the game steps none, one or several times in it.</summary>
public sealed class StepHandOverTests
{
    /// <summary>Plays drawn frames: each "+" holds J on the devices, "-" lets go, then the digit is the
    /// steps the frame runs; every step says how it saw J (D down, H held, U up, . rest), a frame
    /// without a step shows _.</summary>
    private static string Play(params string[] frames)
    {
        using var game = new TestGame(_ => { });
        var handOver = new StepHandOver();
        var input = game.Host.Input;
        var seen = "";
        foreach (var frame in frames)
        {
            input.Next.SetKey("j", frame[0] == '+');
            handOver.Read(input.Next);
            if (frame[1] == '0')
                seen += "_";
            for (var s = 0; s < frame[1] - '0'; s++)
            {
                game.RunFrames(1);
                handOver.Stepped(input.Next);
                seen += input.GetKeyDown("j") ? "D" : input.GetKeyUp("j") ? "U" : input.GetKey("j") ? "H" : ".";
            }
            seen += " ";
        }
        return seen.TrimEnd();
    }

    [Theory]
    // One step a frame: as the devices have it.
    [InlineData("D H U", "+1", "+1", "-1")]
    // A tap between two steps of a fast display reaches the next step, once, and lets go in the one after.
    [InlineData("_ D U", "+0", "-1", "-1")]
    [InlineData("_ _ _ D U", "+0", "-0", "-0", "-1", "-1")]
    // Held over frames without a step: down once, held after.
    [InlineData("_ D H", "+0", "+1", "+1")]
    // Several steps in a frame see the press once, the key held in the others; let go, once up.
    [InlineData("DHH U..", "+3", "-3")]
    // A tap in a frame without a step, then a frame of three: the first sees it, the next let go.
    [InlineData("_ DU.", "+0", "-3")]
    // Let go and pressed again before a step: the devices hold it, nothing is let go early.
    [InlineData("D _ HH", "+1", "-0", "+2")]
    public void Each_press_reaches_exactly_one_step(string expected, params string[] frames) =>
        Assert.Equal(expected, Play(frames));

    [Fact]
    public void A_click_made_between_steps_lands_where_it_was_made_and_the_pointer_then_goes_on()
    {
        using var game = new TestGame(_ => { });
        var handOver = new StepHandOver();
        var input = game.Host.Input;
        var made = new Vector2(100, 200);
        var movedOn = new Vector2(300, 50);
        // Pressed at one place in a frame without a step, let go at another before the next step.
        input.Next.PointerPosition = made;
        input.Next.SetPointerButton(0, true);
        handOver.Read(input.Next);
        input.Next.PointerPosition = movedOn;
        input.Next.SetPointerButton(0, false);
        handOver.Read(input.Next);
        game.RunFrames(1);
        handOver.Stepped(input.Next);
        Assert.True(input.GetMouseButtonDown(0));
        Assert.Equal(made, input.PointerPosition);
        game.RunFrames(1);
        handOver.Stepped(input.Next);
        Assert.True(input.GetMouseButtonUp(0));
        Assert.Equal(movedOn, input.PointerPosition);
    }

    [Fact]
    public void A_tap_let_go_as_the_window_loses_the_focus_is_seen_once_and_does_not_stay_down()
    {
        using var game = new TestGame(_ => { });
        var handOver = new StepHandOver();
        var input = game.Host.Input;
        input.Next.SetKey("j", true);
        handOver.Read(input.Next);
        // Away from the focus the devices are let go once, then not read while it is away.
        input.Next.ReleaseAll();
        handOver.Read(input.Next);
        var seen = new List<string>();
        for (var s = 0; s < 3; s++)
        {
            game.RunFrames(1);
            handOver.Stepped(input.Next);
            seen.Add(input.GetKeyDown("j") ? "D" : input.GetKey("j") ? "H" : ".");
        }
        Assert.Equal(["D", ".", "."], seen);
    }

    [Fact]
    public void A_pad_button_tapped_between_steps_reaches_the_next_step()
    {
        using var game = new TestGame(_ => { });
        var handOver = new StepHandOver();
        var input = game.Host.Input;
        input.Next.SetPadButton(PadButton.X, true);
        handOver.Read(input.Next);
        input.Next.SetPadButton(PadButton.X, false);
        handOver.Read(input.Next);
        game.RunFrames(1);
        handOver.Stepped(input.Next);
        Assert.True(input.GetPadButtonDown(PadButton.X));
        game.RunFrames(1);
        Assert.False(input.GetPadButton(PadButton.X));
    }
}
