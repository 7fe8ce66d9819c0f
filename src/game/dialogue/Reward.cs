namespace Gloomhold.Game.Dialogue;

/// <summary>What kind of reward an answer grants.</summary>
public enum Reward
{
    NONE = 0,
    EXPIRIENCE = 1,
    GOLD = 2,
    SWORD = 3,
    ITEM = 4,
    SKILL = 5,
    RELIC = 6,
}
