using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Content;
using Gloomhold.Engine.Diagnostics;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Loop;
using Gloomhold.Engine.Platform;
using Gloomhold.Engine.Randomness;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Storage;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Engine;

/// <summary>
/// One running copy of the engine: the clock, the random generator, the scenes, the store, the content
/// folder and the application, and the frame loop that drives them. Each <see cref="Frame"/> is one of
/// the game's steps: headless runs and tests call it with a fixed frame time, the window as many times a
/// drawn frame as real time owes steps of that same time (see <see cref="Loop.StepAccumulator"/>).
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly List<Component> _broadcast = [];
    private readonly StateShelf _state = new();
    private readonly HashSet<string> _reported = [];
    private readonly string _dataFolder;
    private KeyValueStore? _store;

    public GameHost(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        _dataFolder = Options.DataFolder ?? DataFolders.Default();
        Clock = new Clock();
        Random = new GameRandom(Options.Seed);
        Scenes = new SceneManager(this);
        Content = new ContentFolder(Options.ContentRoot);
        Application = new GameApplication(this, Options.SystemLanguage);
        Input = new GameInput();
        Ui = new UiSystem(this);
        Audio = Options.Audio ?? new HeadlessAudioDevice(Clock);
        Journal = new Journal(Clock);
        MainThread = new MainThreadQueue();
    }

    public HostOptions Options { get; }
    public Clock Clock { get; }
    public GameRandom Random { get; }
    public SceneManager Scenes { get; }
    public ContentFolder Content { get; }
    public GameApplication Application { get; }

    /// <summary>Keys, pointer and the virtual input layer; the program fills <see cref="GameInput.Next"/>
    /// before each frame.</summary>
    public GameInput Input { get; }

    /// <summary>The interface screens: layout, drawing order, hit testing and the pointer.</summary>
    public UiSystem Ui { get; }

    /// <summary>The sound output that audio sources play on (headless unless the program gives one).</summary>
    public IAudioDevice Audio { get; }

    /// <summary>The key-value store, opened on first use.</summary>
    /// <exception cref="StoreException">The data folder cannot be used.</exception>
    public KeyValueStore Store => _store ??= KeyValueStore.Open(_dataFolder);

    public string DataFolder => _dataFolder;

    /// <summary>What the renderer is told: the render scale and the named pictures' recipes.</summary>
    public RenderSettings Rendering { get; } = new();

    /// <summary>The game's journal of events (written only when a file or stream is attached).</summary>
    public Journal Journal { get; }

    /// <summary>Work for the main thread, run at the start of the frame-tick phase.</summary>
    public MainThreadQueue MainThread { get; }

    /// <summary>
    /// The host's one object of type <typeparamref name="T"/>, made on first use: what the game keeps
    /// for the whole run of the program, across its scenes (the item catalogue, the language, the
    /// program's choices). Two hosts (two tests) never share it.
    /// </summary>
    public T State<T>() where T : class, new() => _state.Get<T>();

    /// <summary>Component errors seen so far (each reported once on the console).</summary>
    public int ErrorCount { get; private set; }

    /// <summary>One frame of <paramref name="deltaTime"/> seconds (capped at a third of a second). The
    /// phases below run in this order; drawing follows in the desktop program.</summary>
    public void Frame(float deltaTime)
    {
        // 1. Scene loading: a pending load builds or goes live here, never mid-frame.
        Scenes.Update();
        var scene = Scenes.Active;
        Clock.BeginFrame(deltaTime);
        // Time without a scene is not owed to the next scene's physics.
        if (scene == null)
            Clock.Accumulator = 0;

        // 2. Input: what the program fed becomes this frame's state (held, down, up); the pointer's
        //    press, drag or release goes to the widget under it (clicks, toggles, sliders, the pad);
        //    the focus of the screen on top moves and presses as the pad and the keys say; then the
        //    virtual buttons settle, so every later phase reads one consistent state. A script of keys
        //    and clicks plays here too, by this frame's game time, beside the devices.
        Input.BeginFrame(Clock.Time, new(deltaTime, Scenes.BuildSteps, Application.IsPaused), Ui);
        if (scene != null)
        {
            Ui.ProcessPointer(Input);
            Ui.Focus.Step(Input);
        }
        Input.SettleButtons();
        if (scene == null)
            return;
        var life = scene.Lifecycle;

        // 3. First frame: components that went live since the last frame start, before the physics or
        //    any tick can reach them.
        life.RunFirstFrames();

        // 4. Physics: zero or more fixed steps by accumulator; each step ticks the components, then the
        //    physics world moves the bodies (velocities, motors, MoveRotation) and compares the trigger
        //    overlaps with the last step's, telling both objects of each enter, stay, exit. Components
        //    shown by a physics tick start before the world moves; those shown by a trigger hook start
        //    before they hear a trigger (see TellLive) or the next step ticks.
        while (Clock.Accumulator >= Clock.FixedStep - 1e-6f)
        {
            Clock.Accumulator -= Clock.FixedStep;
            Clock.BeginPhysicsStep();
            life.PhysicsTickers.ForEach(this, "PhysicsTick", static c => c.PhysicsTick());
            life.RunFirstFrames();
            scene.Physics.Step(Clock.FixedStep);
            life.RunFirstFrames();
            Clock.EndPhysicsStep();
        }

        // 5. Frame ticks: first the answers that arrived for the main thread, then the components.
        MainThread.Run(this);
        life.FrameTickers.ForEach(this, "FrameTick", static c => c.FrameTick());

        // 6. Timed sequences, once each, in the order they were started, so that what they set reaches
        //    this frame's animation and particles.
        scene.Sequences.Advance();

        // 7. Animation: animators read the parameters the ticks and sequences set, take transitions,
        //    advance their states, call their events' operations and carry their objects by root motion.
        scene.Animation.Update(this);

        // 8. Particles: effects emit, move their particles, report particle collisions and, once a
        //    stopped effect's last particle is gone, that it stopped.
        scene.Particles.Update(this);
    }

    /// <summary>Runs frames until the application quits or <paramref name="frames"/> have run.</summary>
    public int Run(int frames, float deltaTime)
    {
        var run = 0;
        while (run < frames && !Application.IsQuitting)
        {
            Frame(deltaTime);
            run++;
        }
        return run;
    }

    /// <summary>Calls a hook on every live component of the live scene, in hierarchy order.</summary>
    internal void Broadcast(Action<Component> hook, string phase)
    {
        var scene = Scenes.Active;
        if (scene == null)
            return;
        _broadcast.Clear();
        scene.Lifecycle.CollectLive(_broadcast);
        foreach (var c in _broadcast.ToArray())
            if (c.IsLive)
                Guard(c, phase, hook);
    }

    /// <summary>Runs a component hook; an exception is reported and the game goes on, unless the
    /// host was made to rethrow (tests).</summary>
    internal void Guard(Component component, string phase, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception e) when (!Options.RethrowComponentErrors)
        {
            ReportError(component, phase, e);
        }
    }

    /// <summary>Runs a hook, guarded, on every live component of one object; one that has not had its
    /// first frame (turned on earlier in the same pass) has it first. Components added by a hook wait
    /// for the next event; the state travels beside the hook so that nothing is allocated.</summary>
    internal void TellLive<TState>(SceneObject obj, string phase, TState state, Action<Component, TState> hook)
    {
        var components = obj.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsLive)
                continue;
            try
            {
                obj.Scene?.Lifecycle.StartNow(c);
                if (c.IsLive)
                    hook(c, state);
            }
            catch (Exception e) when (!Options.RethrowComponentErrors)
            {
                ReportError(c, phase, e);
            }
        }
    }

    internal void ReportError(Component? component, string phase, Exception e)
    {
        if (Options.RethrowComponentErrors)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
        ErrorCount++;
        var key = $"{component?.GetType().Name}.{phase}: {e.GetType().Name}: {e.Message}";
        if (_reported.Add(key))
            Console.Error.WriteLine($"error in {component}.{phase}: {e.GetType().Name}: {e.Message}");
    }

    public void Dispose()
    {
        Scenes.UnloadActive();
        Audio.Dispose();
        Journal.Dispose();
        _store?.Dispose();
        _store = null;
    }
}
