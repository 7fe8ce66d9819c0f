namespace Gloomhold.Engine.Loop;

/// <summary>
/// Game time. <see cref="DeltaTime"/> is the frame's duration in frame phases and the fixed step while
/// physics ticks run, as the game's code expects in either place.
/// </summary>
public sealed class Clock
{
    /// <summary>The fixed physics step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The longest frame the loop simulates; a longer stall is cut to this.</summary>
    public const float MaxFrame = 1f / 3f;

    private float _frameDelta;

    /// <summary>Seconds since the host started, at the start of this frame.</summary>
    public double Time { get; private set; }

    /// <summary>The duration of this frame, or <see cref="FixedStep"/> inside a physics tick.</summary>
    public float DeltaTime => InPhysicsStep ? FixedStep : _frameDelta;

    public float FixedDeltaTime => FixedStep;

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Simulated physics time, advanced by each fixed step.</summary>
    public double FixedTime { get; private set; }

    public bool InPhysicsStep { get; private set; }

    internal float Accumulator { get; set; }

    internal void BeginFrame(float delta)
    {
        _frameDelta = Math.Clamp(delta, 0f, MaxFrame);
        Time += _frameDelta;
        FrameCount++;
        Accumulator += _frameDelta;
    }

    internal void BeginPhysicsStep()
    {
        InPhysicsStep = true;
        FixedTime += FixedStep;
    }

    internal void EndPhysicsStep() => InPhysicsStep = false;
}
