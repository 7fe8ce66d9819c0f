using System.Numerics;
using Gloomhold.Engine.Input;

namespace Gloomhold.Engine.Recording;

/// <summary>
/// Records every step's input as the input phase settled it (<see cref="GameInput.Recorder"/>), as
/// changes from the step before, into memory: an hour of play is a few hundred kilobytes before it is
/// compressed. <see cref="ToRecording"/> gives what is there so far, at any time.
/// </summary>
public sealed class InputRecorder
{
    private readonly MemoryStream _steps = new();
    private readonly BinaryWriter _writer;
    private InputStep _previous = new();
    private InputStep _step = new();

    public InputRecorder() => _writer = new BinaryWriter(_steps);

    public int StepCount { get; private set; }

    /// <summary>The bytes of the steps so far, before compression.</summary>
    public long StepBytes => _steps.Length;

    internal void Take(InputSnapshot current, Vector2 screen, in FrameConditions frame)
    {
        _step.Take(current, screen, frame);
        Append(_step);
    }

    /// <summary>Adds one step as it stands (tests and tools build recordings this way).</summary>
    public void Append(InputStep step)
    {
        StepCodec.Write(_writer, _previous, step);
        if (ReferenceEquals(step, _step))
            (_previous, _step) = (_step, _previous);
        else
            step.CopyTo(_previous);
        StepCount++;
    }

    /// <summary>The recording so far, with the game's <paramref name="header"/> and
    /// <paramref name="closing"/>.</summary>
    public InputRecording ToRecording(byte[] header, byte[] closing)
    {
        _writer.Flush();
        return new InputRecording(header, StepCount, _steps.ToArray(), closing);
    }
}
