using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Gloomhold.Engine.Audio;
using Raylib_cs;

namespace Gloomhold.Desktop.Sound;

/// <summary>
/// The engine's sound output on the sound card through Raylib: one audio stream whose samples the
/// engine's <see cref="SoundMixer"/> makes on the sound card's own thread, when the card asks for
/// them. The voices, their limits, gapless loops, fades and the master limiter are the mixer's, so
/// the window plays what the headless mix tests hear.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    // Raylib's stream callback carries no state of its own: the one mixer it fills from.
    private static SoundMixer? s_mixer;

    private const int StreamBuffer = 512;

    private readonly SoundMixer _mixer;
    private readonly AudioStream _stream;

    private RaylibAudioDevice(SoundMixer mixer, AudioStream stream)
    {
        _mixer = mixer;
        _stream = stream;
    }

    /// <summary>Opens the sound card; null (after saying so once, in place of the sound library's
    /// own lines) when there is none.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaErrors.Quiet(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            Console.Error.WriteLine("gloomhold: no sound device; the game runs silent");
            return null;
        }
        var mixer = new SoundMixer();
        s_mixer = mixer;
        // The card asks for this many samples at a time (two such buffers queue): about 12 ms, so a
        // sound starts within a frame or so of its cue.
        Raylib.SetAudioStreamBufferSizeDefault(StreamBuffer);
        // 32-bit float samples, one channel: the mixer's own format.
        var stream = Raylib.LoadAudioStream((uint)mixer.SampleRate, 32, 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return new RaylibAudioDevice(mixer, stream);
    }

    /// <summary>The voices that sound and the limits' counts, for the state dump.</summary>
    public MixCounts Counts => _mixer.Counts;

    public int Play(AudioClip clip, float gain, bool loop) => _mixer.Play(clip, Math.Clamp(gain, 0f, 1f), loop);

    public void SetGain(int voice, float gain) => _mixer.SetGain(voice, Math.Clamp(gain, 0f, 1f));

    public void SetLoop(int voice, bool loop) => _mixer.SetLoop(voice, loop);

    public void Stop(int voice) => _mixer.Stop(voice);

    public bool IsPlaying(int voice) => _mixer.IsPlaying(voice);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (s_mixer is { } mixer)
            mixer.Mix(output);
        else
            output.Clear();
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        s_mixer = null;
        Raylib.CloseAudioDevice();
    }
}
