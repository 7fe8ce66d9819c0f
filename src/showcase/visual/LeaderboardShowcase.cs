/*
 * On its first frame adds a fixed set of scores to the local board named in the services'
 * settings, then asks those services to open their screen.
 */
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Services;

namespace Gloomhold.Showcase.Visual;

/// <summary>Puts a few scores on the showcase board and opens the leaderboard screen on it.</summary>
public sealed class LeaderboardShowcase : Component
{
    public LocalGameServices? services;

    /// <summary>
    /// Two rows tie at 86,400 under different dates, one name is Cyrillic, and scores run from one
    /// digit to seven.
    /// </summary>
    private static readonly LeaderboardScore[] Scores =
    [
        new("Mira", 1_234_567, new DateOnly(2025, 3, 14), ScoreReports.RunEndTag),
        new("Boris", 86_400, new DateOnly(2025, 2, 2), ScoreReports.RunEndTag),
        new("Ada", 86_400, new DateOnly(2025, 2, 9), ScoreReports.RunEndTag),
        new("Кирилл", 5_120, new DateOnly(2025, 1, 20), ScoreReports.RunEndTag),
        new("Player", 7, new DateOnly(2025, 1, 1), ScoreReports.RunEndTag),
    ];

    protected override void FirstFrame()
    {
        if (services == null)
            return;
        // Scores go in before the screen opens.
        var board = new LocalLeaderboard(Host.Store, services.settings.RunEndLeaderboard);
        foreach (var score in Scores)
            board.Add(score);
        services.ShowLeaderboardUI();
    }
}
