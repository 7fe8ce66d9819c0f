using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Rooms;

/// <summary>
/// A room of the dungeon, on a child of "Rooms" (its child position is its number) with a trigger
/// volume over its floor that admits only the hero. Walking in makes it the current level: it draws
/// its quotas, hands its spawn points to the spawner pool and, through the hub, closes the doors,
/// clears the old room and fills itself. Walking out freezes its enemies, except in the arena. The
/// current room tells the journal when the room's progress sweeps it. Child 0 holds its spawn
/// points; a common room after the entrance also holds its crystal spots (child 1) and chest spots
/// (child 2).
/// </summary>
public sealed class SetEnemyRoom : Component
{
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

    /// <summary>Raised when the hero enters a room: true on boss and demon levels, which show the boss
    /// health bar, false on the others, which hide it.</summary>
    public static event Boss? BossSlider;

    /// <summary>Raised when the hero enters a common room other than the entrance: where the room's
    /// crystals (<c>v</c>) and chests (<c>v1</c>) go.</summary>
    public static event Item? itemPositionEvent;

    /// <summary>Rooms swept since the game started (the autoplay's count and the dump's).</summary>
    public static int roomsSwept;

    internal static void RaiseItemPosition(Vector3[] v, SceneObject[] v1) => itemPositionEvent?.Invoke(v, v1);

    internal static void RaiseBossSlider(bool b) => BossSlider?.Invoke(b);

    /// <summary>Whether this room is the current level.</summary>
    public bool IsCurrent => GamePlayManager.isLevel && GamePlayManager.level.index == thisLevel.index;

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
        if (!GamePlayManager.isLevel && !GamePlayManager.inTeleport)
            Enter();
    }

    protected override void TriggerExit(Collider other)
    {
        if (GamePlayManager.level.levelType == LevelType.arena)
            return;
        GamePlayManager.inside = false;
        Host.Journal.Write("room left", "room", thisLevel.index);
        EnemyEvent.EnemyEventSystem(EnemyCommand.Wait);
    }

    private void Enter()
    {
        GamePlayManager.inside = true;
        SelectEnemyPos.enemyTr = enemyPosition;
        if (GamePlayManager.isLevel)
        {
            if (GamePlayManager.level.index == thisLevel.index)
            {
                Host.Journal.Write("room entered", "room", thisLevel.index, "again", true);
                EnemyEvent.EnemyEventSystem(EnemyCommand.Attack);
                return;
            }
            NewRoom();
            EnemyEvent.DoorClose();
            EnemyEvent.EnemyEventSystem(EnemyCommand.Disable);
            EnemyEvent.EnemyEventSystem(EnemyCommand.Enable);
            return;
        }
        NewRoom();
        EnemyEvent.DoorClose();
        EnemyEvent.EnemyEventSystem(EnemyCommand.Enable);
    }

    /// <summary>Makes this room the current level: its own record (never remembering a sweep), the
    /// loot spots of a common room, cleared counters, the boss bar, and the quotas or the first arena
    /// wave.</summary>
    public void NewRoom()
    {
        GamePlayManager.level = thisLevel;
        _sweepTold = thisLevel.isSweep;
        _sweepHeard = false;
        Host.Journal.Write("room entered", "room", thisLevel.index, "type", thisLevel.levelType.ToString(),
            "dungeonLevel", HeroInformation.player?.dungeonLevel ?? 0);
        if (thisLevel.index != 0 && thisLevel.levelType == LevelType.commonLevel)
            RaiseItemPosition(crystallPosition, chestesTransform);
        GamePlayManager.isLevel = true;
        GamePlayManager.archers = GamePlayManager.monsteres = GamePlayManager.lich = GamePlayManager.boss = GamePlayManager.demon = 0;
        GamePlayManager.leftEnemiesForDoor = RoomProgress.KillsToSweep;
        RaiseBossSlider(thisLevel.levelType is LevelType.bossLevel or LevelType.demonLevel);
        if (thisLevel.levelType != LevelType.arena)
            MainEnemy();
        else
            progress.StartArena();
    }

    /// <summary>The quotas of a room that is not the arena, by the hero's dungeon level and the room's
    /// number: the entrance hall, the boss room, and every other room.</summary>
    public void MainEnemy() => SetEnemy(Quotas(HeroInformation.player?.dungeonLevel ?? 0, thisLevel.index, (a, b) => Random.Range(a, b + 1)));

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

    public void SetEnemy(int[] enemy) => GamePlayManager.level.enemyType = enemy;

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
        roomsSwept++;
        Host.Journal.Write("room swept", "room", thisLevel.index, "dungeonLevel", HeroInformation.player?.dungeonLevel ?? 0);
    }

    internal static void ResetStatics()
    {
        BossSlider = null;
        itemPositionEvent = null;
        roomsSwept = 0;
    }
}
