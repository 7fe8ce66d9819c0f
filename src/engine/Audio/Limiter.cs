namespace Gloomhold.Engine.Audio;

/// <summary>
/// The master limiter at the end of the mix: it looks <see cref="LookAheadSeconds"/> ahead and lowers
/// the gain smoothly before a peak arrives, so nothing leaves above <see cref="Ceiling"/>; below the
/// ceiling the sound passes untouched, only delayed by the look-ahead. The gain wanted over the
/// window is its minimum, then averaged over the same window (that average still holds the peak
/// under the ceiling), and it comes back up over <see cref="ReleaseSeconds"/>.
/// </summary>
public sealed class Limiter
{
    /// <summary>-1 dBFS.</summary>
    public const float Ceiling = 0.8912509f;

    public const double LookAheadSeconds = 0.002;
    public const double ReleaseSeconds = 0.08;

    private readonly float[] _delay;
    private readonly float[] _wanted;
    private readonly float[] _smoothed;
    private readonly float _release;
    private int _at;
    private int _wantedAt;
    private double _sum;
    private float _gain = 1f;

    public Limiter(int sampleRate)
    {
        var window = Math.Max(1, (int)Math.Round(LookAheadSeconds * sampleRate));
        _delay = new float[window];
        // One more than the delay: the gain averaged for the sample leaving the delay then always
        // comes from windows that saw that sample.
        _wanted = new float[window + 1];
        _smoothed = new float[window];
        Array.Fill(_wanted, 1f);
        Array.Fill(_smoothed, 1f);
        _sum = window;
        _release = (float)(1.0 - Math.Exp(-1.0 / (ReleaseSeconds * sampleRate)));
    }

    /// <summary>The look-ahead, in samples: what comes out is that much later than what went in.</summary>
    public int Latency => _delay.Length;

    /// <summary>Limits <paramref name="samples"/> in place.</summary>
    public void Process(Span<float> samples)
    {
        var window = _delay.Length;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var magnitude = Math.Abs(x);
            _wanted[_wantedAt] = magnitude > Ceiling ? Ceiling / magnitude : 1f;
            _wantedAt = (_wantedAt + 1) % _wanted.Length;
            var least = 1f;
            foreach (var w in _wanted)
                least = Math.Min(least, w);
            // Down at once to what the window needs, back up slowly.
            _gain = least < _gain ? least : Math.Min(least, _gain + _release * (1f - _gain));
            _sum += _gain - _smoothed[_at];
            _smoothed[_at] = _gain;
            var delayed = _delay[_at];
            _delay[_at] = x;
            _at = (_at + 1) % window;
            var gain = (float)(_sum / window);
            samples[i] = Math.Clamp(delayed * gain, -Ceiling, Ceiling);
        }
    }
}
