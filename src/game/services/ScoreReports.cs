namespace Gloomhold.Game.Services;

/// <summary>
/// The game's two score reports and the end screen's query, through the active platform (without one
/// nothing happens). The report when the game is paused goes only to a signed-in player's board; the
/// end of a run reports without asking and lets the platform decide. A practice scene's hero plays
/// for nothing: while reports are held, none of his scores reaches a board. The scene owns it
/// (<c>Scene.State&lt;ScoreReports&gt;()</c>) and reports to the scene's platform.
/// </summary>
public sealed class ScoreReports
{
    /// <summary>The tag the end-of-run report carries.</summary>
    public const string RunEndTag = "AllTime";

    /// <summary>Set while a practice hero plays: his scores are not reported.</summary>
    public bool held;

    public void HoldForPractice() => held = true;

    /// <summary>After the hero was saved on a pause: the score goes to the best-score board when the
    /// player is signed in; the answer is ignored.</summary>
    public void ReportOnPause(SocialPlatform social, long score)
    {
        if (!held && social.Active is { IsSignedIn: true } platform)
            platform.ReportScore(score, GameServicesSettings.Build.PauseLeaderboard, static _ => { });
    }

    /// <summary>The run's score goes to board <paramref name="leaderboardId"/>; the answer is ignored.
    /// Returns whether it was sent: not while held, nor without a platform.</summary>
    public bool ReportRunEnd(SocialPlatform social, string leaderboardId, long score)
    {
        if (held || social.Active is not { } platform)
            return false;
        platform.ReportScore(score, leaderboardId, static _ => { }, RunEndTag);
        return true;
    }

    /// <summary>Asks for the top of board <paramref name="leaderboardId"/>; when the answer holds a
    /// score, <paramref name="shown"/> gets the best one (an empty answer calls nothing).</summary>
    public static void LoadTopScore(SocialPlatform social, string leaderboardId, Action<long> shown) =>
        social.Active?.LoadScores(leaderboardId, LeaderboardStart.TopScores, 10, LeaderboardCollection.Social,
            LeaderboardTimeSpan.AllTime, scores =>
            {
                if (scores.Count > 0)
                    shown(scores[0].Score);
            });
}
