namespace Gloomhold.Game.Enemies;

/// <summary>How a blow reached the hero, by the attack operation that dealt it: a strike in reach, a
/// power strike after a long wind-up, an archer's arrow, a lich's bolt, a boss's or the demon's spell,
/// a burn from the floor. <see cref="Unknown"/> is a blow handed in without one.</summary>
public enum BlowMove
{
    Unknown = 0,
    Strike,
    PowerStrike,
    Arrow,
    Bolt,
    Spell,
    Burn,
}
