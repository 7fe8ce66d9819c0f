/*
 * Drives a small game through simulated touches, keys and a gamepad, and reads the outcome back
 * from the engine's axes and buttons. Game() builds a screen with a touch pad and a button bound
 * to Fire1; the tests push raw input into game.Input and look at game.Host.Input, so the widgets
 * and the input system behind them are checked together. Screen points grow downwards while layout
 * offsets and the vertical axis grow upwards, which is why signs turn between a drag and its
 * expected value.
 */
using System.Numerics;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Input;

public sealed class VirtualInputTests
{
    // The pad: a circle of radius 100 pixels at (200, 520) in a 1280 x 720 window; the attack button
    // a 100 x 100 square centred at (1080, 520).
    private static readonly Vector2 PadCentre = new(200, 520);
    private static readonly Vector2 AttackCentre = new(1080, 520);

    private static TestGame Game()
    {
        return new TestGame(scene =>
        {
            var screen = scene.Create("GameUI");
            screen.AddComponent<Screen>();
            var pad = scene.Create("pad", screen);
            UiRect.Anchored(pad, Vector2.Zero, new(200, 200), new(200, 200));
            pad.AddComponent<TouchPad>();
            var attack = scene.Create("attack", screen);
            // Anchored to the bottom right corner: x = 1280 - 200 = 1080, and the size of 100
            // reaches 50 pixels each way from there.
            UiRect.Anchored(attack, new(1, 0), new(-200, 200), new(100, 100));
            attack.AddComponent(new VirtualButton { ButtonName = "Fire1" });
        });
    }

    private static TouchPad Pad(TestGame game) => game.Scene.Find("pad")!.GetComponent<TouchPad>()!;

    private static Vector2 Axes(TestGame game) =>
        new(game.Host.Input.GetAxis("Horizontal"), game.Host.Input.GetAxis("Vertical"));

    /// <summary>
    /// The expected axis is the knob's offset over the radius of 100, times the sensitivity, with
    /// the vertical sign turned. Dragging to (30, 40) at 0.5 gives 0.3 * 0.5 = 0.15 and -0.4 * 0.5
    /// = -0.2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 50, 0, 1f, 0.5f, 0f)]
    [InlineData(0, 0, 0, -50, 1f, 0f, 0.5f)]     // up the screen is up the axis
    [InlineData(0, 0, 300, 0, 1f, 1f, 0f)]       // the knob stays on the circle
    [InlineData(0, 0, 50, 0, 2f, 1f, 0f)]
    [InlineData(0, 0, 30, 40, 0.5f, 0.15f, -0.2f)]
    [InlineData(60, 0, 60, 0, 1f, 0.6f, 0f)]      // a press off the centre deflects at once
    [InlineData(90, 90, 0, 0, 1f, 0f, 0f)]        // in the rectangle's corner, outside the circle
    public void A_drag_that_starts_inside_the_pad_moves_the_axes_by_the_knob_times_the_sensitivity(
        float pressX, float pressY, float dragX, float dragY, float sensitivity, float h, float v)
    {
        using var game = Game();
        Pad(game).HorizontalSensitivity = sensitivity;
        Pad(game).VerticalSensitivity = sensitivity;
        game.Input.DragTo(PadCentre + new Vector2(pressX, pressY), PadCentre + new Vector2(dragX, dragY));
        var axes = Axes(game);
        Assert.Equal(h, axes.X, 1e-4f);
        Assert.Equal(v, axes.Y, 1e-4f);
        game.Input.PointerUp();
        game.RunFrames(1);
        Assert.Equal(Vector2.Zero, Axes(game));
    }

    [Fact]
    public void Hiding_the_pad_during_a_drag_puts_the_axes_at_rest()
    {
        using var game = Game();
        game.Input.DragTo(PadCentre, PadCentre + new Vector2(80, 0));
        // The pointer is still down here, so the hiding alone has to clear the deflection of 0.8.
        game.Scene.Find("pad")!.SetActive(false);
        game.RunFrames(1);
        Assert.Equal(Vector2.Zero, Axes(game));
    }

    /// <summary>
    /// Opposite keys cancel out, but a key and the stick do not add up: "a" at -1 against a stick
    /// at 0.5 gives -1, not -0.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { "d" }, 0f, 0f, 1f, 0f)]
    [InlineData(new[] { "left" }, 0f, 0f, -1f, 0f)]
    [InlineData(new[] { "w" }, 0f, 0f, 0f, 1f)]
    [InlineData(new[] { "down" }, 0f, 0f, 0f, -1f)]
    [InlineData(new[] { "a", "d" }, 0f, 0f, 0f, 0f)]
    [InlineData(new string[0], 0.5f, 0f, 0.5f, 0f)]
    [InlineData(new string[0], 0f, -0.8f, 0f, 0.8f)]   // the stick reports up as negative
    [InlineData(new string[0], 0.1f, 0.15f, 0f, 0f)]   // inside the dead zone
    [InlineData(new[] { "a" }, 0.5f, 0f, -1f, 0f)]     // the strongest source counts
    public void Keys_and_the_gamepad_feed_the_same_axes(string[] keys, float stickX, float stickY, float h, float v)
    {
        using var game = Game();
        foreach (var key in keys)
            game.Input.Hold(key);
        game.Input.Stick(stickX, stickY);
        game.RunFrames(1);
        Assert.Equal(new Vector2(h, v), Axes(game));
    }

    [Fact]
    public void The_pad_and_the_keys_together_give_the_stronger_deflection()
    {
        using var game = Game();
        game.Input.Hold("w");
        game.Input.DragTo(PadCentre, PadCentre + new Vector2(40, 0));
        // The stronger source is picked for each axis on its own: 40 / 100 = 0.4 from the pad
        // across, 1 from the key upwards.
        Assert.Equal(new Vector2(0.4f, 1f), Axes(game));
    }

    [Fact]
    public void Fire1_is_held_by_its_key_the_gamepad_and_the_attack_button_and_is_down_once_per_hold()
    {
        using var game = Game();
        var input = game.Host.Input;
        var seen = new List<string>();
        void Frame()
        {
            game.RunFrames(1);
            // One entry per frame, as held/down/up.
            seen.Add($"{input.GetButton("Fire1")}/{input.GetButtonDown("Fire1")}/{input.GetButtonUp("Fire1")}");
        }

        game.Input.Hold("j");
        Frame();
        // The gamepad takes over before the key lets go, with no frame in between, so the hold is
        // unbroken and gives neither a second down nor an up.
        game.Input.GamepadA(true);
        game.Input.Release("j");
        Frame();
        game.Input.GamepadA(false);
        Frame();
        game.Input.PointerDown(AttackCentre);
        Frame();
        // Held on the button, the press keeps the button down though the pointer slides off.
        game.Input.MovePointer(AttackCentre + new Vector2(-300, 0));
        Frame();
        game.Input.PointerUp();
        Frame();
        Assert.Equal(["True/True/False", "True/False/False", "False/False/True", "True/True/False", "True/False/False",
            "False/False/True"], seen);
    }

    [Fact]
    public void A_press_outside_the_attack_button_does_not_fire()
    {
        using var game = Game();
        // 60 pixels below the centre is 10 beyond the button's half-size of 50.
        game.Input.PointerDown(AttackCentre + new Vector2(0, 60));
        game.RunFrames(1);
        Assert.False(game.Host.Input.GetButton("Fire1"));
    }
}
