namespace Gloomhold.Game.Player;

/// <summary>What a skill button shows, decided by <see cref="SkillButton.State"/>.</summary>
public enum SkillButtonState
{
    /// <summary>Its characteristic has not reached the threshold: a press opens the upgrades.</summary>
    Locked,
    /// <summary>A press releases the skill.</summary>
    Ready,
    /// <summary>Its cool-down runs.</summary>
    Cooling,
    /// <summary>Unlocked and cooled, but a skill's animation holds every button.</summary>
    Held,
}
