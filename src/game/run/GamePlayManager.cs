using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;

namespace Gloomhold.Game.Run;

/// <summary>
/// The run's component on "GameManager": when created (after the hero bootstrap, since the stranger's
/// marker follows the hero record) it sets up the scene's <see cref="RunState"/>; it runs the boss health
/// bar and shows the teleporters.
/// </summary>
public sealed class GamePlayManager : Component
{
    private EnemyEvent Hub => Scene.State<EnemyEvent>();

    // The entries of teleports.
    public const int BossTeleporter = 0;
    public const int DemonTeleporter = 1;

    /// <summary>The stranger's child that is the marker over his head.</summary>
    public const int MarkerChild = 4;

    /// <summary>The boss health bar.</summary>
    public Slider? slider;
    /// <summary>The level's teleporters: <see cref="BossTeleporter"/>, <see cref="DemonTeleporter"/>.</summary>
    public SceneObject[] teleports = [];
    /// <summary>The stranger; his child <see cref="MarkerChild"/> is the marker over his head.</summary>
    public SceneObject? npc;

    private RunState _run = null!;

    protected override void Created()
    {
        _run = Scene.State<RunState>();
        _run.Manager = this;
        _run.sliderStatic = slider;
        SetBossSlider(false);
        _run.npcIndicator = npc is { ChildCount: > MarkerChild } ? npc.GetChild(MarkerChild) : null;
        _run.Ini(Host.Journal, Scene.State<HeroState>().player);
    }

    protected override void OnEnabled() => Hub.BossSlider += SetBossSlider;

    protected override void OnDisabled() => Hub.BossSlider -= SetBossSlider;

    protected override void OnDestroyed()
    {
        if (_run?.Manager == this)
            _run.Manager = null;
    }

    /// <summary>Whether the marker shows over the stranger: he has something to say to a newcomer, to a
    /// hero gone astray, and after a boss or the demon has fallen.</summary>
    public static bool StrangerHasNews(PlayerClass? p) =>
        p is { } hero && (hero.statePlayerForDialogue == CharactersClass.StatePlayerForDialogue.FirstMeet
            || hero.carma == CharactersClass.Carma.negative || hero.demonMeet || hero.bossMeet);

    /// <summary>Shows the boss health bar filling up, or hides it and lets it run down.</summary>
    public void SetBossSlider(bool on)
    {
        _run.sliderStatic?.Owner.SetActive(on);
        UpdateValue(on ? 1f : 0f);
        Host.Journal.Write("boss bar", "on", on);
    }

    /// <summary>Moves the boss health bar to <paramref name="value"/> in half a second, starting at
    /// once, on this component, so that an enemy that dies mid-glide does not cut the glide short.
    /// Several glides may run at once; the last to write in a frame decides.</summary>
    public Sequence UpdateValue(float value) => StartSequence(BarGlide.Run(_run.sliderStatic, value, Time));

    /// <summary>Shows teleporter <paramref name="i"/> and tells it to switch itself on.</summary>
    public void ActivateTeleport(int i)
    {
        if (i < 0 || i >= teleports.Length || teleports[i] is not { } teleport)
            return;
        teleport.SetActive(true);
        teleport.SendMessage("EnableTeleport");
    }
}
