using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Run;

/// <summary>
/// The state of the level being played, shared by the rooms, enemies, doors, teleporters and the
/// controller: the current room, the counts of live enemies by kind, the kills still needed, the arena
/// wave and the hero's position flags. Not saved: rebuilt from the rooms whenever a level starts.
/// </summary>
public sealed class GamePlayManager : Component
{
    public static Level level = new() { enemyType = new int[5] };
    public static int lich;
    public static int archers;
    public static int monsteres;
    public static int boss;
    public static int demon;
    /// <summary>Kills still needed on a common level before the room counts as cleared.</summary>
    public static int leftEnemiesForDoor;
    /// <summary>Kills still needed to finish the current arena wave.</summary>
    public static int leftEnemiesArena;
    /// <summary>The current arena wave, from 1.</summary>
    public static int waveOfArena;
    public static bool inTeleport;
    /// <summary>The hero is inside a room's volume.</summary>
    public static bool inside;
    /// <summary>A room has been entered since the last reset.</summary>
    public static bool isLevel;
    /// <summary>The resurrection for a rewarded video is still available in this level.</summary>
    public static bool canResurection;
    /// <summary>The boss health bar.</summary>
    public static Slider? sliderStatic;
    /// <summary>The marker over the stranger.</summary>
    public static SceneObject? npcIndicator;

    internal static void ResetStatics()
    {
        level = new Level { enemyType = new int[5] };
        lich = archers = monsteres = boss = demon = 0;
        leftEnemiesForDoor = leftEnemiesArena = waveOfArena = 0;
        inTeleport = inside = isLevel = canResurection = false;
        sliderStatic = null;
        npcIndicator = null;
    }
}
