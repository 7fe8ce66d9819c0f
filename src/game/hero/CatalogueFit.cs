namespace Gloomhold.Game.Hero;

/// <summary>
/// A loaded hero set against the item catalogue of this build, which may have fewer items than the one
/// that saved him: the positions it does not have are dropped with a console line, so that the pages
/// that list the hero's items never index past the catalogue.
/// </summary>
public static class CatalogueFit
{
    /// <summary>Drops the positions the catalogue does not have from the hero's item lists.</summary>
    /// <returns>Whether worn artifacts were dropped.</returns>
    public static bool DropUnknownItems(PlayerClass loaded, ItemDataBase catalogue)
    {
        Drop(loaded.inventorySword, catalogue.swords.Count, "inventorySword");
        Drop(loaded.inventoryArtifacte, catalogue.artifactes.Count, "inventoryArtifacte");
        // A worn artifact that is dropped frees its cell.
        var dropped = Drop(loaded.currentArtifactes, catalogue.artifactes.Count, "currentArtifactes");
        loaded.cellArtifactes = Saturating.Add(loaded.cellArtifactes, dropped);
        return dropped > 0;
    }

    /// <summary>The sword the hero holds, by its position in the catalogue.</summary>
    public static Item SwordOf(PlayerClass loaded, ItemDataBase catalogue)
    {
        if (loaded.currentSwordIndex >= 0 && loaded.currentSwordIndex < catalogue.swords.Count)
            return catalogue.swords[loaded.currentSwordIndex];
        // The catalogue has fewer swords than when the hero was saved: hold the first one.
        Console.Error.WriteLine($"gloomhold: the saved hero holds sword {loaded.currentSwordIndex}, which the catalogue does not have; the first sword is held instead.");
        loaded.currentSwordIndex = catalogue.swords[0].index;
        return catalogue.swords[0];
    }

    private static int Drop(List<int> positions, int count, string list)
    {
        var removed = positions.RemoveAll(p => p < 0 || p >= count);
        if (removed > 0)
            Console.Error.WriteLine($"gloomhold: the saved hero's {list} named {removed} item(s) the catalogue does not have; they were dropped.");
        return removed;
    }
}
