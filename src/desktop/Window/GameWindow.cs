using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Gloomhold.Desktop.Input;
using Gloomhold.Desktop.Rendering;
using Gloomhold.Engine;
using Gloomhold.Engine.Loop;
using Gloomhold.Engine.Rendering;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Replay;
using Gloomhold.Game.Scenes;
using Raylib_cs;

namespace Gloomhold.Desktop.Window;

/// <summary>
/// The desktop window around the engine: opens it at the remembered size and mode, runs the game's
/// fixed steps that real time owes and one drawn frame per display refresh (<see cref="WindowSteps"/>),
/// turns focus changes into the paused / resumed notifications and closing into the quit path, and
/// keeps the frame times of a <c>--frames</c> run.
/// The window's choices (render scale, frame cap, interface scale) start as remembered, unless the
/// command line sets one for the run; a choice the settings page changes takes effect at once and is
/// remembered at once.
/// </summary>
internal sealed class GameWindow
{
    // A replay's host changes when it jumps back.
    private GameHost _host;
    private readonly ReplayPlayer? _replay;
    private ReplayControls? _replayControls;
    // The death recap's watch: the replay to show next, and the game's host to come back to.
    private ReplayPlayer? _watchNext;
    private GameHost? _returnTo;
    private readonly WatchTaker _watchTaker = new();
    private Fonts? _fonts;
    private FontMeasurer? _measurer;
    private readonly CommandLine _options;
    private WindowSettings _settings;
    private bool _hadFocus;
    private string? _captureProblem;

    private readonly StopSignals _stop;
    private readonly int _playedScene;
    private readonly KeptChoices _choices;
    private FrameCapChoice? _appliedCap;

    /// <summary>A window around <paramref name="host"/>; <paramref name="playedScene"/> is the build index
    /// of the scene the player plays, whose first frame is timed.</summary>
    public GameWindow(GameHost host, CommandLine options, StopSignals stop, int playedScene,
        ReplayPlayer? replay = null)
    {
        _host = host;
        _replay = replay;
        _playedScene = playedScene;
        _stop = stop;
        _options = options;
        _settings = WindowSettings.Load(host.DataFolder, out var notice);
        if (notice != null)
            Console.Error.WriteLine($"gloomhold: {notice}");
        _choices = KeptChoices.Start(host, _settings, options);
        _bench = options.BenchFrames is { } frames ? new BenchRun(frames) : null;
    }

    /// <summary>The frame benchmark's count, when it runs: its frames step the game by the headless
    /// run's fixed time, so every run plays and draws the same frames.</summary>
    private readonly BenchRun? _bench;

    public FrameTimes Times { get; } = new();

    private readonly StartTimes _start = new();
    private readonly ScaleTally _scales = new();

    private readonly RecentFrames _recent = new();
    private TimeSpan? _firstFrame;
    private TimeSpan? _firstGameFrame;

    private readonly RenderScaler _scaler = new();

