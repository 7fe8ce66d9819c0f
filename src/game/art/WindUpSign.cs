namespace Gloomhold.Game.Art;

/// <summary>How a figure shows the blow it is winding up to: by the move the blow belongs to.</summary>
public enum WindUpSign
{
    /// <summary>No blow on the way.</summary>
    None,
    /// <summary>A swing, a claw or a punch at arm's length: the weapon and the eyes flare.</summary>
    Weapon,
    /// <summary>A shot or a bolt: the weapon flares and a line on the floor runs out toward the target.</summary>
    Aim,
    /// <summary>A big move (a power strike, a spell): the whole figure glows and a ring on the floor
    /// closes round it.</summary>
    Power,
}
