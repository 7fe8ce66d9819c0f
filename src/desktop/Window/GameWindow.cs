using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Gloomhold.Desktop.Input;
using Gloomhold.Desktop.Rendering;
using Gloomhold.Desktop.Sound;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Scenes;
using Raylib_cs;

namespace Gloomhold.Desktop.Window;

/// <summary>
/// The desktop window around the engine: opens it at the remembered size and mode, runs one engine
/// frame and one drawn frame per display refresh, turns focus changes into the paused / resumed
/// notifications and closing into the quit path, and keeps the frame times of a <c>--frames</c> run.
/// The window's choices (render scale, frame cap, interface scale) start as remembered, unless the
/// command line sets one for the run; a choice the settings page changes takes effect at once and is
/// remembered at once.
/// </summary>
internal sealed class GameWindow
{
    private readonly GameHost _host;
    private readonly CommandLine _options;
    private WindowSettings _settings;
    private bool _hadFocus;
    private string? _captureProblem;

    private readonly RaylibAudioDevice? _sound;
    private readonly StopSignals _stop;
    private readonly int _playedScene;
    private readonly KeptChoices _choices;
    private FrameCapChoice? _appliedCap;

    /// <summary>A window around <paramref name="host"/>; <paramref name="playedScene"/> is the build index
    /// of the scene the player plays, whose first frame is timed.</summary>
    public GameWindow(GameHost host, CommandLine options, RaylibAudioDevice? sound, StopSignals stop, int playedScene)
    {
        _host = host;
        _playedScene = playedScene;
        _stop = stop;
        _sound = sound;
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

    private readonly RecentFrames _recent = new();
    private TimeSpan? _firstFrame;
    private TimeSpan? _firstGameFrame;

    /// <summary>How long a frame may spend building the game scene behind the loading screen: most of
    /// a frame at 60 a second, the rest for drawing the loading bar.</summary>
    private static readonly TimeSpan SceneStepBudget = TimeSpan.FromMilliseconds(12);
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
        Raylib.InitWindow(openWidth, openHeight, "Gloomhold");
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
            using var fonts = new Fonts(_host.Content.Root);
            using var renderer = new SceneRenderer();
            prepared.GetAwaiter().GetResult();
            _host.Ui.TextMeasurer = new FontMeasurer(fonts.Regular);
            // The benchmark builds the scene a step a frame, as a headless run does, so that the game
            // starts at the same frame (and its random draws where they were) in every run.
            if (_bench == null)
                _host.Scenes.StepBudget = SceneStepBudget;
            code = Loop(renderer, new UiRenderer(fonts), new DevReadout(fonts));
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
            if (_firstFrame is { } first)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame at {first.TotalSeconds:0.000} s"));
            if (_firstGameFrame is { } firstGame)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first game frame at {firstGame.TotalSeconds:0.000} s"));
        }
        return code;
    }

    private int Loop(SceneRenderer renderer, UiRenderer ui, DevReadout readout)
    {
        var input = new DesktopInput();
        var watch = new Stopwatch();
        var clock = Stopwatch.StartNew();
        var code = 0;
        var run = 0;
        while (!_host.Application.IsQuitting)
        {
            if (Raylib.WindowShouldClose() || _stop.Requested)
            {
                _host.Application.Quit();
                break;
            }
            watch.Restart();
            var focused = UpdatePaused();
            _host.Application.ReportFullscreen(IsFullscreen);
            // The interface lays itself out for the window's size, whoever plays.
            _host.Ui.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // The player bot plays through the same input; the devices would overwrite it.
            if (!_options.Autoplay && _bench == null)
                input.Feed(_host, focused);

            _host.Frame(_bench != null ? GameProgram.HeadlessFrame : Raylib.GetFrameTime());
            // Through the engine's input, so that a scripted F11 works as the key does, and a key the
            // player bound works the same. The key wins over the game's request of the same frame (the
            // settings' switch), which then lapses.
            var wanted = _host.Application.TakeFullscreenRequest();
            if (_host.Input.GetActionDown(GameActions.FullScreen) || (wanted is { } on && on != IsFullscreen))
                ToggleFullscreen();
            ApplyFrameCap();
            KeepChangedChoices();
            if (_host.Input.GetActionDown(GameActions.Readout))
                readout.Toggle();
            _sound?.Update();
            run++;
            var benched = _host.Scenes.Active?.BuildIndex is { } index && index != GameScenes.LoadingIndex;
            var last = (_options.Frames is { } frames && run >= frames) || _bench?.Closes(benched) == true;

            Raylib.BeginDrawing();
            var choice = _host.Rendering.Scale;
            renderer.Draw(_host, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _scaler.Scale);
            ui.Draw(_host, renderer.View, renderer.Bars);
            readout.Draw(_recent, choice, _scaler.Scale, renderer.SceneSize, renderer.Stats);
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
            _recent.Add(clock.Elapsed.TotalSeconds, total);
            // Start-up is timed from the process's start to the first frame on the screen (the loading
            // screen, normally) and to the first frame of the game scene, the first the player can play.
            _firstFrame ??= DateTime.Now - Process.GetCurrentProcess().StartTime;
            if (_firstGameFrame == null && _host.Scenes.Active?.BuildIndex == _playedScene)
                _firstGameFrame = DateTime.Now - Process.GetCurrentProcess().StartTime;
            _scaler.Next(choice, judgesWork ? work : total);
            _bench?.Add(benched, total, renderer.SceneSize.Width / (float)Math.Max(1, Raylib.GetScreenWidth()), renderer.Stats.Triangles);
            if (last)
                _host.Application.Quit();
        }
        return code;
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
