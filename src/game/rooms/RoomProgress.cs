using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Rooms;

/// <summary>
/// The current room's progress, on "Rooms": it counts the live enemies of each kind down as they fall,
/// counts the kills a common room still owes before its doors may open and the kills left in an arena
/// wave, starts the arena's waves, has a dead enemy's spawner send the next one where the room wants
/// more, and sweeps the room: a common room at its last owed kill, a boss level when its boss falls,
/// any level when the demon does. It hears the enemies' deaths and raises <see cref="Swept"/>. The
/// counts are the run state's (<see cref="GamePlayManager"/>); on a kill, this is what writes them.
/// </summary>
public sealed class RoomProgress : Component
{
    /// <summary>Kills a common room owes from its entry, and the count while no room is current.</summary>
    public const int KillsToSweep = 10;

    /// <summary>Raised when the current room becomes swept, at the moment of the kill that sweeps it.</summary>
    public event Action? Swept;

    /// <summary>Whether the fall of an enemy of <paramref name="kind"/> wins the current level: a boss
    /// on a boss level, the demon on any level.</summary>
    public static bool WinsLevel(EnemyScript.EnemyType kind) =>
        kind == EnemyScript.EnemyType.demon ||
        (kind == EnemyScript.EnemyType.boss && GamePlayManager.level.levelType == LevelType.bossLevel);

    /// <summary>An enemy has fallen: one fewer of its kind lives in the room, and a boss or the demon
    /// that wins the level sweeps it at once.</summary>
    public void EnemyFell(EnemyDeath death)
    {
        var kind = death.enemy.enemyType;
        switch (kind)
        {
            case EnemyScript.EnemyType.archer:
                GamePlayManager.archers -= 1;
                break;
            case EnemyScript.EnemyType.monster:
                GamePlayManager.monsteres -= 1;
                break;
            case EnemyScript.EnemyType.lich:
                GamePlayManager.lich -= 1;
                break;
            case EnemyScript.EnemyType.boss:
                GamePlayManager.boss -= 1;
                break;
            case EnemyScript.EnemyType.demon:
                GamePlayManager.demon -= 1;
                break;
        }
        if (WinsLevel(kind))
            Sweep();
    }

    /// <summary>A dead enemy's body has gone: a common room counts the kill and is swept at its last
    /// owed one, with no replacement; an arena counts it against the wave, starts the next wave when
    /// this one is done and always gets a replacement; a boss or demon level gets one until it is swept.</summary>
    public void EnemyRemoved(EnemyScript enemy)
    {
        switch (GamePlayManager.level.levelType)
        {
            case LevelType.commonLevel:
                GamePlayManager.leftEnemiesForDoor -= 1;
                if (GamePlayManager.leftEnemiesForDoor <= 0)
                    Sweep();
                break;
            case LevelType.arena:
                GamePlayManager.leftEnemiesArena -= 1;
                if (GamePlayManager.leftEnemiesArena <= 0)
                    Arenalevel();
                enemy.randomEnemyScript?.Enable();
                break;
            default:
                if (!GamePlayManager.level.isSweep)
                    enemy.randomEnemyScript?.Enable();
                break;
        }
    }

    /// <summary>The hero has entered an arena: its first wave starts.</summary>
    public void StartArena()
    {
        GamePlayManager.waveOfArena = 0;
        Arenalevel();
    }

    /// <summary>Starts the next arena wave: 15 to 17 kills plus the wave's number, and a quota of
    /// special enemies that grows with the wave; from the sixth wave on, each holds one boss.</summary>
    public void Arenalevel()
    {
        GamePlayManager.leftEnemiesArena = Random.Range(15, 18);
        GamePlayManager.waveOfArena += 1;
        GamePlayManager.leftEnemiesArena += GamePlayManager.waveOfArena;
        var r = Random.Range(1, 4);
        GamePlayManager.level.enemyType = GamePlayManager.waveOfArena switch
        {
            >= 6 => [r, 3, 1, 1, 0],
            5 => [r, 3, 1, 0, 0],
            4 => [r, 2, 1, 0, 0],
            3 => [r, 1, 0, 0, 0],
            2 => [r, 0, 0, 0, 0],
            _ => [0, 0, 0, 0, 0],
        };
        Host.Journal.Write("arena wave started", "wave", GamePlayManager.waveOfArena, "kills", GamePlayManager.leftEnemiesArena,
            "quotas", string.Join(",", GamePlayManager.level.enemyType));
    }

    private void Sweep()
    {
        if (GamePlayManager.level.isSweep)
            return;
        GamePlayManager.level.isSweep = true;
        Swept?.Invoke();
    }
}
