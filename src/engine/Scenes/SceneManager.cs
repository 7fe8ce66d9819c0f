namespace Gloomhold.Engine.Scenes;

/// <summary>
/// The scenes the program knows, by build index and by name, and the one live scene. Loads happen at
/// the start of a frame, never in the middle of one: a background load builds a step of its scene a
/// frame, or as many as fit in <see cref="StepBudget"/>.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly List<SceneDefinition> _definitions = [];
    private readonly Queue<SceneLoad> _pending = new();

    internal SceneManager(GameHost host) => _host = host;

    public IReadOnlyList<SceneDefinition> Definitions => _definitions;

    /// <summary>The live scene, or null before the first load.</summary>
    public Scene? Active { get; private set; }

    /// <summary>How long a frame may spend building a scene loaded in the background. Zero (the
    /// default) builds one step a frame, the same on every machine; a window gives it most of a frame,
    /// so that loading is quick while the screen keeps drawing.</summary>
    public TimeSpan StepBudget { get; set; }

    /// <summary>The build steps a background load took in the last frame (0 without one): the one part
    /// of a frame the machine's speed decides, so a recording keeps it.</summary>
    public int BuildSteps { get; private set; }

    /// <summary>Set by a replay before a frame: the next frame takes exactly this many build steps, as
    /// the recorded one did, whatever the budget.</summary>
    public int? BuildStepsNext { get; set; }

    /// <summary>What a load does after the build, in order, before the scene may go live (none
    /// headless): so the scene's first frame costs what the next ones do.</summary>
    public List<SceneWarmUp> WarmUps { get; } = [];

    public void Register(SceneDefinition definition)
    {
        if (_definitions.Exists(d => d.Name == definition.Name ||
                                     (definition.BuildIndex >= 0 && d.BuildIndex == definition.BuildIndex)))
            throw new InvalidOperationException($"Scene '{definition.Name}' or its build index is registered twice.");
        _definitions.Add(definition);
    }

    public SceneDefinition? Get(int buildIndex) => _definitions.Find(d => d.BuildIndex == buildIndex && buildIndex >= 0);

    public SceneDefinition? Get(string name) => _definitions.Find(d => d.Name == name);

    /// <summary>Loads the scene at the start of the next frame.</summary>
    public SceneLoad Load(int buildIndex) => Load(Get(buildIndex) ?? throw Unknown(buildIndex.ToString()), true);

    public SceneLoad Load(string name) => Load(Get(name) ?? throw Unknown(name), true);

    /// <summary>Loads in the background with held-back activation.</summary>
    public SceneLoad LoadAsync(int buildIndex) => Load(Get(buildIndex) ?? throw Unknown(buildIndex.ToString()), false);

    private SceneLoad Load(SceneDefinition definition, bool allowActivation)
    {
        // Loads asked for in one frame are carried out in order, each to its end.
        var load = new SceneLoad(definition, allowActivation) { Background = !allowActivation };
        _pending.Enqueue(load);
        return load;
    }

    /// <summary>Builds a scene now and makes it live, replacing the current one (tests and start-up).</summary>
    public Scene LoadNow(SceneDefinition definition)
    {
        var scene = Build(definition);
        Activate(scene);
        return scene;
    }

    /// <summary>A scene is being built in the background for the frames to come: such frames spend
    /// their time on the build, and say nothing about what drawing the live scene costs.</summary>
    public bool BuildsInBackground => _pending.TryPeek(out var load) && load.Background && load.Built == null;

    /// <summary>Whether the next frame can run without building: no background build waits for it, or
    /// its build step was built ahead (<see cref="BuildAhead"/>).</summary>
    public bool StepReady => !BuildsInBackground || _pending.Peek().StepReady;

    /// <summary>Between frames (the window, while it draws): builds the pending background load ahead
    /// for up to <paramref name="budget"/>. The frames still take one built step each, as with
    /// <see cref="StepBudget"/> zero, so the load takes the same frames as headless and the game's
    /// journal does not depend on how fast the machine builds.</summary>
    public void BuildAhead(TimeSpan budget)
    {
        if (!BuildsInBackground)
            return;
        var load = _pending.Peek();
        try
        {
            load.BuildAhead(_host, budget);
        }
        catch
        {
            // A build that failed is given up, never shown half-made on a later frame.
            _pending.Dequeue();
            throw;
        }
    }

    /// <summary>Start of frame: moves a pending load one step on.</summary>
    internal void Update()
    {
        BuildSteps = 0;
        var count = BuildStepsNext;
        BuildStepsNext = null;
        if (!_pending.TryPeek(out var load))
            return;
        if (load.Built == null)
        {
            // A direct load is built and shown in one frame, as before any background load.
            try
            {
                if (load.Background)
                    BuildSteps = load.Step(_host, StepBudget, count);
                else
                    load.Step(_host, TimeSpan.MaxValue);
            }
            catch
            {
                // A build that failed is given up, never shown half-made on a later frame.
                _pending.Dequeue();
                throw;
            }
            if (load.Built == null)
                return;
        }
        if (!load.AllowActivation)
            return;
        _pending.Dequeue();
        Activate(load.Built);
        load.Complete(load.Built);
    }

    private Scene Build(SceneDefinition definition)
    {
        var scene = new Scene(definition.Name, _host, definition.BuildIndex);
        definition.Build(scene);
        return scene;
    }

    private void Activate(Scene scene)
    {
        Active?.Unload();
        Active = scene;
        scene.GoLive();
    }

    internal void UnloadActive()
    {
        Active?.Unload();
        Active = null;
    }

    private static KeyNotFoundException Unknown(string scene) => new($"No scene '{scene}' is registered.");
}
