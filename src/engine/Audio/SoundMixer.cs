namespace Gloomhold.Engine.Audio;

/// <summary>
/// The mix the player hears: every voice summed at <see cref="SampleRate"/>, then the master limiter.
/// Voices start and stop on the mixer's own sample clock (<see cref="Now"/>), which the sound card
/// advances as it asks for samples and a headless run advances with the game's time; the same clock
/// holds the <see cref="VoiceLimits"/>. A loop wraps to its first sample without a gap; a voice that
/// stops fades out. Safe to call from the game's thread while the sound card's thread mixes.
/// </summary>
public sealed class SoundMixer
{
    public const int DefaultRate = 44100;

    private readonly object _lock = new();
    private readonly List<MixVoice> _voices = [];
    private readonly Limiter _limiter;
    private readonly long _fade;
    private readonly long _retrigger;
    private int _next = 1;
    private int _stolen;
    private int _ignored;

    public SoundMixer(int sampleRate = DefaultRate, VoiceLimits? limits = null)
    {
        SampleRate = sampleRate;
        Limits = limits ?? new VoiceLimits();
        _limiter = new Limiter(sampleRate);
        _fade = Math.Max(1, (long)Math.Round(Limits.FadeSeconds * sampleRate));
        _retrigger = (long)Math.Round(Limits.RetriggerSeconds * sampleRate);
    }

    public int SampleRate { get; }

    public VoiceLimits Limits { get; }

    /// <summary>Samples mixed (or skipped) so far.</summary>
    public long Now { get; private set; }

    public MixCounts Counts
    {
        get
        {
            lock (_lock)
                return new MixCounts(_voices.Count(v => v.Sounds(Now) && v.FadeFrom == null), _stolen, _ignored);
        }
    }

    /// <summary>Starts a voice and returns its handle, or 0 when the limits leave it unheard.</summary>
    public int Play(AudioClip clip, float gain, bool loop)
    {
        if (clip.Samples.Length == 0)
            return 0;
        lock (_lock)
        {
            Forget();
            if (!loop && !MakeRoom(clip))
            {
                _ignored++;
                return 0;
            }
            var voice = new MixVoice(_next++, clip, Now, gain, loop, SampleRate);
            _voices.Add(voice);
            return voice.Handle;
        }
    }

    public void SetGain(int handle, float gain)
    {
        lock (_lock)
            if (Find(handle) is { } v)
                v.Gain = gain;
    }

    public void SetLoop(int handle, bool loop)
    {
        lock (_lock)
            if (Find(handle) is { } v)
                v.SetLoop(loop, Now);
    }

    /// <summary>Fades the voice out over the limits' fade time.</summary>
    public void Stop(int handle)
    {
        lock (_lock)
            if (Find(handle) is { } v)
                v.FadeOut(Now, _fade);
    }

    /// <summary>False once the voice is stopped (also while it fades), stolen, ignored or over.</summary>
    public bool IsPlaying(int handle)
    {
        lock (_lock)
            return Find(handle) is { } v && v.Sounds(Now) && v.FadeFrom == null;
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix, limited.</summary>
    public void Mix(Span<float> output)
    {
        lock (_lock)
        {
            output.Clear();
            foreach (var voice in _voices)
                voice.AddTo(output, Now);
            _limiter.Process(output);
            Now += output.Length;
            Forget();
        }
    }

    /// <summary>Moves the clock on without mixing (a headless run nobody listens to).</summary>
    public void Skip(long samples)
    {
        lock (_lock)
        {
            Now += Math.Max(0, samples);
            Forget();
        }
    }

    private MixVoice? Find(int handle)
    {
        foreach (var v in _voices)
            if (v.Handle == handle)
                return v;
        return null;
    }

    /// <summary>Whether a new one-shot of <paramref name="clip"/> may sound, stealing the oldest
    /// voices it needs.</summary>
    private bool MakeRoom(AudioClip clip)
    {
        MixVoice? oldestSame = null;
        MixVoice? oldest = null;
        int same = 0, all = 0;
        foreach (var v in _voices)
        {
            if (v.Loop || v.FadeFrom != null)
                continue;
            if (ReferenceEquals(v.Clip, clip))
            {
                if (Now - v.Start < _retrigger)
                    return false;
                same++;
                oldestSame ??= v;
            }
            all++;
            oldest ??= v;
        }
        if (same >= Limits.PerClip)
            Steal(oldestSame!);
        else if (all >= Limits.Total)
            Steal(oldest!);
        return true;
    }

    private void Steal(MixVoice voice)
    {
        voice.FadeOut(Now, _fade);
        _stolen++;
    }

    private void Forget()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
            if (!_voices[i].Sounds(Now))
                _voices.RemoveAt(i);
    }
}
