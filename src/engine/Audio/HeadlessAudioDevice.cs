using Gloomhold.Engine.Loop;

namespace Gloomhold.Engine.Audio;

/// <summary>
/// The sound device of headless runs and tests: keeps every cue (clip, game time, gain) and every voice
/// with its current gain, so that tests can assert what was heard and how loud, and runs the same
/// <see cref="SoundMixer"/> as the sound card on the game's clock, so that the limits on voices hold
/// as they do in the window. It mixes samples only once <see cref="Listen"/> asks it to (tests of the
/// mix); otherwise its clock only moves on. A voice ends when its clip's length of game time has
/// passed, unless it loops.
/// </summary>
public sealed class HeadlessAudioDevice : IAudioDevice
{
    private readonly Clock _clock;
    private readonly List<HeadlessVoice> _voices = [];
    private readonly List<AudioCue> _cues = [];
    private readonly SoundMixer _mixer;
    private List<float>? _heard;
    private float[] _chunk = [];

    public HeadlessAudioDevice(Clock clock, VoiceLimits? limits = null)
    {
        _clock = clock;
        _mixer = new SoundMixer(SoundMixer.DefaultRate, limits);
    }

    /// <summary>Every clip started, in order.</summary>
    public IReadOnlyList<AudioCue> Cues => _cues;

    /// <summary>Every voice started, in order; a voice's handle is its index.</summary>
    public IReadOnlyList<HeadlessVoice> Voices => _voices;

    /// <summary>The voices that sound now.</summary>
    public IEnumerable<HeadlessVoice> Playing => _voices.Where(IsPlaying);

    /// <summary>The mixer's voices and its stolen and ignored one-shots so far.</summary>
    public MixCounts Counts
    {
        get
        {
            Sync();
            return _mixer.Counts;
        }
    }

    public int SampleRate => _mixer.SampleRate;

    /// <summary>From now on, keeps every sample of the mix as the sound card would play it.</summary>
    public void Listen()
    {
        Sync();
        _heard ??= [];
    }

    /// <summary>The samples mixed since <see cref="Listen"/>, up to the game's time now.</summary>
    public IReadOnlyList<float> Heard
    {
        get
        {
            Sync();
            return _heard ?? [];
        }
    }

    public int Play(AudioClip clip, float gain, bool loop)
    {
        Sync();
        var voice = new HeadlessVoice(clip, _clock.Time, gain, loop, _mixer.Play(clip, gain, loop));
        if (voice.MixerVoice == 0)
            voice.StoppedAt = _clock.Time;
        _voices.Add(voice);
        _cues.Add(new AudioCue(clip.Name, _clock.Time, gain));
        return _voices.Count - 1;
    }

    public void SetGain(int voice, float gain)
    {
        Sync();
        if (Find(voice) is { } v)
        {
            v.Gain = gain;
            _mixer.SetGain(v.MixerVoice, gain);
        }
    }

    public void SetLoop(int voice, bool loop)
    {
        Sync();
        if (Find(voice) is { } v && v.IsPlaying(_clock.Time))
        {
            v.SetLoop(loop, _clock.Time);
            _mixer.SetLoop(v.MixerVoice, loop);
        }
    }

    public void Stop(int voice)
    {
        Sync();
        if (Find(voice) is { } v && v.StoppedAt == null)
        {
            v.StoppedAt = _clock.Time;
            _mixer.Stop(v.MixerVoice);
        }
    }

    public bool IsPlaying(int voice) => Find(voice) is { } v && IsPlaying(v);

    /// <summary>Forgets the cues heard so far (the voices go on).</summary>
    public void ClearCues() => _cues.Clear();

    // A voice the mixer stole has gone quiet though its clip has time left.
    private bool IsPlaying(HeadlessVoice v)
    {
        if (!v.IsPlaying(_clock.Time))
            return false;
        Sync();
        // The mixer's clock runs in whole samples: its last one may fall due a moment early.
        return _mixer.IsPlaying(v.MixerVoice) || !v.Loop && _clock.Time + 1.0 / _mixer.SampleRate >= v.EndsAt;
    }

    private HeadlessVoice? Find(int voice) => voice >= 0 && voice < _voices.Count ? _voices[voice] : null;

    /// <summary>Brings the mixer's clock up to the game's, mixing what passed when someone listens.</summary>
    private void Sync()
    {
        var due = (long)Math.Round(_clock.Time * _mixer.SampleRate) - _mixer.Now;
        if (due <= 0)
            return;
        if (_heard == null)
        {
            _mixer.Skip(due);
            return;
        }
        if (_chunk.Length < due)
            _chunk = new float[due];
        var span = _chunk.AsSpan(0, (int)due);
        _mixer.Mix(span);
        foreach (var s in span)
            _heard.Add(s);
    }

    public void Dispose()
    {
    }
}