    /// <summary>Opens the window, waits for <paramref name="prepared"/> (the store and the first scene,
    /// made meanwhile on another thread: its failure is thrown here, once the window is closed again),
    /// then runs until the window closes, the game quits or the frame count is reached. Returns the
    /// program's exit code.</summary>
    public int Run(Task prepared)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (_host.Rendering.FrameCap != FrameCapChoice.Uncapped)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var (openWidth, openHeight) = _settings.OpeningSize();
        _start.Mark("host");
        Raylib.InitWindow(openWidth, openHeight, "Gloomhold");
        _start.Mark("window");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("gloomhold: no window can be opened here (no display?); try --headless");
            // The first scene is not run, but its preparation is let finish before the host goes.
            Task.WaitAny(prepared);
            return 1;
        }
        // Escape belongs to the game (its back key); only closing the window ends the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSettings.MinWidth, WindowSettings.MinHeight);
        FitToMonitor(openWidth, openHeight);
        if (_settings.Fullscreen)
            Raylib.ToggleBorderlessWindowed();

        int code;
        try
        {
            using var fonts = _fonts = new Fonts(_host.Content.Root);
            _start.Mark("fonts");
            using var renderer = new SceneRenderer();
            _start.Mark("shaders");
            prepared.GetAwaiter().GetResult();
            _start.Mark("first scene");
            _measurer = new FontMeasurer(fonts.Regular);
            if (_replay != null)
            {
                _replayControls = Controls(_replay);
                _host = _replay.Host;
            }
            else
            {
                _host.Ui.TextMeasurer = _measurer;
                _host.Scenes.WarmUps.Add(new LoadingWarmUp(renderer.BakeAhead, renderer.ShaderTrials()).Steps);
            }
            using var ui = new UiRenderer(fonts);
            code = Loop(renderer, ui, new DevReadout(fonts));
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
        SaveSettings();
        Raylib.CloseWindow();
        if (_bench != null)
            Console.WriteLine(_bench.Summary());
        if (_options.Frames != null)
        {
            Console.WriteLine(Times.Summary());
            Console.WriteLine(StepsLine(_host.State<StepFigures>()));
            Console.WriteLine(_scales.Summary());
            if (_firstFrame is { } first)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame at {first.TotalSeconds:0.000} s"));
            if (_firstGameFrame is { } firstGame)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first game frame at {firstGame.TotalSeconds:0.000} s"));
            Console.WriteLine(_start.Summary());
        }
        return code;
    }

    private int Loop(SceneRenderer renderer, UiRenderer ui, DevReadout readout)
    {
        var input = new DesktopInput();
        var steps = new WindowSteps(_host, _options.Frames);
        var watch = new Stopwatch();
        var clock = Stopwatch.StartNew();
        var code = 0;
        var replayFrames = 0;
        // After each step: the window's own keys, read as the step saw them, so a press works once.
        void AfterStep()
        {
            // Through the engine's input, so that a scripted F11 works as the key does, and a key the
            // player bound works the same. The key wins over the game's request of the same step (the
            // settings' switch), which then lapses.
            var wanted = _host.Application.TakeFullscreenRequest();
            if (_host.Input.GetActionDown(GameActions.FullScreen) || (wanted is { } on && on != IsFullscreen))
                ToggleFullscreen();
            if (_host.Input.GetActionDown(GameActions.Readout))
                readout.Toggle();
        }
        var afterStep = (Action)AfterStep;
        while (!_host.Application.IsQuitting)
        {
            if (Raylib.WindowShouldClose() || _stop.Requested)
            {
                // Closed while watching: the game's own quit (its save, its recording) is the one to run.
                if (_returnTo != null)
                    EndWatch();
                _host.Application.Quit();
                break;
            }
            watch.Restart();
            // A replay's game pauses only by its recorded input, never by the window's focus.
            var focused = _replayControls != null || UpdatePaused();
            _host.Application.ReportFullscreen(IsFullscreen);
            // The interface lays itself out for the window's size, whoever plays.
            _host.Ui.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (_watchNext != null)
            {
                _replayControls = Controls(_watchNext);
                _watchNext = null;
            }
            bool last;
            var update = 0.0;
            if (_replayControls != null)
            {
                // The recorded steps, at the replay's speed, in place of the devices; its recorded
                // choices are never the window's nor the player's to keep.
                _replayControls.Frame(Raylib.GetFrameTime());
                _host = _replayControls.Player.Host;
                if (_host.Input.GetActionDown(GameActions.Readout))
                    readout.Toggle();
                update = watch.Elapsed.TotalMilliseconds;
                ApplyFrameCap();
                // A --replay run ends at its N-th drawn frame; a watch's frames are no steps of the game's.
                last = _returnTo == null && _options.Frames is { } frames && ++replayFrames >= frames;
                if (_returnTo != null && _replayControls.Player.Ended)
                    EndWatch();
            }
            else
            {
                // The player bot plays through the same input; the devices would overwrite it.
                // What the devices gave goes to the steps through the hand-over, each press to one step.
                if (!_options.Autoplay && _bench == null && input.Feed(_host, focused))
                    steps.InputRead();

                // The game steps at its own fixed pace; the frame only draws what the steps made. The
                // benchmark takes one step a drawn frame, so that its frames show the same moments.
                steps.Run(_bench != null ? StepAccumulator.Step : Raylib.GetFrameTime(), afterStep);
                update = watch.Elapsed.TotalMilliseconds;
                ApplyFrameCap();
                KeepChangedChoices();
                if (_returnTo == null && _watchTaker.Take(_host, MeasureWithFont) is { } watched)
                    Watch(watched);
                // With --frames N the run ends at its N-th step, as a headless run of N frames does.
                last = steps.Reached;
            }
            var benched = _host.Scenes.Active?.BuildIndex is { } index && index != GameScenes.LoadingIndex;
            last |= _bench?.Closes(benched) == true;
            // Only the game's own steps are drawn between two steps; a replay draws its steps as they are.
            var placed = _replayControls == null;

            Raylib.BeginDrawing();
            ui.Prepare(_host);
            var choice = _host.Rendering.Scale;
            if (placed)
                steps.PlaceForDrawing();
            renderer.ParticlesBehind = placed ? steps.Behind : 0f;
            renderer.Draw(_host, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _scaler.Scale);
            ui.Draw(_host, renderer.View, renderer.Bars);
            if (placed)
                steps.Drawn(renderer.Drawn);
            readout.Draw(_recent, choice, _scaler.Scale, renderer.SceneSize, renderer.Stats);
            _replayControls?.Draw();
            // The game's capture (the capture key) is a development aid; only the asked-for
            // screenshot decides the exit code.
            if (_host.Application.TakeCaptureRequest() is { } capture)
                Capture(capture);
            if (last && _options.Screenshot != null && !Capture(_options.Screenshot))
                code = 1;
            // The driver is waited for only when the dynamic scale judges the frame's own work, finished,
            // without the wait for the display: uncapped, there is no wait and the whole frame is judged,
            // and a fixed scale judges nothing.
            var judgesWork = RenderScale.Fixed(choice) == null && _host.Rendering.FrameCap != FrameCapChoice.Uncapped;
            if (judgesWork)
                GpuFinish.Wait();
            var work = watch.Elapsed.TotalMilliseconds;
            // The swap is counted in the run's figures too: a software rasteriser does much of its work there.
            Raylib.EndDrawing();
            var total = watch.Elapsed.TotalMilliseconds;
            Times.Add(total);
            _scales.Add(_scaler.Scale);
            _recent.Add(clock.Elapsed.TotalSeconds, total);
            // Start-up is timed from the process's start to the first frame on the screen (the loading
            // screen, normally) and to the first frame of the game scene, the first the player can play.
            _firstFrame ??= StartTimes.SinceStart();
            var played = _host.Scenes.Active?.BuildIndex == _playedScene;
            if (_firstGameFrame == null && played)
                _firstGameFrame = StartTimes.SinceStart();
            _start.Frame(update, total - update, played);
            // The frames that build a scene behind the loading screen fill their time on purpose.
            if (!_host.Scenes.BuildsInBackground)
                _scaler.Next(choice, judgesWork ? work : total);
            _bench?.Add(benched, total, renderer.SceneSize.Width / (float)Math.Max(1, Raylib.GetScreenWidth()), renderer.Stats.Triangles);
            if (last)
                _host.Application.Quit();
        }
        return code;
    }

    private static string StepsLine(StepFigures f) => string.Create(CultureInfo.InvariantCulture,
        $"steps {f.Steps}, drawn {f.DrawnFrames}, without a step {f.FramesWithoutStep}, most in one {f.MostStepsInAFrame}, dropped {f.DroppedSeconds:0.000} s");

    /// <summary>The death recap's watch: <paramref name="player"/> is shown, with its controls, in place
    /// of the game (which waits as it stands) until its replay has ended; then the game again.</summary>
    public void Watch(ReplayPlayer player)
    {
        _returnTo ??= _host;
        _watchNext = player;
    }

    /// <summary>The controls over <paramref name="player"/>, its host measuring text as the window's game
    /// does; a player opened before the window had its font (<c>--replay</c>) is opened again with it.</summary>
    private ReplayControls Controls(ReplayPlayer player)
    {
        if (player.Prepare == null)
        {
            player.Prepare = MeasureWithFont;
            player.Reopen();
        }
        return new ReplayControls(player, _fonts!);
    }

    private void MeasureWithFont(GameHost host) => host.Ui.TextMeasurer = _measurer!;

    private void EndWatch()
    {
        _replayControls!.Player.Dispose();
        _replayControls = null;
        _host = _returnTo!;
        _returnTo = null;
        _watchTaker.Finished();
    }

    /// <summary>Losing the focus (after having had it: a bare X server never gives it) or minimising
    /// pauses the game; coming back resumes it.</summary>
    private bool UpdatePaused()
    {
        var focused = Raylib.IsWindowFocused();
        _hadFocus |= focused;
        var away = Raylib.IsWindowMinimized() || (_hadFocus && !focused);
        _host.Application.SetPaused(away);
        return !away;
    }

    /// <summary>Once the window is open its monitor is known: the remembered size is fitted to it, and
    /// a window that opened at another size takes the fitted one, centred on that monitor.</summary>
    private void FitToMonitor(int openWidth, int openHeight)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        _settings = _settings.FittedTo(monitorWidth, monitorHeight);
        if ((_settings.Width, _settings.Height) == (openWidth, openHeight))
            return;
        Raylib.SetWindowSize(_settings.Width, _settings.Height);
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)corner.X + Math.Max(0, (monitorWidth - _settings.Width) / 2),
            (int)corner.Y + Math.Max(0, (monitorHeight - _settings.Height) / 2));
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Sets the frame cap in force when it changed: the program's wait for a cap below the
    /// display's refresh, vsync for one the display reaches, neither when uncapped.</summary>
    private void ApplyFrameCap()
    {
        var cap = _host.Rendering.FrameCap;
        if (cap == _appliedCap)
            return;
        _appliedCap = cap;
        Raylib.SetTargetFPS(FrameCap.FramesPerSecond(cap) ?? 0);
        if (FrameCap.UsesVsync(cap, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())))
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>A choice changed in the game (the settings page) is written to the file at once, so that
    /// it outlives a crash.</summary>
    private void KeepChangedChoices()
    {
        if (_choices.Changed(_host, _settings) is not { } kept)
            return;
        _settings = kept;
        SaveSettings();
    }

    private void ToggleFullscreen()
    {
        RememberWindowedSize();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Keeps the window's size while it is a window, so full screen does not overwrite it.</summary>
    private void RememberWindowedSize()
    {
        if (!IsFullscreen)
            _settings = _settings with { Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight() };
    }

    private void SaveSettings()
    {
        RememberWindowedSize();
        _settings = _settings with { Fullscreen = IsFullscreen };
        if (_settings.Save(_host.DataFolder) is { } problem)
            Console.Error.WriteLine($"gloomhold: {problem}");
    }

    /// <summary>Writes the back buffer as it is now (the finished frame) to a file as PNG, whatever
    /// its name (the capture key's file is "screen"). A problem that repeats frame after frame (the
    /// capture key held over a folder the game may not write to) is said once.</summary>
    private unsafe bool Capture(string file)
    {
        var path = Path.GetFullPath(file);
        // Raylib keeps the last shapes in its batch until the swap: draw them before reading back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte* png = null;
        try
        {
            var size = 0;
            fixed (byte* type = ".png\0"u8)
                png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null || size <= 0)
                return Problem($"the screenshot for {path} could not be encoded as PNG");
            OutputFile.Write(path, new ReadOnlySpan<byte>(png, size));
            _captureProblem = null;
            return true;
        }
        catch (Exception e) when (OutputFile.CannotWrite(e))
        {
            return Problem($"the screenshot cannot be written to {path}: {e.Message}");
        }
        finally
        {
            if (png != null)
                Raylib.MemFree(png);
            Raylib.UnloadImage(image);
        }
    }

    private bool Problem(string message)
    {
        if (message != _captureProblem)
            Console.Error.WriteLine($"gloomhold: {message}");
        _captureProblem = message;
        return false;
    }
}
