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
/// and when another part of the game asks through <see cref="PlayerSave"/>), toggles the pause and
/// brings the hero back from the end-of-run screen.
/// </summary>
public sealed class GameController : Component
{
    public const string SaveKey = "PlayerSave1";

    /// <summary>Set when this run must not save: a damaged save could not be kept aside (saving would
    /// overwrite the only copy of it), or a practice scene plays a hero of its own.</summary>
    public static bool saveHeld;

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
    /// reported on the console and the game goes on: the record is still in memory and the next save
    /// tries again.</summary>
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
            return true;
        }
        catch (Exception e) when (e is StoreException or IOException or InvalidOperationException)
        {
            Console.Error.WriteLine($"gloomhold: the hero could not be saved: {e.Message}");
            _journal?.Write("save not written", "key", SaveKey, "reason", e.Message);
            return false;
        }
    }

    /// <summary>A scene whose hero is its own (the practice hall) keeps the player's saved hero as it
    /// is: nothing is saved while it runs.</summary>
    public static void HoldSavesForPractice()
    {
        saveHeld = true;
        _holdReason = "held: a practice hero is never saved";
    }

    internal static void ResetStatics()
    {
        saveHeld = false;
        _holdReason = HeldForDamagedSave;
        pause = false;
        audioListener = null;
        ContinueUpdateSkillButton = PauseShieldFX = ContinueShieldFX = null;
        _journal = null;
    }

    private AudioManager? audioManager;

    /// <summary>The rewarded videos on the same object, taken on the first frame.</summary>
    public AdsManager? ads;

    protected override void Created() => _journal = Host.Journal;

    // A locked skill pressed opens the menu, and the game pauses under it.
    protected override void OnEnabled() => SkillButton.SubscribeEventSkillButton(Pause);

    protected override void OnDisabled() => SkillButton.UnsubscribeEventSkillButton(Pause);

    protected override void FirstFrame()
    {
        audioManager = GetComponent<AudioManager>();
        ads = GetComponent<AdsManager>();
        audioListener = GetComponent<AudioSource>();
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

    /// <summary>Back from the end-of-run screen to the game; with <paramref name="b"/> the hero rises
    /// where he fell, otherwise a fresh run starts from the dungeon's entrance.</summary>
    public void Resurection(bool b)
    {
        HeroInformation.Resurection();
        if (Scene.Find("player")?.GetComponent<PlayerResurection>() is not { } hero)
            return;
        if (b)
            hero.Resurection();
        else
            hero.NoResurection();
    }

    /// <summary>The program is about to close: save the hero.</summary>
    protected override void ApplicationQuitting() => PlayerSave(Host.Store);
}
