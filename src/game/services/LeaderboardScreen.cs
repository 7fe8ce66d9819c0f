using System.Globalization;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Services;

/// <summary>
/// The local platform's leaderboard screen: the top ten of one board (rank, name, score, date), a tab
/// for each of the two boards, who is signed in (or a way to sign in), and a close button; the back
/// key (<see cref="BackKey"/>) closes it too. It hides itself when created and fills itself from the platform's answer; its texts
/// follow the language. Like every screen of the game it holds the game paused while it is open: opened
/// in play it pauses, and closing it lets the game go on; opened over a screen that paused already (the
/// pause screen) it leaves the pause to that screen.
/// </summary>
public sealed class LeaderboardScreen : Component
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    public const int RowCount = 10;

    // Set by the scene.
    public Text? title;
    public Button? runEndTab;
    public Text? runEndCaption;
    public Button? pauseTab;
    public Text? pauseCaption;
    /// <summary>The rows top to bottom; each holds the rank, name, score and date texts.</summary>
    public SceneObject[] rows = [];
    public Text? emptyText;
    public Text? status;
    public Button? signInButton;
    public Text? signInCaption;
    public Button? closeButton;
    public Text? closeCaption;
    public Rgba tabColour = new(0.3f, 0.26f, 0.4f);
    public Rgba selectedTabColour = new(0.55f, 0.42f, 0.2f);

    /// <summary>The controller the screen pauses and resumes; set by the scene.</summary>
    public GameController? gameController;

    private LocalGameServices? _services;
    // Whether this screen paused the game, so that closing resumes only what it paused.
    private bool _pausedHere;

    /// <summary>The board shown.</summary>
    public string? Board { get; private set; }

    public bool IsShown => Owner.ActiveInHierarchy;

    protected override void Created()
    {
        if (runEndTab != null)
            runEndTab.OnClick += () => Select(_services?.settings.RunEndLeaderboard);
        if (pauseTab != null)
            pauseTab.OnClick += () => Select(_services?.settings.PauseLeaderboard);
        if (signInButton != null)
            signInButton.OnClick += () => _services?.Ask();
        if (closeButton != null)
            closeButton.OnClick += Hide;
        Owner.SetActive(false);
    }

    protected override void OnEnabled() => Lang.LanguageChanged += Label;

    protected override void OnDisabled() => Lang.LanguageChanged -= Label;

    /// <summary>Opens the screen on the board shown last (the best runs at first).</summary>
    public void Show(LocalGameServices services)
    {
        _services = services;
        if (!IsShown && gameController != null && !Paused.pause)
        {
            _pausedHere = true;
            gameController.Pause();
        }
        Owner.SetActive(true);
        Select(Board ?? services.settings.RunEndLeaderboard);
    }

    /// <summary>Closes the screen; the game goes on when this screen paused it.</summary>
    public void Hide()
    {
        if (!IsShown)
            return;
        Owner.SetActive(false);
        Host.Journal.Write("screen closed", "screen", Owner.Name);
        if (!_pausedHere)
            return;
        _pausedHere = false;
        gameController?.Resume();
    }

    protected override void FrameTick()
    {
        // Signing in from here shows at once who is signed in.
        RefreshStatus();
    }

    private void Select(string? board)
    {
        if (_services == null || board == null)
            return;
        Board = board;
        var pause = board == _services.settings.PauseLeaderboard;
        Label();
        Tint(runEndTab, !pause);
        Tint(pauseTab, pause);
        _services.LoadScores(board, LeaderboardStart.TopScores, RowCount, LeaderboardCollection.Social, LeaderboardTimeSpan.AllTime,
            scores =>
            {
                // An answer for a board the player has since left is not shown.
                if (board == Board)
                    Fill(scores);
            });
    }

    private void Fill(IReadOnlyList<LeaderboardScore> scores)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var shown = i < scores.Count;
            row.SetActive(shown);
            if (!shown)
                continue;
            var s = scores[i];
            Cell(row, 0, (i + 1).ToString(CultureInfo.InvariantCulture));
            Cell(row, 1, s.Name);
            Cell(row, 2, FormatScore(s.Score));
            Cell(row, 3, s.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        }
        emptyText?.Owner.SetActive(scores.Count == 0);
    }

    /// <summary>Every text of the screen but the scores, in the current language.</summary>
    private void Label()
    {
        SetText(runEndCaption, ServicesTexts.BoardRunEnd);
        SetText(pauseCaption, ServicesTexts.BoardPause);
        SetText(closeCaption, ServicesTexts.Close);
        SetText(signInCaption, ServicesTexts.SignIn);
        SetText(emptyText, ServicesTexts.Empty);
        if (_services != null && Board != null)
            SetText(title, Board == _services.settings.PauseLeaderboard ? ServicesTexts.BoardPause : ServicesTexts.BoardRunEnd);
        RefreshStatus();
    }

    private void RefreshStatus()
    {
        var name = _services?.PlayerName;
        if (status != null)
            status.Value = name != null
                ? string.Format(CultureInfo.InvariantCulture, Lang.Of(ServicesTexts.SignedInAs), name)
                : Lang.Of(ServicesTexts.NotSignedIn);
        signInButton?.Owner.SetActive(name == null);
    }

    /// <summary>Thousands set apart by spaces: 1 234 567.</summary>
    public static string FormatScore(long score) =>
        score.ToString("#,0", CultureInfo.InvariantCulture).Replace(',', ' ');

    private void Tint(Button? tab, bool selected)
    {
        if (tab?.GetComponent<Image>() is { } image)
            image.Color = selected ? selectedTabColour : tabColour;
    }

    private static void Cell(SceneObject row, int column, string value)
    {
        if (column < row.ChildCount && row.GetChild(column).GetComponent<Text>() is { } text)
            text.Value = value;
    }

    private void SetText(Text? text, string[] label)
    {
        if (text != null)
            text.Value = Lang.Of(label);
    }
}
