namespace Gloomhold.Game.Services;

/// <summary>Which period a score query covers; the local boards keep scores for all time.</summary>
public enum LeaderboardTimeSpan
{
    AllTime,
}
