/*
 * Tests for how one control of the top screen holds the focus, how it moves, and how presses reach
 * it. The constructor builds the scene anew for each test and runs two frames, so a test begins
 * with the menu on top and a focus already started. Most tests place the focus with MoveTo, send
 * input through Push or directly, run the frames it needs and read Focused, the click counts or a
 * control's value. Others hide or add screens to see where the focus starts, or read what was
 * written to the journal.
 */
using System.Numerics;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Widgets;

/// <summary>The interface's focus on a small menu over a screen of play. On the 1280 x 720 window
/// (pixels, Y down) the menu's controls stand at their middles:
/// <code>
///   a (440, 200)    b (640, 200)          c (840, 200)      buttons 120 x 60
///   d (440, 360)    e (640, 360) slider   f (840, 360)      the slider 200 x 24, f a switch 40 x 40
///                   g (640, 520)                            a button 300 x 60
/// </code>
/// and the screen of play has a button of its own at (100, 650).</summary>
public sealed class UiFocusTests : IDisposable
{
    private readonly TestGame _game;
    private readonly Dictionary<string, Control> _controls = [];
    /// <summary>
    /// Holds a name only after its first click, so a count that may be zero is read with
    /// GetValueOrDefault.
    /// </summary>
    private readonly Dictionary<string, int> _clicks = [];
    private Screen _menu = null!;
    /// <summary>
    /// Read through the menu's FocusStart when a focus starts, so a test can set it after the scene
    /// is built. Null names no control.
    /// </summary>
    private Control? _start;

    public UiFocusTests()
    {
        _game = new TestGame(scene =>
        {
            var play = scene.Create("GameUI");
            play.AddComponent<Screen>();
            Add(scene, play, "play", new(100, 650), new(80, 60), new Button());

            var menu = scene.Create("Menu");
            _menu = menu.AddComponent(new Screen { SortOrder = 10, TakesFocus = true, FocusStart = () => _start });
            Add(scene, menu, "a", new(440, 200), new(120, 60), new Button());
            Add(scene, menu, "b", new(640, 200), new(120, 60), new Button());
            Add(scene, menu, "c", new(840, 200), new(120, 60), new Button());
            Add(scene, menu, "d", new(440, 360), new(120, 60), new Button());
            Add(scene, menu, "e", new(640, 360), new(200, 24), new Slider());
            Add(scene, menu, "f", new(840, 360), new(40, 40), new Toggle());
            Add(scene, menu, "g", new(640, 520), new(300, 60), new Button());
        });
        // The menu goes live in the first frame and comes on top in the next.
        _game.RunFrames(2);
    }

    public void Dispose() => _game.Dispose();

    private UiFocus Focus => _game.Host.Ui.Focus;

    private string? Focused => Focus.Current?.Owner.Name;

    /// <summary>
    /// Takes the scene as a parameter because the constructor calls it while _game is still being
    /// made. The middle is given in window pixels: (440, 200) becomes 440 - 640 = -200 and 360 -
    /// 200 = 160. Names must differ across screens, since controls and clicks are kept by name
    /// alone.
    /// </summary>
    private void Add(Scene scene, SceneObject screen, string name, Vector2 middle, Vector2 size, Control control)
    {
        var obj = scene.Create(name, screen);
        // Interface units have Y up from the window's middle.
        UiRect.Anchored(obj, new(0.5f, 0.5f), new(middle.X - 640, 360 - middle.Y), size);
        obj.AddComponent(control);
        if (control is Button button)
            button.OnClick += () => _clicks[name] = _clicks.GetValueOrDefault(name) + 1;
        _controls[name] = control;
    }

    /// <summary>
    /// The stick's Y points down, as the window's does, so up is -1.
    /// </summary>
    private static readonly Dictionary<string, (PadButton Pad, string Key, Vector2 Stick)> Ways = new()
    {
        ["up"] = (PadButton.DpadUp, "up", new(0, -1)),
        ["down"] = (PadButton.DpadDown, "down", new(0, 1)),
        ["left"] = (PadButton.DpadLeft, "left", new(-1, 0)),
        ["right"] = (PadButton.DpadRight, "right", new(1, 0)),
    };

