namespace Gloomhold.Game.Player;

/// <summary>The magic characteristic that unlocks a skill; its value is the characteristic's position in
/// the hero record's list.</summary>
public enum SkillRequire
{
    fire = 0,
    ice = 1,
    electricity = 2,
    /// <summary>The characteristic <c>death</c>.</summary>
    dead = 3,
}
