namespace Gloomhold.Engine.Audio;

/// <summary>One voice of the headless device: what it plays, when it began and its gain now.</summary>
public sealed class HeadlessVoice
{
    internal HeadlessVoice(AudioClip clip, double start, float gain, bool loop, int mixerVoice)
    {
        MixerVoice = mixerVoice;
        Clip = clip;
        Start = start;
        Gain = gain;
        Loop = loop;
        EndsAt = start + clip.Length;
    }

    public AudioClip Clip { get; }

    /// <summary>The mixer's handle of this voice; 0 when the voice limits left it unheard.</summary>
    public int MixerVoice { get; }

    /// <summary>Whether the voice limits let it sound at all (a retrigger is ignored).</summary>
    public bool Heard => MixerVoice != 0;
    public double Start { get; }
    public float Gain { get; internal set; }
    public bool Loop { get; private set; }

    /// <summary>When a voice that does not loop falls silent by itself.</summary>
    public double EndsAt { get; private set; }

    /// <summary>When the voice was stopped; null while it runs.</summary>
    public double? StoppedAt { get; internal set; }

    internal bool IsPlaying(double now) => StoppedAt == null && (Loop || now < EndsAt);

    /// <summary>A loop switched off plays its current pass to the end.</summary>
    internal void SetLoop(bool loop, double now)
    {
        if (Loop && !loop && Clip.Length > 0f)
            EndsAt = Start + Math.Ceiling((now - Start) / Clip.Length) * Clip.Length;
        Loop = loop;
    }
}
