namespace Gloomhold.Engine.Widgets;

/// <summary>
/// A way held for the focus (the D-pad, the arrow keys, the stick): one step when it is pushed, then,
/// held on, another after <see cref="Delay"/> and every <see cref="Every"/> seconds of game time. A way
/// already held when a screen came up (<see cref="Hold"/>) steps only once let go and pushed again.
/// </summary>
internal sealed class FocusRepeat
{
    /// <summary>Seconds a way is held before it steps again.</summary>
    public const double Delay = 0.4;

    /// <summary>Seconds between the steps of a way held on.</summary>
    public const double Every = 0.1;

    // Frame times summed up fall a hair short of round seconds.
    private const double Slack = 1e-6;

    private FocusDirection _held;
    private double _next;

    /// <summary>The way to step at <paramref name="time"/> with <paramref name="held"/> held, or none.</summary>
    public FocusDirection Step(FocusDirection held, double time)
    {
        if (held != _held)
        {
            _held = held;
            _next = time + Delay;
            return held;
        }
        if (held == FocusDirection.None || time + Slack < _next)
            return FocusDirection.None;
        _next = time + Every;
        return held;
    }

    /// <summary>What is held now is not the focus's to step: it waits to be let go.</summary>
    public void Hold(FocusDirection held)
    {
        _held = held;
        _next = double.PositiveInfinity;
    }
}
