using Gloomhold.Engine.Diagnostics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;

namespace Gloomhold.Game.Run;

/// <summary>
/// The state of the level being played, shared by the rooms, enemies, doors, teleporters and the
/// controller: the current room, the counts of live enemies by kind, the kills still needed, the arena
/// wave and the hero's position flags. The scene owns it (<c>Scene.State&lt;RunState&gt;()</c>); it is not
/// saved: rebuilt from the rooms whenever a level starts.
/// </summary>
public sealed class RunState
{
    public Level level = new() { enemyType = new int[5] };
    public int lich;
    public int archers;
    public int monsteres;
    public int boss;
    public int demon;
    /// <summary>Kills still needed on a common level before the room counts as cleared.</summary>
    public int leftEnemiesForDoor;
    /// <summary>Kills still needed to finish the current arena wave.</summary>
    public int leftEnemiesArena;
    /// <summary>The current arena wave, from 1.</summary>
    public int waveOfArena;
    public bool inTeleport;
    /// <summary>The hero is inside a room's volume.</summary>
    public bool inside;
    /// <summary>A room has been entered since the last reset.</summary>
    public bool isLevel;
    /// <summary>The resurrection for a rewarded video is still available in this level.</summary>
    public bool canResurection;
    /// <summary>The boss health bar.</summary>
    public Slider? sliderStatic;
    /// <summary>The marker over the stranger.</summary>
    public SceneObject? npcIndicator;

    /// <summary>The run's component, which runs the boss bar's glides and shows the teleporters; null in a
    /// scene without it.</summary>
    public GamePlayManager? Manager { get; internal set; }

    /// <summary>The row of stars that shows how far the hero has got; null in a scene without it.</summary>
    public SetStars? Stars { get; internal set; }

    /// <summary>Forgets the current level: at the start, when the hero starts over without
    /// resurrection, and after each teleport. The kind counters, the arena counters and
    /// <see cref="inside"/> are left as they are.</summary>
    public void Ini(Journal journal, PlayerClass? hero)
    {
        level = new Level { levelType = LevelType.commonLevel, currentLevel = 0, index = 0, isSweep = false, enemyType = new int[5] };
        leftEnemiesForDoor = RoomProgress.KillsToSweep;
        isLevel = false;
        inTeleport = false;
        canResurection = true;
        var marker = GamePlayManager.StrangerHasNews(hero);
        npcIndicator?.SetActive(marker);
        journal.Write("run state reset", "marker", marker);
    }
}
