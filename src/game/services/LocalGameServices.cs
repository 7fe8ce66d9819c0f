using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Storage;

namespace Gloomhold.Game.Services;

/// <summary>
/// The games-services platform of this machine: the player signs in with a name or declines, and the
/// answer is remembered in the store; the leaderboards are boards in the store (<see cref="LocalLeaderboard"/>)
/// and the leaderboard screen is a screen of the scene. A declined player is not asked again at start
/// but can still sign in from the leaderboard screen; a player who plays on without answering is
/// asked again at the next start. Only a signed-in player's scores are kept.
/// Answers go through the host's main-thread queue, <see cref="answerFrames"/> frames later.
/// </summary>
public sealed class LocalGameServices : Component, IGameServices
{
    public const string PlayerKey = "GameServices.player";
    public const string AnswerKey = "GameServices.signIn";
    public const string AnswerSignedIn = "signed in";
    public const string AnswerDeclined = "declined";
    /// <summary>The journal's answer when the player plays on without answering; nothing is remembered.</summary>
    public const string AnswerNone = "unanswered";

    public GameServicesSettings settings = GameServicesSettings.Build;
    /// <summary>The sign-in panel; set by the scene.</summary>
    public SignInPrompt? prompt;
    /// <summary>The leaderboard screen; set by the scene.</summary>
    public LeaderboardScreen? screen;
    /// <summary>The real date of a report comes from here (tests fix it).</summary>
    public Func<DateTime> clock = static () => DateTime.Now;
    /// <summary>The name the sign-in panel offers first.</summary>
    public string accountName = Environment.UserName;
    public int answerFrames = 1;

    private readonly List<Action<SignInStatus>> _waiting = [];

    /// <summary>The signed-in player's name, or null.</summary>
    public string? PlayerName { get; private set; }

    public bool IsSignedIn => PlayerName != null;

    /// <summary>The sign-in panel is waiting for the player's answer.</summary>
    public bool IsAsking => prompt is { IsShown: true };

    public void Activate() => Scene.State<SocialPlatform>().Active = this;

    public void Authenticate(SignInInteractivity interactivity, Action<SignInStatus> callback)
    {
        if (IsSignedIn)
        {
            Answer(callback, SignInStatus.Success);
            return;
        }
        var (answer, name) = Remembered();
        if (answer == AnswerSignedIn && name != null)
        {
            PlayerName = name;
            Host.Journal.Write("sign-in", "answer", AnswerSignedIn, "remembered", true);
            Answer(callback, SignInStatus.Success);
            return;
        }
        var declined = answer == AnswerDeclined;
        if (interactivity == SignInInteractivity.NoPrompt || (declined && interactivity == SignInInteractivity.CanPromptOnce))
        {
            Answer(callback, declined ? SignInStatus.Declined : SignInStatus.NotSignedIn);
            return;
        }
        _waiting.Add(callback);
        // A panel already up answers this sign-in too, as it stands.
        if (prompt is { IsShown: false })
        {
            Host.Journal.Write("sign-in", "answer", "asked");
            prompt.Offer(this, PlayerNameOffered());
        }
    }

    /// <summary>Shows the sign-in panel (the leaderboard screen offers it to a player who is not
    /// signed in); the answer settles whatever sign-in is waiting.</summary>
    public void Ask()
    {
        if (prompt == null || IsSignedIn)
            return;
        if (!prompt.IsShown)
            Host.Journal.Write("sign-in", "answer", "asked");
        prompt.Show(this, PlayerNameOffered());
    }

    /// <summary>The player signs in as <paramref name="name"/> (trimmed); an empty name does nothing.</summary>
    public bool SignIn(string name)
    {
        name = name.Trim();
        if (name.Length == 0)
            return false;
        PlayerName = name;
        Remember(AnswerSignedIn, name);
        Host.Journal.Write("sign-in", "answer", AnswerSignedIn, "remembered", false);
        Settle(SignInStatus.Success);
        return true;
    }

