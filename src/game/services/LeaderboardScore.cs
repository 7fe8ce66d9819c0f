namespace Gloomhold.Game.Services;

/// <summary>One score on a leaderboard: who, how much, the day it was reported, and the metadata tag
/// the report carried (null without one).</summary>
public sealed record LeaderboardScore(string Name, long Score, DateOnly Date, string? Tag = null);
