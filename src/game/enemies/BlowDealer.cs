namespace Gloomhold.Game.Enemies;

/// <summary>What dealt a blow to the hero, as the death recap names it: an enemy by its kind (a boss
/// by its name) or the burning floor. <see cref="Unknown"/> is a blow handed in without a dealer.</summary>
public enum BlowDealer
{
    Unknown = 0,
    Skeleton,
    Archer,
    Monster,
    Lich,
    /// <summary>A boss that has no name of its own.</summary>
    Boss,
    Ogre,
    Golem,
    Minotaur,
    Ifrit,
    Demon,
    BurningFloor,
}
