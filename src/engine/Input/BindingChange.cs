namespace Gloomhold.Engine.Input;

/// <summary>One action's binding changed: from <see cref="Before"/> to <see cref="After"/>, either
/// assigned by the player or, <see cref="Swapped"/>, given the old key of the action that took its own.</summary>
public sealed record BindingChange(InputAction Action, ActionBinding Before, ActionBinding After, bool Swapped);
