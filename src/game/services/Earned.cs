namespace Gloomhold.Game.Services;

/// <summary>What a rewarded interlude pays for, stored by its number; also the index of the offer
/// panel's picture for the kind.</summary>
public enum Earned
{
    gold = 0,
    key = 1,
    resurrection = 2,
    sword = 3,
    artifacte = 4,
    relic = 5,
}
