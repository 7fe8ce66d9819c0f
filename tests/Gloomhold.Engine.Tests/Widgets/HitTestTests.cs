/*
 * Checks which widget receives a press when several overlap, and when a press counts as a click.
 * Game builds the scene and hands back a list to which each button adds its name when clicked, so
 * the list shows both who was clicked and how often. Some tests call Ui.Click directly, which
 * returns null when no button was clicked; others go through the simulated input, where press,
 * movement, release and keys are separate steps.
 */
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Widgets;

public sealed class HitTestTests
{
    /// <summary>
    /// The centre of a 1280 x 720 window, where AddButton puts a button unless given a position.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    private static SceneObject NewScreen(Scene scene, string name, int sortOrder = 0)
    {
        var screen = scene.Create(name);
        screen.AddComponent(new Screen { SortOrder = sortOrder });
        return screen;
    }

    /// <summary>
    /// At the default position the button covers x 540 to 740 and y 310 to 410. It gets no picture
    /// here, so its rectangle alone is enough to take a press.
    /// </summary>
    private static (SceneObject obj, List<string> clicks) AddButton(Scene scene, SceneObject parent, string name,
        List<string> clicks, Vector2? position = null)
    {
        var obj = scene.Create(name, parent);
        UiRect.Anchored(obj, new(0.5f, 0.5f), position ?? Vector2.Zero, new(200, 100));
        obj.AddComponent<Button>().OnClick += () => clicks.Add(name);
        return (obj, clicks);
    }

    private static TestGame Game(Action<Scene, List<string>> build, out List<string> clicks)
    {
        // A lambda cannot capture an out parameter, so the builder uses this local, which refers
        // to the same list.
        var log = new List<string>();
        clicks = log;
        return new TestGame(scene => build(scene, log));
    }

    [Fact]
    public void The_later_sibling_is_on_top_and_takes_the_click()
    {
        using var game = Game((scene, clicks) =>
        {
            var screen = NewScreen(scene, "GameUI");
            AddButton(scene, screen, "under", clicks);
            AddButton(scene, screen, "over", clicks);
        }, out var clicks);
        game.Host.Ui.Click(Middle);
        Assert.Equal(["over"], clicks);
    }

    [Fact]
    public void A_screen_of_higher_sort_order_is_on_top_though_it_comes_first_in_the_scene()
    {
        using var game = Game((scene, clicks) =>
        {
            // Sibling or scene order alone would let attack win, since its screen is created
            // later.
            AddButton(scene, NewScreen(scene, "Pause", sortOrder: 1), "pause", clicks);
            AddButton(scene, NewScreen(scene, "GameUI"), "attack", clicks);
        }, out var clicks);
        game.Host.Ui.Click(Middle);
        Assert.Equal(["pause"], clicks);
    }

    [Fact]
    public void Hidden_widgets_are_not_clickable_and_let_the_click_through()
    {
        using var game = Game((scene, clicks) =>
        {
            var screen = NewScreen(scene, "GameUI");
            AddButton(scene, screen, "under", clicks);
            AddButton(scene, screen, "over", clicks);
            AddButton(scene, NewScreen(scene, "Pause", sortOrder: 1), "pause", clicks);
        }, out var clicks);
        // Hiding the Pause object takes its button with it, though the button itself is still
        // active. With over hidden too, the click reaches under.
        game.Scene.Find("Pause")!.SetActive(false);
        game.Scene.Find("over")!.SetActive(false);
        game.Host.Ui.Click(Middle);
        // Now nothing clickable is left, so the click returns null and the list keeps its single
        // entry.
        game.Scene.Find("GameUI")!.SetActive(false);
        Assert.Null(game.Host.Ui.Click(Middle));
        Assert.Equal(["under"], clicks);
    }

    [Fact]
    public void A_panel_picture_blocks_the_button_below_while_a_caption_and_the_button_picture_do_not()
    {
        using var game = Game((scene, clicks) =>
        {
            var screen = NewScreen(scene, "GameUI");
            // Moved 300 to the right, the button covers x 840 to 1040, clear of the panel, which
            // covers 490 to 790.
            var (button, _) = AddButton(scene, screen, "attack", clicks, position: new(300, 0));
            scene.Create("icon", button).AddComponent<Image>();
            scene.Create("caption", button).AddComponent(new Text { Value = "Attack" });
            AddButton(scene, screen, "hidden below", clicks);
            var panel = scene.Create("panel", screen);
            UiRect.Anchored(panel, new(0.5f, 0.5f), Vector2.Zero, new(300, 300));
            panel.AddComponent<Image>();
            // The last sibling, and so on top of the others; text lets presses through, otherwise
            // neither click below would have the expected result.
            scene.Create("caption", screen).AddComponent(new Text { Value = "over everything" });
        }, out var clicks);
        // Hits the panel, whose picture takes the press although it has no button, so the one
        // below stays silent. The second click lands on attack through its own icon and caption.
        game.Host.Ui.Click(Middle);
        game.Host.Ui.Click(Middle + new Vector2(300, 0));
        Assert.Equal(["attack"], clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_press_and_does_nothing()
    {
        using var game = Game((scene, clicks) =>
        {
            var screen = NewScreen(scene, "GameUI");
            AddButton(scene, screen, "under", clicks);
            AddButton(scene, screen, "locked", clicks).obj.GetComponent<Button>()!.Interactable = false;
        }, out var clicks);
        // Null together with the empty list shows that the locked button keeps the press and does
        // not pass it on to the one under it.
        Assert.Null(game.Host.Ui.Click(Middle));
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_press_dragged_off_the_button_before_the_release_is_no_click()
    {
        using var game = Game((scene, clicks) => AddButton(scene, NewScreen(scene, "GameUI"), "ok", clicks), out var clicks);
        // Ends at y 560, well below the button's edge at 410, and the pointer is released there.
        // The full click afterwards shows that the button still works, and accounts for the one
        // entry.
        game.Input.DragTo(Middle, Middle + new Vector2(0, 200));
        game.Input.PointerUp();
        game.RunFrames(1);
        game.Input.Click(Middle);
        Assert.Equal(["ok"], clicks);
    }

    [Fact]
    public void A_key_shortcut_clicks_its_button_once_per_press_and_not_while_the_button_is_hidden()
    {
        using var game = Game((scene, clicks) =>
            AddButton(scene, NewScreen(scene, "GameUI"), "pause", clicks).obj.AddComponent(new KeyShortcut { Key = "p" }), out var clicks);
        // The key stays down for three frames but may click once. It is released before the hidden
        // case, so that the tap there is a new press and would count if the button were visible.
        game.Input.Hold("p");
        game.RunFrames(3);
        game.Input.Release("p");
        game.RunFrames(1);
        game.Scene.Find("pause")!.SetActive(false);
        game.Input.Tap("p");
        Assert.Equal(["pause"], clicks);
    }
}