    /// <summary>One push of <paramref name="way"/> by <paramref name="by"/> and its release.</summary>
    private void Push(string way, string by = "dpad")
    {
        var (pad, key, stick) = Ways[way];
        switch (by)
        {
            case "dpad":
                _game.Input.TapPad(pad);
                break;
            case "arrows":
                _game.Input.Tap(key);
                _game.RunFrames(1);
                break;
            default:
                // The stick has to be seen at rest for a frame before it can step again, so the
                // release is part of the push; without it a second push would do nothing.
                _game.Input.Stick(stick.X, stick.Y);
                _game.RunFrames(1);
                _game.Input.Stick(0, 0);
                _game.RunFrames(1);
                break;
        }
    }

    /// <summary>
    /// The directions do not wrap: at an edge the focus stays, unlike with Tab. The screen of
    /// play's button is never a target, though it lies to the lower left.
    /// </summary>
    [Theory]
    [InlineData("a", "right", "b")]
    [InlineData("b", "right", "c")]
    [InlineData("c", "right", "c")]     // nothing further: it stays
    [InlineData("a", "up", "a")]
    [InlineData("a", "down", "d")]
    [InlineData("b", "down", "e")]
    [InlineData("c", "down", "f")]
    [InlineData("d", "right", "e")]
    [InlineData("f", "left", "e")]      // the nearer of the two in its row
    [InlineData("e", "up", "b")]
    [InlineData("e", "down", "g")]
    [InlineData("g", "up", "e")]        // the one lined up with it before those aside
    [InlineData("g", "left", "d")]      // the nearest of those to the left, the lower row first
    [InlineData("g", "down", "g")]
    public void The_focus_moves_to_the_nearest_control_that_way(string from, string way, string to)
    {
        Assert.True(Focus.MoveTo(_controls[from], "test"));
        Push(way);
        Assert.Equal(to, Focused);
    }

    /// <summary>
    /// From the sign-in button, no thanks has its middle 158 to the left and 50 down, which is
    /// nearer than the name field's 242 to the left. The field still wins because it stands in the
    /// same row.
    /// </summary>
    [Fact]
    public void The_focus_keeps_to_its_row_before_a_nearer_control_aside()
    {
        // The sign-in panel's layout: the name field, and right of it the sign-in button; under them,
        // a little left of the button, no thanks.
        var panel = _game.Scene.Create("Panel");
        panel.AddComponent(new Screen { SortOrder = 20, TakesFocus = true });
        Add(_game.Scene, panel, "name", new(556, 196), new(300, 40), new TextField());
        Add(_game.Scene, panel, "sign in", new(798, 196), new(152, 40), new Button());
        Add(_game.Scene, panel, "no thanks", new(640, 246), new(200, 36), new Button());
        _game.RunFrames(2);
        Focus.MoveTo(_controls["sign in"], "test");
        Push("left");
        Assert.Equal("name", Focused);
        Push("down");
        Assert.Equal("no thanks", Focused);
    }

    /// <summary>
    /// Two pushes in a row, a to b to e, also show that the release between them lets the next one
    /// count.
    /// </summary>
    [Theory]
    [InlineData("dpad")]
    [InlineData("arrows")]
    [InlineData("stick")]
    public void The_d_pad_the_arrow_keys_and_the_stick_each_move_it(string by)
    {
        Focus.MoveTo(_controls["a"], "test");
        Push("right", by);
        Push("down", by);
        Assert.Equal("e", Focused);
    }

