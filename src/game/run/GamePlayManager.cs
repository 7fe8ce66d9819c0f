using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;

namespace Gloomhold.Game.Run;

/// <summary>
/// The state of the level being played, shared by the rooms, enemies, doors, teleporters and the
/// controller: the current room, the counts of live enemies by kind, the kills still needed, the arena
/// wave and the hero's position flags. Not saved: rebuilt from the rooms whenever a level starts.
/// The component on "GameManager" resets it when created (after the hero bootstrap, since the
/// stranger's marker follows the hero record), runs the boss health bar and shows the teleporters.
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

    // The static operations reach the game through the live component: its host's journal, and itself
    // as the owner of the bar's glides, so that an enemy that dies mid-glide does not cut the glide
    // short.
    private static GamePlayManager? _live;

    // The entries of teleports.
    public const int BossTeleporter = 0;
    public const int DemonTeleporter = 1;

    /// <summary>The stranger's child that is the marker over his head.</summary>
    public const int MarkerChild = 4;

    /// <summary>The boss health bar.</summary>
    public Slider? slider;
    /// <summary>The level's teleporters: <see cref="BossTeleporter"/>, <see cref="DemonTeleporter"/>.</summary>
    public SceneObject[] teleports = [];
    /// <summary>The stranger; his child <see cref="MarkerChild"/> is the marker over his head.</summary>
    public SceneObject? npc;

    protected override void Created()
    {
        _live = this;
        sliderStatic = slider;
        SetBossSlider(false);
        npcIndicator = npc is { ChildCount: > MarkerChild } ? npc.GetChild(MarkerChild) : null;
        Ini();
    }

    protected override void OnEnabled() => SetEnemyRoom.BossSlider += SetBossSlider;

    protected override void OnDisabled() => SetEnemyRoom.BossSlider -= SetBossSlider;

    protected override void OnDestroyed()
    {
        if (_live == this)
            _live = null;
    }

    /// <summary>Forgets the current level: at creation, when the hero starts over without
    /// resurrection, and after each teleport. The kind counters, the arena counters and
    /// <see cref="inside"/> are left as they are.</summary>
    public static void Ini()
    {
        level = new Level { levelType = LevelType.commonLevel, currentLevel = 0, index = 0, isSweep = false, enemyType = new int[5] };
        leftEnemiesForDoor = RoomProgress.KillsToSweep;
        isLevel = false;
        inTeleport = false;
        canResurection = true;
        var marker = StrangerHasNews(HeroInformation.player);
        npcIndicator?.SetActive(marker);
        _live?.Host.Journal.Write("run state reset", "marker", marker);
    }

    /// <summary>Whether the marker shows over the stranger: he has something to say to a newcomer, to a
    /// hero gone astray, and after a boss or the demon has fallen.</summary>
    public static bool StrangerHasNews(PlayerClass? p) =>
        p is { } hero && (hero.statePlayerForDialogue == CharactersClass.StatePlayerForDialogue.FirstMeet
            || hero.carma == CharactersClass.Carma.negative || hero.demonMeet || hero.bossMeet);

    /// <summary>Shows the boss health bar filling up, or hides it and lets it run down.</summary>
    public void SetBossSlider(bool on)
    {
        sliderStatic?.Owner.SetActive(on);
        UpdateValue(on ? 1f : 0f);
        Host.Journal.Write("boss bar", "on", on);
    }

    /// <summary>Moves the boss health bar to <paramref name="value"/> in half a second, starting at
    /// once, on the live component. Several glides may run at once; the last to write in a frame
    /// decides. Null when there is no live component to run it.</summary>
    public static Sequence? UpdateValue(float value) =>
        _live is { } live ? live.StartSequence(BarGlide.Run(sliderStatic, value, live.Time)) : null;

    /// <summary>Shows teleporter <paramref name="i"/> and tells it to switch itself on.</summary>
    public void ActivateTeleport(int i)
    {
        if (i < 0 || i >= teleports.Length || teleports[i] is not { } teleport)
            return;
        teleport.SetActive(true);
        teleport.SendMessage("EnableTeleport");
    }

    internal static void ResetStatics()
    {
        level = new Level { enemyType = new int[5] };
        lich = archers = monsteres = boss = demon = 0;
        leftEnemiesForDoor = leftEnemiesArena = waveOfArena = 0;
        inTeleport = inside = isLevel = canResurection = false;
        sliderStatic = null;
        npcIndicator = null;
        _live = null;
    }
}
