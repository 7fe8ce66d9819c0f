namespace Gloomhold.Engine.Audio;

/// <summary>One voice of the <see cref="SoundMixer"/>: a clip read from <see cref="Start"/> on the
/// mixer's clock, resampled to the mix's rate, at a gain, once or in a loop, perhaps fading out.</summary>
internal sealed class MixVoice
{
    private readonly double _step;
    private readonly long _length;
    private long _fade = 1;

    public MixVoice(int handle, AudioClip clip, long start, float gain, bool loop, int mixRate)
    {
        Handle = handle;
        Clip = clip;
        Start = start;
        Gain = gain;
        Loop = loop;
        _step = clip.SampleRate / (double)mixRate;
        _length = Math.Max(1, (long)Math.Ceiling(clip.Samples.Length / _step));
        EndsAt = loop ? long.MaxValue : start + _length;
    }

    public int Handle { get; }
    public AudioClip Clip { get; }
    public long Start { get; }
    public float Gain { get; set; }
    public bool Loop { get; private set; }

    /// <summary>The mixer's sample at which the voice falls silent.</summary>
    public long EndsAt { get; private set; }

    /// <summary>Where a fade-out began; null while it plays on.</summary>
    public long? FadeFrom { get; private set; }

    public bool Sounds(long now) => now < EndsAt;

    public void FadeOut(long now, long fade)
    {
        if (FadeFrom != null)
            return;
        FadeFrom = now;
        _fade = fade;
        EndsAt = Math.Min(EndsAt, now + fade);
    }

    /// <summary>A loop switched off plays its current pass to the end.</summary>
    public void SetLoop(bool loop, long now)
    {
        if (Loop == loop || FadeFrom != null)
            return;
        Loop = loop;
        EndsAt = loop ? long.MaxValue : Start + (long)Math.Ceiling((now - Start + 1) / (double)_length) * _length;
    }

    /// <summary>Adds this voice's samples for the mixer's samples from <paramref name="now"/> on.</summary>
    public void AddTo(Span<float> output, long now)
    {
        var samples = Clip.Samples;
        var count = samples.Length;
        for (var i = 0; i < output.Length; i++)
        {
            var t = now + i;
            if (t < Start)
                continue;
            if (t >= EndsAt)
                break;
            var elapsed = t - Start;
            if (Loop || elapsed >= _length)
                elapsed %= _length;
            var at = elapsed * _step;
            var index = (int)at;
            var frac = (float)(at - index);
            // A loop reads across its seam into its own start; a one-shot into silence.
            var next = index + 1 < count ? samples[index + 1] : Loop || EndsAt > Start + _length ? samples[0] : 0f;
            var x = index < count ? samples[index] + (next - samples[index]) * frac : 0f;
            var gain = Gain;
            if (FadeFrom is { } from && t >= from)
                gain *= 1f - (t - from) / (float)_fade;
            output[i] += x * gain;
        }
    }
}
