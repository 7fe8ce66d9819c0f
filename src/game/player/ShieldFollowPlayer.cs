using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Player;

/// <summary>On the shield's effect: keeps it on the hero while the shield is up, pauses it with the
/// game, and lowers the shield when the effect ends.</summary>
public sealed class ShieldFollowPlayer : Component
{
    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>How long the shield's effect runs, and so the shield.</summary>
    public const float ShieldSeconds = 10f;

    /// <summary>The hero the shield stays on; set by the scene.</summary>
    public SceneObject? player;

    private ParticleEffect? particleSystem;

    protected override void FirstFrame()
    {
        particleSystem = GetComponent<ParticleEffect>();
        // Known to the hero, so that his death can stop the shield without finding it.
        Hero.Shield = this;
    }

    protected override void OnEnabled()
    {
        Paused.PauseShieldFX += PauseFX;
        Paused.ContinueShieldFX += ContinueFX;
    }

    protected override void OnDisabled()
    {
        Paused.PauseShieldFX -= PauseFX;
        Paused.ContinueShieldFX -= ContinueFX;
    }

    protected override void FrameTick()
    {
        if (Hero.isShield && player != null)
            Owner.Position = player.Position;
    }

    /// <summary>Holds the shield where it is, so that the pause costs it none of its seconds of play. A
    /// shield already stopped (its last particles fading after a death) is left to fall.</summary>
    public void PauseFX()
    {
        if (!Hero.isShield || particleSystem is not { IsPlaying: true })
            return;
        particleSystem.Pause();
    }

    /// <summary>Goes on from where the pause held the shield.</summary>
    public void ContinueFX()
    {
        if (!Hero.isShield || particleSystem is not { IsPaused: true })
            return;
        particleSystem.Play();
    }

    protected override void ParticleSystemStopped()
    {
        if (!Hero.isShield)
            return;
        Hero.isShield = false;
        Host.Journal.Write("shield down");
    }

    /// <summary>Stops the shield's effect; the shield falls when its last particle is gone.</summary>
    public void StopPlay() => particleSystem?.Stop();

}
