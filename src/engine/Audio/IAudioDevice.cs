namespace Gloomhold.Engine.Audio;

/// <summary>
/// The sound output the host owns: voices that play a clip once or in a loop at a gain, mixed by a
/// <see cref="SoundMixer"/> (which may leave a one-shot unheard, by its <see cref="VoiceLimits"/>). The
/// desktop program plays the mix on the sound card; <see cref="HeadlessAudioDevice"/> records the
/// voices and mixes only for tests.
/// Audio sources are the only callers; the game talks to sources.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Starts a voice and returns its handle.</summary>
    int Play(AudioClip clip, float gain, bool loop);

    /// <summary>Changes the gain of a voice, also in the middle of its clip.</summary>
    void SetGain(int voice, float gain);

    /// <summary>Makes a playing voice loop or end at the end of its current pass.</summary>
    void SetLoop(int voice, bool loop);

    void Stop(int voice);

    /// <summary>False once a voice has been stopped or its clip has ended.</summary>
    bool IsPlaying(int voice);

    /// <summary>The voices that sound now and the one-shots the voice limits stole or ignored.</summary>
    MixCounts Counts { get; }
}
