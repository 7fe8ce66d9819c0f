/*
 * Drives the menu's sword page through a MenuStage and checks both what its rows show and what a
 * click on them changes on the hero. A test calls Menu to build the stage with a chosen level and
 * swords, opens page 2, then finds rows by the sword they show rather than by position. Row reads
 * the stage that Menu stored in _menu, so it works only after that call, and Info leads from a row
 * to its texts. Dispose releases the stage after the test.
 */
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Loot;
using Gloomhold.Game.Menu;
using static Gloomhold.Game.Tests.Menu.MenuStage;

namespace Gloomhold.Game.Tests.Menu;

public sealed class SwordPageTests : IDisposable
{
    /// <summary>
    /// Null until a test calls Menu. A test calls it once, since a second stage would take this
    /// place and Dispose would reach only the last.
    /// </summary>
    private MenuStage? _menu;

    public void Dispose() => _menu?.Dispose();

    /// <summary>A hero of <paramref name="level"/> owning the swords <paramref name="owned"/> in that order.</summary>
    private MenuStage Menu(int level, params int[] owned) => _menu = new MenuStage(hero =>
    {
        hero.playerLevel = level;
        // Emptied first, so that the hero owns exactly the numbers given, with their order and
        // duplicates kept.
        hero.inventorySword.Clear();
        hero.inventorySword.AddRange(owned);
    });

    /// <summary>The row that shows <paramref name="sword"/>.</summary>
    private Engine.Scenes.SceneObject Row(int sword) => _menu!.Swords.Owner.Children.Single(r => r.ActiveSelf && _menu.Swords.SwordOf(r) == sword);
    /// <summary>
    /// Child 3 of a row holds its texts: name at 1, damage range at 3, magic at 4.
    /// </summary>
    private static Engine.Scenes.SceneObject Info(Engine.Scenes.SceneObject row, int child) => row.GetChild(3).GetChild(child);

    [Fact]
    public void The_page_lists_the_heros_swords_each_in_its_own_row_in_catalogue_order_with_damage_magic_and_level()
    {
        // The first 4 is the level, the rest are swords. They are owned as 4, 0, 2, so the
        // expected 0, 2, 4 shows that the page orders them itself.
        var m = Menu(4, 4, 0, 2);
        m.Open(2);

        var rows = m.Swords.Owner.Children;
        Assert.Equal([0, 2, 4], rows.Where(r => r.ActiveSelf).Select(m.Swords.SwordOf));
        Assert.Equal("Rusty Sword", TextOf(Info(Row(0), 1)));
        Assert.Equal("3 - 6", TextOf(Info(Row(0), 3)));
        Assert.Equal("", TextOf(Info(Row(0), 4)));
        Assert.False(Row(0).GetChild(0).GetChild(2).ActiveSelf);
        Assert.Equal("12 %", TextOf(Info(Row(2), 4)));
        Assert.True(Row(2).GetChild(0).GetChild(2).ActiveSelf);
        // Grave Cleaver needs level 8: listed with its stats, locked.
        Assert.Equal("12 - 19", TextOf(Info(Row(4), 3)));
        // Child 1 is the part that is clicked to choose the sword, child 2 the lock with the level
        // it asks for; a locked row shows the second in place of the first.
        Assert.False(Row(4).GetChild(1).ActiveSelf);
        Assert.True(Row(4).GetChild(2).ActiveSelf);
        Assert.Equal("8", TextOf(Row(4).GetChild(2).GetChild(0)));
        Assert.Equal(SelectSword.Wielded, Row(0).GetChild(0).GetChild(0).GetChild(0).GetComponent<Image>()!.Color);
        Assert.Equal(Engine.Rgba.White, Row(2).GetChild(0).GetChild(0).GetChild(0).GetComponent<Image>()!.Color);
        Assert.Equal(["star on", "sword"], new[] { Row(0), Row(2) }.Select(r => r.GetChild(1).GetChild(0).GetComponent<Image>()!.Picture));
    }

