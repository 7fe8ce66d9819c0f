namespace Gloomhold.Engine.Scenes;

/// <summary>
/// A scene loading in the background. Its objects are built at the start of the following frames, a
/// step or more a frame (or ahead of them between frames, each frame then taking one built step),
/// then the host's warm-ups (<see cref="SceneManager.WarmUps"/>) run for it
/// the same way, while <see cref="Progress"/> rises with the steps done to 0.9, when everything is
/// built and warmed up; the load then waits until <see cref="AllowActivation"/> is set, and at the
/// start of a frame the scene replaces the current one and progress reaches 1.
/// </summary>
public sealed class SceneLoad
{
    /// <summary>What <see cref="Progress"/> reports once every object is built.</summary>
    public const float Loaded = 0.9f;

    /// <summary>The part of the way to <see cref="Loaded"/> the build takes when warm-ups follow it;
    /// they take the rest.</summary>
    public const float BuildShare = 0.8f;

    private Scene? _building;
    private IEnumerator<(float Done, bool WarmUp)>? _steps;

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
            var progress = _ahead.Count > 0 ? _ahead.Dequeue() : BuildOne(host, out _);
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
            var progress = BuildOne(host, out var warmUp);
            // A warm-up is the window's own work: it moves the bar but is no step of the game's, so a
            // window run's steps are a headless run's, which warms nothing up.
            if (warmUp)
            {
                Progress = Math.Max(Progress, Math.Clamp(progress!.Value, 0f, 1f) * Loaded * 0.999f);
                continue;
            }
            _ahead.Enqueue(progress);
            _builtAhead = progress == null;
        }
    }

    /// <summary>One build or warm-up step (<paramref name="warmUp"/> says which): the fraction of the
    /// load it reports, null once the load is over.</summary>
    private float? BuildOne(GameHost host, out bool warmUp)
    {
        warmUp = false;
        if (_steps == null)
        {
            _building = new Scene(Definition.Name, host, Definition.BuildIndex);
            _steps = BuildAndWarmUp(_building, host.Scenes.WarmUps).GetEnumerator();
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
        {
            warmUp = _steps.Current.WarmUp;
            return _steps.Current.Done;
        }
        _steps.Dispose();
        return null;
    }

    /// <summary>The build's steps, then each warm-up's, as one rising fraction of the whole.</summary>
    private IEnumerable<(float, bool)> BuildAndWarmUp(Scene scene, IReadOnlyList<SceneWarmUp> warmUps)
    {
        // Those there when the load began: the list may change while it goes on.
        var order = warmUps.ToArray();
        var share = order.Length == 0 ? 1f : BuildShare;
        foreach (var done in Definition.Steps(scene))
            yield return (done * share, false);
        var each = (1f - share) / Math.Max(1, order.Length);
        for (var i = 0; i < order.Length; i++)
            foreach (var done in order[i](scene))
                yield return (share + each * (i + Math.Clamp(done, 0f, 1f)), true);
    }

    internal void Complete(Scene scene)
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(scene);
    }
}
