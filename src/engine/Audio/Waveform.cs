namespace Gloomhold.Engine.Audio;

/// <summary>The shape of a synthesised layer's wave.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>White noise (its frequency is ignored; shape it with the low-pass filter).</summary>
    Noise,
}