    [Fact]
    public void Choosing_a_sword_wields_it_in_the_heros_hand_with_its_glow_and_choosing_it_again_changes_nothing()
    {
        var m = Menu(4, 0, 2);
        var holder = m.Stage.Player.GetComponentInChildren<PlayerSword>()!;
        var glows = holder.fx!.Children.Select(c => c.GetComponent<ParticleEffect>()!).ToArray();
        m.Open(2);
        // Drops whatever sounded while the menu opened, so that Heard holds only what the clicks
        // cause.
        m.Stage.Device.ClearCues();

        m.Click(Row(2).GetChild(1));

        Assert.Equal(2, m.Hero.currentSwordIndex);
        Assert.Equal("Frost Edge", m.Hero.sword.itemLocalizations[1].name);
        Assert.Equal(["sword_choice"], m.Stage.Heard());
        Assert.Equal([false, false, true], holder.model!.Children.Take(3).Select(c => c.ActiveSelf));
        Assert.Equal(LootPlanBlade(m, 2), m.Stage.Player.GetComponent<FigureRenderer>()!.HeldSword!.Blade);
        // Sword 2 lights the second and third effects but not the first; going back to sword 0
        // below must stop them all.
        Assert.Equal([false, true, true], glows.Select(g => g.IsPlaying));
        Assert.Equal(SelectSword.Wielded, Row(2).GetChild(0).GetChild(0).GetChild(0).GetComponent<Image>()!.Color);
        Assert.Equal(2, m.Stage.Journal.Entries("sword chosen").Single().GetProperty("index").GetInt32());

        // The cues were not cleared since the first click, so a single one means that this click
        // made no sound.
        m.Click(Row(2).GetChild(1));
        Assert.Single(m.Stage.Heard());

        m.Click(Row(0).GetChild(1));
        Assert.Equal([true, false, false], holder.model.Children.Take(3).Select(c => c.ActiveSelf));
        Assert.All(glows, g => Assert.False(g.IsPlaying));
    }

    [Fact]
    public void A_wielded_sword_above_the_heros_level_stays_wielded_with_its_row_locked()
    {
        var m = Menu(1, 0, 3);
        // Set on the hero directly, index and record together, because the page would not let a
        // hero of level 1 choose this sword.
        m.Hero.currentSwordIndex = 3;
        m.Hero.sword = m.Stage.Game.Catalogue()!.swords[3];
        m.Open(2);

        Assert.True(Row(3).GetChild(2).ActiveSelf);
        Assert.False(Row(3).GetChild(1).ActiveSelf);
        Assert.Equal(3, m.Hero.currentSwordIndex);
    }

    [Fact]
    public void A_sword_owned_twice_has_one_row()
    {
        var m = Menu(4, 2, 0, 2);
        m.Open(2);

        Assert.Equal([0, 2], m.Swords.Owner.Children.Where(r => r.ActiveSelf).Select(m.Swords.SwordOf));
    }

    [Fact]
    public void A_page_of_five_thousand_swords_builds_the_rows_in_view_and_the_last_can_be_chosen()
    {
        const int swords = 5000;
        var m = Menu(1, [.. Enumerable.Range(0, swords)]);
        // Swapped in before the page opens, so that each of the 5000 owned numbers has an entry to
        // show.
        m.Swords.itemDataBase = new ItemDataBase { swords = [.. Enumerable.Range(0, swords).Select(i => Hero.TestCatalogue.Sword(i))] };
        m.Open(2);
        var list = m.Swords.Owner;
        // The list is 528 units high and a row takes 88 with its gap: six rows in view, and one more.
        Assert.Equal(7, list.ChildCount);

        // Far past the end on purpose: the list must stop at its last row, and no frame is run
        // before the rows are read.
        list.GetComponent<StackLayout>()!.Scroll = float.MaxValue;
        var last = list.Children.Last(r => r.ActiveSelf);
        Assert.Equal("Sword 4999", TextOf(Info(last, 1)));
        m.Click(last.GetChild(1));

        Assert.Equal(swords - 1, m.Hero.currentSwordIndex);
        Assert.Equal(SelectSword.Wielded, last.GetChild(0).GetChild(0).GetChild(0).GetComponent<Image>()!.Color);
    }

    /// <summary>
    /// Takes the sword's magic type as an index, so Blades must keep the order of that enum.
    /// </summary>
    private static Engine.Rgba LootPlanBlade(MenuStage m, int sword) =>
        Game.Loot.LootPlan.Blades[(int)m.Stage.Game.Catalogue()!.swords[sword].swordMageType];
}
