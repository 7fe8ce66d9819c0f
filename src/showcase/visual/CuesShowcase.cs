using System.Collections;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Services;

namespace Gloomhold.Showcase.Visual;

/// <summary>
/// Plays the cues scene's moments in turn, each long enough to be looked at: a blow from behind the
/// hero at <see cref="BlowAt"/> (the hint to face the enemies), a level gained at
/// <see cref="LevelUpAt"/> (its banner waits behind the room's, its rings play at once), and at
/// <see cref="SweepAt"/> every enemy in the hall struck down (the room cleared, its doorways marked).
/// </summary>
public sealed class CuesShowcase : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    public const float BlowAt = 1f;
    public const float LevelUpAt = 2.6f;
    public const float SweepAt = 6f;

    /// <summary>Where the blow comes from: this far behind the hero.</summary>
    private const float BlowFrom = 1.5f;

    private static readonly Damage Blow = new(1, 0, 0, 0, false, false, 0);
    private static readonly Damage Felling = new(1_000_000, 0, 0, 0, false, false, 0);

    /// <summary>The hero; set by the scene.</summary>
    public SceneObject? hero;

    /// <summary>A first start's sign-in prompt would stand over the banner: it is put away, as when the
    /// player plays on.</summary>
    protected override void FirstFrame()
    {
        foreach (var prompt in Scene.FindComponents<SignInPrompt>(includeInactive: true))
            prompt.Hide();
        StartSequence(Moments());
    }

    private IEnumerator Moments()
    {
        yield return Wait.Seconds(BlowAt);
        if (hero?.GetComponent<PlayerHelth>() is { } health)
            health.PlayerDamage(Blow, 0, hero.Position - hero.Forward * BlowFrom);
        yield return Wait.Seconds(LevelUpAt - BlowAt);
        if (Hero.player is { } p)
            hero?.GetComponent<PlayerBar>()?.CheckExperience(p.experience);
        yield return Wait.Seconds(SweepAt - LevelUpAt);
        foreach (var enemy in Scene.FindComponents<EnemyScript>())
            IBlowTarget.Strike(enemy.Owner, Felling);
    }
}
