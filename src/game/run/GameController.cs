using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Diagnostics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Run;

/// <summary>
/// The run's controller on "GameManager": saves the hero (before the program quits, at every pause,
/// at each choice after a death, and when another part of the game asks through
/// <see cref="PlayerSave"/>), toggles the pause, carries out the choices of the end-of-run screen (a
/// free resurrection by chance, one for a rewarded video, a fresh run, quitting) and, while "space" is
/// held, captures the screen into the file "screen" of the data folder.
/// </summary>
public sealed class GameController : Component
{
    public const string SaveKey = "PlayerSave1";

    /// <summary>The free resurrection's chance never passes this many percent.</summary>
    public const int MaxChance = 55;

    /// <summary>Held, this key captures the screen every frame (a development aid).</summary>
    public const string CaptureKey = "space";

    /// <summary>The capture's file in the data folder.</summary>
    public const string CaptureFile = "screen";

    /// <summary>Set when this run must not save: a damaged save could not be kept aside (saving would
    /// overwrite the only copy of it), or a practice scene plays a hero of its own.</summary>
    public static bool saveHeld;

    /// <summary>The last save tried was refused by the store (a full disk...): the player was told
    /// once, and is told again when a save goes through.</summary>
    public static bool saveFailing;

    private static string _holdReason = HeldForDamagedSave;
    private const string HeldForDamagedSave = "held: a damaged save could not be kept aside";

    /// <summary>The game is paused.</summary>
    public static bool pause;

    /// <summary>The game's sound source (the one the sound settings set), taken on the first frame;
    /// the rewarded videos mute it while they show.</summary>
    public static AudioSource? audioListener;

    public delegate void SkillButton1();

    /// <summary>Raised when the game continues after a pause: the skill buttons resume their cool-downs.</summary>
    public static event SkillButton1? ContinueUpdateSkillButton;

    /// <summary>Raised when the game pauses: the shield's effect pauses.</summary>
    public static event SkillButton1? PauseShieldFX;

    /// <summary>Raised when the game continues: the shield's effect resumes.</summary>
    public static event SkillButton1? ContinueShieldFX;

    // The journal the saves are written to, for the static operation that saves.
    private static Journal? _journal;

    /// <summary>Stores the global hero record under "PlayerSave1". A store that cannot be written is
    /// reported on the console, once until a save goes through again, and the game goes on: the record
    /// is still in memory and the next save tries again.</summary>
    public static bool PlayerSave(KeyValueStore store)
    {
        if (HeroInformation.player is not { } player)
            return false;
        if (saveHeld)
        {
            if (_holdReason == HeldForDamagedSave)
                Console.Error.WriteLine("gloomhold: the hero is not saved in this run, so that the damaged save that could not be kept is not overwritten.");
            _journal?.Write("save not written", "key", SaveKey, "reason", _holdReason);
            return false;
        }
        try
        {
            var text = ObjectSerialization.Encode(player);
            store.SetString(SaveKey, text);
            _journal?.Write("save", "key", SaveKey, "bytes", text.Length);
            if (saveFailing)
                Console.Error.WriteLine("gloomhold: the hero is saved again");
            saveFailing = false;
            return true;
        }
        catch (Exception e) when (e is StoreException or IOException or InvalidOperationException)
        {
            // A store that refuses one save mostly refuses the next ones too (a full disk): the console
            // says so once a stretch, the journal at every save that was not written.
            if (!saveFailing)
                Console.Error.WriteLine($"gloomhold: the hero could not be saved: {e.Message.TrimEnd('.')}; the game goes on and tries again at each save");
            saveFailing = true;
            _journal?.Write("save not written", "key", SaveKey, "reason", e.Message);
            return false;
        }
    }

    /// <summary>A scene whose hero is its own (the practice hall, the death scene) keeps the player's
    /// saved hero and boards as they are: nothing is saved while it runs, and no score is reported.</summary>
    public static void HoldSavesForPractice()
    {
        saveHeld = true;
        _holdReason = "held: a practice hero is never saved";
        ScoreReports.HoldForPractice();
    }

    internal static void ResetStatics()
    {
        saveHeld = false;
        saveFailing = false;
        _holdReason = HeldForDamagedSave;
        pause = false;
        audioListener = null;
        ContinueUpdateSkillButton = PauseShieldFX = ContinueShieldFX = null;
        _journal = null;
    }

    private AudioManager? audioManager;

    /// <summary>The rewarded videos on the same object, taken on the first frame.</summary>
    public AdsManager? ads;

    /// <summary>The hero's resurrection; set by the scene, else found on "player" on the first frame.</summary>
    public PlayerResurection? playerResurection;

    // The run state on the same object, whose boss bar a refused chance hides.
    private GamePlayManager? gamePlayManager;

    protected override void Created() => _journal = Host.Journal;

    // A locked skill pressed opens the menu, and the game pauses under it.
    protected override void OnEnabled() => SkillButton.SubscribeEventSkillButton(Pause);

