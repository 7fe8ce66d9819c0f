namespace Gloomhold.Game.Hero;

/// <summary>A level the hero has gained: the player level he has reached and the upgrade points it granted.</summary>
public readonly record struct LevelUp(int Level, int Points);
