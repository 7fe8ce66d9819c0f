using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Rooms;

/// <summary>
/// The current room's progress, on "Rooms": it counts the live enemies of each kind down as they fall,
/// counts the kills a common room still owes before its doors may open and the kills left in an arena
/// wave, starts the arena's waves, has a dead enemy's spawner send the next one where the room wants
/// more, and sweeps the room: a common room at its last owed kill, a boss level when its boss falls,
/// any level when the demon does. It hears the enemies' deaths and raises <see cref="Swept"/>; the
/// rooms tell it when one becomes current, and it raises <see cref="Entered"/>. The counts are the run
/// state's (<see cref="GamePlayManager"/>); on a kill, this is what writes them.
/// </summary>
public sealed class RoomProgress : Component
{
    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    /// <summary>Kills a common room owes from its entry, and the count while no room is current.</summary>
    public const int KillsToSweep = 10;

    /// <summary>Raised when the current room becomes swept, at the moment of the kill that sweeps it.</summary>
    public event Action? Swept;

    /// <summary>Raised when a room becomes the current level, once it is set up (its quotas drawn, the
    /// arena's first wave started); not when the hero comes back into the current room.</summary>
    public event Action<Level>? Entered;

    /// <summary>A room has become the current level: <paramref name="room"/> is its record.</summary>
    public void RoomEntered(Level room) => Entered?.Invoke(room);

    /// <summary>Whether the fall of an enemy of <paramref name="kind"/> wins a level of
    /// <paramref name="levelType"/>: a boss on a boss level, the demon on any level.</summary>
    public static bool WinsLevel(EnemyScript.EnemyType kind, LevelType levelType) =>
        kind == EnemyScript.EnemyType.demon || (kind == EnemyScript.EnemyType.boss && levelType == LevelType.bossLevel);

    /// <summary>An enemy has fallen: one fewer of its kind lives in the room, and a boss or the demon
    /// that wins the level sweeps it at once.</summary>
    public void EnemyFell(EnemyDeath death)
    {
        var kind = death.enemy.enemyType;
        switch (kind)
        {
            case EnemyScript.EnemyType.archer:
                Run.archers -= 1;
                break;
            case EnemyScript.EnemyType.monster:
                Run.monsteres -= 1;
                break;
            case EnemyScript.EnemyType.lich:
                Run.lich -= 1;
                break;
            case EnemyScript.EnemyType.boss:
                Run.boss -= 1;
                break;
            case EnemyScript.EnemyType.demon:
                Run.demon -= 1;
                break;
        }
        if (WinsLevel(kind, Run.level.levelType))
            Sweep();
    }

    /// <summary>A dead enemy's body has gone: a common room counts the kill and is swept at its last
    /// owed one, with no replacement; an arena counts it against the wave, starts the next wave when
    /// this one is done and always gets a replacement; a boss or demon level gets one until it is swept.</summary>
    public void EnemyRemoved(EnemyScript enemy)
    {
        switch (Run.level.levelType)
        {
            case LevelType.commonLevel:
                Run.leftEnemiesForDoor -= 1;
                if (Run.leftEnemiesForDoor <= 0)
                    Sweep();
                break;
            case LevelType.arena:
                Run.leftEnemiesArena -= 1;
                if (Run.leftEnemiesArena <= 0)
                    Arenalevel();
                enemy.randomEnemyScript?.Enable();
                break;
            default:
                if (!Run.level.isSweep)
                    enemy.randomEnemyScript?.Enable();
                break;
        }
    }

    /// <summary>The hero has entered an arena: its first wave starts.</summary>
    public void StartArena()
    {
        Run.waveOfArena = 0;
        Arenalevel();
    }

    /// <summary>Starts the next arena wave: 15 to 17 kills plus the wave's number, and a quota of
    /// special enemies that grows with the wave; from the sixth wave on, each holds one boss.</summary>
    public void Arenalevel()
    {
        Run.leftEnemiesArena = Random.Range(15, 18);
        Run.waveOfArena += 1;
        Run.leftEnemiesArena += Run.waveOfArena;
        var r = Random.Range(1, 4);
        Run.level.enemyType = Run.waveOfArena switch
        {
            >= 6 => [r, 3, 1, 1, 0],
            5 => [r, 3, 1, 0, 0],
            4 => [r, 2, 1, 0, 0],
            3 => [r, 1, 0, 0, 0],
            2 => [r, 0, 0, 0, 0],
            _ => [0, 0, 0, 0, 0],
        };
        Host.Journal.Write("arena wave started", "wave", Run.waveOfArena, "kills", Run.leftEnemiesArena,
            "quotas", string.Join(",", Run.level.enemyType));
    }

    private void Sweep()
    {
        if (Run.level.isSweep)
            return;
        Run.level.isSweep = true;
        Swept?.Invoke();
    }
}
