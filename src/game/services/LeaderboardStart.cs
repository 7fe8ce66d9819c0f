namespace Gloomhold.Game.Services;

/// <summary>Where a score query starts; the local platform offers the top of the board.</summary>
public enum LeaderboardStart
{
    TopScores,
}
