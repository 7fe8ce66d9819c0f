using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Rooms;

/// <summary>
/// A room of the dungeon, on a child of "Rooms" (its child position is its number) with a trigger
/// volume over its floor that admits only the hero. Walking in makes it the current level: it draws
/// its quotas, hands its spawn points to the spawner pool and, through the hub, closes the doors,
/// clears the old room and fills itself, then tells the room's progress it is entered. Walking out
/// freezes its enemies, except in the arena. The current room tells the journal when the room's
/// progress sweeps it. Child 0 holds its spawn
/// points; a common room after the entrance also holds its crystal spots (child 1) and chest spots
/// (child 2).
/// </summary>
public sealed class SetEnemyRoom : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    private EnemyEvent Hub => Scene.State<EnemyEvent>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    public delegate void Item(Vector3[] v, SceneObject[] v1);

    public delegate void Boss(bool b);

    // The room's children the dungeon's layout fixes: its spawn points, crystal spots and chest spots.
    public const int SpawnPointsChild = 0;
    public const int CrystalSpotsChild = 1;
    public const int ChestSpotsChild = 2;

    /// <summary>Child <see cref="SpawnPointsChild"/>: the parent of the spawn points.</summary>
    public SceneObject? enemies;
    /// <summary>Spawn point i serves the spawner at child position i of the pool.</summary>
    public SceneObject[] enemyPosition = [];
    private SceneObject? crystall;
    private Vector3[] crystallPosition = [];
    private SceneObject? chestes;
    private SceneObject[] chestesTransform = [];
    /// <summary>The room's level record: kind, level number and cleared flag are the scene's; the
    /// number is the room's child position.</summary>
    public Level thisLevel;

    /// <summary>The current room's progress; handed in by the scene.</summary>
    public RoomProgress progress = null!;

    // The sweep of this room has been told to the journal since it was last entered afresh.
    private bool _sweepTold;
    // The room's progress has swept the current room since this room's last physics step.
    private bool _sweepHeard;

    /// <summary>Whether this room is the current level.</summary>
    public bool IsCurrent => Run.isLevel && Run.level.index == thisLevel.index;

    protected override void Created()
    {
        if (Owner.ChildCount > SpawnPointsChild)
        {
            enemies = Owner.GetChild(SpawnPointsChild);
            enemyPosition = [.. enemies.Children];
        }
        thisLevel.index = Owner.SiblingIndex;
        if (thisLevel.index != 0 && thisLevel.levelType == LevelType.commonLevel && Owner.ChildCount > ChestSpotsChild)
        {
            crystall = Owner.GetChild(CrystalSpotsChild);
            crystallPosition = [.. crystall.Children.Select(c => c.Position)];
            chestes = Owner.GetChild(ChestSpotsChild);
            chestesTransform = [.. chestes.Children];
        }
    }

    protected override void OnEnabled() => progress.Swept += SweepHeard;

    protected override void OnDisabled() => progress.Swept -= SweepHeard;

    protected override void TriggerEnter(Collider other) => Enter();

    /// <summary>A hero who stands in a room when the level is forgotten (he starts over where he fell,
    /// in the entrance hall) never walks in again; the room takes him in as if he had.</summary>
    protected override void TriggerStay(Collider other)
    {
        if (!Run.isLevel && !Run.inTeleport)
            Enter();
    }

    protected override void TriggerExit(Collider other)
    {
        if (Run.level.levelType == LevelType.arena)
            return;
        Run.inside = false;
        Host.Journal.Write("room left", "room", thisLevel.index);
        Hub.EnemyEventSystem(EnemyCommand.Wait);
    }

    private void Enter()
    {
        Run.inside = true;
        Scene.State<SelectEnemyPos>().enemyTr = enemyPosition;
        if (Run.isLevel)
        {
            if (Run.level.index == thisLevel.index)
            {
                Host.Journal.Write("room entered", "room", thisLevel.index, "again", true);
                Hub.EnemyEventSystem(EnemyCommand.Attack);
                return;
            }
            NewRoom();
            Hub.DoorClose();
            Hub.EnemyEventSystem(EnemyCommand.Disable);
            Hub.EnemyEventSystem(EnemyCommand.Enable);
            return;
        }
        NewRoom();
        Hub.DoorClose();
        Hub.EnemyEventSystem(EnemyCommand.Enable);
    }

    /// <summary>Makes this room the current level: its own record (never remembering a sweep), the
    /// loot spots of a common room, cleared counters, the boss bar, and the quotas or the first arena
    /// wave.</summary>
    public void NewRoom()
    {
        Run.level = thisLevel;
        _sweepTold = thisLevel.isSweep;
        _sweepHeard = false;
        Host.Journal.Write("room entered", "room", thisLevel.index, "type", thisLevel.levelType.ToString(),
            "dungeonLevel", Hero.player?.dungeonLevel ?? 0);
        if (thisLevel.index != 0 && thisLevel.levelType == LevelType.commonLevel)
            Hub.RaiseItemPosition(crystallPosition, chestesTransform);
        Run.isLevel = true;
        Run.archers = Run.monsteres = Run.lich = Run.boss = Run.demon = 0;
        Run.leftEnemiesForDoor = RoomProgress.KillsToSweep;
        Hub.RaiseBossSlider(thisLevel.levelType is LevelType.bossLevel or LevelType.demonLevel);
        if (thisLevel.levelType != LevelType.arena)
            MainEnemy();
        else
            progress.StartArena();
        progress.RoomEntered(Run.level);
    }

    /// <summary>The quotas of a room that is not the arena, by the hero's dungeon level and the room's
    /// number: the entrance hall, the boss room, and every other room.</summary>
    public void MainEnemy() => SetEnemy(Quotas(Hero.player?.dungeonLevel ?? 0, thisLevel.index, (a, b) => Random.Range(a, b + 1)));

    /// <summary>Archers, monsters, liches, bosses, demons for dungeon level <paramref name="d"/> and room
    /// <paramref name="index"/>; <paramref name="r"/> draws an integer from a to b inclusive.</summary>
    public static int[] Quotas(int d, int index, Func<int, int, int> r) => (d, index) switch
    {
        (0, 0) => [0, 0, 0, 0, 0],
        (0, 8) => [r(1, 3), 0, 0, 1, 0],
        (0, _) => [r(1, 3), 0, 0, 0, 0],
        (1, 0) => [2, 1, 0, 0, 0],
        (1, 8) => [r(1, 3), 2, 0, 1, 0],
        (1, _) => [r(1, 3), r(1, 2), 0, 0, 0],
        (2, 0) => [3, 2, 0, 0, 0],
        (2, 8) => [r(1, 3), 3, 2, 1, 0],
        (2, _) => [r(1, 3), r(2, 3), 1, 0, 0],
        (3, 0) => [3, 2, 1, 0, 0],
        (3, 8) => [3, 4, 2, 1, 0],
        (3, _) => [3, 3, 1, 0, 0],
        _ => [2, 2, 1, 1, 1],
    };

    public void SetEnemy(int[] enemy) => Run.level.enemyType = enemy;

    private void SweepHeard() => _sweepHeard = true;

    /// <summary>Tells the journal once, on the physics step after the sweep (after everything the
    /// sweeping frame did), when this room, still current, has been swept.</summary>
    protected override void PhysicsTick()
    {
        if (!_sweepHeard)
            return;
        _sweepHeard = false;
        if (_sweepTold || !IsCurrent)
            return;
        _sweepTold = true;
        Scene.State<BlowTally>().roomsSwept++;
        Host.Journal.Write("room swept", "room", thisLevel.index, "dungeonLevel", Hero.player?.dungeonLevel ?? 0);
    }
}
