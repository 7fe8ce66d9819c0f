/*
 * Tests the KeyCapture widget, which waits for one key or pad button and reports it, or reports
 * that it was cancelled. The nested Capture class sets up a game with one such widget and notes
 * its events in a list. A test calls Begin, plays input through the game's scripted devices, then
 * checks that list and whether the UI still names a capturing widget. Frames matter throughout,
 * because a press from the frame in which the capture began must not count.
 */
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Widgets;

public sealed class KeyCaptureTests
{
    private sealed class Capture : IDisposable
    {
        public Capture()
        {
            // The scene is built inside the TestGame constructor, so Widget is set before the
            // handlers are attached below.
            Game = new TestGame(scene => Widget = scene.Create("capture").AddComponent<KeyCapture>());
            Widget.KeyTaken += key => Seen.Add(key);
            Widget.ButtonTaken += button => Seen.Add(PadButtonNames.NameOf(button));
            Widget.Cancelled += () => Seen.Add("cancelled");
        }

        public TestGame Game { get; }
        public KeyCapture Widget { get; private set; } = null!;
        /// <summary>
        /// All three events go into one list, so a test comparing it also notices an extra event or
        /// a wrong order.
        /// </summary>
        public List<string> Seen { get; } = [];

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Escape and pad_b both cancel whichever kind is awaited, so pad_b can never be captured as a
    /// pad button, nor escape as a key.
    /// </summary>
    [Theory]
    [InlineData(CaptureKind.Key, "k", "k")]
    [InlineData(CaptureKind.Key, "f11", "f11")]
    [InlineData(CaptureKind.Key, "escape", "cancelled")]
    [InlineData(CaptureKind.Key, "pad_b", "cancelled")]
    [InlineData(CaptureKind.PadButton, "pad_start", "pad_start")]
    [InlineData(CaptureKind.PadButton, "pad_b", "cancelled")]
    [InlineData(CaptureKind.PadButton, "escape", "cancelled")]
    public void A_capture_takes_the_next_press_of_its_kind_and_the_way_back_ends_it_without_one(CaptureKind kind, string press, string seen)
    {
        using var c = new Capture();
        c.Widget.Begin(kind);
        // Moves past the frame in which the capture began, so that the press which follows counts.
        c.Game.RunFrames(1);
        // Parse gives null for a name that is no pad button, and the press is then played on the
        // keyboard.
        if (PadButtonNames.Parse(press) is { } button)
            c.Game.Input.TapPad(button);
        else
            c.Game.Input.Tap(press);
        c.Game.RunFrames(1);
        Assert.Equal([seen], c.Seen);
        Assert.False(c.Widget.IsCapturing);
        Assert.Null(c.Game.Host.Ui.Capturing);
    }

    [Fact]
    public void Presses_of_the_other_kind_are_let_by()
    {
        using var c = new Capture();
        c.Widget.Begin(CaptureKind.PadButton);
        c.Game.RunFrames(1);
        c.Game.Input.Tap("k");
        c.Game.RunFrames(1);
        // A key neither satisfies nor cancels a wait for a pad button.
        Assert.Empty(c.Seen);
        Assert.True(c.Widget.IsCapturing);
    }

    [Fact]
    public void A_key_that_went_down_in_the_frame_the_capture_began_is_not_taken()
    {
        using var c = new Capture();
        // Enter is already down when the capture begins and stays down for two more frames:
        // holding a key is not a new press.
        c.Game.Input.Hold("enter");
        c.Game.RunFrames(1);
        c.Widget.Begin(CaptureKind.Key);
        c.Game.RunFrames(2);
        Assert.Empty(c.Seen);
        c.Game.Input.Release("enter");
        c.Game.Input.Tap("m");
        Assert.Equal(["m"], c.Seen);
    }

    [Fact]
    public void While_it_waits_and_in_the_frame_it_takes_the_press_no_action_is_worked()
    {
        using var c = new Capture();
        var input = c.Game.Host.Input;
        c.Widget.Begin(CaptureKind.Key);
        c.Game.RunFrames(1);
        Assert.True(c.Game.Host.Ui.KeysBelongToText && c.Game.Host.Ui.ButtonsCaptured);
        // Both stay held to the end of the test, so Attack comes on a frame later without a new
        // press.
        c.Game.Input.Hold("j");
        c.Game.Input.GamepadA(true);
        c.Game.RunFrames(1);
        Assert.Equal(["j"], c.Seen);
        Assert.False(input.GetAction(VirtualBindings.Attack));
        Assert.False(input.GetButton(VirtualBindings.Fire1));
        // From the next frame on the keys are the game's again.
        c.Game.RunFrames(1);
        Assert.True(input.GetAction(VirtualBindings.Attack));
    }

    [Fact]
    public void A_pointer_press_or_hiding_it_ends_the_capture()
    {
        using var c = new Capture();
        c.Widget.Begin(CaptureKind.Key);
        c.Game.RunFrames(1);
        c.Game.Input.Click(new(10, 10));
        Assert.Equal(["cancelled"], c.Seen);
        c.Widget.Begin(CaptureKind.Key);
        // Hiding the owner cancels at once, with no frame run in between.
        c.Widget.Owner.SetActive(false);
        Assert.Equal(["cancelled", "cancelled"], c.Seen);
        Assert.Null(c.Game.Host.Ui.Capturing);
    }
}
