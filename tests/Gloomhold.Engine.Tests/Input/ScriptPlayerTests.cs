using System.Numerics;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Input;

public sealed class ScriptPlayerTests
{
    private static InputScript Script(params string[] lines) =>
        InputScript.Parse(lines, out var error) ?? throw new InvalidOperationException(error);

    /// <summary>Runs <paramref name="frames"/> frames and notes, per frame number, what
    /// <paramref name="read"/> says.</summary>
    private static List<(long Frame, string State)> Watch(TestGame game, int frames, Func<GameInput, string?> read)
    {
        var seen = new List<(long, string)>();
        for (var i = 0; i < frames; i++)
        {
            game.RunFrames(1);
            if (read(game.Host.Input) is { } state)
                seen.Add((game.Host.Clock.FrameCount, state));
        }
        return seen;
    }

    [Fact]
    public void A_scripted_key_goes_down_and_up_in_the_frames_whose_game_time_reaches_its_lines()
    {
        using var game = new TestGame(_ => { });
        game.Host.Input.Play(Script("0.5 down j", "1 up j"));
        var seen = Watch(game, 70, input =>
            input.GetKeyDown("j") ? "down" : input.GetKeyUp("j") ? "up" : null);
        // At 60 frames a second, game time 0.5 is frame 30 and 1 is frame 60.
        Assert.Equal([(30L, "down"), (60L, "up")], seen);
    }

    [Fact]
    public void A_scripted_key_holds_the_virtual_button_it_is_bound_to()
    {
        using var game = new TestGame(_ => { });
        game.Host.Input.Play(Script("0.1 down j", "0.2 up j"));
        var held = Watch(game, 20, input => input.GetButton("Fire1") ? "held" : null);
        Assert.Equal(Enumerable.Range(6, 6).Select(f => (long)f), held.Select(h => h.Frame));
    }

    [Theory]
    [InlineData(new[] { "0.1 down pad_a", "0.2 up pad_a" }, "")]
    [InlineData(new[] { "0.1 down k", "0.2 up k" }, "k")]
    public void A_scripted_pad_button_or_rebound_key_holds_the_virtual_button_of_its_action(string[] lines, string rebound)
    {
        using var game = new TestGame(_ => { });
        if (rebound.Length > 0)
            game.Host.Input.Bindings.Assign(VirtualBindings.Attack, 0, rebound);
        game.Host.Input.Play(Script(lines));
        var held = Watch(game, 20, input => input.GetButton("Fire1") ? "held" : null);
        Assert.Equal(Enumerable.Range(6, 6).Select(f => (long)f), held.Select(h => h.Frame));
    }

    [Fact]
    public void A_scripted_key_an_action_no_longer_has_works_it_no_more()
    {
        using var game = new TestGame(_ => { });
        game.Host.Input.Bindings.Assign(VirtualBindings.Attack, 0, "k");
        game.Host.Input.Play(Script("0.1 down j", "0.2 up j"));
        Assert.Empty(Watch(game, 20, input => input.GetButton("Fire1") ? "held" : null));
    }

    [Fact]
    public void A_key_changes_once_a_frame_so_a_down_and_up_at_one_moment_are_both_seen_in_order()
    {
        using var game = new TestGame(_ => { });
        game.Host.Input.Play(Script("0.5 down j", "0.5 up j", "0.5 down k"));
        var seen = Watch(game, 40, input =>
            string.Join(" ", new[] { input.GetKeyDown("j") ? "j down" : "", input.GetKeyUp("j") ? "j up" : "",
                input.GetKeyDown("k") ? "k down" : "" }.Where(s => s.Length > 0)) is { Length: > 0 } s ? s : null);
        // The up waits a frame so the down is seen; the line after it keeps its place behind it.
        Assert.Equal([(30L, "j down"), (31L, "j up k down")], seen);
        Assert.True(game.Host.Input.Script!.Finished);
    }

    [Fact]
    public void The_script_holds_keys_beside_the_devices_without_letting_go_of_what_a_person_holds()
    {
        using var game = new TestGame(_ => { });
        game.Input.Hold("a");
        game.Host.Input.Play(Script("0.1 down a", "0.1 down d", "0.2 up a"));
        game.RunSeconds(0.15f);
        Assert.True(game.Host.Input.GetKey("a") && game.Host.Input.GetKey("d"));
        // The device pushes left, the script right: both held cancel out.
        Assert.Equal(0f, game.Host.Input.GetAxis("Horizontal"));
        game.RunSeconds(0.1f);
        // The script let go of "a"; the person still holds it, until they let go too.
        Assert.True(game.Host.Input.GetKey("a"));
        game.Input.Release("a");
        game.RunFrames(1);
        Assert.False(game.Host.Input.GetKey("a"));
        Assert.Equal(1f, game.Host.Input.GetAxis("Horizontal"));
    }

