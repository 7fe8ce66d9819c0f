using System.Collections;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Player;

/// <summary>
/// One of the five skill buttons, which are siblings in the order of their skills' animations. A skill
/// unlocks when its magic characteristic reaches <see cref="valueSkillRequire"/>; pressed, it plays the
/// skill's animation on the hero (whose events do the work) and starts the cool-down, shown by the
/// radial fill of the button's first child. A locked button opens the hero menu and pauses instead, so
/// that the player can raise the characteristic, and tells the upgrades page which one. The button
/// decides its <see cref="State"/>; its <see cref="look"/> shows it at each change, on every button
/// when a skill's animation takes or lets go of the hero.
/// </summary>
public sealed class SkillButton : Component
{
    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>Seconds a skill's animation holds the hero and every button.</summary>
    public const float SkillSeconds = 1.3f;

    /// <summary>The button's child with the radial fill of the cool-down.</summary>
    public const int CoolDownChild = 0;

    public SkillRequire skillRequire;
    public int valueSkillRequire;
    /// <summary>Seconds of the cool-down.</summary>
    public float coolDown;
    public bool isCoolDown;
    /// <summary>The first child's radial fill: its fill shows the cool-down.</summary>
    public Image? image;
    /// <summary>Shows the state on the button's widgets; set by the scene.</summary>
    public SkillButtonLook? look;

    // Set by the scene: the cue player, the hero, the hero menu ("MenuUi") and the pause screen ("Pause").
    public AudioManager? audioManager;
    public PlayerManager? playerManager;
    public SceneObject? menu;
    public SceneObject? pause;

    private bool isRequire;
    private readonly List<string> anim;
    private int index;

    // This button's skill animation holds the hero; a hold cut short must let him go.
    private bool _holding;

    // The least that any running fill had left in the frame it last stepped: a press's fill and the
    // ones a resume adds run side by side, and the first of them to end readies the button.
    private float _secondsLeft;
    private long _secondsFrame = -1;


    public SkillButton() => anim = ["shield", "bird", "whirpool", "ground", "shock"];

    /// <summary>The skill is unlocked.</summary>
    public bool IsRequire => isRequire;

    /// <summary>The animation this button plays: its entry by sibling position.</summary>
    public string? Anim => index >= 0 && index < anim.Count ? anim[index] : null;

    /// <summary>What the button is now: locked before anything else, then cooling, then held while a
    /// skill's animation holds every button, else ready.</summary>
    public SkillButtonState State =>
        !isRequire ? SkillButtonState.Locked
        : isCoolDown ? SkillButtonState.Cooling
        : Hero.isSkill ? SkillButtonState.Held
        : SkillButtonState.Ready;

    /// <summary>Seconds until the cool-down ends, as the running fills had it; 0 when not cooling.</summary>
    public float SecondsLeft => isCoolDown ? MathF.Max(_secondsLeft, 0f) : 0f;

    /// <summary>The whole seconds the button shows while cooling: counted up, so the last second reads 1.</summary>
    public int SecondsShown => isCoolDown ? Math.Max(1, (int)MathF.Ceiling(SecondsLeft)) : 0;

    /// <summary>The characteristic and value that unlock the skill.</summary>
    public SkillNeed Need => new(Anim, skillRequire, valueSkillRequire);



    protected override void Created()
    {
        isCoolDown = false;
        index = Owner.SiblingIndex;
        image = Owner.ChildCount > CoolDownChild ? Owner.GetChild(CoolDownChild).GetComponent<Image>() : null;
        Show();
    }

    protected override void OnEnabled()
    {
        Hero.SetButton += CheckButton;
        Paused.ContinueUpdateSkillButton += ContinueUpdateButton;
        Scene.State<MenuChannels>().removeArtifacte += CheckArtifacte;
        Hero.nullButton += NullButton;
    }

    protected override void OnDisabled()
    {
        Hero.SetButton -= CheckButton;
        Paused.ContinueUpdateSkillButton -= ContinueUpdateButton;
        Scene.State<MenuChannels>().removeArtifacte -= CheckArtifacte;
        Hero.nullButton -= NullButton;
        ReleaseHold();
    }

    protected override void FirstFrame()
    {
        isRequire = Characteristic >= valueSkillRequire;
        CheckButton(false);
    }

    /// <summary>The button's click: an unlocked, ready button releases its skill; a locked one opens
    /// the menu. Nothing happens while a skill plays, while paused or while cooling.</summary>
    public void PressButton()
    {
        if (Hero.isSkill || Paused.pause || isCoolDown)
        {
            Host.Journal.Write("skill button", "anim", Anim, "outcome", "ignored");
            return;
        }
        if (isRequire)
        {
            audioManager?.PlayerCommonAudio(PlayerCue.SkillStart);
            isCoolDown = true;
            Hero.isSkill = true;
            Fill = 0f;
            _secondsLeft = coolDown;
            _secondsFrame = -1;
            Host.Journal.Write("skill button", "anim", Anim, "outcome", "pressed", "coolDown", coolDown);
            StartSequence(StartSkill());
            StartSequence(UpdateButton(1f, true));
            ShowEveryButton();
            return;
        }
        Host.Journal.Write("skill button", "anim", Anim, "outcome", "locked", "needs", $"{skillRequire} {valueSkillRequire}");
        pause?.SetActive(false);
        menu?.SetActive(true);
        Scene.State<MenuChannels>().SkillButtonLocked(Need);
    }

