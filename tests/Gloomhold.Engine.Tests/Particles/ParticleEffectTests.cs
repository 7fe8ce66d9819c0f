/*
 * Plays particle effects in a small game and checks their clock, their live particles and the
 * notifications they send. Most tests get their game from Start, which puts a ParticleEffect and
 * an EffectListener on one object, then alternate calls on the effect with stretches of simulated
 * time. Two ends are kept apart throughout: emission ends with the duration, while the run is
 * over, and its stop reported, once the last particle has died. Checks are therefore timed around
 * both the duration and the particle lifetime.
 */
using System.Numerics;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Physics;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Particles;

public sealed class ParticleEffectTests
{
    /// <summary>
    /// Returns the game with the effect still idle; the caller has to call Play and owns the game,
    /// which it must dispose.
    /// </summary>
    private static (TestGame Game, ParticleEffect Effect, EffectListener Listener) Start(ParticleEmitter emitter,
        float duration = 1f, bool loop = false)
    {
        var game = new TestGame(scene =>
        {
            var fx = scene.Create("fx");
            fx.AddComponent(new ParticleEffect { Emitter = emitter, Duration = duration, Loop = loop });
            fx.AddComponent<EffectListener>();
        });
        var obj = game.Scene.Find("fx")!;
        return (game, obj.GetComponent<ParticleEffect>()!, obj.GetComponent<EffectListener>()!);
    }

    /// <summary>
    /// An emitter with a single burst and no rate set, so particle counts are exact multiples of
    /// the count given here.
    /// </summary>
    private static ParticleEmitter Burst(int count, float lifetime, float speed = 10f, float at = 0f) =>
        new() { Speed = speed, Lifetime = lifetime, Bursts = [new() { Time = at, Count = count }] };

    [Fact]
    public void A_run_plays_for_its_duration_and_reports_its_stop_once_when_its_last_particle_is_gone()
    {
        var (game, effect, listener) = Start(Burst(3, lifetime: 1.5f), duration: 1f);
        // The game arrives inside a tuple, so a separate using declaration takes charge of
        // disposing it.
        using var _ = game;
        Assert.False(effect.IsPlaying);
        effect.Play();
        game.RunSeconds(0.5f);
        Assert.True(effect.IsPlaying);
        Assert.Equal(0.5f, effect.PlaybackTime, 2);
        Assert.Equal(3, effect.ParticleCount);
        // At 1.2 seconds the duration of 1 is over but the particles live until 1.5, so there is
        // no report yet. The next stretch ends at 1.6, past both.
        game.RunSeconds(0.7f);
        Assert.False(effect.IsEmitting);
        Assert.Equal(0, listener.Stops);
        game.RunSeconds(0.4f);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
        game.RunSeconds(1f);
        Assert.Equal(1, listener.Stops);
    }

    [Fact]
    public void Play_goes_on_in_the_middle_of_a_run_and_starts_a_new_run_once_it_is_over()
    {
        var (game, effect, _) = Start(Burst(3, lifetime: 2f), duration: 0.5f);
        using var _ = game;
        effect.Play();
        game.RunSeconds(0.3f);
        // At 0.3 of 0.5 seconds the run is still emitting, so this call must not fire the burst
        // again: the count stays at 3.
        effect.Play();
        game.RunFrames(1);
        Assert.Equal(3, effect.ParticleCount);
        game.RunSeconds(0.4f);
        Assert.True(effect.IsPlaying);
        // By now the duration has passed, though the living particles keep IsPlaying true. Play
        // starts a new run here, and its burst joins the 3 old particles to make 6.
        effect.Play();
        game.RunFrames(1);
        Assert.Equal(6, effect.ParticleCount);
    }

    [Fact]
    public void Particles_fly_from_the_effect_along_its_facing()
    {
        var (game, effect, _) = Start(Burst(1, lifetime: 5f, speed: 4f));
        using var _ = game;
        effect.Owner.Position = new(1f, 2f, 0f);
        // The yaw of 90 degrees turns the facing to +X, so half a second at speed 4 carries the
        // particle from x = 1 to x = 3.
        effect.Owner.Rotation = MathUtil.Yaw(90f);
        effect.Play();
        game.RunSeconds(0.5f);
        var p = effect.Particles[0];
        Assert.Equal(3f, p.Position.X, 2);
        Assert.Equal(2f, p.Position.Y, 3);
        Assert.Equal(0f, p.Position.Z, 3);
        Assert.Equal(0.5f, p.Age, 2);
    }

    [Fact]
    public void Pause_holds_the_run_and_its_particles_and_play_resumes_from_there()
    {
        var (game, effect, _) = Start(new ParticleEmitter { Rate = 10f, Lifetime = 5f }, duration: 5f);
        using var _ = game;
        effect.Play();
        game.RunSeconds(1f);
        effect.Pause();
        // A snapshot of clock, count and one position, which must be exactly equal after a second
        // spent paused.
        var (time, count, first) = (effect.PlaybackTime, effect.ParticleCount, effect.Particles[0].Position);
        game.RunSeconds(1f);
        Assert.False(effect.IsPlaying);
        Assert.Equal((time, count, first), (effect.PlaybackTime, effect.ParticleCount, effect.Particles[0].Position));
        effect.Play();
        game.RunSeconds(0.5f);
        Assert.Equal(time + 0.5f, effect.PlaybackTime, 2);
        Assert.True(effect.ParticleCount > count);
    }

