using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Player;

/// <summary>The hero's health: takes every blow, lets the hero dodge, weighs armour, element and shield,
/// shows the hit, drives the health bar and ends the run at zero.</summary>
public sealed class PlayerHelth : Component
{
    /// <summary>The short protection after a resurrection.</summary>
    public bool isResurection;

    /// <summary>Current health, 0 to the hero's <c>helth</c>.</summary>
    public int currentHelth;
}
