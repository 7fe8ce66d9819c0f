using Gloomhold.Game.Hero;

namespace Gloomhold.Game;

/// <summary>
/// The game's static state, which lives for the whole process, brought back to its start in one
/// place: for tests, which share one process, and for anything that restarts the game in place.
/// </summary>
public static class StaticState
{
    public static void Reset()
    {
        ItemDataManager.ResetStatics();
        Localisation.LocalizationManager.ResetStatics();
    }
}
