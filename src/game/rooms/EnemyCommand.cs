namespace Gloomhold.Game.Rooms;

/// <summary>The codes of <see cref="EnemyEvent.EnemyEventSystem"/>, each the channel it raises.</summary>
public enum EnemyCommand
{
    /// <summary><see cref="Hub.EnableEvent"/>: the spawners fill the current room.</summary>
    Enable = 0,

    /// <summary><see cref="Hub.WaitEvent"/>: the enemies stand and wait.</summary>
    Wait = 1,

    /// <summary><see cref="Hub.AttackEvent"/>: the enemies hunt the hero.</summary>
    Attack = 2,

    /// <summary><see cref="Hub.DisableEvent"/>: the spawners clear the room, the drop chests close.</summary>
    Disable = 3,

    /// <summary><see cref="Hub.DamageEvent"/>.</summary>
    Damage = 4,

    /// <summary><see cref="Hub.DeadEvent"/>.</summary>
    Dead = 5,
}
