using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Cues;

/// <summary>
/// The hint a newcomer needs most: "Face the enemies: move towards them while you hold J". It comes the
/// first time the hero is struck from behind (<see cref="PlayerHelth.StruckFromBehind"/>) and stays,
/// also across a restart of the game, until it is done: once the hero has pushed towards an enemy near
/// him while holding the attack for <see cref="DoneAfterSeconds"/>, or after
/// <see cref="GiveUpSeconds"/> of play with it shown. A hero gets it once; it is kept in the hints'
/// store (<see cref="HintStore"/>), so a new hero gets it again. It neither pauses the game nor takes
/// the pointer.
/// </summary>
public sealed class FaceEnemiesHint : Component
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    private HintStore Hints => Scene.State<HintStore>();

    /// <summary>Seconds of pushing towards an enemy with the attack held that show the hint is learnt.</summary>
    public const float DoneAfterSeconds = 0.75f;

    /// <summary>The pad points towards an enemy when it is within this many degrees of him.</summary>
    public const float TowardsDegrees = 45f;

    /// <summary>Only an enemy this near counts: one the hero can reach with his swings soon.</summary>
    public const float NearEnemy = 6f;

    /// <summary>Seconds of play with the hint shown after which it goes, learnt or not.</summary>
    public const float GiveUpSeconds = 90f;

    // Set by the scene: the hero's health and input, and the hint's panel and text.
    public PlayerHelth? health;
    public MainInput? input;
    public SceneObject? panel;
    public Text? text;

    private readonly List<EnemyScript> _enemies = [];

    /// <summary>Seconds the hero has pushed towards an enemy with the attack held while it showed.</summary>
    public float TowardsSeconds { get; private set; }

    /// <summary>Seconds of play it has shown since the game started.</summary>
    public float ShownSeconds { get; private set; }

    public HintState State => Hints.Get(HintStore.FaceEnemiesKey);

    protected override void OnEnabled()
    {
        if (health != null)
            health.StruckFromBehind += Struck;
        Lang.LanguageChanged += Fill;
    }

    protected override void OnDisabled()
    {
        if (health != null)
            health.StruckFromBehind -= Struck;
        Lang.LanguageChanged -= Fill;
    }

    /// <summary>A hint given before the game was last closed shows again.</summary>
    protected override void FirstFrame()
    {
        _enemies.AddRange(Scene.FindComponents<EnemyScript>(includeInactive: true));
        if (State == HintState.Showing)
            Show("shown again");
    }

    private void Struck()
    {
        if (State != HintState.Waiting)
            return;
        Hints.Set(HintStore.FaceEnemiesKey, HintState.Showing);
        Show("shown");
    }

    protected override void FrameTick()
    {
        if (State != HintState.Showing)
        {
            if (panel is { ActiveSelf: true })
                panel.SetActive(false);
            return;
        }
        if (Paused.pause || !Hero.alive)
            return;
        ShownSeconds += Time.DeltaTime;
        if (PushesTowardsAnEnemy())
            TowardsSeconds += Time.DeltaTime;
        if (TowardsSeconds >= DoneAfterSeconds)
            Done("done");
        else if (ShownSeconds >= GiveUpSeconds)
            Done("given up");
    }

    /// <summary>The attack is held and the pad points towards a living enemy near the hero.</summary>
    private bool PushesTowardsAnEnemy()
    {
        if (input is not { attack: true } || health == null)
            return false;
        var h = Host.Input.GetAxis(VirtualBindings.Horizontal);
        var v = Host.Input.GetAxis(VirtualBindings.Vertical);
        if (h == 0f && v == 0f)
            return false;
        var pad = Vector3.Normalize(MainInput.PadDirection(h, v));
        var from = health.Owner.Position;
        var cosLimit = MathF.Cos(TowardsDegrees * MathF.PI / 180f);
        foreach (var enemy in _enemies)
        {
            if (!enemy.alive || !enemy.Owner.ActiveInHierarchy)
                continue;
            var to = MathUtil.Flat(enemy.Owner.Position - from);
            var distance = to.Length();
            if (distance > NearEnemy || distance < 1e-3f)
                continue;
            if (Vector3.Dot(pad, to / distance) >= cosLimit)
                return true;
        }
        return false;
    }

    private void Show(string step)
    {
        Fill();
        panel?.SetActive(true);
        CueJournal.Write(Host.Journal, CueTexts.FaceEnemiesKey, step, Wording());
    }

    private void Done(string step)
    {
        Hints.Set(HintStore.FaceEnemiesKey, HintState.Done);
        panel?.SetActive(false);
        CueJournal.Write(Host.Journal, CueTexts.FaceEnemiesKey, step, Wording());
    }

    private void Fill() => UiText.Set(text, Wording());

    /// <summary>The hint in the player's language, naming the attack's first key as it is bound now.</summary>
    private string Wording()
    {
        var bound = Host.Input.Bindings.Of(VirtualBindings.Attack);
        var key = bound.First != null ? KeyLabels.Of(bound.First) : KeyLabels.Of(bound.Pad);
        return string.Format(Lang.Of(CueTexts.FaceEnemies), key);
    }
}
