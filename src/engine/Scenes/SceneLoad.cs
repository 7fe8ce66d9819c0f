namespace Gloomhold.Engine.Scenes;

/// <summary>
/// A scene loading in the background. Its objects are built at the start of the following frames, a
/// step or more a frame, then the host's warm-ups (<see cref="SceneManager.WarmUps"/>) run for it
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

    /// <summary>Runs build steps until the build is done or <paramref name="budget"/> has passed; at
    /// least one step, so that a zero budget builds a step a frame.</summary>
    internal void Step(GameHost host, TimeSpan budget)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        if (_steps == null)
        {
            _building = new Scene(Definition.Name, host, Definition.BuildIndex);
            _steps = BuildAndWarmUp(_building, host.Scenes.WarmUps).GetEnumerator();
        }
        do
        {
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
            if (!more)
            {
                _steps.Dispose();
                Built = _building;
                Progress = Loaded;
                return;
            }
            // Never backwards, and short of the full mark until the last step is done.
            Progress = Math.Max(Progress, Math.Clamp(_steps.Current, 0f, 1f) * Loaded * 0.999f);
        }
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start) < budget);
    }

    /// <summary>The build's steps, then each warm-up's, as one rising fraction of the whole.</summary>
    private IEnumerable<float> BuildAndWarmUp(Scene scene, IReadOnlyList<SceneWarmUp> warmUps)
    {
        // Those there when the load began: the list may change while it goes on.
        var order = warmUps.ToArray();
        var share = order.Length == 0 ? 1f : BuildShare;
        foreach (var done in Definition.Steps(scene))
            yield return done * share;
        var each = (1f - share) / Math.Max(1, order.Length);
        for (var i = 0; i < order.Length; i++)
            foreach (var done in order[i](scene))
                yield return share + each * (i + Math.Clamp(done, 0f, 1f));
    }

    internal void Complete(Scene scene)
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(scene);
    }
}