    /// <summary>
    /// The menu has seven controls, so the seventh Tab goes from g round to a, and Tab with shift
    /// from a goes back round to g.
    /// </summary>
    [Fact]
    public void Tab_goes_on_in_reading_order_and_shift_tab_back_round_the_ends()
    {
        Focus.MoveTo(_controls["a"], "test");
        var seen = new List<string?>();
        for (var i = 0; i < 7; i++)
        {
            _game.Input.Tap("tab");
            _game.RunFrames(1);
            seen.Add(Focused);
        }
        Assert.Equal(["b", "c", "d", "e", "f", "g", "a"], seen);
        _game.Input.Hold("left shift");
        _game.Input.Tap("tab");
        _game.RunFrames(1);
        Assert.Equal("g", Focused);
    }

    [Theory]
    [InlineData("c", "c")]
    [InlineData(null, "a")]          // none named: the first in reading order
    [InlineData("hidden c", "a")]    // the one named cannot take it now
    [InlineData("play", "a")]        // a control of another screen is not this screen's
    public void A_screen_that_comes_on_top_starts_the_focus_on_its_main_control(string? start, string expected)
    {
        _start = start switch
        {
            null => null,
            "hidden c" => _controls["c"],
            _ => _controls[start],
        };
        // The menu is hidden for a frame and shown again so that the focus starts afresh with the
        // new _start; the start made in the constructor came before it was set. Meanwhile no other
        // screen takes the focus, so there is none.
        _menu.Owner.SetActive(false);
        _game.RunFrames(1);
        Assert.Null(Focus.Current);
        // Done while the menu is still hidden, so that c is already unable to take the focus when
        // the start is worked out.
        if (start == "hidden c")
            _controls["c"].Owner.SetActive(false);
        _menu.Owner.SetActive(true);
        _game.RunFrames(1);
        Assert.Equal(expected, Focused);
    }

    /// <summary>
    /// The focus goes to the screen's main control, not to a neighbour of the one that went: g lies
    /// next to e, but b is named.
    /// </summary>
    [Fact]
    public void When_the_focused_control_goes_the_focus_starts_again()
    {
        _start = _controls["b"];
        Focus.MoveTo(_controls["g"], "test");
        _controls["g"].Owner.SetActive(false);
        _game.RunFrames(1);
        Assert.Equal("b", Focused);
    }

    [Theory]
    [InlineData("pad a")]
    [InlineData("enter")]
    [InlineData("space")]
    public void A_enter_and_space_press_the_focused_button_once_and_flip_a_switch(string by)
    {
        // A key tap gets one more frame than a pad tap, so that a press counted twice would show
        // as well.
        void Press()
        {
            if (by == "pad a")
                _game.Input.TapPad(PadButton.A);
            else
            {
                _game.Input.Tap(by);
                _game.RunFrames(1);
            }
        }
        var journal = new JournalLog(_game.Host);
        Focus.MoveTo(_controls["b"], "test");
        Press();
        Assert.Equal(1, _clicks.GetValueOrDefault("b"));
        Focus.MoveTo(_controls["f"], "test");
        Press();
        Assert.True(((Toggle)_controls["f"]).IsOn);
        // Exactly one entry for each press, bearing the name of the button or key that made it.
        Assert.Equal([("b", by), ("f", by)],
            journal.Entries("focus press").Select(e => (e.GetProperty("widget").GetString(), e.GetProperty("by").GetString())));
    }

    /// <summary>
    /// Three pushes by three means: 0.5 - 0.05 - 0.05 + 0.05 = 0.45. Left and right are used up by
    /// the slider, so the focus stays on e although d and f stand beside it; down is not, and moves
    /// on to g.
    /// </summary>
    [Fact]
    public void A_focused_slider_takes_left_and_right_a_twentieth_at_a_push_and_up_and_down_leave_it()
    {
        var slider = (Slider)_controls["e"];
        slider.Value = 0.5f;
        Focus.MoveTo(slider, "test");
        Push("left");
        Push("left", "arrows");
        Push("right", "stick");
        Assert.Equal(0.45f, slider.Value, 1e-5f);
        Assert.Equal("e", Focused);
        Push("down");
        Assert.Equal("g", Focused);
    }