    /// <summary>A button near the top-left corner: x 100 to 200 and y 100 to 160 of the reference
    /// canvas (Y down), so a click that is not scaled, or flipped, misses it.</summary>
    private static TestGame ButtonGame(List<string> clicks)
    {
        return new TestGame(scene =>
        {
            var screen = scene.Create("GameUI");
            screen.AddComponent<Screen>();
            var obj = scene.Create("button", screen);
            UiRect.Anchored(obj, new(0, 1), new(100, -100), new(100, 60), pivot: new(0, 1));
            obj.AddComponent<Button>().OnClick += () => clicks.Add($"frame {obj.Scene!.Host.Clock.FrameCount}");
        });
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(640, 360)]
    public void A_scripted_click_at_reference_coordinates_reaches_the_button_there_whatever_the_window_size(int width, int height)
    {
        var clicks = new List<string>();
        using var game = ButtonGame(clicks);
        game.Host.Ui.ScreenSize = new Vector2(width, height);
        game.Host.Input.Play(Script("0.5 click 150 130", "1 click 150 200", "1.5 click 250 130"));
        game.RunSeconds(2);
        // Pressed at frame 30, let go over it at frame 31; the other two fall beside it.
        Assert.Equal(["frame 31"], clicks);
    }

    /// <summary>Buttons held to the edges and corners of the screen and one off its middle, each 40
    /// units square: at a window of another shape than the canvas each keeps its distance to its own
    /// anchor, in evenly scaled units, so only a click that follows the layout reaches them all (one that
    /// scales each axis on its own misses every one at 800 x 600). The screen needs a canvas of 680 x 480
    /// units to show them all, which a tall window gets by a smaller scale.</summary>
    private static TestGame AnchoredButtonsGame(List<string> clicks)
    {
        return new TestGame(scene =>
        {
            var screen = scene.Create("GameUI");
            screen.AddComponent(new Screen { MinCanvas = new(680, 480) });
            foreach (var (name, anchor, at) in AnchoredButtons)
            {
                var obj = scene.Create(name, screen);
                UiRect.Anchored(obj, anchor, at, new(40, 40));
                obj.AddComponent<Button>().OnClick += () => clicks.Add(name);
            }
        });
    }

    private static readonly (string Name, Vector2 Anchor, Vector2 At)[] AnchoredButtons =
    [
        ("top left", new(0, 1), new(200, -200)),
        ("top", new(0.5f, 1), new(0, -200)),
        ("top right", new(1, 1), new(-200, -200)),
        ("middle", new(0.5f, 0.5f), new(300, 200)),
        ("bottom left", new(0, 0), new(200, 200)),
        ("bottom right", new(1, 0), new(-200, 200)),
    ];

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void A_scripted_click_reaches_the_button_drawn_at_its_reference_point_in_a_window_of_any_shape(int width, int height)
    {
        var clicks = new List<string>();
        using var game = AnchoredButtonsGame(clicks);
        // The centres on the 1280 x 720 canvas, Y down: the script's coordinates.
        game.Host.Input.Play(Script(
            "0.1 click 200 200", "0.2 click 640 200", "0.3 click 1080 200", "0.4 click 940 160", "0.5 click 200 520",
            "0.6 click 1080 520"));
        game.Host.Ui.ScreenSize = new Vector2(width, height);
        game.RunSeconds(1);
        Assert.Equal(["top left", "top", "top right", "middle", "bottom left", "bottom right"], clicks);
    }

    /// <summary>A name field in the middle of the screen that has the keyboard.</summary>
    private static (TestGame Game, TextField Field) FieldGame()
    {
        TextField? field = null;
        var game = new TestGame(scene =>
        {
            var screen = scene.Create("GameUI");
            screen.AddComponent<Screen>();
            var box = scene.Create("name", screen);
            UiRect.Anchored(box, new(0.5f, 0.5f), Vector2.Zero, new(300, 40));
            box.AddComponent<Text>();
            field = box.AddComponent(new TextField { MaxLength = 16 });
        });
        game.RunFrames(1);
        field!.Focus();
        return (game, field);
    }