    /// <summary>The player plays on with the panel unanswered: it goes, and as nothing is remembered the
    /// next start asks again.</summary>
    public void LeaveUnanswered()
    {
        if (!IsAsking)
            return;
        Host.Journal.Write("sign-in", "answer", AnswerNone);
        Settle(SignInStatus.NotSignedIn);
    }

    /// <summary>The player says no: remembered, so the next starts do not ask again.</summary>
    public void Decline()
    {
        Remember(AnswerDeclined, null);
        Host.Journal.Write("sign-in", "answer", AnswerDeclined);
        Settle(SignInStatus.Declined);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> callback, string? metadata = null)
    {
        var accepted = false;
        if (PlayerName is { } name && IsBoard(leaderboardId))
        {
            try
            {
                Board(leaderboardId).Add(new LeaderboardScore(name, score, DateOnly.FromDateTime(clock()), metadata,
                    Host.State<Replay.RunRecording>().Digest));
                accepted = true;
            }
            catch (StoreException e)
            {
                Console.Error.WriteLine($"gloomhold: the score could not be recorded: {e.Message}");
            }
        }
        Host.Journal.Write("score reported", "board", leaderboardId, "score", score, "accepted", accepted);
        Host.MainThread.Post(() => callback(accepted), answerFrames);
    }

    public void LoadScores(string leaderboardId, LeaderboardStart start, int rowCount, LeaderboardCollection collection,
        LeaderboardTimeSpan timeSpan, Action<IReadOnlyList<LeaderboardScore>> callback)
    {
        IReadOnlyList<LeaderboardScore> scores = [];
        if (IsBoard(leaderboardId) && rowCount > 0)
        {
            try
            {
                scores = Board(leaderboardId).Read().Take(rowCount).ToList();
            }
            catch (StoreException e)
            {
                Console.Error.WriteLine($"gloomhold: the leaderboard could not be read: {e.Message}");
            }
        }
        Host.MainThread.Post(() => callback(scores), answerFrames);
    }

    public void ShowLeaderboardUI()
    {
        if (screen != null)
            Host.MainThread.Post(() => screen.Show(this), answerFrames);
    }

    private bool IsBoard(string id) => id == settings.RunEndLeaderboard || id == settings.PauseLeaderboard;

    private LocalLeaderboard Board(string id) => new(Host.Store, id);

    private string PlayerNameOffered()
    {
        var (_, name) = Remembered();
        return name ?? accountName;
    }

    private (string? Answer, string? Name) Remembered()
    {
        try
        {
            var store = Host.Store;
            var answer = store.HasKey(AnswerKey) ? store.GetString(AnswerKey) : null;
            var name = store.HasKey(PlayerKey) ? store.GetString(PlayerKey).Trim() : null;
            return (answer, string.IsNullOrEmpty(name) ? null : name);
        }
        catch (StoreException e)
        {
            Console.Error.WriteLine($"gloomhold: the sign-in could not be read from the store: {e.Message}");
            return (null, null);
        }
    }

    private void Remember(string answer, string? name)
    {
        try
        {
            if (name != null)
                Host.Store.SetString(PlayerKey, name);
            Host.Store.SetString(AnswerKey, answer);
        }
        catch (StoreException e)
        {
            // The answer holds for this start; the next one asks again.
            Console.Error.WriteLine($"gloomhold: the sign-in answer could not be stored: {e.Message}");
        }
    }

    private void Settle(SignInStatus status)
    {
        prompt?.Hide();
        foreach (var callback in _waiting)
            Answer(callback, status);
        _waiting.Clear();
    }

    private void Answer(Action<SignInStatus> callback, SignInStatus status) =>
        Host.MainThread.Post(() => callback(status), answerFrames);

    protected override void OnDestroyed()
    {
        if (Owner.Scene?.State<SocialPlatform>() is { } social && social.Active == this)
            social.Active = null;
    }
}
