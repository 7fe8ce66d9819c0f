using System.Collections;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Run;

/// <summary>
/// The introduction of a new hero: the game pauses, the pad and the attack button are shaded with
/// their explanations beside them for a moment, then the greeting panel offers the starting gold. The
/// record's <c>firstStart</c> is cleared and saved before the wait, so a hero sees it once, even when
/// the game is closed during it. Runs on its first frame and after a reset of the hero.
/// </summary>
public sealed class Traning : Component
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's save of the hero.</summary>
    private HeroSave Save => Scene.State<HeroSave>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>How long the sticks stay highlighted before the greeting.</summary>
    public const float HighlightSeconds = 1.9f;
    public const int BonusGold = 1000;
    public const int VideoBonusGold = 5000;
    /// <summary>The greeting panel's child that carries the greeting.</summary>
    public const int GreetingChild = 3;

    public static readonly string[] Greeting =
    [
        "Подземелье приветсвует тебя! Самое главное - золото! Получи 5000 золотых! Все равно они останутся здесь!!! Ха - ха - ха!",
        "The Dungeon greets you! The most important thing is gold! Get 5000 Gold! Anyway, they will stay here !!! Ha ha ha!",
    ];

    private static readonly Rgba Highlighted = new(0, 0, 0, 0.5f);
    private static readonly Rgba Clear = new(0, 0, 0, 0);


    // Set by the scene.
    public Image? leftStick;
    public Image? rightStick;
    public SceneObject? leftImage;
    public SceneObject? rightImage;
    public SceneObject? bonusObject;
    public GameController? gameController;
    public SceneObject? pauseObject;

    /// <summary>Whether the sticks are highlighted now (the dump reads it).</summary>
    public bool IsHighlighted { get; private set; }

    protected override void FirstFrame() => StartSequence(StartTrain());

    /// <summary>The introduction again, for a fresh hero.</summary>
    public void Training() => StartSequence(StartTrain());

    public void SetExpert(bool b)
    {
        IsHighlighted = b;
        var colour = b ? Highlighted : Clear;
        if (leftStick != null)
            leftStick.Color = colour;
        if (rightStick != null)
            rightStick.Color = colour;
        leftImage?.SetActive(b);
        rightImage?.SetActive(b);
    }

    /// <summary>The greeting's plain bonus.</summary>
    public void GetBonusGold()
    {
        if (Hero.player is not { } p)
            return;
        p.gold = Saturating.Add(p.gold, BonusGold);
        Hero.UpdateInformation();
        Host.Journal.Write("training bonus", "bonus", "gold", "amount", BonusGold);
    }

    /// <summary>The greeting's video bonus: the offer of the rewarded videos takes over.</summary>
    public void GetDublleBonus()
    {
        bonusObject?.SetActive(false);
        Host.Journal.Write("training bonus", "bonus", "offer", "amount", VideoBonusGold);
        gameController?.ads?.AdInfo(Earned.gold, VideoBonusGold);
    }

    private IEnumerator StartTrain()
    {
        bonusObject?.SetActive(false);
        if (!Host.State<ProgramChoices>().Training || Hero.player is not { settings.firstStart: true } p)
        {
            SetExpert(false);
            yield break;
        }
        p.settings.firstStart = false;
        Host.Journal.Write("training started");
        // The pause saves the record, flag cleared, before the wait.
        if (!Paused.pause)
            gameController?.Pause();
        else
            Save.At(SaveMoment.TrainingStart);
        pauseObject?.SetActive(false);
        SetExpert(true);
        yield return Wait.Seconds(HighlightSeconds);
        SetExpert(false);
        bonusObject?.SetActive(true);
        if (bonusObject is { ChildCount: > GreetingChild } && bonusObject.GetChild(GreetingChild).GetComponent<Text>() is { } text)
            text.Value = Lang.Of(Greeting);
    }
}
