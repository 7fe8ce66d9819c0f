namespace Gloomhold.Game.Run;

/// <summary>The room being played: its kind, level number, number in the dungeon, whether it is
/// cleared, and how many special enemies it holds at a time. A value: copied on assignment.</summary>
public struct Level
{
    public LevelType levelType;
    /// <summary>Scales the enemies and the experience of kills.</summary>
    public int currentLevel;
    /// <summary>The room's number within the dungeon level.</summary>
    public int index;
    /// <summary>The room is cleared: its doors may open.</summary>
    public bool isSweep;
    /// <summary>Archers, monsters, liches, bosses, demons held at a time; replaced whole, never changed
    /// in place.</summary>
    public int[] enemyType;
}
