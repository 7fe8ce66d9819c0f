using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Autoplay;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;

namespace Gloomhold.Showcase.Fight;

/// <summary>
/// Plays the hero through the virtual input, as a player's hands would: walks to the nearest living
/// enemy, turns to face it, holds the attack button while it is in reach, and now and then presses a
/// skill key (a locked skill or one cooling down ignores it). It writes the devices' state for the
/// next frame, so it runs only where no device writes it (headless).
/// </summary>
public sealed class FightBot : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState HeroState => Scene.State<HeroState>();

    private static readonly string[] SkillKeys = ["1", "2", "3", "4", "5"];

    private readonly List<EnemyScript> _enemies = [];
    private float _skillTimer;
    private int _nextSkill;
    private string? _heldKey;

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

    protected override void FirstFrame() => _enemies.AddRange(Scene.FindComponents<EnemyScript>(includeInactive: true));

    protected override void FrameTick()
    {
        var next = Host.Input.Next;
        if (_heldKey != null)
        {
            next.SetKey(_heldKey, false);
            _heldKey = null;
        }
        Target = HeroState.alive && Hero != null ? NearestEnemy.Of(_enemies, Hero.Position) : null;
        if (Target == null || Hero == null)
        {
            next.GamepadLeftStick = Vector2.Zero;
            next.GamepadA = false;
            return;
        }
        var (distance, dir, body, off) = NearestEnemy.Aim(Hero, Target);
        var inReach = distance <= Reach + body;
        next.GamepadLeftStick = !inReach || off > FacingDegrees ? NearestEnemy.Stick(dir) : Vector2.Zero;
        next.GamepadA = inReach;

        _skillTimer += Time.DeltaTime;
        if (_skillTimer >= SkillEvery && distance <= SkillRange)
        {
            _skillTimer = 0f;
            _heldKey = SkillKeys[_nextSkill];
            _nextSkill = (_nextSkill + 1) % SkillKeys.Length;
            next.SetKey(_heldKey, true);
        }
    }
}
