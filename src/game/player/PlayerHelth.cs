using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;

namespace Gloomhold.Game.Player;

/// <summary>The hero's health: takes every blow, lets the hero dodge, weighs armour, element and shield,
/// shows the hit, drives the health bar and ends the run at zero.</summary>
public sealed class PlayerHelth : Component
{
    /// <summary>The short protection after a resurrection.</summary>
    public bool isResurection;

    /// <summary>Current health, 0 to the hero's <c>helth</c>.</summary>
    public int currentHelth;

    /// <summary>One blow from an enemy or a fire zone; <paramref name="hit"/> is the attack's hit code
    /// (0 to 6), which picks the hit effect.</summary>
    public void PlayerDamage(Damage damage, int hit)
    {
    }
}
