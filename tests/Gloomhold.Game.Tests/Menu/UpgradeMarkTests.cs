/*
 * Checks the mark that a press on a locked skill leaves on a row of the upgrades page.
 * PressLockedWhirpool sets the mark, and AssertMarked compares the mark object, the row's colour,
 * the component's record and the state dump, which must agree. Between the two, the tests turn the
 * tabs, close the menu or buy points, and the journal tells why a mark went away.
 */
using System.Text.Json;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Diagnostics;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Tests.Menu;

/// <summary>A locked skill's press marks, on the upgrades page, the characteristic it needs, until the
/// menu closes or the skill unlocks.</summary>
public sealed class UpgradeMarkTests : IDisposable
{
    /// <summary>
    /// Equal by coincidence: the first counts the scene's skill buttons, the second the rows of the
    /// upgrades page.
    /// </summary>
    private const int Whirpool = 2, Lightning = 2;

    /// <summary>
    /// Five points cover the three clicks of the longest case; a plus pressed without points would
    /// turn to the shop instead.
    /// </summary>
    private readonly MenuStage _m = new(hero => hero.experiencePoint = 5);

    public void Dispose() => _m.Dispose();

    private SceneObject Row(int i) => _m.Upgrades.Owner.GetChild(i);
    private SceneObject Mark => _m.Upgrades.Owner.FindChild("mark")!;
    private UpgradeMark Marker => _m.Pages.GetComponent<UpgradeMark>()!;
    private SkillButton Skill(int i) => _m.Stage.Scene.FindComponents<SkillButton>()[i];

    /// <summary>
    /// Builds a new dump on each call, so it shows the state of that moment. GetProperty throws on
    /// a missing name, so the dump must write upgradeMark even when nothing is marked, as a JSON
    /// null.
    /// </summary>
    private JsonElement DumpedMark() =>
        JsonDocument.Parse(StateDump.Build(_m.Game.Host)).RootElement.GetProperty("equipment").GetProperty("upgradeMark");

    private void PressLockedWhirpool()
    {
        // Guards the premise: a press on an unlocked skill would not test the mark.
        Assert.Equal(SkillButtonState.Locked, Skill(Whirpool).State);
        Skill(Whirpool).PressButton();
        _m.Game.RunFrames(1);
    }

    private void AssertMarked(bool marked)
    {
        Assert.Equal(marked, Mark.ActiveSelf);
        Assert.Equal(marked ? UpgradeMark.LitRow : MenuPlan.RowColour, Row(Lightning).GetComponent<Image>()!.Color);
        // The expected need is a new object, so this relies on SkillNeed comparing by value.
        Assert.Equal(marked ? new SkillNeed("whirpool", SkillRequire.electricity, 3) : null, Marker.Marked);
        Assert.Equal(marked ? JsonValueKind.Object : JsonValueKind.Null, DumpedMark().ValueKind);
    }

    [Fact]
    public void A_locked_press_marks_the_row_of_the_characteristic_it_needs_while_the_tabs_turn()
    {
        PressLockedWhirpool();

        Assert.Equal(InfoPanel.UpgradePage, _m.Pages.Shown);
        AssertMarked(true);
        // AssertMarked reads only the mark's own flag; this also needs its parents active, so the
        // mark is really on show.
        Assert.True(Mark.ActiveInHierarchy);
        Assert.Equal(Row(Lightning).LocalPosition, Mark.LocalPosition);
        Assert.Equal("3", MenuStage.TextOf(Mark.FindChild("value")!));
        Assert.Equal("A skill needs", MenuStage.TextOf(Mark.FindChild("caption")!));
        var dumped = DumpedMark();
        Assert.Equal(("electricity", 3, "whirpool"),
            (dumped.GetProperty("characteristic").GetString(), dumped.GetProperty("value").GetInt32(), dumped.GetProperty("skill").GetString()));
        Assert.Equal("electricity", _m.Stage.Journal.Entries("upgrade marked").Single().GetProperty("characteristic").GetString());

        _m.Open(2);
        _m.Open(InfoPanel.UpgradePage);

        AssertMarked(true);
    }

    [Fact]
    public void Closing_the_menu_clears_the_mark_and_the_menu_opened_again_shows_none()
    {
        PressLockedWhirpool();
        // The menu is closed from another page, so clearing must not depend on the upgrades page
        // being shown.
        _m.Open(2);

        _m.Menu.GetComponent<MenuScreen>()!.Close();
        _m.Game.RunFrames(1);

        AssertMarked(false);
        Assert.Equal("menu closed", _m.Stage.Journal.Entries("upgrade mark cleared").Single().GetProperty("reason").GetString());
        _m.Open(InfoPanel.UpgradePage);
        AssertMarked(false);
    }

    [Theory]
    // The whirpool needs lightning 3; the shock unlocks at 1 and leaves its mark.
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Raising_the_characteristic_clears_the_mark_once_the_marked_skill_unlocks(int points, bool marked)
    {
        PressLockedWhirpool();

        // Child 2 of a row is its plus, and each click spends one point.
        for (var i = 0; i < points; i++)
            _m.Click(Row(Lightning).GetChild(2));
        _m.Game.RunFrames(1);

        Assert.Equal(points, _m.Hero.electricity.value);
        // Skill 4 is the shock, ready from 1 point on and so in all three cases. Its unlocking
        // must not clear a mark that belongs to the whirlpool: at 1 and 2 points the mark stays,
        // at 3 it goes.
        Assert.Equal(SkillButtonState.Ready, Skill(4).State);
        AssertMarked(marked);
        Assert.True(_m.Menu.ActiveSelf);
        Assert.Equal(marked ? [] : ["skill unlocked"],
            _m.Stage.Journal.Entries("upgrade mark cleared").Select(e => e.GetProperty("reason").GetString()));
    }
}
