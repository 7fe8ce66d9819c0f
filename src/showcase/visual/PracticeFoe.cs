using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;

namespace Gloomhold.Showcase.Visual;

/// <summary>
/// A still foe of the death scene that strikes the hero through his health as an enemy's blow would:
/// the first blow <see cref="firstBlow"/> seconds in, then one every <see cref="interval"/> seconds
/// while he lives. Paused, it waits; once he is down it rests until <see cref="rest"/> seconds after
/// he is up again, so a resurrection or a fresh run can be looked at before the next death.
/// </summary>
public sealed class PracticeFoe : Component
{
    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    public Damage blow = new(35, 0, 0, 0, false, false, 0);
    /// <summary>Who the foe is for the death recap: a skeleton's strike, as its figure shows.</summary>
    public BlowSource source = new(BlowDealer.Skeleton, BlowMove.Strike, "practice foe");
    public float firstBlow = 1f;
    public float interval = 0.7f;
    public float rest = 3f;

    private PlayerHelth? _health;
    private float _wait;

    protected override void Created() => _wait = firstBlow;

    protected override void FirstFrame() => _health = Scene.Find(HeroBuilder.PlayerName)?.GetComponent<PlayerHelth>();

    protected override void FrameTick()
    {
        if (_health == null || Paused.pause)
            return;
        if (!Hero.alive)
        {
            _wait = rest;
            return;
        }
        _wait -= Time.DeltaTime;
        if (_wait > 1e-4f)
            return;
        _wait = interval;
        _health.PlayerDamage(blow, 0, Owner.Position, source);
    }
}
