/*
 * Pins down the numbers of the hero record: its starting values, the level-ups made by
 * SetExperience and the characteristics worked out by UpdateAbilitys. Each test builds its own
 * PlayerClass and needs no running game. In a characteristic, bonus is the hero's own amount, and
 * value is that amount with the equipped artifacts added, up to maxValue. The named
 * characteristics and the entries of characterList are the same objects, so a change made through
 * one shows in the other.
 */
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Tests.Hero;

public sealed class PlayerClassTests
{

    [Fact]
    public void A_fresh_hero_starts_at_level_one_with_the_starting_table()
    {
        var p = new PlayerClass("Player");

        Assert.Equal(("Player", 1, 1, 1150, 0, 0, 0), (p.name, p.level, p.playerLevel, p.experience, p.currentExperience, p.experiencePoint, p.cellArtifactes));
        Assert.Equal((0, 0, 0, 1, 0, 5, 1, 0), (p.gold, p.keys, p.score, p.gameLevel, p.dungeonLevel, p.experiencePointBonus, p.indicatorSwordList, p.currentSwordIndex));
        Assert.Equal(CharactersClass.Carma.neutral, p.carma);
        Assert.Equal(CharactersClass.StatePlayerForDialogue.FirstMeet, p.statePlayerForDialogue);
        Assert.Equal(new Settings(false, 0.5f, 0.5f, 1.0f, true), p.settings);
        Assert.Empty(p.inventorySword);
        Assert.Empty(p.inventoryArtifacte);
        Assert.Empty(p.currentArtifactes);
        Assert.NotNull(p.sword);
        // The rows follow the order of the Bonus enum, so the fifth is attack and the eleventh
        // medal.
        Assert.Equal(
            [(0, 99, 1, false, false), (0, 99, 1, false, false), (0, 99, 1, false, false), (0, 99, 1, false, false),
             (1, 99, 1, true, false), (100, 999, 10, false, false), (1, 99, 1, false, false), (45, 80, 1, false, true),
             (0, 99, 1, true, false), (25, 55, 1, false, true), (0, 999, 50, true, true), (1, 25, 1, false, false)],
            p.characterList.Select(c => (c.value, c.maxValue, c.k, c.plus, c.percent)));
        // Value and bonus start out equal, so recalculating a fresh hero without artifacts changes
        // nothing.
        Assert.All(p.characterList, c => Assert.Equal((c.value, false), (c.bonus, c.isUp)));
    }

    [Fact]
    public void The_characteristic_table_holds_the_named_characteristics_in_bonus_order()
    {
        var p = new PlayerClass("Player");
        Characteristic[] named = [p.fire, p.ice, p.electricity, p.death, p.attack, p.helth, p.armor, p.accurcy, p.miner, p.jesus, p.medal, p.lucky];

        Assert.Equal(12, p.characterList.Length);
        for (var i = 0; i < 12; i++)
            Assert.Same(named[i], p.characterList[(int)(Bonus)i]);
        // Raised through the table and read through the name: attack starts at 1 and its step k is
        // 1, which makes 2.
        p.characterList[(int)Bonus.attack].bonus += p.attack.k;
        Assert.Equal(2, p.attack.bonus);
    }

    /// <summary>
    /// Each level-up adds 1150 times the new level to the threshold. Five calls reach level 6 and
    /// 1150 * (1 + 2 + 3 + 4 + 5 + 6) = 24150, with cells gained at levels 2, 4 and 6. The last row
    /// shows that level 16 adds no cell to the five.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1, 1150 + 2300)]
    [InlineData(5, 6, 3, 24150)]
    [InlineData(14, 15, 5, 1150 * 15 * 16 / 2)]
    [InlineData(15, 16, 5, 1150 * 16 * 17 / 2)]
    public void Each_level_up_raises_the_threshold_and_adds_cells_at_levels_2_4_6_10_and_15(int calls, int level, int cells, int experience)
    {
        var p = new PlayerClass("Player");
        for (var i = 0; i < calls; i++)
            p.SetExperience();

        Assert.Equal((level, cells, experience), (p.playerLevel, p.cellArtifactes, p.experience));
    }

    // A save may hold the highest numbers there are: a level-up leaves them there instead of wrapping round.
    [Theory]
    //          level before   cells before  threshold before   level after    cells after   threshold after
    [InlineData(int.MaxValue, 0, 1150, int.MaxValue, 0, int.MaxValue)]
    [InlineData(1, int.MaxValue, 1150, 2, int.MaxValue, 3450)]
    [InlineData(5, 2, int.MaxValue - 100, 6, 3, int.MaxValue)]
    [InlineData(2_000_000, 5, 1150, 2_000_001, 5, int.MaxValue)]
    public void A_level_up_at_the_end_of_the_range_leaves_the_numbers_at_their_most(
        int level, int cells, int experience, int levelAfter, int cellsAfter, int experienceAfter)
    {
        // In the third row level 6 would add 6900 to a threshold only 100 below the end. In the
        // fourth the product 1150 * 2000001 is itself beyond an int, so capping the sum alone
        // would not be enough.
        var p = new PlayerClass("Player") { playerLevel = level, cellArtifactes = cells, experience = experience };

        p.SetExperience();

        Assert.Equal((levelAfter, cellsAfter, experienceAfter), (p.playerLevel, p.cellArtifactes, p.experience));
    }

