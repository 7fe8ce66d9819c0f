namespace Gloomhold.Game.Services;

/// <summary>One score on a leaderboard: who, how much, the day it was reported, the metadata tag
/// the report carried (null without one) and the digest of the recording of the run that reached it
/// (<c>--verify</c> prints the same digest for that file; null on rows of a run that was not recorded,
/// and on boards kept before runs were).</summary>
public sealed record LeaderboardScore(string Name, long Score, DateOnly Date, string? Tag = null, string? Recording = null);
