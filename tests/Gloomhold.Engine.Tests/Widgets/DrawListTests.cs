/*
 * Checks which widgets the UI host puts in its draw list, in what order, and whether a click
 * reaches them. Each test builds a small scene in a TestGame, calls CollectDrawList and compares
 * the names of the widgets' owners. The second test also changes which objects are active between
 * calls, since a screen's standing aside has to follow the scene as it is now.
 */
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Widgets;

public sealed class DrawListTests
{
    [Fact]
    public void Widgets_are_drawn_back_to_front_and_hidden_or_disabled_ones_not_at_all()
    {
        using var game = new TestGame(scene =>
        {
            var pause = scene.Create("Pause");
            // Created first but with the higher SortOrder, so its panel must still be drawn last.
            pause.AddComponent(new Screen { SortOrder = 2 });
            scene.Create("pause panel", pause).AddComponent<Image>();
            var ui = scene.Create("GameUI");
            ui.AddComponent<Screen>();
            var bar = scene.Create("bar", ui);
            bar.AddComponent<Image>();
            scene.Create("bar text", bar).AddComponent<Text>();
            scene.Create("stars", ui).AddComponent<Image>();
            // Two ways to leave a widget out: this one makes the owning object inactive, the next
            // disables just the component.
            scene.Create("hidden", ui).AddComponent<Image>().Owner.SetActive(false);
            scene.Create("disabled", ui).AddComponent<Image>().Enabled = false;
            scene.Create("not on a screen").AddComponent<Image>();
        });
        var items = new List<UiDrawItem>();
        game.Host.Ui.CollectDrawList(items);
        // Within a screen the order is parent, then its children, then the next sibling, so "bar
        // text" comes before "stars". The image outside a screen is missing too.
        Assert.Equal(["bar", "bar text", "stars", "pause panel"], items.Select(i => i.Widget.Owner.Name));
    }

    [Fact]
    public void A_screen_that_gives_way_is_neither_drawn_nor_clicked_while_one_of_its_covers_is_shown()
    {
        var clicks = new List<string>();
        SceneObject? menu = null;
        Screen? prompt = null;
        using var game = new TestGame(scene =>
        {
            menu = scene.Create("Menu");
            menu.AddComponent(new Screen { SortOrder = 1 });
            // A cover that is only a part of its screen: its window, not its root.
            var window = scene.Create("window", menu);
            window.AddComponent<Image>();
            var panel = scene.Create("Prompt");
            // The prompt sorts above the menu, so by order alone it would be drawn and clicked;
            // giving way has to override that.
            prompt = panel.AddComponent(new Screen { SortOrder = 2, GivesWayTo = [window] });
            scene.Create("prompt panel", panel).AddComponent<Button>().OnClick += () => clicks.Add("prompt");
        });
        var items = new List<UiDrawItem>();
        var middle = new System.Numerics.Vector2(640, 360);

        game.Host.Ui.CollectDrawList(items);
        Assert.Equal(["window"], items.Select(i => i.Widget.Owner.Name));
        // Giving way does not disable the screen. IsActiveAndEnabled stays true, and IsUp tells
        // whether it is showing.
        Assert.True(prompt!.IsActiveAndEnabled);
        Assert.False(prompt.IsUp);
        game.Host.Ui.Click(middle);
        Assert.Empty(clicks);

        menu!.FindChild("window")!.SetActive(false);
        // The list is reused, and "window" is gone from it afterwards: the call replaces the
        // contents rather than adding to them.
        game.Host.Ui.CollectDrawList(items);
        Assert.Equal(["prompt panel"], items.Select(i => i.Widget.Owner.Name));
        Assert.True(prompt.IsUp);
        game.Host.Ui.Click(middle);
        Assert.Equal(["prompt"], clicks);

        // A hidden parent hides the cover too.
        menu.FindChild("window")!.SetActive(true);
        menu.SetActive(false);
        // The window is itself set active again, so a check of its own flag alone would wrongly
        // keep the prompt down.
        Assert.True(prompt.IsUp);
    }
}