    /// <summary>
    /// The slider serves as a counter: each step changes its value. Seven steps of 0.05 bring it to
    /// 0.35, well short of its end, where further steps would no longer show.
    /// </summary>
    [Fact]
    public void A_way_held_steps_once_then_again_after_a_hold_and_on_at_a_pace()
    {
        var slider = (Slider)_controls["e"];
        slider.Value = 0;
        Focus.MoveTo(slider, "test");
        var steps = new List<int>();
        _game.Input.Pad(PadButton.DpadRight, true);
        for (var frame = 0; frame < 60; frame++)
        {
            var before = slider.Value;
            _game.RunFrames(1);
            if (slider.Value != before)
                steps.Add(frame);
        }
        // A push, then 0.4 s later, then every 0.1 s (frames of 1/60 s).
        Assert.Equal([0, 24, 30, 36, 42, 48, 54], steps);
    }

    /// <summary>
    /// 0.4 is under half and does nothing; 0.9 steps once to b. Easing back to 0.6 is still the
    /// same push, so only the return to 0 readies the next. In the last push the larger X decides
    /// the way and the 0.2 on Y is ignored.
    /// </summary>
    [Fact]
    public void The_stick_steps_once_a_push_past_half_way_and_again_once_back_at_rest()
    {
        Focus.MoveTo(_controls["a"], "test");
        _game.Input.Stick(0.4f, 0);
        _game.RunFrames(2);
        Assert.Equal("a", Focused);
        _game.Input.Stick(0.9f, 0);
        _game.RunFrames(2);
        _game.Input.Stick(0.6f, 0);
        _game.RunFrames(2);
        Assert.Equal("b", Focused);
        _game.Input.Stick(0, 0);
        _game.RunFrames(1);
        _game.Input.Stick(0.9f, 0.2f);
        _game.RunFrames(1);
        Assert.Equal("c", Focused);
    }

    [Fact]
    public void The_pointer_moved_onto_a_control_brings_the_focus_and_a_pointer_at_rest_leaves_it()
    {
        Focus.MoveTo(_controls["a"], "test");
        _game.Input.MovePointer(new(840, 205));
        _game.RunFrames(1);
        Assert.Equal("c", Focused);
        // The pointer still rests on c while the pad moves the focus to b. If resting there
        // counted as well as moving, the five frames would bring the focus back.
        Push("left");
        _game.RunFrames(5);
        Assert.Equal("b", Focused);
        // Over the screen of play's own button, which the focus does not walk.
        _game.Input.MovePointer(new(100, 650));
        _game.RunFrames(1);
        Assert.Equal("b", Focused);
    }

    /// <summary>
    /// With the menu hidden only the screen of play is left, and it does not take the focus. The
    /// pad's A then clicks no button and reaches the game as Fire1.
    /// </summary>
    [Fact]
    public void With_no_screen_that_takes_it_there_is_no_focus_and_the_pad_is_the_games()
    {
        _menu.Owner.SetActive(false);
        _game.RunFrames(1);
        Push("down");
        _game.Input.GamepadA(true);
        _game.RunFrames(1);
        Assert.Null(Focus.Current);
        Assert.Null(Focus.Screen);
        Assert.False(Focus.HoldsKeys);
        Assert.Equal(0, _clicks.GetValueOrDefault("play"));
        Assert.True(_game.Host.Input.GetButton("Fire1"));
    }

    [Fact]
    public void The_a_that_pressed_a_control_does_not_also_strike_until_let_go_and_pressed_again()
    {
        ((Button)_controls["b"]).OnClick += () => _menu.Owner.SetActive(false);
        // A stays down for three frames while its first press hides the menu through the click
        // handler. The later frames have no focus left to use it up, yet Fire1 must stay off until
        // A is released and pressed again.
        Focus.MoveTo(_controls["b"], "test");
        _game.Input.GamepadA(true);
        _game.RunFrames(3);
        Assert.False(_menu.Owner.ActiveSelf);
        Assert.False(_game.Host.Input.GetButton("Fire1"));
        _game.Input.GamepadA(false);
        _game.RunFrames(1);
        _game.Input.GamepadA(true);
        _game.RunFrames(1);
        Assert.True(_game.Host.Input.GetButton("Fire1"));
    }

