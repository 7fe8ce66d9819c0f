namespace Gloomhold.Game.Localisation;

/// <summary>The counters of the status bar, top to bottom, and the star row beside the hero's bars.</summary>
public enum HudCounter
{
    Gold,
    UpgradePoints,
    Score,
    Level,
    Stars,
}
