namespace Gloomhold.Engine.Loop;

/// <summary>What one drawn frame owes the game: whole steps to run, and the time given up past the cap.</summary>
public readonly record struct StepPlan(int Steps, double Dropped);

/// <summary>
/// Turns the window's frame times into the game's steps of exactly <see cref="Step"/>: the real time
/// that passed is owed, and every whole step of it is run, so the game moves at the same pace however
/// fast the window draws (none in a frame shorter than a step, several in a longer one). A stall owes
/// at most <see cref="MaxStepsPerFrame"/>; the rest is dropped, so a slow machine slows the game down
/// instead of running ever more steps behind. What is left of a step is how far the drawing stands
/// between the last two steps (<see cref="Alpha"/>).
/// </summary>
public sealed class StepAccumulator
{
    /// <summary>The game's step: a sixtieth of a second, the same in the window and headless.</summary>
    public const float Step = 1f / 60f;

    /// <summary>The most steps one drawn frame runs (a twelfth of a second of play).</summary>
    public const int MaxStepsPerFrame = 5;

    // Frame times that add up to whole steps fall a hair short of them in floating point.
    private const double Slack = 1e-6;

    private double _owed;

    /// <summary>Real time passed and not yet run as steps, always under one step after
    /// <see cref="Advance"/>.</summary>
    public double Owed => _owed;

    /// <summary>How far the drawing stands from the last step towards the next: 0 to just under 1.</summary>
    public float Alpha => (float)Math.Clamp(_owed / Step, 0d, 1d);

    /// <summary>A drawn frame of <paramref name="frameSeconds"/> (negative or not a number counts as
    /// none): the steps it runs, and the time dropped past the cap.</summary>
    public StepPlan Advance(double frameSeconds)
    {
        if (double.IsFinite(frameSeconds) && frameSeconds > 0)
            _owed += frameSeconds;
        var steps = (int)Math.Min(Math.Floor((_owed + Slack) / Step), MaxStepsPerFrame);
        _owed -= steps * (double)Step;
        var dropped = 0d;
        if (_owed + Slack >= Step)
        {
            // Whole steps past the cap go; the part of a step keeps the drawing where it stands.
            var excess = Math.Floor((_owed + Slack) / Step) * (double)Step;
            dropped = excess;
            _owed -= excess;
        }
        return new StepPlan(steps, dropped);
    }

    /// <summary>The game cannot step now (the loading waits for its build): nothing is owed, so it
    /// does not rush the steps it missed once it can.</summary>
    public double Forget()
    {
        var owed = _owed;
        _owed = 0;
        return owed;
    }
}
