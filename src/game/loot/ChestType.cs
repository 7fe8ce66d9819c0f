namespace Gloomhold.Game.Loot;

/// <summary>A chest's kind, which is also the position of its model among the chest's children.</summary>
public enum ChestType
{
    ChestWood = 0,
    ChestSteampunk = 1,
    ChestSkull = 2,
}
