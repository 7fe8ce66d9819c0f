using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Run;

/// <summary>
/// The run's controller on "GameManager": begins the run's saves (<see cref="HeroSave"/>) and saves
/// the hero at its own moments (before the program quits, at every pause, at each choice after a
/// death), toggles the pause, carries out the choices of the end-of-run screen (a
/// free resurrection by chance, one for a rewarded video, a fresh run, quitting) and, while "space" is
/// held in play, captures the screen into the file "screen" of the data folder.
/// </summary>
public sealed class GameController : Component
{
    /// <summary>The scene's save of the hero.</summary>
    private HeroSave Save => Scene.State<HeroSave>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    private EnemyEvent Hub => Scene.State<EnemyEvent>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    /// <summary>The free resurrection's chance never passes this many percent.</summary>
    public const int MaxChance = 55;

    /// <summary>Held, this key captures the screen every frame (a development aid).</summary>
    public const string CaptureKey = "space";

    /// <summary>The capture's file in the data folder.</summary>
    public const string CaptureFile = "screen";

    public delegate void SkillButton1();

    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    private AudioManager? audioManager;

    /// <summary>The rewarded videos on the same object, taken on the first frame.</summary>
    public AdsManager? ads;

    /// <summary>The hero's resurrection; set by the scene.</summary>
    public PlayerResurection? playerResurection;

    // The run state on the same object, whose boss bar a refused chance hides.
    private GamePlayManager? gamePlayManager;

    // The run begins: the hero is saved into this game from now on.
    protected override void Created() => Save.SaveInto(Host, Scene.State<HeroState>());

    // A locked skill pressed opens the menu, and the game pauses under it.
    protected override void OnEnabled() => Scene.State<MenuChannels>().EventSkillButton += Pause;

    protected override void OnDisabled() => Scene.State<MenuChannels>().EventSkillButton -= Pause;

    protected override void FirstFrame()
    {
        audioManager = GetComponent<AudioManager>();
        ads = GetComponent<AdsManager>();
        Paused.audioListener = GetComponent<AudioSource>();
        gamePlayManager = GetComponent<GamePlayManager>();
    }

    /// <summary>While the capture key is held, one capture a frame: the window writes the frame it
    /// draws next (a PNG) over the last one. Over a screen that takes the focus the key presses the
    /// focused control instead, and captures nothing.</summary>
    protected override void FrameTick()
    {
        if (Host.Input.GetKey(CaptureKey) && !Host.Ui.Focus.HoldsKeys)
            Host.Application.CaptureScreenshot(Path.Combine(Host.DataFolder, CaptureFile));
    }

    /// <summary>Toggles the pause, saving the hero each way: paused, the shield's effect stops and the
    /// enemies freeze; resumed, the cool-downs and the shield go on and, in a room, the enemies hunt.</summary>
    public void Pause()
    {
        audioManager?.MenuAudio(MenuCue.Pause);
        Save.At(SaveMoment.Pause);
        var state = Paused;
        if (!state.pause)
        {
            state.RaisePause();
            state.pause = true;
            Hub.EnemyEventSystem(EnemyCommand.Wait);
        }
        else
        {
            state.RaiseContinue();
            state.pause = false;
            if (Run.inside)
                Hub.EnemyEventSystem(EnemyCommand.Attack);
        }
        Host.Journal.Write("pause", "paused", state.pause);
    }

    /// <summary>Lets a paused game go on; a game already going on is left alone (a toggle would pause it).</summary>
    public void Resume()
    {
        if (Paused.pause)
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
            Save.At(SaveMoment.ResurrectionVideo);
            Run.canResurection = false;
            ads?.ShowAd(Earned.resurrection);
            return;
        }
        Host.Journal.Write("end screen choice", "choice", "free");
        audioManager?.MenuAudio(MenuCue.Click);
        if (Hero.shieldAtDeath)
        {
            Host.Journal.Write("resurrection roll", "shield", true, "outcome", "resurrected");
            Resurection(true);
            return;
        }
        var p = Hero.player;
        var a = Random.Range(1, 101);
        var m = Math.Min((p?.jesus.value ?? 0) + (p?.lucky.value ?? 0), MaxChance);
        var risen = a <= m;
        Host.Journal.Write("resurrection roll", "a", a, "m", m, "outcome", risen ? "resurrected" : "fresh run");
        if (risen)
        {
            Resurection(true);
            return;
        }
        Save.At(SaveMoment.ResurrectionRefused);
        var kind = Run.level.levelType;
        if (kind is LevelType.bossLevel or LevelType.demonLevel)
        {
            gamePlayManager?.SetBossSlider(false);
            if (kind == LevelType.demonLevel && p != null)
            {
                // Never below the first step: the stars and the dungeon's arrival read it.
                p.dungeonLevel = Math.Max(0, p.dungeonLevel - 1);
                Run.Stars?.Set();
            }
        }
        Resurection(false);
    }

    /// <summary>Starts again after a death without a resurrection.</summary>
    public void Repeat()
    {
        Host.Journal.Write("end screen choice", "choice", "repeat");
        audioManager?.MenuAudio(MenuCue.Click);
        Save.At(SaveMoment.Repeat);
        Resurection(false);
    }

    /// <summary>Closes the game through the one quit path, which saves.</summary>
    public void Quit()
    {
        Host.Journal.Write("quit");
        audioManager?.MenuAudio(MenuCue.Click);
        Host.Application.Quit();
    }

    /// <summary>Back from the end-of-run screen to the game; with <paramref name="b"/> the hero rises
    /// where he fell, otherwise a fresh run starts from the dungeon's entrance.</summary>
    public void Resurection(bool b)
    {
        Hero.Resurection();
        if (playerResurection == null)
            return;
        if (b)
            playerResurection.Resurection();
        else
            playerResurection.NoResurection();
    }

    /// <summary>The program is about to close, however it was asked to: the quit's one save.</summary>
    protected override void ApplicationQuitting() => Save.At(SaveMoment.Quit);
}
