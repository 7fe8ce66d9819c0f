namespace Gloomhold.Game.Services;

/// <summary>The games-services account of the build: the leaderboard a finished run is reported to
/// and the best-score leaderboard reported to when the game is paused.</summary>
public sealed record GameServicesSettings(string RunEndLeaderboard, string PauseLeaderboard)
{
    public static readonly GameServicesSettings Build = new("gloomhold.best-run", "gloomhold.best-score");
}
