namespace Gloomhold.Game.Services;

/// <summary>Whose scores a query returns; on the local platform everyone who played on this machine
/// is the player's circle.</summary>
public enum LeaderboardCollection
{
    Social,
}
