using System.Numerics;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Autoplay;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;

namespace Gloomhold.Showcase.Fight;

/// <summary>
/// Plays the hero through the virtual input, as a player's hands would: walks to the nearest living
/// enemy, turns to face it, holds the attack's pad button while it is in reach, and now and then presses a
/// skill's key as the player bound it (a locked skill or one cooling down ignores it). It writes the devices' state for the
/// next frame, so it runs only where no device writes it (headless).
/// </summary>
public sealed class FightBot : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState HeroState => Scene.State<HeroState>();

    private readonly List<EnemyScript> _enemies = [];
    private float _skillTimer;
    private int _nextSkill;
    private BotHands? _hands;

    /// <summary>How far beyond an enemy's body the hero's blow reaches.</summary>
    public float Reach { get; set; } = 1.6f;

    /// <summary>Off by more than this, the hero turns before he strikes.</summary>
    public float FacingDegrees { get; set; } = 25f;

    public float SkillEvery { get; set; } = 2.5f;

    /// <summary>Skills are tried only with an enemy this close.</summary>
    public float SkillRange { get; set; } = 4f;

    /// <summary>The hero the bot plays; set by the scene.</summary>
    public SceneObject? Hero { get; set; }

    /// <summary>The enemy the bot went for last.</summary>
    public EnemyScript? Target { get; private set; }

    protected override void FirstFrame()
    {
        _hands = new BotHands(Host.Input, Host.Ui);
        _enemies.AddRange(Scene.FindComponents<EnemyScript>(includeInactive: true));
    }

    protected override void FrameTick()
    {
        if (_hands is not { } hands)
            return;
        var next = Host.Input.Next;
        hands.LetGo();
        Target = HeroState.alive && Hero != null ? NearestEnemy.Of(_enemies, Hero.Position) : null;
        if (Target == null || Hero == null)
        {
            next.GamepadLeftStick = Vector2.Zero;
            return;
        }
        var (distance, dir, body, off) = NearestEnemy.Aim(Hero, Target);
        var inReach = distance <= Reach + body;
        next.GamepadLeftStick = !inReach || off > FacingDegrees ? NearestEnemy.Stick(dir) : Vector2.Zero;
        if (inReach)
            hands.Attack();

        _skillTimer += Time.DeltaTime;
        if (_skillTimer >= SkillEvery && distance <= SkillRange)
        {
            _skillTimer = 0f;
            hands.Press(GameActions.Skills[_nextSkill]);
            _nextSkill = (_nextSkill + 1) % GameActions.Skills.Count;
        }
    }
}
