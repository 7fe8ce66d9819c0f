using Gloomhold.Engine.Loop;

namespace Gloomhold.Engine.Audio;

/// <summary>
/// The sound device of headless runs and tests: plays nothing, keeps every cue (clip, game time, gain)
/// and every voice with its current gain, so that tests can assert what was heard and how loud. A
/// voice ends when its clip's length of game time has passed, unless it loops.
/// </summary>
public sealed class HeadlessAudioDevice : IAudioDevice
{
    private readonly Clock _clock;
    private readonly List<HeadlessVoice> _voices = [];
    private readonly List<AudioCue> _cues = [];

    public HeadlessAudioDevice(Clock clock) => _clock = clock;

    /// <summary>Every clip started, in order.</summary>
    public IReadOnlyList<AudioCue> Cues => _cues;

    /// <summary>Every voice started, in order; a voice's handle is its index.</summary>
    public IReadOnlyList<HeadlessVoice> Voices => _voices;

    /// <summary>The voices that sound now.</summary>
    public IEnumerable<HeadlessVoice> Playing => _voices.Where(v => v.IsPlaying(_clock.Time));

    public int Play(AudioClip clip, float gain, bool loop)
    {
        _voices.Add(new HeadlessVoice(clip, _clock.Time, gain, loop));
        _cues.Add(new AudioCue(clip.Name, _clock.Time, gain));
        return _voices.Count - 1;
    }

    public void SetGain(int voice, float gain)
    {
        if (Find(voice) is { } v)
            v.Gain = gain;
    }

    public void SetLoop(int voice, bool loop)
    {
        if (Find(voice) is { } v && v.IsPlaying(_clock.Time))
            v.SetLoop(loop, _clock.Time);
    }

    public void Stop(int voice)
    {
        if (Find(voice) is { } v && v.StoppedAt == null)
            v.StoppedAt = _clock.Time;
    }

    public bool IsPlaying(int voice) => Find(voice)?.IsPlaying(_clock.Time) ?? false;

    /// <summary>Forgets the cues heard so far (the voices go on).</summary>
    public void ClearCues() => _cues.Clear();

    private HeadlessVoice? Find(int voice) => voice >= 0 && voice < _voices.Count ? _voices[voice] : null;

    public void Dispose()
    {
    }
}
