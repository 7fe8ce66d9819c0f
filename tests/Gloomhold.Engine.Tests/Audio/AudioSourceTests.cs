/*
 * Plays clips through an AudioSource in a test game and reads the outcome from the headless sound
 * device. Its Cues list the sounds started, with their time and volume, while Playing holds the
 * voices still sounding. The tests run the game forward by frames or seconds to let clips end, so
 * their waits depend on the clip lengths below.
 */
using Gloomhold.Engine.Audio;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// 11025 samples at 22050 a second last half a second, as the hum does; the hurt clip lasts a
    /// full second.
    /// </summary>
    private static readonly AudioClip Slash = new("slash", new float[11025], 22050);
    private static readonly AudioClip Hurt = new("hurt", new float[22050], 22050);
    private static readonly AudioClip Hum = new("hum", new float[11025], 22050);

    /// <summary>
    /// The caller owns the game and has to dispose it.
    /// </summary>
    private static (TestGame Game, AudioSource Source, HeadlessAudioDevice Device) Start()
    {
        var game = new TestGame(scene => scene.Create("GameManager").AddComponent<AudioSource>());
        return (game, game.Scene.Find("GameManager")!.GetComponent<AudioSource>()!, game.Sound);
    }

    [Fact]
    public void One_shots_overlap_and_follow_the_volume_and_mute_of_their_source_also_while_playing()
    {
        var (game, source, device) = Start();
        using var _ = game;
        game.RunFrames(3);
        source.PlayOneShot(Slash);
        source.PlayOneShot(Hurt, 0.5f);
        Assert.Equal([new AudioCue("slash", game.Host.Clock.Time, 1f), new AudioCue("hurt", game.Host.Clock.Time, 0.5f)], device.Cues);
        Assert.Equal(2, device.Playing.Count());

        source.Volume = 0.4f;
        // A voice's gain is the source's volume times that of the shot: 0.4 × 1 and 0.4 × 0.5.
        Assert.Equal([0.4f, 0.2f], device.Playing.Select(v => v.Gain));
        source.Mute = true;
        Assert.Equal([0f, 0f], device.Playing.Select(v => v.Gain));
        // Past the time in which the same clip fired again is heard once.
        game.RunFrames(4);
        source.PlayOneShot(Slash);
        // A muted source still starts the sound and leaves a cue, only at volume 0, so unmuting
        // makes it heard midway.
        Assert.Equal(0f, device.Cues[^1].Volume);
        source.Mute = false;
        Assert.Equal([0.4f, 0.2f, 0.4f], device.Playing.Select(v => v.Gain));

        // Both slashes are over after 0.6 s, while the hurt clip needs the further 0.5 s to pass
        // its full second.
        game.RunSeconds(0.6f);
        Assert.Equal(["hurt"], device.Playing.Select(v => v.Clip.Name));
        game.RunSeconds(0.5f);
        Assert.Empty(device.Playing);
    }

    [Fact]
    public void The_own_clip_loops_until_the_hum_is_silenced_and_plays_once_without_loop()
    {
        var (game, source, device) = Start();
        using var _ = game;
        source.Clip = Hum;
        source.Play();
        // Set after Play, so looping has to reach the voice already sounding; 2 s is four times
        // the clip's length.
        source.Loop = true;
        game.RunSeconds(2f);
        Assert.True(source.IsPlaying);
        source.PlayOneShot(Slash);
        Assert.Equal(2, device.Playing.Count());

        // The clip is cleared before Stop, which must still end the hum and leave the one-shot
        // playing.
        source.Clip = null;
        source.Loop = false;
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(["slash"], device.Playing.Select(v => v.Clip.Name));

        source.Clip = Hum;
        source.Play();
        game.RunSeconds(0.4f);
        Assert.True(source.IsPlaying);
        game.RunSeconds(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(["hum", "slash", "hum"], device.Cues.Select(c => c.Clip));
    }

    [Fact]
    public void A_hidden_source_falls_silent_and_plays_nothing_until_shown()
    {
        var (game, source, device) = Start();
        using var _ = game;
        source.Clip = Hum;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Hurt);
        source.Owner.SetActive(false);
        Assert.Empty(device.Playing);
        source.PlayOneShot(Slash);
        source.Play();
        Assert.Equal(2, device.Cues.Count);
        source.Owner.SetActive(true);
        source.PlayOneShot(Slash);
        // A single hum shows that the loop does not start again by itself when the source is
        // shown.
        Assert.Equal(["hum", "hurt", "slash"], device.Cues.Select(c => c.Clip));
    }
}
