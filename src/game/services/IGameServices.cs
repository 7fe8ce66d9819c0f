namespace Gloomhold.Game.Services;

/// <summary>
/// The games-services platform as the game uses it: sign-in, score reports, score queries and the
/// platform's own leaderboard screen. Every answer arrives later, on the main thread, never from
/// inside the call.
/// </summary>
public interface IGameServices
{
    /// <summary>Makes this platform the game's social platform (the scene's <see cref="SocialPlatform.Active"/>).</summary>
    void Activate();

    /// <summary>Signs the local player in; the platform shows its sign-in interface as
    /// <paramref name="interactivity"/> allows and answers with the outcome.</summary>
    void Authenticate(SignInInteractivity interactivity, Action<SignInStatus> callback);

    /// <summary>The local player is signed in.</summary>
    bool IsSignedIn { get; }

    /// <summary>Reports <paramref name="score"/> to the leaderboard <paramref name="leaderboardId"/>,
    /// with an optional metadata tag; the answer tells whether the platform took it.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> callback, string? metadata = null);

    /// <summary>Asks for up to <paramref name="rowCount"/> scores of the leaderboard
    /// <paramref name="leaderboardId"/>, best first.</summary>
    void LoadScores(string leaderboardId, LeaderboardStart start, int rowCount, LeaderboardCollection collection,
        LeaderboardTimeSpan timeSpan, Action<IReadOnlyList<LeaderboardScore>> callback);

    /// <summary>Opens the platform's leaderboard screen.</summary>
    void ShowLeaderboardUI();
}
