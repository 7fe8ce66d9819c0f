using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Rooms;

/// <summary>
/// The dungeon's switchboard: rooms, the pause control, the resurrection screen and teleporters tell
/// every enabled enemy, spawner, door and chest what to do without knowing which of them exist. It
/// decides nothing; each raise calls the channel's subscribers at once, in the order they subscribed,
/// on the list as it was when the raise began. Listeners subscribe when enabled and unsubscribe when
/// disabled, so a hidden object hears nothing. All members are static; an instance carries nothing.
/// </summary>
public sealed class EnemyEvent : Component
{
    public delegate void EnemyDelegate();

    public delegate void ChestDelegate(bool b);

    public delegate void DoorDelegate();

    /// <summary>Spawners spawn one enemy each from the current room's quotas.</summary>
    public static event EnemyDelegate? EnableEvent;

    /// <summary>Enemies stand and wait.</summary>
    public static event EnemyDelegate? WaitEvent;

    /// <summary>Enemies hunt the hero.</summary>
    public static event EnemyDelegate? AttackEvent;

    /// <summary>Spawners hide the enemy they spawned last; drop chests close and hide.</summary>
    public static event EnemyDelegate? DisableEvent;

    public static event EnemyDelegate? DamageEvent;

    public static event EnemyDelegate? DeadEvent;

    public static event EnemyDelegate? LeftEnemies;

    /// <summary>Wooden chests close.</summary>
    public static event ChestDelegate? CloseChestes;

    /// <summary>Doors close.</summary>
    public static event DoorDelegate? CloseDoor;

    /// <summary>Raises the channel of <paramref name="e"/>; a value outside the commands does nothing.</summary>
    public static void EnemyEventSystem(EnemyCommand e)
    {
        var channel = e switch
        {
            EnemyCommand.Enable => EnableEvent,
            EnemyCommand.Wait => WaitEvent,
            EnemyCommand.Attack => AttackEvent,
            EnemyCommand.Disable => DisableEvent,
            EnemyCommand.Damage => DamageEvent,
            EnemyCommand.Dead => DeadEvent,
            _ => null,
        };
        channel?.Invoke();
    }

    public static void ChestClose(bool b) => CloseChestes?.Invoke(b);

    public static void DoorClose() => CloseDoor?.Invoke();

    public static void LeftEnemy() => LeftEnemies?.Invoke();

    internal static void ResetStatics()
    {
        EnableEvent = WaitEvent = AttackEvent = DisableEvent = DamageEvent = DeadEvent = LeftEnemies = null;
        CloseChestes = null;
        CloseDoor = null;
    }
}