    [Theory]
    [InlineData("h i", "hi")]
    [InlineData("left shift h ^left shift i", "Hi")]
    [InlineData("right shift 1 / ' ^right shift 1 space /", "!?\"1 /")]
    [InlineData("- = [ ] ; ' , . ` \\ 0 9", "-=[];',.`\\09")]
    [InlineData("left ctrl a ^left ctrl b", "b")]
    [InlineData("left alt a ^left alt enter tab f1 left", "")]
    public void Scripted_keys_type_their_characters_into_the_field_that_has_the_keyboard(string keys, string typed)
    {
        var (game, field) = FieldGame();
        using (game)
        {
            // Each key goes down and comes up again in turn; a modifier stays held until "^name".
            var lines = new List<string>();
            var tenths = 1;
            foreach (var key in Keys(keys))
            {
                // A tenth of a second a key: "1.2" goes down, "1.25" comes up.
                var at = $"{tenths / 10}.{tenths % 10}";
                if (key.StartsWith('^'))
                    lines.Add($"{at} up {key[1..]}");
                else if (key.EndsWith("shift") || key.EndsWith("ctrl") || key.EndsWith("alt"))
                    lines.Add($"{at} down {key}");
                else
                    lines.AddRange([$"{at} down {key}", $"{at}5 up {key}"]);
                tenths++;
            }
            game.Host.Input.Play(Script([.. lines]));
            game.RunSeconds(tenths / 10f + 0.1f);
            Assert.Equal(typed, field.Value);
        }
    }

    /// <summary>The key names of a case, parted by spaces; the modifiers' two words, "space" and the
    /// names of the function keys are kept whole.</summary>
    private static IEnumerable<string> Keys(string keys)
    {
        var words = keys.Split(' ');
        for (var i = 0; i < words.Length; i++)
        {
            var word = words[i];
            if (word.TrimStart('^') is "left" or "right" && i + 1 < words.Length && words[i + 1] is "shift" or "ctrl" or "alt")
                yield return word + " " + words[++i];
            else
                yield return word;
        }
    }

    [Theory]
    [InlineData(new[] { "0.2 type Мира" }, "Мира")]
    [InlineData(new[] { "0.2 type Sir ", "0.2 type Ёж", "0.3 down a", "0.35 up a" }, "SirЁжa")]
    [InlineData(new[] { "0.2 type Γειά σου κόσμε" }, "Γειά σου κόσμε")]
    public void Scripted_text_goes_into_the_field_in_any_script_as_the_keyboards_text_events(string[] lines, string typed)
    {
        var (game, field) = FieldGame();
        using (game)
        {
            game.Host.Input.Play(Script(lines));
            game.RunSeconds(0.5f);
            Assert.Equal(typed, field.Value);
        }
    }

    [Fact]
    public void Scripted_pad_buttons_go_down_and_up_in_their_frames_beside_the_gamepad()
    {
        using var game = new TestGame(_ => { });
        game.Input.GamepadB(true);
        game.Host.Input.Play(Script("0.5 down pad_a", "0.5 down pad_dpad_left", "1 up pad_a", "1 up pad_dpad_left", "1 up pad_b"));
        var held = Watch(game, 70, input =>
            string.Join(" ", new[] { PadButton.A, PadButton.B, PadButton.DpadLeft }.Where(input.GetPadButton)) is { Length: > 0 } s ? s : null);
        // Held from the frame of game time 0.5 to the one before 1; the person's B whatever the script says.
        Assert.Equal("B", held[0].State);
        Assert.Equal(Enumerable.Range(30, 30).Select(f => (long)f), held.Where(h => h.State == "A B DpadLeft").Select(h => h.Frame));
        Assert.Equal("B", held[^1].State);
        Assert.True(game.Host.Input.GetPadButton(PadButton.B));
    }

    [Fact]
    public void A_key_the_script_already_holds_types_once_and_its_release_types_nothing()
    {
        var (game, field) = FieldGame();
        using (game)
        {
            game.Host.Input.Play(Script("0.1 down k", "0.2 down k", "0.3 up k"));
            game.RunSeconds(0.5f);
            Assert.Equal("k", field.Value);
        }
    }

    [Fact]
    public void Clicks_at_one_moment_take_two_frames_each_and_leave_the_pointer_where_they_were()
    {
        var clicks = new List<string>();
        using var game = ButtonGame(clicks);
        game.Host.Input.Play(Script("0.5 click 150 130", "0.5 click 150 130", "0.5 down space"));
        game.RunSeconds(0.5f);
        var button = game.Scene.Find("button")!.GetComponent<Button>()!;
        // The press is seen as a person's: the button is held down until the release.
        Assert.True(button.IsPressed && game.Host.Input.GetMouseButtonDown(0));
        game.RunFrames(4);
        Assert.Equal(["frame 31", "frame 33"], clicks);
        Assert.Equal(new Vector2(150, 130), game.Host.Input.PointerPosition);
        Assert.True(game.Host.Input.GetKey("space"));
        Assert.True(game.Host.Input.Script!.Finished);
    }
}
