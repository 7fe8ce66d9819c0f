/*
 * Checks how points are spent on the upgrades page (1) and how gold buys points in the shop (4).
 * Menu builds a stage whose hero has the given points and gold, and the tests click a row's plus
 * or an offer, then compare the hero's numbers with what the page shows. The two pages are linked:
 * a plus pressed without points leads to the shop, and a locked skill in the scene opens the menu
 * on the upgrades.
 */
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Tests.Menu;

public sealed class UpgradePageTests : IDisposable
{
    private MenuStage? _menu;

    public void Dispose() => _menu?.Dispose();

    /// <summary>
    /// The extra step runs last, so it can override the points and gold set before it.
    /// </summary>
    private MenuStage Menu(int points = 0, int gold = 0, Action<PlayerClass>? more = null) => _menu = new MenuStage(hero =>
    {
        hero.experiencePoint = points;
        hero.gold = gold;
        more?.Invoke(hero);
    });

    private Engine.Scenes.SceneObject Row(int i) => _menu!.Upgrades.Owner.GetChild(i);
    private Text Value(int i) => Row(i).GetChild(1).GetChild(0).GetComponent<Text>()!;

    [Theory]
    // Fire (0 of 99, step 1), health (100 of 999, step 10), resurrection (25% of 55%, step 1).
    [InlineData(0, "1", 1)]
    [InlineData(5, "110", 110)]
    [InlineData(9, "26%", 26)]
    public void A_point_raises_the_characteristic_by_its_step(int row, string shown, int value)
    {
        // Two points, so that one is left after the click and the shown count differs from that of
        // an empty purse.
        var m = Menu(points: 2);
        m.Open(1);

        m.Click(Row(row).GetChild(2));

        Assert.Equal(1, m.Hero.experiencePoint);
        // Rows and characterList share their order: row i of the page raises entry i.
        Assert.Equal(value, m.Hero.characterList[row].value);
        Assert.Equal(shown, Value(row).Value);
        Assert.Equal("1", m.Stage.Game.Hero().experiencePoint!.Value);
        Assert.Equal(1, m.Stage.Journal.Entries("upgrade bought").Single().GetProperty("points").GetInt32());
    }

    [Fact]
    public void A_step_that_would_pass_the_end_of_the_range_leaves_the_characteristic_at_its_ceiling()
    {
        var m = Menu(points: 1, more: hero =>
        {
            // With k as the step, 5 + 2147483647 does not fit an int and would wrap to
            // -2147483644. The bonus must stop at int.MaxValue instead, and the value at fire's
            // maximum of 99.
            hero.fire.k = int.MaxValue;
            hero.fire.bonus = hero.fire.value = 5;
        });
        m.Open(1);

        m.Click(Row(0).GetChild(2));

        Assert.Equal((int.MaxValue, 99), (m.Hero.fire.bonus, m.Hero.fire.value));
    }

    [Fact]
    public void Without_points_the_plus_turns_to_the_gem_shop_and_changes_nothing()
    {
        // 250 is exactly the first offer's price, so the shop must open with that offer marked
        // affordable.
        var m = Menu(points: 0, gold: 250);
        m.Open(1);
        var fire = m.Hero.fire.bonus;

        m.Click(Row(0).GetChild(2));

        Assert.Equal(fire, m.Hero.fire.bonus);
        Assert.Equal(4, m.Pages.Shown);
        Assert.True(m.Shop.Owner.GetChild(0).GetChild(3).GetChild(0).ActiveSelf);
    }

    [Fact]
    public void A_characteristic_at_its_maximum_is_red_without_a_plus_and_one_raised_by_an_artifact_is_green()
    {
        var m = Menu(more: hero =>
        {
            // The bonus is set, not the value: the page must judge the maximum from it. Artifact 4
            // below raises row 4, which is why that row reads "+4".
            hero.lucky.bonus = hero.lucky.maxValue;
            hero.currentArtifactes.Add(4);
        });
        m.Open(1);

        Assert.Equal(UpdateCharacteristicsInfo.AtMaximum, Value(11).Color);
        // At the maximum the plus is hidden, so no further point can be spent there.
        Assert.False(Row(11).GetChild(2).ActiveSelf);
        Assert.Equal(UpdateCharacteristicsInfo.Raised, Value(4).Color);
        Assert.Equal("+4", Value(4).Value);
        Assert.Equal(UpdateCharacteristicsInfo.Plain, Value(0).Color);
        Assert.Equal(["Fire", "Luck"], new[] { 0, 11 }.Select(i => Row(i).GetChild(0).GetChild(0).GetComponent<Text>()!.Value));
        Assert.StartsWith("Fire magic.", Row(0).GetChild(0).GetChild(1).GetComponent<Text>()!.Value);
        Assert.Equal("fire", Row(0).GetChild(3).GetChild(1).GetComponent<Image>()!.Picture);
    }

    [Theory]
    [InlineData(249, false)]
    [InlineData(250, true)]
    public void An_offer_is_affordable_from_its_price_up_and_too_little_gold_buys_nothing_silently(int gold, bool buys)
    {
        var m = Menu(gold: gold);
        m.Open(4);
        var offer = m.Shop.Owner.GetChild(0);
        // Child 3 holds two looks of the price, the first for enough gold and the second for too
        // little; exactly one is active.
        Assert.Equal(buys, offer.GetChild(3).GetChild(0).ActiveSelf);
        Assert.Equal(!buys, offer.GetChild(3).GetChild(1).ActiveSelf);
        m.Stage.Device.ClearCues();

        m.Click(offer);

        Assert.Equal(buys ? 1 : 0, m.Hero.experiencePoint);
        Assert.Equal(buys ? 0 : gold, m.Hero.gold);
        Assert.Equal(buys ? ["coin"] : [], m.Stage.Heard());
        // Holds in both cases: 250 gold is spent down to 0, and 249 was too little from the start.
        Assert.False(offer.GetChild(3).GetChild(0).ActiveSelf);
    }

    [Fact]
    public void The_single_offer_sells_its_points_and_is_red_while_too_dear()
    {
        // Exactly one purchase's worth, so the same offer goes from white to red once it is
        // bought.
        var m = Menu(gold: Game.Menu.MenuPlan.OfferPrice);
        m.Open(4);
        var offer = m.Shop.Owner.GetComponentInChildren<ShopGems>()!;
        Assert.Equal(Engine.Rgba.White, offer.image!.Color);

        m.Click(offer.Owner);

        Assert.Equal(Game.Menu.MenuPlan.OfferPoints, m.Hero.experiencePoint);
        Assert.Equal(0, m.Hero.gold);
        Assert.Equal(ShopGems.TooDear, offer.image.Color);
    }

    [Fact]
    public void A_locked_skill_opens_the_menu_on_the_upgrades_and_pauses()
    {
        var m = Menu();
        m.Stage.Scene.FindComponents<SkillButton>()[0].PressButton();
        m.Game.RunFrames(1);

        Assert.True(m.Menu.ActiveSelf);
        Assert.Equal(1, m.Pages.Shown);
        // The press alone must both open the menu and pause the game.
        Assert.True(m.Stage.Game.Paused().pause);
    }
}
