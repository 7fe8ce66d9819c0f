using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Player;

/// <summary>
/// The hero's input: turns the pad towards a heading and tells the animator to run (the run's own
/// motion carries him, so walls stop him), holds the attack swing while the attack button is held,
/// kicks chests open, and saves and reports the score when the application is paused or resumed.
/// Steering runs in the physics tick, the attack button in the frame tick.
/// </summary>
public sealed class MainInput : Component
{
    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's save of the hero.</summary>
    private HeroSave Save => Scene.State<HeroSave>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    /// <summary>How fast the hero turns towards the pad: the share of the way per second.</summary>
    public const float TurnRate = 13f;

    public const string SpeedParameter = "speed";
    public const string AttackParameter = "attack1";
    public const string KickState = "foot";

    private PlayerManager? playerManager;

    /// <summary>True while the attack button is held; cleared when the hero dies.</summary>
    public bool attack;

    /// <summary>The hero stands in the volume of a closed chest.</summary>
    public bool isChest;

    // The chest that last reported itself: the one a kick opens.
    private SceneObject? chestObject;

    /// <summary>Raised whenever the player plays the hero: at each physics step the pad, the keys or the
    /// stick run him, and each frame the attack is held.</summary>
    public event Action? Played;

    protected override void Created()
    {
        playerManager = GetComponent<PlayerManager>();
        attack = false;
        isChest = false;
    }

    /// <summary>Steering, at each physics step.</summary>
    protected override void PhysicsTick()
    {
        var animator = playerManager?.animator;
        // The run's own motion would carry a hero whose key is held through the pause menu: a paused
        // game holds him where he stands.
        if (animator != null)
            animator.ApplyRootMotion = !Paused.pause;
        if (!Hero.alive)
            return;
        if (Run.inTeleport)
        {
            animator?.SetFloat(SpeedParameter, 0f);
            return;
        }
        // A skill's animation holds the hero where he stands; the run picks up again after it.
        if (Hero.isSkill)
            return;
        var h = Host.Input.GetAxis(VirtualBindings.Horizontal);
        var v = Host.Input.GetAxis(VirtualBindings.Vertical);
        if (h == 0f && v == 0f)
        {
            animator?.SetFloat(SpeedParameter, 0f);
            return;
        }
        if (Paused.pause)
            return;
        Rotation(h, v);
        // Any deflection runs at full speed: only the pad's direction counts.
        animator?.SetFloat(SpeedParameter, 1f);
        Played?.Invoke();
    }

    /// <summary>Turns the hero's body a step towards the pad's direction (right, up), by the physics.</summary>
    public void Rotation(float horizontal, float vertical)
    {
        if (playerManager?.rb is not { } body)
            return;
        var target = MathUtil.LookRotation(PadDirection(horizontal, vertical), Vector3.UnitY);
        var step = Math.Min(TurnRate * Time.DeltaTime, 1f);
        body.MoveRotation(Quaternion.Slerp(body.Rotation, target, step));
    }

    /// <summary>The world direction of a pad deflection as the player sees it: up on the pad is away
    /// from the following camera (+Z); the world is right-handed, so right on the screen is -X.</summary>
    public static Vector3 PadDirection(float horizontal, float vertical) => new(-horizontal, 0f, vertical);

    /// <summary>The attack button, once a frame.</summary>
    protected override void FrameTick()
    {
        if (!Hero.alive || Paused.pause)
            return;
        attack = Host.Input.GetButton(VirtualBindings.Fire1);
        if (attack)
            Played?.Invoke();
        var animator = playerManager?.animator;
        animator?.SetBool(AttackParameter, attack);
        // The kick starts over every frame until its blow lands and opens the chest.
        if (attack && isChest)
            animator?.Play(KickState);
    }

    /// <summary>A chest says the hero stands in its volume (true) or has left it (false).</summary>
    public void Chest(bool chest) => isChest = chest;

    /// <summary>A chest names itself, so that the kick knows what to open.</summary>
    public void ChestObject(SceneObject chestObject) => this.chestObject = chestObject;

    /// <summary>The kick's blow (an animation event): opens the chest in reach, once.</summary>
    public void AttackChest()
    {
        if (!isChest)
            return;
        chestObject?.SendMessage("Open");
        isChest = false;
        Host.Journal.Write("chest kicked", "chest", chestObject?.Name);
    }

    /// <summary>Sent to the background or back: the hero is saved, then a signed-in player's score
    /// goes to the best-score board.</summary>
    protected override void ApplicationPaused(bool paused)
    {
        Save.At(SaveMoment.Background);
        if (Hero.player is { } player)
            Scene.State<ScoreReports>().ReportOnPause(Scene.State<SocialPlatform>(), player.score);
    }
}
