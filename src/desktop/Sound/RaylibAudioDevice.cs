using Gloomhold.Engine.Audio;
using Raylib_cs;

namespace Gloomhold.Desktop.Sound;

/// <summary>
/// The engine's sound output on the sound card through Raylib: each clip is uploaded once, each voice
/// plays an alias of it so that one clip can overlap itself. Raylib's sounds do not loop, so looping
/// voices are restarted when they end, in <see cref="Update"/> once a frame.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, Raylib_cs.Sound> _clips = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _ended = [];
    private int _next = 1;

    private RaylibAudioDevice()
    {
    }

    /// <summary>Opens the sound card; null (after saying so once, in place of the sound library's
    /// own lines) when there is none.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaErrors.Quiet(Raylib.InitAudioDevice);
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioDevice();
        Console.Error.WriteLine("gloomhold: no sound device; the game runs silent");
        return null;
    }

    public int Play(AudioClip clip, float gain, bool loop)
    {
        if (clip.Samples.Length == 0)
            return 0;
        if (!_clips.TryGetValue(clip, out var sound))
            _clips[clip] = sound = Upload(clip);
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, Math.Clamp(gain, 0f, 1f));
        Raylib.PlaySound(alias);
        var id = _next++;
        _voices[id] = new Voice(alias, loop);
        return id;
    }

    public void SetGain(int voice, float gain)
    {
        if (_voices.TryGetValue(voice, out var v))
            Raylib.SetSoundVolume(v.Sound, Math.Clamp(gain, 0f, 1f));
    }

    public void SetLoop(int voice, bool loop)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.Loop = loop;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v))
            return;
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
    }

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    /// <summary>Restarts looping voices that reached their end and lets the others go.</summary>
    public void Update()
    {
        _ended.Clear();
        foreach (var (id, voice) in _voices)
        {
            if (Raylib.IsSoundPlaying(voice.Sound))
                continue;
            if (voice.Loop)
                Raylib.PlaySound(voice.Sound);
            else
                _ended.Add(id);
        }
        foreach (var id in _ended)
            Stop(id);
    }

    private static Raylib_cs.Sound Upload(AudioClip clip)
    {
        var pcm = clip.ToPcm16();
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // Raylib copies the samples into its own buffer.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var id in _voices.Keys.ToArray())
            Stop(id);
        foreach (var sound in _clips.Values)
            Raylib.UnloadSound(sound);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice(Raylib_cs.Sound sound, bool loop)
    {
        public Raylib_cs.Sound Sound { get; } = sound;
        public bool Loop { get; set; } = loop;
    }
}
