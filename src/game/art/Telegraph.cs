namespace Gloomhold.Game.Art;

/// <summary>What a figure shows of the blow it is winding up to: the <see cref="Sign"/>, how far the
/// wind-up has gone (<see cref="Share"/>: 0 as it starts, 1 as the blow lands) and, for a shot, how far
/// off its target stands (<see cref="Reach"/>, world units).</summary>
public readonly record struct Telegraph(WindUpSign Sign, float Share, float Reach)
{
    /// <summary>No blow on the way.</summary>
    public static Telegraph None => default;

    public bool Shown => Sign != WindUpSign.None;
}
