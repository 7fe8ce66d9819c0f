using Gloomhold.Engine.Input;

namespace Gloomhold.Engine.Recording;

/// <summary>
/// Plays a recording's steps back in place of the devices: before each frame the loop calls
/// <see cref="FeedNext"/>, which puts the next recorded step into the host's input and window size and
/// says how long the step was; the frame then runs as the recorded one did.
/// </summary>
public sealed class InputReplay
{
    private readonly StepReader _steps;

    public InputReplay(InputRecording recording)
    {
        _steps = recording.ReadSteps();
        StepCount = recording.StepCount;
    }

    public int StepCount { get; }

    /// <summary>Steps fed so far.</summary>
    public int Position => _steps.Read;

    public bool Finished => _steps.Finished;

    /// <summary>The length of the step fed last.</summary>
    public float DeltaTime => _steps.Current.DeltaTime;

    /// <summary>Feeds the next step into <paramref name="host"/>; false when none is left.</summary>
    /// <exception cref="RecordingException">The steps are damaged.</exception>
    public bool FeedNext(GameHost host)
    {
        if (!_steps.MoveNext())
            return false;
        var step = _steps.Current;
        step.FeedTo(host.Input.Next);
        host.Ui.ScreenSize = step.ScreenSize;
        host.Scenes.BuildStepsNext = step.BuildSteps;
        // As the window tells it before a frame.
        host.Application.SetPaused(step.Away);
        return true;
    }
}
