namespace Gloomhold.Game.Rooms;

/// <summary>The codes of <see cref="EnemyEvent.EnemyEventSystem"/>, each the channel it raises.</summary>
public enum EnemyCommand
{
    /// <summary><see cref="EnemyEvent.EnableEvent"/>: the spawners fill the current room.</summary>
    Enable = 0,

    /// <summary><see cref="EnemyEvent.WaitEvent"/>: the enemies stand and wait.</summary>
    Wait = 1,

    /// <summary><see cref="EnemyEvent.AttackEvent"/>: the enemies hunt the hero.</summary>
    Attack = 2,

    /// <summary><see cref="EnemyEvent.DisableEvent"/>: the spawners clear the room, the drop chests close.</summary>
    Disable = 3,

    /// <summary><see cref="EnemyEvent.DamageEvent"/>.</summary>
    Damage = 4,

    /// <summary><see cref="EnemyEvent.DeadEvent"/>.</summary>
    Dead = 5,
}
