namespace Gloomhold.Engine.Input;

/// <summary>Something the player does with a key or a button (move up, attack, pause...): its
/// <see cref="Id"/>, the name the store, the dump and the journal know it by, and the keys and the pad
/// button that work it until the player chooses others (<see cref="BindingTable"/>).</summary>
public sealed class InputAction(string id, ActionBinding defaults)
{
    public string Id { get; } = id;

    public ActionBinding Defaults { get; } = defaults;

    public override string ToString() => Id;
}
