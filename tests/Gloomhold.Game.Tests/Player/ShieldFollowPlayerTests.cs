/*
 * Checks that the isShield flag and the shield's particle effect stay in step: the effect follows
 * the hero while the flag is up, and the flag drops when the last particle is gone. Tests raise
 * both with RaiseShield, then let time pass, pause through GameController or stop the effect, and
 * watch the flag. Playing time is what counts, so a pause has to hold the effect exactly where it
 * was.
 */
using System.Numerics;
using Gloomhold.Engine.Particles;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Player;

public sealed class ShieldFollowPlayerTests : IDisposable
{
    private readonly HeroScene _s = new();

    public void Dispose() => _s.Dispose();

    private ParticleEffect Shield => _s.Effects.skills[HeroEffects.ShieldSkill];

    private GameController Controller => _s.Game.Scene.Find("GameManager")!.GetComponent<GameController>()!;

    /// <summary>The shield goes up as the shield skill raises it: the flag, then its effect.</summary>
    private void RaiseShield()
    {
        // Both steps are needed: without the flag the effect neither follows the hero nor heeds a
        // pause, and without the effect there is nothing whose end would lower the flag.
        _s.Game.Hero().isShield = true;
        Shield.Play();
    }

    [Fact]
    public void The_shield_lasts_about_ten_seconds_and_falls_when_its_effect_ends()
    {
        Assert.NotNull(Shield.Owner.GetComponent<ShieldFollowPlayer>());
        RaiseShield();

        _s.Game.RunSeconds(9.9f);
        Assert.True(_s.Game.Hero().isShield);
        _s.Game.RunUntil(() => !_s.Game.Hero().isShield, timeoutSeconds: 1.5f);

        Assert.False(Shield.IsAlive);
        Assert.Single(_s.Events("shield down"));
    }

    [Fact]
    public void The_effect_follows_the_hero_only_while_the_shield_is_up()
    {
        RaiseShield();
        _s.Player.Position = new Vector3(3, 0, 12);
        _s.Game.RunFrames(1);
        // The effect is compared with where the hero really stands after the frame, which may
        // differ slightly from the spot he was put at; the line below allows for 0.01.
        var where = _s.Player.Position;
        Assert.True(Vector3.Distance(where, new Vector3(3, 0, 12)) < 0.01f);
        Assert.Equal(where, Shield.Owner.Position);

        _s.Game.Hero().isShield = false;
        _s.Player.Position = new Vector3(2, 0, 10);
        _s.Game.RunFrames(1);

        Assert.Equal(where, Shield.Owner.Position);
    }

    /// <summary>
    /// The first row, without a pause, is the yardstick. The others pause early, midway and just
    /// before the ten seconds are up, where a timer that ran on through the pause would end the
    /// shield too soon.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.9f, 3f)]
    [InlineData(3.5f, 0.5f)]
    [InlineData(9.2f, 3f)]
    [InlineData(9.95f, 1f)]
    public void A_pause_neither_shortens_nor_lengthens_the_shield(float pauseAt, float pauseFor)
    {
        var clock = _s.Game.Host.Clock;
        RaiseShield();
        var raised = clock.Time;
        var paused = 0.0;
        if (pauseFor > 0f)
        {
            _s.Game.RunSeconds(pauseAt);
            Controller.Pause();
            var from = clock.Time;
            var held = Shield.PlaybackTime;
            _s.Game.RunSeconds(pauseFor);
            Assert.True(Shield.IsPaused);
            Assert.Equal(held, Shield.PlaybackTime);
            Assert.True(_s.Game.Hero().isShield);

            // Pause is a toggle, so this second call resumes the game. No frame has run since, so
            // PlaybackTime must still equal the held value.
            Controller.Pause();
            Assert.Equal(held, Shield.PlaybackTime);
            Assert.True(Shield.IsPlaying);
            paused = clock.Time - from;
        }
        // The timeout counts from here, and with no pause the whole shield is still to play, so it
        // has to exceed ten seconds plus the particles' life.
        _s.Game.RunUntil(() => !_s.Game.Hero().isShield, timeoutSeconds: 12f);

        // Its ten seconds of play, then the last particles' life.
        var played = clock.Time - raised - paused;
        var expected = ShieldFollowPlayer.ShieldSeconds + Shield.Emitter.Lifetime;
        Assert.InRange(played, expected - 2 * TestGame.FrameTime, expected + 2 * TestGame.FrameTime);
    }

    [Fact]
    public void A_pause_while_a_stopped_shield_fades_does_not_bring_it_back()
    {
        // The end screen's video pauses the game moments after a death has stopped the shield.
        RaiseShield();
        _s.Game.RunSeconds(2f);
        _s.Game.Hero().Shield!.StopPlay();
        _s.Game.RunSeconds(0.2f);

        Controller.Pause();
        _s.Game.RunSeconds(1f);
        Controller.Pause();
        _s.Game.RunSeconds(1f);

        // Only about 3.2 s of play have gone by, so a resume that restarted the emission would
        // leave the shield up here.
        Assert.False(_s.Game.Hero().isShield);
        Assert.False(Shield.IsAlive);
    }

    [Fact]
    public void Without_the_shield_up_a_pause_leaves_the_effect_alone()
    {
        Shield.Play();
        _s.Game.RunSeconds(2f);

        Controller.Pause();
        Assert.False(Shield.IsPaused);
        Controller.Pause();

        // Two seconds were played and no frame ran between the pauses. A time near 0 would mean
        // that the resume had started the effect again.
        Assert.InRange(Shield.PlaybackTime, 1.99f, 2.1f);
    }

    [Fact]
    public void Stopping_the_shield_lowers_it_once_its_particles_are_gone()
    {
        RaiseShield();
        _s.Game.RunSeconds(2f);

        _s.Game.Hero().Shield!.StopPlay();
        // StopPlay ends only the emission; the flag stays up while particles remain, and they have
        // to be gone within the next second.
        Assert.True(_s.Game.Hero().isShield);
        _s.Game.RunUntil(() => !_s.Game.Hero().isShield, timeoutSeconds: 1f);

        Assert.False(Shield.IsAlive);
    }
}
