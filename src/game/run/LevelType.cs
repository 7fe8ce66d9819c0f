namespace Gloomhold.Game.Run;

/// <summary>The kind of level being played, stored by its number.</summary>
public enum LevelType
{
    commonLevel = 0,
    bossLevel = 1,
    demonLevel = 2,
    arena = 3,
}
