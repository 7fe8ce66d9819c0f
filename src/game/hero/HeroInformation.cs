using System.Collections;
using System.Globalization;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Menu;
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
    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's save of the hero.</summary>
    private HeroSave Save => Scene.State<HeroSave>();

    public delegate void Button(bool i);

    public delegate void NullButton();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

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
    public Menu.UpdateCharacteristicsInfo? updateCharacteristicsInfo;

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
        Hero.endGame = endGameScreen;
        Hero.endGameScript = Hero.endGame?.GetComponent<Run.EndGame>();
        Hero.endGame?.SetActive(false);
        Hero.playerStat = inGameScreen;
        Hero.gold = textPlayerGold?.GetComponent<Text>();
        Hero.score = textPlayerScore?.GetComponent<Text>();
        Hero.experiencePoint = textPlayerExp?.GetComponent<Text>();
        Hero.playerLevelText = playerLevel?.GetComponent<Text>();
        gameController = GetComponent<GameController>();
        if (sceneHero != null)
        {
            Hero.player = sceneHero;
            Hero.alive = true;
            Save.HoldSavesForPractice(Scene.State<Services.ScoreReports>());
            Hero.UpdateInformation();
            return;
        }
        CreatePlayer();
        // The game starts at the entrance.
        DungeonDepth.StartAtEntrance(Hero.player, Scene.State<RunState>().Stars, Host.Journal);
        _repair!.CheckWritable();
        // Timed from the first frame: at creation the component cannot run sequences yet.
        _noticePending = _repair.Show(textSaveNotice);
        Hero.UpdateInformation();
    }

    /// <summary>Loads the saved hero, or builds a fresh one when there is none or it cannot be read.</summary>
    public void CreatePlayer()
    {
        _repair = Save.Load(Host, Catalogue(), Hero);
        Hero.alive = true;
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
            if (Hero.player is { } p)
            {
                p.gold = Saturating.Add(p.gold, goldStep);
                p.score = Saturating.Add(p.score, scoreStep);
            }
            remainingGold -= goldStep;
            remainingScore -= scoreStep;
            if (Paused.pause)
                updateCharacteristicsInfo?.Info();
            Hero.UpdateInformation();
            if (done)
                yield break;
            yield return null;
        }
    }

    /// <summary>Starts over with a fresh hero: the save is deleted (unless saves are held) and a new
    /// record is built.</summary>
    public void Reset()
    {
        _repair = Save.StartOver(Host, Catalogue(), Hero) ?? _repair;
        Hero.alive = true;
        Scene.State<MenuChannels>().SetSword();
        Hero.NullButtonVoid();
        // The bars empty and the fresh hero starts from the dungeon's entrance (his health bar glides
        // full from there); the fresh record asks for the introduction again.
        if (playerManager is { } manager)
        {
            manager.sliderExperiance?.SetValueWithoutNotify(0);
            manager.sliderHelth?.SetValueWithoutNotify(0);
        }
        playerManager?.GetComponent<Player.PlayerResurection>()?.NoResurection();
        training?.Training();
        Scene.State<RunState>().Stars?.Set();
        Hero.UpdateInformation();
    }
}
