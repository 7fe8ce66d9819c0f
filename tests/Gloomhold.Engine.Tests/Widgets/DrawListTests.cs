/*
 * Collects the draw list of one scene and compares the owners' names in order, back to front. The
 * scene mixes two screens, nested widgets and widgets that must be left out.
 */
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
            // Created first yet expected last, because its sort order outranks its place in the
            // scene.
            var pause = scene.Create("Pause");
            pause.AddComponent(new Screen { SortOrder = 2 });
            scene.Create("pause panel", pause).AddComponent<Image>();
            var ui = scene.Create("GameUI");
            ui.AddComponent<Screen>();
            var bar = scene.Create("bar", ui);
            bar.AddComponent<Image>();
            scene.Create("bar text", bar).AddComponent<Text>();
            scene.Create("stars", ui).AddComponent<Image>();
            scene.Create("hidden", ui).AddComponent<Image>().Owner.SetActive(false);
            scene.Create("disabled", ui).AddComponent<Image>().Enabled = false;
            scene.Create("not on a screen").AddComponent<Image>();
        });
        var items = new List<UiDrawItem>();
        game.Host.Ui.CollectDrawList(items);
        // Within a screen a parent comes before its children, and a whole branch before the next
        // sibling: bar, bar text, stars.
        Assert.Equal(["bar", "bar text", "stars", "pause panel"], items.Select(i => i.Widget.Owner.Name));
    }
}
