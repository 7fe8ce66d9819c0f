using System.Collections;
using System.Globalization;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Hero;

/// <summary>
/// Brings the hero record into the game scene and owns the global hero state. When created (before
/// any component of the scene has its first frame) it hides the end-of-run screen, loads the saved
/// hero or builds a fresh one, and fills the status bar. It also runs the rolling gold and score
/// counter, switches between the two screens at death and resurrection, starts over with a fresh
/// hero, and carries the skill buttons' two channels.
/// </summary>
public sealed class HeroInformation : Component
{
    public delegate void Button(bool i);

    public delegate void NullButton();

    /// <summary>The hero record; every part of the game reaches it here.</summary>
    public static PlayerClass? player;

    public static bool alive;
    /// <summary>A skill is being performed.</summary>
    public static bool isSkill;
    /// <summary>The shield skill is up.</summary>
    public static bool isShield;
    /// <summary>The shield was up when the hero fell: on the end screen it brings him back, although
    /// the death stopped it. Cleared when he stands again.</summary>
    public static bool shieldAtDeath;
    /// <summary>Resurrections since the program started.</summary>
    public static int resurectionK;

    /// <summary>Skill buttons refresh: with true each checks its requirement again; with false each
    /// unlocked button ends its cool-down.</summary>
    public static event Button? SetButton;

    /// <summary>Skill buttons go back to the state of the current record.</summary>
    public static event NullButton? nullButton;

    /// <summary>The end-of-run screen.</summary>
    public static SceneObject? endGame;
    /// <summary>The end-of-run screen's component, which fills it.</summary>
    public static Run.EndGame? endGameScript;
    /// <summary>The in-game interface with the status bar.</summary>
    public static SceneObject? playerStat;
    public static Text? gold;
    public static Text? score;
    public static Text? experiencePoint;
    public static Text? playerLevelText;

    public GameController? gameController;

    // Set by the scene: the two screens it switches between, the hero it starts over, and the status bar's rows.
    public SceneObject? endGameScreen;
    public SceneObject? inGameScreen;
    public Player.PlayerManager? playerManager;
    public SceneObject? textPlayerGold;
    public SceneObject? textPlayerScore;
    public SceneObject? textPlayerExp;
    public SceneObject? playerLevel;
    /// <summary>Where the player is told that a damaged save was kept, or that nothing will be saved.</summary>
    public SceneObject? textSaveNotice;
    /// <summary>The introduction of a new hero, run again after a reset.</summary>
    public Traning? training;
    public ItemDataBase? itemDataBase;
    /// <summary>The upgrade page, whose values follow the gold counter while the game is paused.</summary>
    public Loot.UpdateCharacteristicsInfo? updateCharacteristicsInfo;

    /// <summary>A hero that a test scene brings with it: played instead of the stored one, and never
    /// saved, so that playing such a scene cannot touch the player's save.</summary>
    public PlayerClass? sceneHero;

    /// <summary>Seconds the notice about the save stays on screen.</summary>
    public float saveNoticeSeconds = 12f;

    private SaveRepair? _repair;
    private bool _noticePending;

    /// <summary>The store key the last damaged save was kept under, or null.</summary>
    public string? KeptDamagedSave => _repair?.KeptKey;

    protected override void Created()
    {
        endGame = endGameScreen;
        endGameScript = endGame?.GetComponent<Run.EndGame>();
        endGame?.SetActive(false);
        playerStat = inGameScreen;
        gold = textPlayerGold?.GetComponent<Text>();
        score = textPlayerScore?.GetComponent<Text>();
        experiencePoint = textPlayerExp?.GetComponent<Text>();
        playerLevelText = playerLevel?.GetComponent<Text>();
        gameController = GetComponent<GameController>();
        if (sceneHero != null)
        {
            player = sceneHero;
            alive = true;
            HeroSave.HoldSavesForPractice();
            UpdateInformation();
            return;
        }
        CreatePlayer();
        // The game starts at the entrance.
        DungeonDepth.StartAtEntrance(player, Host.Journal);
        _repair!.CheckWritable();
        // Timed from the first frame: at creation the component cannot run sequences yet.
        _noticePending = _repair.Show(textSaveNotice);
        UpdateInformation();
    }