    [Fact]
    public void Without_equipped_artifacts_values_equal_bonuses_and_no_catalogue_is_needed()
    {
        var p = new PlayerClass("Player");
        // Leftovers of an earlier calculation: the update must bring value back to the bonus of 1
        // and clear isUp. With nothing equipped it must do so without touching the catalogue,
        // which is null here.
        p.attack.value = 50;
        p.lucky.isUp = true;

        p.UpdateAbilitys(null);

        Assert.All(p.characterList, c => Assert.Equal((c.bonus, false), (c.value, c.isUp)));
    }

    [Theory]
    [InlineData(new[] { 3, 4 }, 8, true)]
    [InlineData(new[] { 60, 50 }, 99, true)]
    [InlineData(new[] { 0 }, 1, false)]
    [InlineData(new[] { -2 }, -1, false)]
    [InlineData(new[] { 5, -5 }, 1, false)]
    // Bonuses whose sum passes the end of the range stop there instead of wrapping to the other end.
    [InlineData(new[] { int.MaxValue, 3 }, 99, true)]
    [InlineData(new[] { int.MinValue, -3 }, int.MinValue + 1, false)]
    public void Equipped_artifacts_of_one_kind_add_up_to_at_most_the_ceiling(int[] values, int attack, bool isUp)
    {
        // Attack has a bonus of 1, so 3 and 4 give 8, while 60 and 50 give 111, which is cut to
        // 99. A negative result is kept: -2 gives -1. In the last row the artifacts' sum stops at
        // int.MinValue before the 1 is added. isUp is set only in the rows whose sum is above
        // zero.
        var catalogue = TestCatalogue.With(values.Select(v => (Bonus.attack, v)).ToArray());
        var p = new PlayerClass("Player");
        p.currentArtifactes.AddRange(Enumerable.Range(0, values.Length));

        p.UpdateAbilitys(catalogue);

        Assert.Equal((attack, isUp), (p.attack.value, p.attack.isUp));
        // The stored bonus stays as it was, so a repeated update does not add the artifacts a
        // second time.
        Assert.Equal(1, p.attack.bonus);
    }

    [Fact]
    public void An_artifact_counts_once_per_time_it_is_equipped_and_medal_raises_the_eleventh_slot()
    {
        var catalogue = TestCatalogue.With((Bonus.medal, 100), (Bonus.lucky, 2));
        var p = new PlayerClass("Player");
        // Entries are positions in the catalogue, and position 0 is worn twice: medal gets 0 + 100
        // + 100 = 200, lucky 1 + 2 = 3.
        p.currentArtifactes.AddRange([0, 0, 1]);

        p.UpdateAbilitys(catalogue);

        Assert.Equal((200, true), (p.characterList[10].value, p.characterList[10].isUp));
        Assert.Same(p.medal, p.characterList[10]);
        Assert.Equal(3, p.lucky.value);
        Assert.False(p.attack.isUp);
    }

    [Fact]
    public void A_stored_bonus_at_the_most_with_an_artifact_worn_reaches_the_ceiling_not_below_nothing()
    {
        var catalogue = TestCatalogue.With((Bonus.attack, 3));
        var p = new PlayerClass("Player");
        p.attack.bonus = int.MaxValue;
        p.currentArtifactes.Add(0);

        p.UpdateAbilitys(catalogue);

        // A plain int sum of int.MaxValue and 3 would wrap to a negative number, and the cut to 99
        // would not catch it.
        Assert.Equal((99, true), (p.attack.value, p.attack.isUp));
    }

    [Theory]
    [InlineData(5, false, false, "5")]
    [InlineData(5, true, false, "+5")]
    [InlineData(45, false, true, "45%")]
    [InlineData(50, true, true, "+50%")]
    public void A_characteristic_shows_its_value_with_its_sign_and_percent(int value, bool plus, bool percent, string shown) =>
        Assert.Equal(shown, new Characteristic(value, 999, 1, plus, percent).DisplayText());

    [Fact]
    public void An_enemy_stat_keeps_only_its_value()
    {
        var c = new Characteristic(7);

        // This constructor leaves bonus at 0, whereas the hero's characteristics start with a
        // bonus equal to their value.
        Assert.Equal((7, 100, 0, 0, false, false, false), (c.value, c.maxValue, c.k, c.bonus, c.plus, c.percent, c.isUp));
    }
}
