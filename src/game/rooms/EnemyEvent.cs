using System.Numerics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Rooms;

/// <summary>
/// The dungeon's switchboard: rooms, the pause control, the resurrection screen and teleporters tell
/// every enabled enemy, spawner, door and chest what to do without knowing which of them exist. It
/// decides nothing; each raise calls the channel's subscribers at once, in the order they subscribed,
/// on the list as it was when the raise began. Listeners subscribe when enabled and unsubscribe when
/// disabled, so a hidden object hears nothing. The scene owns it (<c>Scene.State&lt;EnemyEvent&gt;()</c>).
/// It also carries the rooms' two channels to the run and the loot: the boss bar and where the room's
/// crystals and chests go.
/// </summary>
public sealed class EnemyEvent
{
    public delegate void EnemyDelegate();

    public delegate void ChestDelegate(bool b);

    public delegate void DoorDelegate();

    /// <summary>Spawners spawn one enemy each from the current room's quotas.</summary>
    public event EnemyDelegate? EnableEvent;

    /// <summary>Enemies stand and wait.</summary>
    public event EnemyDelegate? WaitEvent;

    /// <summary>Enemies hunt the hero.</summary>
    public event EnemyDelegate? AttackEvent;

    /// <summary>Spawners hide the enemy they spawned last; drop chests close and hide.</summary>
    public event EnemyDelegate? DisableEvent;

    public event EnemyDelegate? DamageEvent;

    public event EnemyDelegate? DeadEvent;

    public event EnemyDelegate? LeftEnemies;

    /// <summary>Wooden chests close.</summary>
    public event ChestDelegate? CloseChestes;

    /// <summary>Doors close.</summary>
    public event DoorDelegate? CloseDoor;

    /// <summary>Raises the channel of <paramref name="e"/>; a value outside the commands does nothing.</summary>
    public void EnemyEventSystem(EnemyCommand e)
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

    public void ChestClose(bool b) => CloseChestes?.Invoke(b);

    public void DoorClose() => CloseDoor?.Invoke();

    public void LeftEnemy() => LeftEnemies?.Invoke();

    /// <summary>Raised when the hero enters a room: true on boss and demon levels, which show the boss
    /// health bar, false on the others, which hide it.</summary>
    public event SetEnemyRoom.Boss? BossSlider;

    /// <summary>Raised when the hero enters a common room other than the entrance: where the room's
    /// crystals (<c>v</c>) and chests (<c>v1</c>) go.</summary>
    public event SetEnemyRoom.Item? itemPositionEvent;

    public void RaiseItemPosition(Vector3[] v, SceneObject[] v1) => itemPositionEvent?.Invoke(v, v1);

    public void RaiseBossSlider(bool b) => BossSlider?.Invoke(b);

    /// <summary>Raised when a fallen enemy calls for the victory cue of <c>WinCue</c>.</summary>
    public event Action<Audio.WinCue>? WinAudioEvent;

    public void RaiseWinAudio(Audio.WinCue cue) => WinAudioEvent?.Invoke(cue);
}