    protected override void OnDisabled() => SkillButton.UnsubscribeEventSkillButton(Pause);

    protected override void FirstFrame()
    {
        audioManager = GetComponent<AudioManager>();
        ads = GetComponent<AdsManager>();
        audioListener = GetComponent<AudioSource>();
        gamePlayManager = GetComponent<GamePlayManager>();
        playerResurection ??= Scene.Find("player")?.GetComponent<PlayerResurection>();
    }

    /// <summary>While the capture key is held, one capture a frame: the window writes the frame it
    /// draws next (a PNG) over the last one.</summary>
    protected override void FrameTick()
    {
        if (Host.Input.GetKey(CaptureKey))
            Host.Application.CaptureScreenshot(Path.Combine(Host.DataFolder, CaptureFile));
    }

    /// <summary>Toggles the pause, saving the hero each way: paused, the shield's effect stops and the
    /// enemies freeze; resumed, the cool-downs and the shield go on and, in a room, the enemies hunt.</summary>
    public void Pause()
    {
        audioManager?.MenuAudio(2);
        PlayerSave(Host.Store);
        if (!pause)
        {
            PauseShieldFX?.Invoke();
            pause = true;
            EnemyEvent.EnemyEventSystem(1);
        }
        else
        {
            ContinueUpdateSkillButton?.Invoke();
            ContinueShieldFX?.Invoke();
            pause = false;
            if (GamePlayManager.inside)
                EnemyEvent.EnemyEventSystem(2);
        }
        Host.Journal.Write("pause", "paused", pause);
    }

    /// <summary>Lets a paused game go on; a game already going on is left alone (a toggle would pause it).</summary>
    public void Resume()
    {
        if (pause)
            Pause();
    }

    /// <summary>
    /// A resurrection chosen on the end-of-run screen. With <paramref name="b"/>, the free one: the
    /// shield he fell under always brings the hero back; otherwise a roll a of 1 to 100 does when a ≤ m, m being
    /// <c>jesus</c> + <c>lucky</c> but at most <see cref="MaxChance"/>. A refused chance starts a fresh
    /// run, after hiding a boss's bar; on a demon level the hero also goes back a step of the dungeon.
    /// Without <paramref name="b"/>, the one for a rewarded video, which the level then no longer offers;
    /// the video's reward brings him back.
    /// </summary>
    public void Exit(bool b)
    {
        if (!b)
        {
            Host.Journal.Write("end screen choice", "choice", "video");
            PlayerSave(Host.Store);
            GamePlayManager.canResurection = false;
            ads?.ShowAd(Earned.resurrection);
            return;
        }
        Host.Journal.Write("end screen choice", "choice", "free");
        audioManager?.MenuAudio(0);
        if (HeroInformation.shieldAtDeath)
        {
            Host.Journal.Write("resurrection roll", "shield", true, "outcome", "resurrected");
            Resurection(true);
            return;
        }
        var p = HeroInformation.player;
        var a = Random.Range(1, 101);
        var m = Math.Min((p?.jesus.value ?? 0) + (p?.lucky.value ?? 0), MaxChance);
        var risen = a <= m;
        Host.Journal.Write("resurrection roll", "a", a, "m", m, "outcome", risen ? "resurrected" : "fresh run");
        if (risen)
        {
            Resurection(true);
            return;
        }
        PlayerSave(Host.Store);
        var kind = GamePlayManager.level.levelType;
        if (kind is LevelType.bossLevel or LevelType.demonLevel)
        {
            gamePlayManager?.SetBossSlider(false);
            if (kind == LevelType.demonLevel && p != null)
            {
                // Never below the first step: the stars and the dungeon's arrival read it.
                p.dungeonLevel = Math.Max(0, p.dungeonLevel - 1);
                SetStars.Set();
            }
        }
        Resurection(false);
    }

    /// <summary>Starts again after a death without a resurrection.</summary>
    public void Repeat()
    {
        Host.Journal.Write("end screen choice", "choice", "repeat");
        audioManager?.MenuAudio(0);
        PlayerSave(Host.Store);
        Resurection(false);
    }

    /// <summary>Saves and closes the game.</summary>
    public void Quit()
    {
        Host.Journal.Write("quit");
        audioManager?.MenuAudio(0);
        PlayerSave(Host.Store);
        Host.Application.Quit();
    }

    /// <summary>Back from the end-of-run screen to the game; with <paramref name="b"/> the hero rises
    /// where he fell, otherwise a fresh run starts from the dungeon's entrance.</summary>
    public void Resurection(bool b)
    {
        HeroInformation.Resurection();
        if (playerResurection == null)
            return;
        if (b)
            playerResurection.Resurection();
        else
            playerResurection.NoResurection();
    }

    /// <summary>The program is about to close: save the hero.</summary>
    protected override void ApplicationQuitting() => PlayerSave(Host.Store);
}