    [Fact]
    public void A_paused_shield_set_to_seven_seconds_of_ten_runs_three_more_seconds()
    {
        var (game, effect, listener) = Start(new ParticleEmitter { Rate = 20f, Lifetime = 0.2f }, duration: 10f);
        using var _ = game;
        effect.Play();
        game.RunSeconds(3.5f);
        effect.Pause();
        // The cast drops the fraction, 3.5 to 3, so the clock is set to 10 - 3 = 7 and 3 seconds
        // are left to play.
        var played = (int)effect.PlaybackTime;
        Assert.Equal(3, played);
        game.RunSeconds(2f);
        effect.PlaybackTime = 10 - played;
        effect.Play();
        // The first check falls 0.1 before the end of the duration. The second comes at 3.3, past
        // the 3 seconds plus the 0.2 that the last particles may live on.
        game.RunSeconds(2.9f);
        Assert.True(effect.IsPlaying);
        game.RunSeconds(0.4f);
        Assert.False(effect.IsPlaying);
        Assert.Equal(1, listener.Stops);
    }

    [Fact]
    public void A_looping_effect_plays_on_until_stopped_and_a_stop_with_clear_reports_at_once()
    {
        var (game, effect, listener) = Start(Burst(1, lifetime: 10f), duration: 0.5f, loop: true);
        using var _ = game;
        effect.Play();
        // Each loop repeats the burst, at 0, 0.5, 1 and 1.5 seconds, and with a lifetime of 10
        // none of the particles has died: 4 in all.
        game.RunSeconds(1.9f);
        Assert.True(effect.IsPlaying);
        Assert.Equal(4, effect.ParticleCount);
        // A plain stop turns IsPlaying off at once, unlike a run that reaches its end by itself,
        // but the report waits for the particles. Clearing them brings it forward.
        effect.Stop();
        game.RunFrames(1);
        Assert.False(effect.IsPlaying);
        Assert.Equal(4, effect.ParticleCount);
        Assert.Equal(0, listener.Stops);
        effect.Stop(clear: true);
        game.RunFrames(1);
        Assert.Equal((0, 1), (effect.ParticleCount, listener.Stops));
        Assert.Equal(0f, effect.PlaybackTime);
    }

    [Fact]
    public void A_copy_of_a_playing_effect_flies_its_own_particles()
    {
        var (game, effect, _) = Start(new ParticleEmitter { Rate = 10f, Lifetime = 5f }, duration: 5f);
        using var _ = game;
        effect.Play();
        game.RunSeconds(0.5f);
        var copy = game.Scene.Instantiate(effect.Owner).GetComponent<ParticleEffect>()!;
        // Clearing the copy shows that the particles are not shared: the original keeps what it
        // has and reaches 10 per second * 1 second = 10.
        copy.Stop(clear: true);
        game.RunSeconds(0.5f);
        Assert.Equal((true, false), (effect.IsPlaying, copy.IsPlaying));
        Assert.Equal((10, 0), (effect.ParticleCount, copy.ParticleCount));
    }

    [Fact]
    public void Hiding_the_effect_stops_and_clears_it_without_a_report()
    {
        var (game, effect, listener) = Start(Burst(3, lifetime: 5f), duration: 5f);
        using var _ = game;
        effect.Play();
        game.RunFrames(2);
        // Going inactive clears the particles as Stop(clear: true) does, but the listener must
        // hear nothing, and showing the object again must not restart the run.
        effect.Owner.SetActive(false);
        effect.Owner.SetActive(true);
        game.RunFrames(2);
        Assert.Equal((false, 0, 0), (effect.IsPlaying, effect.ParticleCount, listener.Stops));
    }

    [Theory]
    [InlineData(1 << 3, 3)]
    [InlineData((1 << 3) | (1 << 12), 3)]
    [InlineData(1 << 12, 0)]
    [InlineData(0, 0)]
    public void Each_particle_that_hits_a_collider_of_the_layers_is_reported_once_to_both_objects(int layers, int hits)
    {
        using var game = new TestGame(scene =>
        {
            var bow = scene.Create("bow");
            // The lifetime of 3 outlasts the 2 seconds run, so a particle that hits nothing is
            // still counted at the end and only a hit can have removed it.
            bow.AddComponent(new ParticleEffect
            {
                Emitter = Burst(3, lifetime: 3f) with { CollidesWith = layers, Spread = 10f },
                Duration = 1f,
            });
            bow.AddComponent<EffectListener>();
            var player = scene.Create("player");
            player.Layer = 3;
            player.Position = new Vector3(0f, 0f, 5f);
            player.AddComponent(new BoxCollider { Size = new Vector3(4f, 4f, 1f) });
            player.AddComponent<EffectListener>();
            // This trigger surrounds the bow on the same layer as the player. Particles must pass
            // through it, or the collision lists would hold the room as well.
            var room = scene.Create("room");
            room.Layer = 3;
            room.AddComponent(new BoxCollider { Size = new Vector3(10f, 10f, 10f), IsTrigger = true });
        });
        var bowObj = game.Scene.Find("bow")!;
        var player = game.Scene.Find("player")!;
        bowObj.GetComponent<ParticleEffect>()!.Play();
        game.RunSeconds(2f);
        Assert.Equal(Enumerable.Repeat(player, hits), bowObj.GetComponent<EffectListener>()!.Collisions);
        Assert.Equal(Enumerable.Repeat(bowObj, hits), player.GetComponent<EffectListener>()!.Collisions);
        Assert.Equal(hits == 3 ? 0 : 3, bowObj.GetComponent<ParticleEffect>()!.ParticleCount);
    }
}
