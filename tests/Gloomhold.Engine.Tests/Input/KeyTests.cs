/*
 * Checks how fed input becomes what the game reads. Devices change the coming state, through
 * game.Input or Input.Next, and the next frame makes it the current one. Down and up are the
 * differences between two frames, so each test feeds, runs a frame and then reads.
 */
using System.Numerics;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Input;

public sealed class KeyTests
{
    [Fact]
    public void A_key_is_down_in_the_frame_it_is_first_held_and_up_in_the_frame_it_is_let_go()
    {
        using var game = new TestGame(_ => { });
        var input = game.Host.Input;
        var seen = new List<string>();
        // Runs one frame and notes held/down/up, so each entry in seen stands for one frame.
        void Frame()
        {
            game.RunFrames(1);
            seen.Add($"{input.GetKey("escape")}/{input.GetKeyDown("escape")}/{input.GetKeyUp("escape")}");
        }

        game.Input.Hold("escape");
        // Fed but not yet a frame: the game still reads the old state.
        Assert.False(input.GetKey("escape"));
        Frame();
        Frame();
        game.Input.Release("escape");
        Frame();
        Frame();
        Assert.Equal(["True/True/False", "True/False/False", "False/False/True", "False/False/False"], seen);
    }

    [Fact]
    public void Names_are_matched_without_case_and_an_unknown_name_reads_as_not_held()
    {
        using var game = new TestGame(_ => { });
        game.Input.Hold("space");
        game.Input.Hold("f11");
        game.RunFrames(1);
        Assert.True(game.Host.Input.GetKey("Space"));
        Assert.True(game.Host.Input.GetKeyDown("F11"));
        Assert.False(game.Host.Input.GetKey("no such key"));
        // Reading an unknown name is harmless, but feeding one throws, so a mistyped key in a
        // device doesn't go unnoticed.
        Assert.Throws<ArgumentException>(() => game.Host.Input.Next.SetKey("no such key", true));
    }

    [Fact]
    public void Pointer_buttons_are_held_and_pressed_like_keys_and_the_motion_axes_follow_the_pointer()
    {
        using var game = new TestGame(_ => { });
        var input = game.Host.Input;
        game.Input.MovePointer(new(100, 100));
        // This frame settles the pointer at (100, 100), so the motion measured next has a known
        // start.
        game.RunFrames(1);
        game.Host.Input.Next.SetPointerButton(1, true);
        // Moves 10 right and 20 down; the axes give a tenth of that, 1 and -2.
        game.Input.MovePointer(new(110, 120));
        game.RunFrames(1);
        Assert.True(input.GetMouseButton(1) && input.GetMouseButtonDown(1));
        // Right is positive; the screen's Y goes down, "Mouse Y" goes up.
        Assert.Equal(new Vector2(1f, -2f), new Vector2(input.GetAxis("Mouse X"), input.GetAxis("Mouse Y")));
        game.RunFrames(1);
        Assert.True(input.GetMouseButton(1) && !input.GetMouseButtonDown(1));
        // The axis is the motion within one frame, so it falls back to 0 for a resting pointer
        // while the button stays held.
        Assert.Equal(0f, input.GetAxis("Mouse X"));
    }

    [Fact]
    public void The_gamepad_start_button_is_down_once_a_press_and_let_go_when_the_focus_is_lost()
    {
        using var game = new TestGame(_ => { });
        var input = game.Host.Input;
        var seen = new List<bool>();
        game.Input.GamepadStart(true);
        for (var i = 0; i < 2; i++)
        {
            game.RunFrames(1);
            seen.Add(input.GetGamepadStartDown());
        }
        // Clears the held button, so the next GamepadStart(true) is a new press. Without it the
        // button would simply stay held and the last entry would be false.
        game.Host.Input.Next.ReleaseAll();
        game.RunFrames(1);
        seen.Add(input.GetGamepadStartDown());
        game.Input.GamepadStart(true);
        game.RunFrames(1);
        seen.Add(input.GetGamepadStartDown());

        Assert.Equal([true, false, false, true], seen);
    }
}
