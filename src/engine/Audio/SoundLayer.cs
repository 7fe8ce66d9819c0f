namespace Gloomhold.Engine.Audio;

/// <summary>One voice of a recipe: a tone (or noise) of <see cref="Duration"/> seconds from
/// <see cref="Start"/>, shaped by an envelope, optionally sweeping its pitch from
/// <see cref="Frequency"/> to <see cref="EndFrequency"/> and its low-pass filter from
/// <see cref="LowPass"/> to <see cref="LowPassEnd"/>, with an optional high-pass, pitch wobble
/// (<see cref="Vibrato"/>) and loudness wobble (<see cref="Tremolo"/>). A layer with <see cref="Notes"/> plays them as
/// a tune instead, each note with the layer's wave and envelope.</summary>
public sealed record SoundLayer
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Hz.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>The pitch the tone glides to by its end (exponentially); null keeps its pitch.</summary>
    public float? EndFrequency { get; init; }

    public float Start { get; init; }

    public float Duration { get; init; } = 0.2f;

    public float Volume { get; init; } = 1f;

    /// <summary>The high part of a square wave's cycle, 0 to 1.</summary>
    public float Duty { get; init; } = 0.5f;

    public Envelope Envelope { get; init; } = new();

    /// <summary>Whether a square or saw wave rounds off its jumps, so that a high tone does not alias
    /// (off by default, so that older recipes keep their samples).</summary>
    public bool BandLimited { get; init; }

    /// <summary>Cut-off in Hz of a one-pole low-pass filter; null for none.</summary>
    public float? LowPass { get; init; }

    /// <summary>The cut-off the filter glides to by the end; null keeps it.</summary>
    public float? LowPassEnd { get; init; }

    /// <summary>Cut-off in Hz of a one-pole high-pass filter, after the low-pass (the two make a
    /// band); null for none.</summary>
    public float? HighPass { get; init; }

    /// <summary>How steep both filters are: 1 to 4 one-pole stages in a row, each 6 dB an octave (a
    /// rumble of noise wants 3 or 4, or its hiss shows through).</summary>
    public int Poles { get; init; } = 1;

    /// <summary>Hz of the pitch wobble; it sounds only with a <see cref="VibratoDepth"/>.</summary>
    public float Vibrato { get; init; }

    /// <summary>How far the pitch wobbles up and down, in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Hz of the loudness wobble; it sounds only with a <see cref="TremoloDepth"/>.</summary>
    public float Tremolo { get; init; }

    /// <summary>How deep the loudness dips at each wobble, 0 to 1 (1 falls to silence).</summary>
    public float TremoloDepth { get; init; }

    /// <summary>Seed of the noise, so that every build of a recipe gives the same samples.</summary>
    public uint Seed { get; init; } = 1u;

    public List<SoundNote> Notes { get; init; } = [];

    /// <summary>Seconds from the recipe's start to this layer's end.</summary>
    internal float End => Start + (Notes.Count == 0 ? Duration : Notes.Max(n => n.At + n.Length));
}