    /// <summary>Loads the saved hero, or builds a fresh one when there is none or it cannot be read.</summary>
    public void CreatePlayer()
    {
        _repair = HeroSave.Load(Host, Catalogue());
        alive = true;
    }

    private ItemDataBase Catalogue() =>
        itemDataBase is { swords.Count: > 0 } catalogue
            ? catalogue
            : throw new InvalidOperationException("HeroInformation needs the item catalogue with at least one sword.");

    protected override void FirstFrame()
    {
        if (_noticePending && textSaveNotice != null)
            StartSequence(SaveRepair.HideAfter(textSaveNotice, saveNoticeSeconds));
        _noticePending = false;
    }

    /// <summary>Writes gold, upgrade points, score and player level into the status bar.</summary>
    public static void UpdateInformation()
    {
        if (player is not { } p)
            return;
        SetText(gold, p.gold);
        SetText(experiencePoint, p.experiencePoint);
        SetText(score, p.score);
        SetText(playerLevelText, p.playerLevel);
    }

    private static void SetText(Text? text, int value)
    {
        if (text != null)
            text.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Adds <paramref name="goldValue"/> and <paramref name="scoreValue"/> to the hero within half a
    /// second, closing each frame the fraction elapsed × 2 of what remains, so the numbers start fast
    /// and settle. Only its own steps change the record, so overlapping counters each add exactly
    /// their amounts. Run it on this component: <c>StartSequence(UpdateStat(g, s))</c>.
    /// </summary>
    public IEnumerator UpdateStat(int goldValue, int scoreValue)
    {
        var remainingGold = goldValue;
        var remainingScore = scoreValue;
        var elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            var done = elapsed >= 0.5f - 1e-5f;
            var t = done ? 1f : elapsed * 2f;
            // The last step pays what remains exactly: a float holds large amounts only roughly.
            var goldStep = done ? remainingGold : (int)(remainingGold * t);
            var scoreStep = done ? remainingScore : (int)(remainingScore * t);
            if (player is { } p)
            {
                p.gold = Saturating.Add(p.gold, goldStep);
                p.score = Saturating.Add(p.score, scoreStep);
            }
            remainingGold -= goldStep;
            remainingScore -= scoreStep;
            if (GameController.pause)
                updateCharacteristicsInfo?.Info();
            UpdateInformation();
            if (done)
                yield break;
            yield return null;
        }
    }

    public static void ButtonSet(bool i) => SetButton?.Invoke(i);

    public static void NullButtonVoid() => nullButton?.Invoke();

    /// <summary>The hero has died: the skill buttons stop, the in-game interface gives way to the
    /// end-of-run screen, and the hero is saved first.</summary>
    public static void EndGame()
    {
        ButtonSet(false);
        playerStat?.SetActive(false);
        HeroSave.At(SaveMoment.Death);
        endGame?.SetActive(true);
        endGameScript?.ResurectionMenu();
    }

    /// <summary>Back from the end-of-run screen to the game, after a resurrection or a new start.</summary>
    public static void Resurection()
    {
        endGame?.SetActive(false);
        playerStat?.SetActive(true);
    }

    /// <summary>Starts over with a fresh hero: the save is deleted (unless saves are held) and a new
    /// record is built.</summary>
    public void Reset()
    {
        _repair = HeroSave.StartOver(Host, Catalogue()) ?? _repair;
        alive = true;
        Loot.SelectSword.SetSword();
        NullButtonVoid();
        // The bars empty and the fresh hero starts from the dungeon's entrance (his health bar glides
        // full from there); the fresh record asks for the introduction again.
        if (playerManager is { } manager)
        {
            manager.sliderExperiance?.SetValueWithoutNotify(0);
            manager.sliderHelth?.SetValueWithoutNotify(0);
        }
        playerManager?.GetComponent<Player.PlayerResurection>()?.NoResurection();
        training?.Training();
        SetStars.Set();
        UpdateInformation();
    }

    internal static void ResetStatics()
    {
        player = null;
        alive = isSkill = isShield = shieldAtDeath = false;
        resurectionK = 0;
        SetButton = null;
        nullButton = null;
        endGame = playerStat = null;
        endGameScript = null;
        gold = score = experiencePoint = playerLevelText = null;
    }
}
