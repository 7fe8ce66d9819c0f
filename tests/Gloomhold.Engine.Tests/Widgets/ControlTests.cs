/*
 * Drives sliders and toggles through pointer input, and sets a slider directly from code. Add
 * places a control on a screen of known size, so that a pointer x translates into a slider value
 * by plain arithmetic. Handlers on OnValueChanged collect what was announced, which the tests
 * compare along with the final value.
 */
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Widgets;

public sealed class ControlTests
{
    // A 400 x 40 bar in the middle of a 1280 x 720 window: it spans x 440 to 840.
    private static T Add<T>(TestGame game, T control) where T : Control
    {
        // The caller's own instance goes into the scene, so handlers and settings applied to it
        // before or after the load belong to the control under test.
        game.Load(scene =>
        {
            var screen = scene.Create("MenuUi");
            screen.AddComponent<Screen>();
            var obj = scene.Create("control", screen);
            UiRect.Anchored(obj, new(0.5f, 0.5f), Vector2.Zero, new(400, 40));
            obj.AddComponent(control);
        });
        return control;
    }

    [Fact]
    public void A_slider_follows_the_drag_and_stays_in_its_range()
    {
        using var game = new TestGame();
        var slider = Add(game, new Slider());
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;
        // The pointer passes x 540, 640 and 740; less the left edge 440 and over the width 400,
        // these give 0.25, 0.5 and 0.75.
        game.Input.DragTo(new(540, 360), new(740, 360), steps: 2);
        Assert.Equal(0.75f, slider.Value, 1e-5f);
        // The pointer is still down and far beyond the bar, so the drag goes on and the value
        // stops at 1. After the release the same kind of move changes nothing.
        game.Input.MovePointer(new(2000, 360));
        game.RunFrames(1);
        Assert.Equal(1f, slider.Value);
        game.Input.PointerUp();
        game.RunFrames(1);
        game.Input.MovePointer(new(440, 360));
        game.RunFrames(1);
        Assert.Equal(1f, slider.Value);
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], seen.Select(v => MathF.Round(v, 4)));
    }

    [Theory]
    [InlineData(0f, 10f, true, 598f, 4f)]      // 39.5 % of the way: rounded to a whole number
    [InlineData(0f, 1f, false, 440f, 0f)]      // the left end: the minimum
    [InlineData(-1f, 1f, false, 640f, 0f)]
    public void A_press_on_a_slider_sets_the_value_from_the_pointer(float min, float max, bool whole, float x, float expected)
    {
        using var game = new TestGame();
        // Starts at the maximum, so that every case has to move the value. Example: (598 - 440) /
        // 400 = 0.395, times 10 is 3.95, rounded to 4.
        var slider = Add(game, new Slider { MinValue = min, MaxValue = max, WholeNumbers = whole, Value = max });
        game.Host.Ui.Click(new(x, 360));
        Assert.Equal(expected, slider.Value, 1e-5f);
    }

    [Fact]
    public void Setting_a_slider_clamps_it_and_notifies_only_on_change()
    {
        var slider = new Slider();
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;
        slider.Value = 1.4f;
        slider.Value = 1f;
        // The list below holds a single 1: the repeated 1, NaN and the silent setter raise no
        // event.
        slider.Value = float.NaN;
        slider.SetValueWithoutNotify(0.3f);
        Assert.Equal(0.3f, slider.Value);
        Assert.Equal([1f], seen);
    }

    [Fact]
    public void A_click_flips_a_toggle_and_a_toggle_that_is_not_interactable_stays()
    {
        using var game = new TestGame();
        var toggle = Add(game, new Toggle());
        var seen = new List<bool>();
        toggle.OnValueChanged += seen.Add;
        game.Input.Click(new(640, 360));
        game.Input.Click(new(640, 360));
        game.Input.Click(new(640, 360));
        // The toggle starts off, so three clicks leave it on; a fourth one that counted would turn
        // it off and add an entry.
        toggle.Interactable = false;
        game.Input.Click(new(640, 360));
        Assert.True(toggle.IsOn);
        Assert.Equal([true, false, true], seen);
    }
}
