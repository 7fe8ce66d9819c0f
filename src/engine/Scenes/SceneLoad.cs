namespace Gloomhold.Engine.Scenes;

/// <summary>
/// A scene loading in the background. Its objects are built at the start of the following frames, a
/// step or more a frame (or ahead of them between frames, each frame then taking one built step),
/// while <see cref="Progress"/> rises with the steps done to 0.9, when everything is built; the load
/// then waits until <see cref="AllowActivation"/> is set, and at the start of a frame the scene
/// replaces the current one and progress reaches 1.
/// </summary>
public sealed class SceneLoad
{
    /// <summary>What <see cref="Progress"/> reports once every object is built.</summary>
    public const float Loaded = 0.9f;

    private Scene? _building;
    private IEnumerator<float>? _steps;

    internal SceneLoad(SceneDefinition definition, bool allowActivation)
    {
        Definition = definition;
        AllowActivation = allowActivation;
    }

    public SceneDefinition Definition { get; }

    /// <summary>0 when asked, rising to 0.9 as the scene is built, 1 when the scene is live.</summary>
    public float Progress { get; internal set; }

    /// <summary>Whether the loaded scene may replace the current one.</summary>
    public bool AllowActivation { get; set; }

    public bool IsDone { get; internal set; }

    /// <summary>Asked for in the background: built over several frames.</summary>
    internal bool Background { get; init; }

    /// <summary>The scene once all of it is built.</summary>
    internal Scene? Built { get; private set; }

    /// <summary>Raised when the scene has gone live.</summary>
    public event Action<Scene>? Completed;

    /// <summary>Build steps run ahead of the frames that take them (<see cref="BuildAhead"/>): the
    /// progress each reported, null for the end of the build.</summary>
    private readonly Queue<float?> _ahead = new();
    private bool _builtAhead;

    /// <summary>Whether the next frame's build step is built already (or the build is over).</summary>
    internal bool StepReady => Built != null || _ahead.Count > 0;

    /// <summary>Runs build steps until the build is done or <paramref name="budget"/> has passed, or
    /// exactly <paramref name="count"/> steps when given (a replay takes as many as the recorded frame
    /// did); at least one step, so that a zero budget builds a step a frame. A step built ahead is
    /// taken as one step, without building. Returns the steps taken.</summary>
    internal int Step(GameHost host, TimeSpan budget, int? count = null)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var taken = 0;
        do
        {
            taken++;
            var progress = _ahead.Count > 0 ? _ahead.Dequeue() : BuildOne(host);
            if (progress == null)
            {
                Built = _building;
                Progress = Loaded;
                return taken;
            }
            // Never backwards, and short of the full mark until the last step is done.
            Progress = Math.Max(Progress, Math.Clamp(progress.Value, 0f, 1f) * Loaded * 0.999f);
        }
        while (count is { } n ? taken < n : System.Diagnostics.Stopwatch.GetElapsedTime(start) < budget);
        return taken;
    }

    /// <summary>Between frames: runs build steps for up to <paramref name="budget"/>, kept for the
    /// frames to come to take one each, so the load takes as many frames as it does building a step a
    /// frame, however fast the machine builds.</summary>
    internal void BuildAhead(GameHost host, TimeSpan budget)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (!_builtAhead && Built == null && System.Diagnostics.Stopwatch.GetElapsedTime(start) < budget)
        {
            var progress = BuildOne(host);
            _ahead.Enqueue(progress);
            _builtAhead = progress == null;
        }
    }

    /// <summary>One build step: the fraction of the build it reports, null once the build is over.</summary>
    private float? BuildOne(GameHost host)
    {
        if (_steps == null)
        {
            _building = new Scene(Definition.Name, host, Definition.BuildIndex);
            _steps = Definition.Steps(_building).GetEnumerator();
        }
        bool more;
        try
        {
            more = _steps.MoveNext();
        }
        catch
        {
            _steps.Dispose();
            throw;
        }
        if (more)
            return _steps.Current;
        _steps.Dispose();
        return null;
    }

    internal void Complete(Scene scene)
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(scene);
    }
}
