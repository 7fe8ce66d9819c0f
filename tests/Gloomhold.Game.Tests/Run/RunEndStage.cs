using System.Text.Json;
using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Game.Services;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Run;

/// <summary>
/// The game scene run until its first rewarded interlude has loaded (or, with interludes switched off,
/// until the load has failed), with a journal kept in memory and the helpers of a death: the hero
/// struck down through his health as an enemy's blow would, the end screen's parts and a click on them.
/// </summary>
public sealed class RunEndStage : IDisposable
{
    private readonly JournalLog _journal;

    public RunEndStage(bool interludes = true, int seed = 1, string language = "English", Action<TestGame>? beforeScene = null)
    {
        Game = new TestGame(seed: seed, language: language);
        Game.Host.State<ProgramChoices>().RewardedAds = RewardedAdsSettings.Build with { Loads = interludes };
        _journal = new JournalLog(Game.Host);
        beforeScene?.Invoke(Game);
        Game.Load(GameScene.Build, "game");
        if (interludes)
            Game.RunUntil(() => Ads.CheckAds());
        else
            Game.RunUntil(() => Journal("no interlude loaded").Count > 0);
    }

    public void Dispose()
    {
        Game.Dispose();
    }

    public TestGame Game { get; }
    public SceneObject Manager => Game.Scene.Find("GameManager")!;
    public GameController Controller => Manager.GetComponent<GameController>()!;
    public AdsManager Ads => Manager.GetComponent<AdsManager>()!;
    public SceneObject Player => Game.Scene.Find(HeroBuilder.PlayerName)!;
    public PlayerHelth Health => Player.GetComponent<PlayerHelth>()!;
    public PlayerClass Hero => Game.Hero().player!;
    public EndGame EndScreen => Game.Hero().endGameScript!;
    public bool EndScreenOpen => EndScreen.Owner.ActiveInHierarchy;
    public InterludeScreen Interlude => Game.Scene.FindComponents<InterludeScreen>(includeInactive: true).Single();
    public HeadlessAudioDevice Device => Game.Sound;

    /// <summary>The end screen's button by its object name ("resurection", "resurection100", "repeat", "quit").</summary>
    public SceneObject EndButton(string name) => EndScreen.Owner.FindChild("panel")!.FindChild(name)!;

    /// <summary>One blow too many for any hero.</summary>
    public void Kill()
    {
        Assert.True(Game.Hero().alive);
        Health.PlayerDamage(new Damage(100000, 0, 0, 0, false, false, 0), 0);
        Assert.False(Game.Hero().alive);
    }

    public void Click(SceneObject obj)
    {
        Assert.True(obj.ActiveInHierarchy, $"'{obj.Name}' is not shown");
        Game.Input.ClickOn(obj);
    }

    /// <summary>Lets a started interlude run to its end and its answers arrive.</summary>
    public void WatchToTheEnd()
    {
        Game.RunUntil(() => Interlude.IsShown, 1f);
        Game.RunUntil(() => !Interlude.IsShown, RewardedAdsSettings.Build.InterludeSeconds + 1f);
        Game.RunFrames(3);
    }

    public List<JsonElement> Journal(string kind) => _journal.Entries(kind);

    /// <summary>The kinds written so far, in order, leaving out the sounds and the focus's moves.</summary>
    public List<string> Kinds() => [.. _journal.All().Select(JournalLog.Kind).Where(k => k is not ("sound" or "focus"))];
}
