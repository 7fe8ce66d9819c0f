using Gloomhold.Engine.Content;

namespace Gloomhold.Game.Hero;

/// <summary>
/// Reads the item catalogue from its data file and checks what the game relies on: every entry's
/// <c>index</c> is its position, every relic is the artifact at its index, there is a first sword,
/// every entry has its Russian and English texts, and its numbers are within bounds.
/// </summary>
public static class ItemCatalogue
{
    public const string AssetPath = "DataBase/Items/ItemData";

    /// <summary>The dearest price an entry may have: far above the dearest of the game's own (1,500),
    /// far below what would take a hero's gold to the end of its range in a few sales.</summary>
    public const int MostPrice = 100_000;

    /// <summary>The largest bonus, either way, an artifact may add: no characteristic's maximum is above
    /// 999 (health's and medal's), so a larger one could never count; the game's own go to 120.</summary>
    public const int MostBonus = 999;

    /// <summary>The largest damage a sword may deal: the game's own go to 38.</summary>
    public const int MostDamage = 999;

    /// <summary>The checked catalogue; its relics are the very objects of the artifact list.</summary>
    /// <exception cref="ContentException">The file is missing, unreadable or breaks a rule; the message
    /// names the entry.</exception>
    public static ItemDataBase Load(ContentFolder content)
    {
        var file = content.Locate(AssetPath);
        var catalogue = content.LoadJson<ItemDataBase>(AssetPath)
                        ?? throw new ContentException(AssetPath, null, $"the item catalogue is missing (looked for {AssetPath}.json under {content.Root})", null);
        var problem = Check(catalogue);
        if (problem != null)
            throw new ContentException(AssetPath, file, problem, null);
        for (var i = 0; i < catalogue.relic.Count; i++)
            catalogue.relic[i] = catalogue.artifactes[catalogue.relic[i].index];
        return catalogue;
    }

    /// <summary>The first rule the catalogue breaks, naming the entry, or null when it keeps them all.</summary>
    public static string? Check(ItemDataBase catalogue)
    {
        // Lists left out of the file, or written as null, come back as null.
        if (catalogue.swords == null || catalogue.artifactes == null || catalogue.relic == null)
            return "the catalogue needs the lists \"swords\", \"artifactes\" and \"relic\"";
        if (catalogue.swords.Count == 0)
            return "the catalogue has no sword: a fresh hero needs the first one";
        return CheckList(catalogue.swords, "swords", ItemType.SWORD)
               ?? CheckList(catalogue.artifactes, "artifactes", ItemType.ARTIFACTE)
               ?? CheckRelics(catalogue);
    }

    private static string? CheckList(List<Item> items, string list, ItemType type)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item == null)
                return $"{list}[{i}] is empty";
            var entry = Describe(list, i, item);
            if (item.index != i)
                return $"{entry} has index {item.index}, but its position is {i}";
            var problem = CheckItem(item, type);
            if (problem != null)
                return $"{entry}: {problem}";
        }
        return null;
    }

    private static string? CheckRelics(ItemDataBase catalogue)
    {
        for (var i = 0; i < catalogue.relic.Count; i++)
        {
            var relic = catalogue.relic[i];
            if (relic == null)
                return $"relic[{i}] is empty";
            var entry = Describe("relic", i, relic);
            if (relic.index < 0 || relic.index >= catalogue.artifactes.Count)
                return $"{entry} has index {relic.index}, which is no position in \"artifactes\"";
            var artifact = catalogue.artifactes[relic.index];
            if (Json.Write(artifact) != Json.Write(relic))
                return $"{entry} differs from artifactes[{relic.index}]: a relic must be the artifact at its index";
            if (relic.itemCategory != ItemCategory.relic)
                return $"{entry} is not of the category relic";
        }
        return null;
    }

    private static string? CheckItem(Item item, ItemType type)
    {
        if (item.itemType != type)
            return $"its itemType is {item.itemType}, expected {type}";
        if (item.itemLocalizations is not { Length: 2 } texts || texts[0] == null || texts[1] == null)
            return "it needs exactly two texts, Russian then English";
        foreach (var text in texts)
            if (string.IsNullOrWhiteSpace(text.name) || text.title == null || text.category == null || text.description == null)
                return "each text needs a name, a category, a title and a description";
        if (!Enum.IsDefined(item.itemCategory) || !Enum.IsDefined(item.swordMageType) || !Enum.IsDefined(item.bonus))
            return "its category, magic element or bonus kind is not one the game knows";
        if (type == ItemType.SWORD && (item.damageMin < 0 || item.damageMax < item.damageMin))
            return $"its damage {item.damageMin} - {item.damageMax} is not a range";
        if (item.damageMax > MostDamage)
            return $"its damage {item.damageMin} - {item.damageMax} goes above {MostDamage}";
        if (item.price is < 0 or > MostPrice)
            return $"its price {item.price} is outside 0 to {MostPrice}";
        if (item.bonusValue is < -MostBonus or > MostBonus)
            return $"its bonus value {item.bonusValue} is outside -{MostBonus} to {MostBonus}";
        if (item.requierLevel < 1)
            return $"its required level {item.requierLevel} is below 1";
        return null;
    }

    private static string Describe(string list, int position, Item item)
    {
        var name = item.itemLocalizations is { Length: > 1 } texts && texts[1] != null ? $" \"{texts[1].name}\"" : "";
        return $"{list}[{position}]{name}";
    }
}