    /// <summary>
    /// A and right go down in the same frame the menu appears and stay held for three. The focus
    /// starts on b but neither presses it nor moves to c; only after a release does a new press
    /// count.
    /// </summary>
    [Fact]
    public void In_the_frame_a_screen_comes_on_top_a_press_does_not_reach_it()
    {
        _start = _controls["b"];
        _menu.Owner.SetActive(false);
        _game.RunFrames(1);
        _menu.Owner.SetActive(true);
        _game.Input.GamepadA(true);
        _game.Input.Pad(PadButton.DpadRight, true);
        _game.RunFrames(3);
        Assert.Equal(("b", 0), (Focused, _clicks.GetValueOrDefault("b")));
        _game.Input.GamepadA(false);
        _game.Input.Pad(PadButton.DpadRight, false);
        _game.RunFrames(1);
        _game.Input.TapPad(PadButton.A);
        Assert.Equal(1, _clicks["b"]);
    }

    [Fact]
    public void Of_two_screens_that_take_it_the_one_on_top_has_the_focus()
    {
        var over = _game.Scene.Create("Over");
        // The same order as the menu's: between equals the screen created later is on top.
        over.AddComponent(new Screen { SortOrder = 10, TakesFocus = true });
        Add(_game.Scene, over, "h", new(640, 650), new(120, 60), new Button());
        _game.RunFrames(2);
        Assert.Equal(("Over", "h"), (Focus.Screen?.Owner.Name, Focused));
        // g stands right above h, but on the screen below, so neither a push nor MoveTo can reach
        // it; MoveTo says so by returning false.
        Push("up");
        Assert.Equal("h", Focused);
        Assert.False(Focus.MoveTo(_controls["a"], "test"));
        over.SetActive(false);
        _game.RunFrames(1);
        Assert.Equal("Menu", Focus.Screen?.Owner.Name);
    }

    [Fact]
    public void The_focus_walks_its_screen_frame_after_frame_without_allocating()
    {
        // Holds down for ten frames and up for ten, in turn, releasing the opposite way each time,
        // while the pointer crosses the menu from X 400 to 872 and jumps between the rows at Y
        // 200, 360 and 520. Pad moves and hovers are thus both at work.
        void Walk()
        {
            for (var frame = 0; frame < 60; frame++)
            {
                _game.Input.Pad(frame % 20 < 10 ? PadButton.DpadDown : PadButton.DpadUp, true);
                _game.Input.Pad(frame % 20 < 10 ? PadButton.DpadUp : PadButton.DpadDown, false);
                _game.Input.MovePointer(new(400 + frame * 8, 200 + frame % 3 * 160));
                _game.RunFrames(1);
            }
        }
        // The first walk takes the one-time allocations, such as those of code run for the first
        // time, so that the second measures only what each frame costs. The count covers this
        // thread alone.
        Walk();
        var before = GC.GetAllocatedBytesForCurrentThread();

        Walk();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_focus_moves_and_starts_in_the_journal()
    {
        // Made after the constructor's frames, so the start from back then is not among the
        // entries; hiding and showing the menu brings about the one that is.
        var journal = new JournalLog(_game.Host);
        _menu.Owner.SetActive(false);
        _game.RunFrames(1);
        _menu.Owner.SetActive(true);
        _game.RunFrames(1);
        Push("right");
        // This point lies left of g, which spans 490 to 790, so the pointer is over no control and
        // no entry is written; only the next move, onto g, makes one.
        _game.Input.MovePointer(new(440, 520));
        _game.RunFrames(1);
        _game.Input.MovePointer(new(640, 520));
        _game.RunFrames(1);
        Assert.Equal([("Menu", "a", "start"), ("Menu", "b", "dpad"), ("Menu", "g", "hover")],
            journal.Entries("focus").Select(e => (e.GetProperty("screen").GetString(), e.GetProperty("widget").GetString(), e.GetProperty("by").GetString())));
    }
}
