using Gloomhold.Engine.Input;

namespace Gloomhold.Game.Controls;

/// <summary>What the start made of the keys the store keeps (<see cref="KeyBindings.Settle"/>): whether
/// it has read them, and the actions whose stored keys could not be used, back on their defaults, which
/// the player is told of. The host keeps it for the program's run.</summary>
public sealed class StoredKeys
{
    public bool Settled;

    /// <summary>The actions whose stored keys were damaged, with the reason, in the keys page's order.</summary>
    public readonly List<(InputAction Action, string Reason)> Damaged = [];
}
