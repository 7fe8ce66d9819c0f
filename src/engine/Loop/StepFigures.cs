namespace Gloomhold.Engine.Loop;

/// <summary>How the window's drawn frames and the game's steps met in a run, for the state dump (on
/// the host's shelf; a headless run, which steps once a frame and draws none, leaves it empty).</summary>
public sealed class StepFigures
{
    /// <summary>Frames the window drew.</summary>
    public long DrawnFrames { get; private set; }

    /// <summary>Steps the window ran (the frames of the game's clock).</summary>
    public long Steps { get; private set; }

    /// <summary>Drawn frames that ran no step (faster than the steps).</summary>
    public long FramesWithoutStep { get; private set; }

    /// <summary>The most steps one drawn frame ran.</summary>
    public int MostStepsInAFrame { get; private set; }

    /// <summary>Steps the last drawn frame ran.</summary>
    public int LastFrameSteps { get; private set; }

    /// <summary>Real time given up: past the cap in stalls, and while the loading's build kept the game waiting.</summary>
    public double DroppedSeconds { get; private set; }

    /// <summary>A drawn frame that ran <paramref name="steps"/> and gave up <paramref name="dropped"/> seconds.</summary>
    public void Frame(int steps, double dropped)
    {
        DrawnFrames++;
        Steps += steps;
        LastFrameSteps = steps;
        if (steps == 0)
            FramesWithoutStep++;
        MostStepsInAFrame = Math.Max(MostStepsInAFrame, steps);
        DroppedSeconds += dropped;
    }
}
