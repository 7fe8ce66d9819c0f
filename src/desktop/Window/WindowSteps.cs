using Gloomhold.Engine;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Loop;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Desktop.Window;

/// <summary>
/// The game's steps in the window: each drawn frame runs as many steps of exactly
/// <see cref="StepAccumulator.Step"/> as the real time since the last frame owes (none, one or several,
/// up to the cap), just as a headless run steps once a frame, so the same seed and input give the same
/// game. The devices' input goes to the steps through a <see cref="StepHandOver"/>; the drawing is
/// placed between the last two steps (<see cref="DrawnPoses"/>). While the loading builds the game
/// scene, the steps run as fast as the build lets them, one build step each, as headless.
/// </summary>
internal sealed class WindowSteps(GameHost host, int? limit)
{
    /// <summary>How long a frame may spend building the game scene ahead of the steps: most of a
    /// frame at 60 a second, the rest for drawing the loading bar.</summary>
    public static readonly TimeSpan BuildBudget = TimeSpan.FromMilliseconds(12);

    private readonly StepAccumulator _accumulator = new();
    private readonly StepHandOver _handOver = new();

    public DrawnPoses Poses { get; } = new();

    /// <summary>Steps run so far.</summary>
    public long Taken { get; private set; }

    /// <summary>With <c>--frames N</c>, the run's N steps have been run.</summary>
    public bool Reached => limit is { } steps && Taken >= steps;

    /// <summary>After the devices were read into the input for the next step.</summary>
    public void InputRead() => _handOver.Read(host.Input.Next);

    /// <summary>Runs the steps of a drawn frame that took <paramref name="frameSeconds"/>, calling
    /// <paramref name="afterStep"/> after each; returns how many ran.</summary>
    public int Run(double frameSeconds, Action afterStep)
    {
        host.Scenes.BuildAhead(BuildBudget);
        var loading = host.Scenes.BuildsInBackground;
        var plan = _accumulator.Advance(frameSeconds);
        var dropped = plan.Dropped;
        // The loading screen is a bar: its steps wait for the build, never for the clock.
        var due = loading ? StepAccumulator.MaxStepsPerFrame : plan.Steps;
        // The first frame on the screen shows a stepped scene.
        if (Taken == 0)
            due = Math.Max(due, 1);
        var ran = 0;
        while (ran < due && !Reached && !host.Application.IsQuitting)
        {
            if (!host.Scenes.StepReady)
                break;
            host.Frame(StepAccumulator.Step);
            _handOver.Stepped(host.Input.Next);
            Poses.Sample();
            afterStep();
            ran++;
            Taken++;
            if (loading && !host.Scenes.BuildsInBackground)
                break;
        }
        // Time the build kept the game waiting is not owed to it afterwards.
        if (loading || ran < plan.Steps)
            dropped += _accumulator.Forget();
        host.State<StepFigures>().Frame(ran, dropped);
        return ran;
    }

    /// <summary>How far the drawing stands behind the last step, in seconds.</summary>
    public float Behind => (1f - _accumulator.Alpha) * StepAccumulator.Step;

    /// <summary>Before drawing: what moves stands between the last two steps.</summary>
    public void PlaceForDrawing() => Poses.Place(_accumulator.Alpha);

    /// <summary>After drawing: back where the game has it; what the frame drew is followed from now on.</summary>
    public void Drawn(IReadOnlyList<PartsRenderer> drawn)
    {
        Poses.Restore();
        var scene = host.Scenes.Active;
        Poses.Follow(drawn, scene != null ? Camera.FindMain(scene) : null);
    }
}
