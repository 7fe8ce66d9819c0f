using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Player;

/// <summary>The hero's input: turns the pad and the attack button into turning, running and attacking,
/// kicks chests open, and saves when the application is paused or resumed.</summary>
public sealed class MainInput : Component
{
    /// <summary>True while the attack button is held; cleared when the hero dies.</summary>
    public bool attack;

    /// <summary>The hero stands in the volume of a closed chest.</summary>
    public bool isChest;
}
