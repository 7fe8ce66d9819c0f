/*
 * Checks how SoundMixer shares out, loops, fades and ends voices. Each test plays synthesized
 * clips and moves time on by mixing samples, not by waiting, so its timing is exact and
 * repeatable. Results are read from IsPlaying, Counts or the mixed samples, and Play returns 0 for
 * a refused clip and a voice handle otherwise.
 */
using Gloomhold.Engine.Audio;

namespace Gloomhold.Engine.Tests.Audio;

public sealed class SoundMixerTests
{
    private const int Rate = SoundMixer.DefaultRate;
    private const int Frame = Rate / 60;

    /// <summary>
    /// A 441 Hz sine of (int)(seconds * rate) samples. A whole number of seconds holds whole
    /// cycles, so such a clip joins its own start without a step when looped.
    /// </summary>
    private static AudioClip Tone(string name, float seconds, float level = 0.5f, int rate = Rate) =>
        new(name, [.. Enumerable.Range(0, (int)(seconds * rate)).Select(i => level * MathF.Sin(2f * MathF.PI * 441f * i / rate))], rate);

    private static float[] Mix(SoundMixer mixer, int samples)
    {
        var output = new float[samples];
        mixer.Mix(output);
        return output;
    }

    [Fact]
    public void A_clip_fired_every_frame_for_a_second_holds_at_most_three_voices_the_oldest_giving_way()
    {
        var mixer = new SoundMixer();
        var clip = Tone("swing", 1f);
        var first = mixer.Play(clip, 1f, false);
        var most = 0;
        for (var frame = 1; frame < 60; frame++)
        {
            Mix(mixer, Frame);
            mixer.Play(clip, 1f, false);
            // One more sample is mixed so that the count is read after the new voice has been
            // through a mix.
            Mix(mixer, 1);
            most = Math.Max(most, mixer.Counts.Playing);
        }

        Assert.Equal(3, most);
        Assert.False(mixer.IsPlaying(first));
        Assert.True(mixer.Counts.Stolen > 0);
    }

    [Fact]
    public void The_same_clip_again_within_50_ms_is_ignored_and_heard_after()
    {
        var mixer = new SoundMixer();
        var hit = Tone("hit", 0.5f);
        Assert.NotEqual(0, mixer.Play(hit, 1f, false));
        Assert.Equal(0, mixer.Play(hit, 1f, false));
        Assert.NotEqual(0, mixer.Play(Tone("other", 0.5f), 1f, false));
        Mix(mixer, (int)(0.049 * Rate));
        Assert.Equal(0, mixer.Play(hit, 1f, false));
        // 49 ms and 2 ms make 51 ms, just past the 50 ms in which a repeat is refused.
        Mix(mixer, (int)(0.002 * Rate));
        Assert.NotEqual(0, mixer.Play(hit, 1f, false));
        Assert.Equal(new MixCounts(3, 0, 2), mixer.Counts);
    }

    [Fact]
    public void Voices_in_all_are_capped_the_oldest_giving_way_but_loops_are_never_taken()
    {
        var mixer = new SoundMixer(limits: new VoiceLimits { Total = 4 });
        var music = mixer.Play(Tone("music", 1f), 1f, true);
        // Each clip has its own name, so only the limit on the total is at work. Six one-shots
        // against a total of 4 cost the first two their voices, and the loop comes on top, giving
        // 5 playing.
        var voices = Enumerable.Range(0, 6).Select(i => mixer.Play(Tone("clip" + i, 1f), 1f, false)).ToList();
        Mix(mixer, Frame);

        Assert.True(mixer.IsPlaying(music));
        Assert.Equal([false, false, true, true, true, true], voices.Select(mixer.IsPlaying));
        Assert.Equal(5, mixer.Counts.Playing);
    }

    [Fact]
    public void A_loop_wraps_without_a_gap_also_from_a_clip_at_half_the_mix_rate()
    {
        var mixer = new SoundMixer();
        // A second of a tone of whole cycles: looped, it must read as one unbroken tone.
        var clip = Tone("hum", 1f, 0.5f, Rate / 2);
        mixer.Play(clip, 1f, true);
        var output = Mix(mixer, 2 * Rate);
        var expected = Enumerable.Range(0, 2 * Rate).Select(i => 0.5f * MathF.Sin(2f * MathF.PI * 441f * i / Rate)).ToArray();
        var latency = new Limiter(Rate).Latency;

        // The limiter delays the output, so sample i is held against the tone at i - latency and
        // the lead-in is skipped.
        for (var i = latency; i < output.Length; i++)
            Assert.True(Math.Abs(output[i] - expected[i - latency]) < 0.01f, $"sample {i}: {output[i]} against {expected[i - latency]}");
    }

    [Fact]
    public void A_stop_fades_out_over_about_10_ms_instead_of_cutting()
    {
        var mixer = new SoundMixer();
        // A constant level means that any change in the tail comes from the fade itself.
        var voice = mixer.Play(new AudioClip("drone", Enumerable.Repeat(0.5f, Rate).ToArray(), Rate), 1f, false);
        Mix(mixer, Frame);
        mixer.Stop(voice);
        Assert.False(mixer.IsPlaying(voice));
        var tail = Mix(mixer, Frame);
        var latency = new Limiter(Rate).Latency;
        var fade = (int)(0.01 * Rate);

        // A straight fade moves by 0.5 / fade a sample, and half as much again is allowed. A cut
        // would jump by the whole 0.5.
        for (var i = 1; i < tail.Length; i++)
            Assert.True(Math.Abs(tail[i] - tail[i - 1]) < 0.5f / fade * 1.5f, $"a jump at sample {i}");
        Assert.Equal(0.5f, tail[latency], 2);
        Assert.Equal(0f, tail[latency + fade + 1]);
        Assert.Equal(0, mixer.Counts.Playing);
    }

    [Fact]
    public void A_loop_switched_off_plays_its_pass_to_the_end()
    {
        var mixer = new SoundMixer();
        var voice = mixer.Play(Tone("hum", 0.1f), 1f, true);
        // The passes last 0.1 s. At 0.25 s the third is half done, at 0.29 s it still plays, and
        // at 0.31 s it has ended.
        Mix(mixer, Rate / 4);
        mixer.SetLoop(voice, false);
        Mix(mixer, Rate / 25);
        Assert.True(mixer.IsPlaying(voice));
        Mix(mixer, Rate / 50);
        Assert.False(mixer.IsPlaying(voice));
    }
}
