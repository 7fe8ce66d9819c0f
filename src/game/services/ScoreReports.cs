namespace Gloomhold.Game.Services;

/// <summary>
/// The game's two score reports and the end screen's query, through the active platform (without one
/// nothing happens). The report when the game is paused goes only to a signed-in player's board; the
/// end of a run reports without asking and lets the platform decide.
/// </summary>
public static class ScoreReports
{
    /// <summary>The tag the end-of-run report carries.</summary>
    public const string RunEndTag = "AllTime";

    /// <summary>After the hero was saved on a pause: the score goes to the best-score board when the
    /// player is signed in; the answer is ignored.</summary>
    public static void ReportOnPause(long score)
    {
        if (SocialPlatform.Active is { IsSignedIn: true } platform)
            platform.ReportScore(score, GameServicesSettings.Build.PauseLeaderboard, static _ => { });
    }

    /// <summary>The run's score goes to board <paramref name="leaderboardId"/>; the answer is ignored.</summary>
    public static void ReportRunEnd(string leaderboardId, long score) =>
        SocialPlatform.Active?.ReportScore(score, leaderboardId, static _ => { }, RunEndTag);

    /// <summary>Asks for the top of board <paramref name="leaderboardId"/>; when the answer holds a
    /// score, <paramref name="shown"/> gets the best one (an empty answer calls nothing).</summary>
    public static void LoadTopScore(string leaderboardId, Action<long> shown) =>
        SocialPlatform.Active?.LoadScores(leaderboardId, LeaderboardStart.TopScores, 10, LeaderboardCollection.Social,
            LeaderboardTimeSpan.AllTime, scores =>
            {
                if (scores.Count > 0)
                    shown(scores[0].Score);
            });
}
