/*
 * Drives the hero menu's artifact page through a headless menu stage and checks both sides of each
 * action: the hero's data and the widgets that show it. The Menu helper builds a hero of a given
 * level with a given inventory, Open(3) brings up the page, and clicks on a row or a cell then
 * wear, sell or take off an artifact. A cell or row is read by child index, so the page's widget
 * order is part of what these tests hold fixed. Gold and attack are read before a click, so the
 * checks measure the change and not a fixed total.
 */
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using static Gloomhold.Game.Tests.Menu.MenuStage;

namespace Gloomhold.Game.Tests.Menu;

public sealed class ArtifactPageTests : IDisposable
{
    /// <summary>
    /// Set by the Menu helper and released in Dispose. A test should call the helper once, since a
    /// second call would replace the first stage without disposing it.
    /// </summary>
    private MenuStage? _menu;

    public void Dispose() => _menu?.Dispose();

    /// <summary>A hero raised to <paramref name="level"/> by the level steps (which free the cells),
    /// carrying <paramref name="carried"/> in that order.</summary>
    private MenuStage Menu(int level, params int[] carried) => _menu = new MenuStage(hero =>
    {
        // Ends because each step brings the level nearer. Setting playerLevel directly would leave
        // cellArtifactes behind, and the tests that wear something need a free cell.
        while (hero.playerLevel < level)
            hero.SetExperience();
        // The order matters: an artifact's index in this list is the position its row stands for.
        hero.inventoryArtifacte.AddRange(carried);
    });

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(6, 3)]
    [InlineData(10, 4)]
    [InlineData(14, 4)]
    [InlineData(15, 5)]
    public void The_cells_open_at_levels_2_4_6_10_and_15(int level, int open)
    {
        var m = Menu(level);
        m.Open(3);

        // cellArtifactes counts the cells still free, not those opened so far. The two agree here
        // because nothing is worn.
        Assert.Equal(open, m.Hero.cellArtifactes);
        // Child 0 of a cell is active while the cell is closed. With two open, the expected flags
        // are false, false, true, true, true. Child 1, checked next, is the worn artifact and
        // stays hidden on an empty cell.
        Assert.Equal(Enumerable.Range(0, 5).Select(p => p >= open), Enumerable.Range(0, 5).Select(p => m.Cell(p).GetChild(0).ActiveSelf));
        Assert.All(Enumerable.Range(0, 5), p => Assert.False(m.Cell(p).GetChild(1).ActiveSelf));
    }

    [Fact]
    public void Each_artifact_carried_has_its_row_with_its_price_bonus_and_wear_control_the_same_one_twice_included()
    {
        // Hawk Eye (accuracy +5%, needs level 3), Warrior's Ring twice (attack +3), Stone Skin (needs level 10).
        var m = Menu(3, 7, 4, 4, 14);
        m.Open(3);

        // The list is 334 units high and a row takes 70 with its gap: five rows in view, and one more.
        Assert.Equal(6, m.Artifacts.inventoryArtifactes!.ChildCount);
        // Four artifacts are carried, so the fifth row exists but is switched off.
        Assert.Equal([true, true, true, true, false], Enumerable.Range(0, 5).Select(i => m.Row(i).ActiveSelf));
        Assert.Equal("Hawk Eye", TextOf(m.Row(0).GetChild(4).GetChild(1)));
        Assert.Equal("+5%", TextOf(m.Row(0).GetChild(4).GetChild(4)));
        Assert.Equal("+3", TextOf(m.Row(1).GetChild(4).GetChild(4)));
        Assert.Equal("120", TextOf(m.Row(0).GetChild(2).GetChild(0)));
        // Child 1 is the wear control. A hero of level 3 may wear the first three, while Stone
        // Skin asks for level 10, so its row shows child 3 with that level instead.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(i => m.Row(i).GetChild(1).ActiveSelf));
        Assert.True(m.Row(3).GetChild(3).ActiveSelf);
        Assert.Equal("10", TextOf(m.Row(3).GetChild(3).GetChild(0)));
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(m.Row(i).GetChild(2).ActiveSelf));
    }

    [Fact]
    public void Wearing_takes_the_first_free_cell_raises_the_characteristic_green_and_with_no_cell_left_only_selling_remains()
    {
        // Level 2 opens a single cell, so the first ring fills it and the second must stay in the
        // inventory.
        var m = Menu(2, 4, 4);
        m.Open(3);
        var attack = m.Hero.attack.value;

        m.Click(m.Row(0).GetChild(1));

        Assert.Equal([4], m.Hero.currentArtifactes);
        // Wearing takes one copy out of the inventory, not every artifact with the same number.
        Assert.Equal([4], m.Hero.inventoryArtifacte);
        Assert.Equal(0, m.Hero.cellArtifactes);
        Assert.Equal(attack + 3, m.Hero.attack.value);
        Assert.True(m.Cell(0).GetChild(1).ActiveSelf);
        Assert.Equal("artifact_04", m.Cell(0).GetChild(1).GetChild(0).GetComponent<Engine.Widgets.Image>()!.Picture);
        // Row 0 now stands for the second ring. It can't be worn, as no cell is free, but it can
        // still be sold.
        Assert.False(m.Row(0).GetChild(1).ActiveSelf);
        Assert.True(m.Row(0).GetChild(2).ActiveSelf);
        // The tab's click, then the wearing's.
        Assert.Equal(["menu_click", "menu_click"], m.Stage.Heard().Where(c => c != "pause"));

        m.Click(m.Page(0).Parent!.Parent!.FindChild("tab 1")!);
        var value = m.Upgrades.Owner.GetChild(4).GetChild(1).GetChild(0).GetComponent<Engine.Widgets.Text>()!;
        Assert.Equal(UpdateCharacteristicsInfo.Raised, value.Color);
        // The text shows the whole new attack behind a plus sign, not just the gain of 3.
        Assert.Equal($"+{attack + 3}", value.Value);
    }

    [Fact]
    public void Taking_off_moves_the_later_artifacts_up_a_cell_and_tells_the_skill_buttons()
    {
        var m = Menu(4, 0, 1);
        // The worn artifacts are put in by hand, so the steps that wearing would do must follow:
        // both cells of level 4 are marked taken, then the characteristics are worked out again.
        m.Hero.currentArtifactes.AddRange([5, 6]);
        m.Hero.cellArtifactes = 0;
        m.Hero.UpdateAbilitys(m.Stage.Game.Catalogue());
        var told = 0;
        // Subscribed before the click, so the count covers the whole taking off and must come to
        // exactly one.
        m.Stage.Game.Menus().removeArtifacte += () => told++;
        m.Open(3);

        m.Click(m.Cell(0).GetChild(1));

        Assert.Equal([6], m.Hero.currentArtifactes);
        // The artifact taken off goes to the end of the inventory, while number 6 moves from the
        // second cell to the first.
        Assert.Equal([0, 1, 5], m.Hero.inventoryArtifacte);
        Assert.Equal(1, m.Hero.cellArtifactes);
        Assert.Equal(1, told);
        Assert.Equal("artifact_06", m.Cell(0).GetChild(1).GetChild(0).GetComponent<Engine.Widgets.Image>()!.Picture);
        Assert.False(m.Cell(1).GetChild(1).ActiveSelf);
        Assert.Equal(100, m.Hero.helth.value);
    }

    [Fact]
    public void Selling_credits_the_catalogue_price_in_full_and_a_locked_artifact_can_be_sold()
    {
        // Number 14 needs level 10 and the hero is of level 1, so row 0 is the locked one.
        var m = Menu(1, 14, 8);
        m.Open(3);
        var gold = m.Hero.gold;

        m.Click(m.Row(0).GetChild(2));

        Assert.Equal(gold + 340, m.Hero.gold);
        Assert.Equal([8], m.Hero.inventoryArtifacte);
        Assert.Equal("Miner's Lamp", TextOf(m.Row(0).GetChild(4).GetChild(1)));
        Assert.False(m.Row(1).ActiveSelf);
        Assert.Equal(["menu_click", "coin"], m.Stage.Heard().Where(c => c != "pause"));
        Assert.Equal(340, m.Stage.Journal.Entries("artifact sold").Single().GetProperty("price").GetInt32());
    }

    [Fact]
    public void A_sale_to_a_hero_with_nearly_the_most_gold_leaves_him_the_most()
    {
        var m = Menu(1, 14);
        // The price is 340, so a plain sum would pass the int range by 240 and turn negative. The
        // gold has to stop at int.MaxValue, and the journal has to give that same total.
        m.Hero.gold = int.MaxValue - 100;
        m.Open(3);

        m.Click(m.Row(0).GetChild(2));

        Assert.Equal(int.MaxValue, m.Hero.gold);
        Assert.Equal(int.MaxValue, m.Stage.Journal.Entries("artifact sold").Single().GetProperty("gold").GetInt32());
    }

    [Fact]
    public void More_than_twenty_artifacts_each_have_a_row_and_the_last_can_be_reached_with_the_wheel_and_sold()
    {
        var m = Menu(1, [.. Enumerable.Range(0, 25).Select(i => i % 16)]);
        m.Open(3);
        var list = m.Artifacts.inventoryArtifactes!;
        // 25 rows of 66 with 24 gaps of 4: the list is as long as if each had its row.
        Assert.Equal(25 * 66 + 24 * 4, list.GetComponent<Engine.Widgets.StackLayout>()!.ContentLength());
        var centre = m.Game.Host.Ui.CenterOf(list);

        // The content is 1746 units long and 334 are in view, so forty turns must cover at least
        // 1412 units. The pointer is put over the list before each turn.
        for (var i = 0; i < 40; i++)
        {
            m.Game.Input.MovePointer(centre);
            m.Game.Input.Wheel(-1);
            m.Game.RunFrames(1);
        }
        // Rows are reused while scrolling, so the last active one is found first and its position
        // checked before it is sold. Position 24 holds number 24 % 16 = 8.
        var last = list.Children.Last(r => r.ActiveSelf);
        Assert.Equal(24, m.Artifacts.PositionOf(last));
        var gold = m.Hero.gold;
        m.Click(last.GetChild(2));

        Assert.Equal(24, m.Hero.inventoryArtifacte.Count);
        Assert.Equal(gold + m.Stage.Game.Catalogue()!.artifactes[24 % 16].price, m.Hero.gold);
    }

    [Fact]
    public void Sixty_thousand_artifacts_build_the_rows_and_draw_the_widgets_of_twenty()
    {
        var m = Menu(1, [.. Enumerable.Range(0, 20).Select(i => i % 16)]);
        m.Open(3);
        var list = m.Artifacts.inventoryArtifactes!;
        // Both collections go into this one list, so the counts can agree only if the second
        // replaces the first.
        var items = new List<Engine.Widgets.UiDrawItem>();
        m.Game.Host.Ui.CollectDrawList(items);
        var (rows, drawn) = (list.ChildCount, items.Count);

        // Added straight to the hero's list behind the open page. Going to page 2 and back makes
        // the page take up the new length.
        m.Hero.inventoryArtifacte.AddRange(Enumerable.Range(20, 60_000 - 20).Select(i => i % 16));
        m.Open(2);
        m.Open(3);
        m.Game.Host.Ui.CollectDrawList(items);

        Assert.Equal(rows, list.ChildCount);
        Assert.Equal(drawn, items.Count);
        // 60,000 rows of 66 with their gaps of 4: the wheel goes the whole way.
        Assert.Equal(60_000 * 70 - 4, list.GetComponent<Engine.Widgets.StackLayout>()!.ContentLength());
    }

    [Fact]
    public void Far_down_a_long_list_a_row_sells_and_wears_its_own_artifact()
    {
        // Positions 30,000 to 30,002 carry the Ember Amulet (80 gold), the Frost Ring and the Storm Charm.
        var m = Menu(2, [.. Enumerable.Range(0, 60_000).Select(i => i % 16)]);
        m.Open(3);
        var list = m.Artifacts.inventoryArtifactes!;
        // A row and its gap take 70 units, so this offset brings position 30,000 to the top, and
        // 30,000 % 16 = 0 makes it the Ember Amulet.
        list.GetComponent<Engine.Widgets.StackLayout>()!.Scroll = 30_000 * 70;
        Assert.Equal(30_000, m.Artifacts.PositionOf(m.Row(0)));
        var gold = m.Hero.gold;

        m.Click(m.Row(0).GetChild(2));

        Assert.Equal(gold + 80, m.Hero.gold);
        Assert.Equal(59_999, m.Hero.inventoryArtifacte.Count);
        Assert.Equal(0, m.Stage.Journal.Entries("artifact sold").Single().GetProperty("artifact").GetInt32());
        Assert.Equal("Frost Ring", TextOf(m.Row(0).GetChild(4).GetChild(1)));

        // The sale moved every later position down by one: row 0 is now number 1 and row 1 is
        // number 2. Wearing number 2 leaves 1 and 3 side by side at position 30,000.
        m.Click(m.Row(1).GetChild(1));

        Assert.Equal([2], m.Hero.currentArtifactes);
        Assert.Equal(59_998, m.Hero.inventoryArtifacte.Count);
        Assert.Equal([1, 3], m.Hero.inventoryArtifacte.Skip(30_000).Take(2));
        Assert.False(m.Row(0).GetChild(1).ActiveSelf);
    }
}
