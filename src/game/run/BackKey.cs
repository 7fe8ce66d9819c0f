using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Run;

/// <summary>
/// The back key of the desktop, Escape, and the gamepad's B, which does the same: each press goes to
/// the screen on top and does what backing out of it means (<see cref="Steps"/>, topmost first): a text
/// field with the keyboard lets it go; the interlude ends early and an offer closes, as their close
/// buttons do; the hero menu, the sign-in panel the player asked for and the leaderboard close; the
/// pause screen goes on, as its Continue does; the end screen, the greeting and a conversation hold,
/// since each waits for the player's own choice. In play, with no screen up, it opens the pause
/// screen. The key never quits: that is the pause screen's and the end screen's Quit, or the window's
/// close, the one quit path, which saves.
/// </summary>
public sealed class BackKey : Component
{
    public const string Key = "escape";
    public const string ObjectName = "backKey";

    /// <summary>The screen named while no screen is up.</summary>
    public const string Play = "play";

    private BackStep[] _steps = [];

    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    protected override void Created() => _steps = [.. Steps()];

    /// <summary>The step a press would take now: the first whose screen is up.</summary>
    public BackStep Topmost()
    {
        foreach (var step in _steps)
            if (step.IsUp())
                return step;
        return new BackStep(Play, static () => true, BackDeed.Nothing);
    }

    protected override void FrameTick()
    {
        var input = Host.Input;
        var by = input.GetKeyDown(Key) ? "escape" : input.GetGamepadBDown() ? "pad b" : null;
        if (by == null)
            return;
        var step = Topmost();
        step.Act?.Invoke();
        Host.Journal.Write("back", "by", by, "screen", step.Screen, "deed", step.DeedName);
    }

    /// <summary>The screens of the scene from the top down, as they stand over one another (each over
    /// those after it, by the screens' sort orders); a scene without one of them leaves it out.</summary>
    private IEnumerable<BackStep> Steps()
    {
        // The field hears Escape and B itself; while it has the keyboard, the press is its own.
        yield return new BackStep("text field", () => Host.Ui.KeysBelongToText, BackDeed.LeaveField);
        foreach (var interlude in All<InterludeScreen>())
            yield return new BackStep(interlude.Owner.Name, () => interlude.IsShown, BackDeed.Close, interlude.CloseEarly);
        if (Scene.FindComponent<AdsManager>() is { adsInfo: { } offer } ads)
            yield return new BackStep(offer.Name, () => offer.ActiveInHierarchy, BackDeed.Close, () => CloseOffer(ads));
        var menus = All<MenuScreen>();
        if (menus.Find(m => m.Owner.Name == MenuScreensBuilder.MenuName) is { } heroMenu)
            yield return new BackStep(heroMenu.Owner.Name, () => heroMenu.Owner.ActiveInHierarchy, BackDeed.Close, heroMenu.Close);
        foreach (var end in All<EndGame>())
            yield return new BackStep(end.Owner.Name, () => end.Owner.ActiveInHierarchy, BackDeed.Hold);
        foreach (var prompt in All<SignInPrompt>())
            yield return new BackStep(prompt.Owner.Name, () => prompt.IsUp && prompt.AskedFor, BackDeed.Close, prompt.Dismiss);
        foreach (var training in All<Traning>())
            if (training.bonusObject is { } greeting)
                yield return new BackStep(greeting.Name, () => greeting.ActiveInHierarchy, BackDeed.Hold);
        foreach (var board in All<LeaderboardScreen>())
            yield return new BackStep(board.Owner.Name, () => board.IsShown, BackDeed.Close, board.Hide);
        var pause = menus.Find(m => m.Owner.Name == MenuScreensBuilder.PauseName);
        if (pause != null)
            yield return new BackStep(pause.Owner.Name, () => pause.Owner.ActiveInHierarchy, BackDeed.GoOn, pause.Close);
        foreach (var talk in All<DialogueManager>())
            yield return new BackStep(talk.Owner.GetChild(DialogueManager.WindowChild).Name, () => talk.IsOpen, BackDeed.Hold);
        if (pause != null)
            yield return new BackStep(Play, () => !Paused.pause && Hero.alive, BackDeed.Pause, () => pause.Toggle());
    }

    /// <summary>The offer's close button, or, once the reward is shown, its OK, which does the same.</summary>
    private static void CloseOffer(AdsManager ads)
    {
        var shown = ads.close is { ActiveSelf: true } ? ads.close : ads.buttonOk;
        shown?.GetComponent<Button>()?.Click();
    }

    private List<T> All<T>() where T : Component => Scene.FindComponents<T>(includeInactive: true);
}
