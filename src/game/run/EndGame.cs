using System.Globalization;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Run;

/// <summary>
/// The end-of-run screen "EndGame", filled when the hero has died: the run's score, the best score of
/// the leaderboard (it arrives later and may find the screen closed already), the chance of a free
/// resurrection and, only while a video is ready and this level has not used it, the offer of a
/// resurrection for a video; under them the death recap, the last blows of the life that ended, and,
/// where the program can play the run back (<see cref="ProgramChoices.CanWatch"/>), the Watch button,
/// which asks to see the run's last seconds (<see cref="WatchRequest"/>): the screen steps aside while
/// they play and comes back as it was. It also reports the run's score. Its other buttons call the
/// game controller.
/// </summary>
public sealed class EndGame : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    // Set by the scene.
    public Text? medalPlayer;
    public Text? medalTop;
    public Text? resurectionPercent;
    /// <summary>The button of the resurrection for a video.</summary>
    public SceneObject? resurection100;
    public GameController? gameController;
    /// <summary>The table of the last blows.</summary>
    public DeathRecap? recap;
    /// <summary>The Watch button, shown only where something takes its ask.</summary>
    public SceneObject? watch;
    /// <summary>What steps aside while the run's end plays back: the shade and the panel.</summary>
    public SceneObject? shade;
    public SceneObject? panel;

    /// <summary>The scene's ask to watch the run's end.</summary>
    private WatchRequest Request => Scene.State<WatchRequest>();

    protected override void OnEnabled()
    {
        Request.Taken += StepAside;
        Request.Finished += ComeBack;
    }

    // The hero is back in play: an ask nothing took is void now.
    protected override void OnDisabled()
    {
        Request.Taken -= StepAside;
        Request.Finished -= ComeBack;
        Request.Drop();
    }

    /// <summary>The leaderboard the run is reported to, set each time the screen opens.</summary>
    public string id = "";

    /// <summary>Fills the screen for the run that just ended.</summary>
    public void ResurectionMenu()
    {
        var p = Hero.player;
        id = GameServicesSettings.Build.RunEndLeaderboard;
        // Only the hero's own chance: the roll adds luck and caps the sum.
        var chance = p?.jesus.value ?? 0;
        UiText.Set(resurectionPercent, chance.ToString(CultureInfo.InvariantCulture) + "%");
        var offer = gameController?.ads is { } ads && ads.CheckAds() && Run.canResurection;
        resurection100?.SetActive(offer);
        var score = p?.score ?? 0;
        UiText.Set(medalPlayer, Medal(score));
        var journal = Host.Journal;
        journal.Write("end screen", "score", score, "chance", chance, "offer", offer);
        ShowRecap(journal);
        watch?.SetActive(Host.State<ProgramChoices>().CanWatch);
        var board = id;
        ScoreReports.LoadTopScore(Scene.State<SocialPlatform>(), board, top =>
        {
            UiText.Set(medalTop, Medal(top));
            journal.Write("best score shown", "board", board, "score", top);
        });
        if (!Scene.State<ScoreReports>().ReportRunEnd(Scene.State<SocialPlatform>(), board, score))
            journal.Write("score not reported", "board", board, "reason",
                Scene.State<ScoreReports>().held ? "held: a practice hero's scores are not recorded" : "no games-services platform");
    }

    private void ShowRecap(Engine.Diagnostics.Journal journal)
    {
        if (recap == null)
            return;
        recap.Show(Scene.State<HeroBlowLog>());
        if (recap.Count == 0)
        {
            journal.Write("death recap", "rows", 0);
            return;
        }
        var last = recap[recap.Count - 1];
        journal.Write("death recap", "rows", recap.Count, "killing", last.Killing, "by", last.Source.By, "dealer", last.Source.Dealer,
            "move", last.Source.Move, "damage", last.Damage);
    }

    /// <summary>The Watch button: asks to see the last <see cref="WatchRequest.SpanSeconds"/> of the run.
    /// Until something takes the ask the screen stays as it is.</summary>
    public void Watch()
    {
        var asked = Request.Ask(WatchRequest.SpanSeconds);
        // A second press while the first ask stands asks nothing new.
        Host.Journal.Write("watch asked", "seconds", WatchRequest.SpanSeconds, "new", asked);
    }

    private void StepAside()
    {
        shade?.SetActive(false);
        panel?.SetActive(false);
        Host.Journal.Write("watch started", "seconds", Request.Seconds);
    }

    private void ComeBack()
    {
        shade?.SetActive(true);
        panel?.SetActive(true);
        Host.Journal.Write("watch ended");
    }

    /// <summary>A score as the screen shows it: at least two digits, in groups of three parted by
    /// dots (0 is "00", 7 is "07", 1234567 is "1.234.567").</summary>
    public static string Medal(long score) =>
        score.ToString("0,0", CultureInfo.InvariantCulture).Replace(',', '.');
}
