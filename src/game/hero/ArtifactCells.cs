namespace Gloomhold.Game.Hero;

/// <summary>
/// The artifact cells a hero's level gives: one opens at each of the player levels 2, 4, 6, 10 and 15,
/// five at most. A hero read from the store wears no more artifacts than his cells hold and has no
/// more cells free than are left over; what a save wears beyond them goes back among his carried
/// artifacts, so nothing he owns is lost.
/// </summary>
public static class ArtifactCells
{
    /// <summary>The player level that opens each cell, in cell order.</summary>
    public static IReadOnlyList<int> UnlockLevels { get; } = [2, 4, 6, 10, 15];

    /// <summary>The cells open at player level <paramref name="level"/>.</summary>
    public static int OpenAt(int level)
    {
        var open = 0;
        foreach (var unlock in UnlockLevels)
            if (level >= unlock)
                open++;
        return open;
    }

    /// <summary>Whether reaching player level <paramref name="level"/> opens a cell.</summary>
    public static bool OpensAt(int level) => UnlockLevels.Contains(level);

    /// <summary>Brings a loaded hero's worn artifacts and free cells within the cells of his level: the
    /// artifacts worn beyond them (the last ones) are taken off into the carried ones, and free cells
    /// beyond those left over are closed. A negative count of free cells, which only keeps the wear
    /// control hidden, stays as it is.</summary>
    /// <returns>Whether the worn artifacts changed, so that the characteristics must be computed again.</returns>
    public static bool Fit(PlayerClass p, List<string> changed)
    {
        var open = OpenAt(p.playerLevel);
        var worn = p.currentArtifactes;
        var takenOff = Math.Max(0, worn.Count - open);
        if (takenOff > 0)
        {
            p.inventoryArtifacte.AddRange(worn.GetRange(open, takenOff));
            worn.RemoveRange(open, takenOff);
            changed.Add($"currentArtifactes ({takenOff} beyond the {open} cell(s) of level {p.playerLevel} carried instead)");
        }
        var free = open - worn.Count;
        if (p.cellArtifactes > free)
        {
            p.cellArtifactes = free;
            changed.Add("cellArtifactes");
        }
        return takenOff > 0;
    }
}