    /// <summary>Plays the skill's animation and holds every button and the hero while it runs (game
    /// time: the pause does not stretch it).</summary>
    public IEnumerator StartSkill()
    {
        _holding = true;
        if (Anim is { } state)
            playerManager?.animator?.Play(state);
        yield return Wait.Seconds(SkillSeconds);
        Hero.isSkill = false;
        _holding = false;
        ShowEveryButton();
    }

    /// <summary>Fills the picture from where it is to <paramref name="value"/>: over the cool-down for the
    /// first fill after a press, over <paramref name="value"/> + the cool-down when it goes on after a
    /// pause. Paused, it waits without progress. At the end the button is ready again; the fill is left
    /// where the last step put it.</summary>
    public IEnumerator UpdateButton(float value, bool first)
    {
        var f0 = Fill;
        var elapsed = 0f;
        var duration = first ? coolDown : value + coolDown;
        while (Fill < value && elapsed < duration)
        {
            if (Paused.pause)
            {
                NoteSecondsLeft(duration - elapsed);
                yield return null;
                continue;
            }
            elapsed += Time.DeltaTime;
            Fill = f0 + (value - f0) * MathF.Min(elapsed / duration, 1f);
            NoteSecondsLeft(duration - elapsed);
            Show();
            yield return null;
        }
        isCoolDown = false;
        Show();
    }

    /// <summary>A running fill's seconds left this frame: the least of them is when the button readies.</summary>
    private void NoteSecondsLeft(float left)
    {
        var frame = Host.Clock.FrameCount;
        _secondsLeft = _secondsFrame == frame ? MathF.Min(_secondsLeft, left) : left;
        _secondsFrame = frame;
    }

    /// <summary>Back from the pause: a cool-down that was running fills on from where it stands, beside
    /// the one still running; whichever ends first makes the button ready.</summary>
    public void ContinueUpdateButton()
    {
        if (isCoolDown)
            StartSequence(UpdateButton(1f, false));
    }

    /// <summary>With <paramref name="isNew"/> (characteristics raised, an artifact taken) a locked skill
    /// unlocks once its characteristic is high enough. Without (the hero died) an unlocked button is
    /// shown ready, its cool-down over.</summary>
    public void CheckButton(bool isNew)
    {
        if (isNew)
        {
            if (isRequire)
                return;
            if (Characteristic >= valueSkillRequire)
            {
                isRequire = true;
                Host.Journal.Write("skill unlocked", "anim", Anim);
                Show();
                Scene.State<MenuChannels>().SkillUnlocked(Need);
            }
            return;
        }
        if (isRequire)
        {
            Fill = 1f;
            isCoolDown = false;
        }
        Show();
    }

    /// <summary>An artifact was taken off: the skill locks only when its characteristic is down to 0.</summary>
    public void CheckArtifacte()
    {
        if (Characteristic == 0)
            Lock();
    }

    /// <summary>A new game: every sequence of the button ends, and a skill the fresh hero has not reached
    /// locks.</summary>
    public void NullButton()
    {
        StopAllSequences();
        ReleaseHold();
        if (Characteristic < valueSkillRequire)
            Lock();
        Show();
    }

    private void Lock()
    {
        isRequire = false;
        Fill = 1f;
        isCoolDown = false;
        Host.Journal.Write("skill locked", "anim", Anim);
        Show();
    }

    /// <summary>A skill animation's hold that is cut short (the button hidden or reset) lets the hero go,
    /// or he would stand held for good.</summary>
    private void ReleaseHold()
    {
        if (!_holding)
            return;
        _holding = false;
        Hero.isSkill = false;
        ShowEveryButton();
    }

    /// <summary>The value of the characteristic that unlocks the skill; 0 without a hero.</summary>
    private int Characteristic =>
        Hero.player is { } p && (int)skillRequire >= 0 && (int)skillRequire < p.characterList.Length
            ? p.characterList[(int)skillRequire].value
            : 0;

    private void Show() => look?.Show(State, SecondsShown, Need);

    /// <summary>The hold of a skill's animation is every button's: each shows itself again.</summary>
    private void ShowEveryButton()
    {
        if (Owner.Parent is not { } row)
        {
            Show();
            return;
        }
        for (var i = 0; i < row.ChildCount; i++)
            row.GetChild(i).GetComponent<SkillButton>()?.Show();
    }

    /// <summary>The picture's fill; a button without its picture counts as full.</summary>
    private float Fill
    {
        get => image?.FillAmount ?? 1f;
        set
        {
            if (image != null)
                image.FillAmount = value;
        }
    }
}
