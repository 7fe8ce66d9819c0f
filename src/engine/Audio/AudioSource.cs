using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Audio;

/// <summary>
/// A sound source on an object: one clip of its own (<see cref="Clip"/>, played by <see cref="Play"/>,
/// looping when <see cref="Loop"/> is set) and any number of overlapping one-shots. Every sound of the
/// source follows its <see cref="Volume"/> and <see cref="Mute"/>, also the ones already playing, so
/// a settings slider lowers a tune in the middle. Hiding the object silences the source.
/// </summary>
public sealed class AudioSource : Component
{
    private List<(int Voice, float Scale)> _oneShots = [];
    private AudioClip? _clip;
    private int _voice = -1;
    private bool _loop;
    private float _volume = 1f;
    private bool _mute;

    /// <summary>The source's own clip. Giving it another clip stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>Whether the own clip loops; switching it applies to the clip that plays.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice >= 0 && IsActiveAndEnabled)
                Host.Audio.SetLoop(_voice, value);
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            UpdateGains();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            UpdateGains();
        }
    }

    /// <summary>Plays the own clip each time the object is shown (a music source).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Whether the own clip plays (one-shots do not count).</summary>
    public bool IsPlaying => _voice >= 0 && IsActiveAndEnabled && Host.Audio.IsPlaying(_voice);

    /// <summary>Plays the own clip from its start; a source that is hidden or has no clip stays silent.</summary>
    public void Play()
    {
        Stop();
        if (_clip != null && IsActiveAndEnabled)
            _voice = Host.Audio.Play(_clip, Gain(1f), _loop);
    }

    public void Stop()
    {
        if (_voice >= 0 && IsActiveAndEnabled)
            Host.Audio.Stop(_voice);
        _voice = -1;
    }

    /// <summary>Plays <paramref name="clip"/> once beside whatever the source plays, at
    /// <paramref name="volumeScale"/> of the source's volume. Nothing when the clip is missing or the
    /// source hidden.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled)
            return;
        var device = Host.Audio;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
            if (!device.IsPlaying(_oneShots[i].Voice))
                _oneShots.RemoveAt(i);
        var scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f;
        _oneShots.Add((device.Play(clip, Gain(scale), false), scale));
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisabled()
    {
        var device = Host.Audio;
        if (_voice >= 0)
            device.Stop(_voice);
        _voice = -1;
        foreach (var (voice, _) in _oneShots)
            device.Stop(voice);
        _oneShots.Clear();
    }

    protected internal override void OnCopied(Component original)
    {
        _voice = -1;
        _oneShots = [];
    }

    private float Gain(float scale) => _mute ? 0f : _volume * scale;

    private void UpdateGains()
    {
        if (!IsActiveAndEnabled)
            return;
        var device = Host.Audio;
        if (_voice >= 0)
            device.SetGain(_voice, Gain(1f));
        foreach (var (voice, scale) in _oneShots)
            device.SetGain(voice, Gain(scale));
    }
}
