/*
 * Builds catalogue items in memory, so a test fixes the bonuses and levels it relies on. With
 * gives each artifact an index equal to its place in the list, which lets a test name an artifact
 * by its position.
 */
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Tests.Hero;

/// <summary>Small catalogues for the tests, built in code.</summary>
public static class TestCatalogue
{
    public static Item Sword(int index, int level = 1) => new()
    {
        itemType = ItemType.SWORD,
        index = index,
        damageMin = 2 + index,
        damageMax = 5 + index,
        requierLevel = level,
        itemLocalizations = Texts($"Меч {index}", $"Sword {index}"),
    };

    public static Item Artifact(int index, Bonus bonus, int value, ItemCategory category = ItemCategory.ordinary) => new()
    {
        itemType = ItemType.ARTIFACTE,
        itemCategory = category,
        index = index,
        bonus = bonus,
        bonusValue = value,
        requierLevel = 1,
        itemLocalizations = Texts($"Артефакт {index}", $"Artifact {index}"),
    };

    /// <summary>Two swords and the given artifacts, at their positions.</summary>
    public static ItemDataBase With(params (Bonus Bonus, int Value)[] artifacts)
    {
        // Sword 0 deals 2 to 5 damage at level 1; sword 1 deals 3 to 6 and requires level 5.
        var catalogue = new ItemDataBase { swords = [Sword(0), Sword(1, 5)] };
        for (var i = 0; i < artifacts.Length; i++)
            catalogue.artifactes.Add(Artifact(i, artifacts[i].Bonus, artifacts[i].Value));
        return catalogue;
    }

    /// <summary>
    /// Russian comes first and English second, matching language indexes 0 and 1.
    /// </summary>
    private static ItemLocalization[] Texts(string ru, string en) =>
        [new() { name = ru }, new() { name = en }];
}
