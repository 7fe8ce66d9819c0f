using Gloomhold.Engine.Diagnostics;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Run;

/// <summary>
/// How deep into the current game level a run may start. The demon hall is reached only by the boss
/// teleporter's arrival there, past the third step; a run that starts at the entrance that deep (a hero
/// saved in the demon hall, or one who started over there) would meet demons in every room of the road,
/// and a demon's death shows the demon hall's teleporter, which no corridor reaches. Such a run goes back
/// to the step before the demon hall (one step, for a hero who was there), as a demon level that ends
/// without a resurrection does, and the stars follow.
/// </summary>
public static class DungeonDepth
{
    /// <summary>The step whose level is the demon hall.</summary>
    public const int DemonHall = 4;

    /// <summary>The deepest step a run may start from at the entrance.</summary>
    public const int DeepestAtEntrance = DemonHall - 1;

    /// <summary>Takes a hero past the third step back to it, at the start of a run at the entrance (the
    /// game's start, a fresh run after a death).</summary>
    public static void StartAtEntrance(PlayerClass? p, SetStars? stars, Journal journal)
    {
        if (p == null)
            return;
        var step = Math.Min(p.dungeonLevel, DeepestAtEntrance);
        if (step == p.dungeonLevel)
            return;
        journal.Write("dungeon level lowered", "from", p.dungeonLevel, "to", step);
        p.dungeonLevel = step;
        stars?.Set();
    }
}
