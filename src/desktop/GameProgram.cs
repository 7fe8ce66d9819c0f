using Gloomhold.Desktop.Input;
using Gloomhold.Desktop.Sound;
using Gloomhold.Desktop.Window;
using Gloomhold.Engine;
using Gloomhold.Engine.Content;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Storage;
using Gloomhold.Game;
using Gloomhold.Game.Art;
using Gloomhold.Game.Autoplay;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Replay;
using Gloomhold.Game.Scenes;
using Gloomhold.Game.Services;

namespace Gloomhold.Desktop;

/// <summary>The program: reads the command line, sets up the host and runs the chosen scene.</summary>
public static class GameProgram
{
    /// <summary>Frame time of headless runs: the game's step, as the window steps it.</summary>
    public const float HeadlessFrame = Engine.Loop.StepAccumulator.Step;

    public static int Run(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"gloomhold: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.RenderSounds != null)
            return SoundRender.Run(options.RenderSounds);
        if (options.ListScenes)
        {
            foreach (var scene in ProgramScenes.All)
                Console.WriteLine($"{scene.Name,-10} {scene.Description}");
            return 0;
        }
        var start = ProgramScenes.All.FirstOrDefault(s => s.Name == (options.Scene ?? GameScenes.Loading.Name));
        if (start == null)
        {
            Console.Error.WriteLine($"gloomhold: no scene '{options.Scene}' (see --list-scenes)");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        var dataFolder = options.DataDir is { } dir ? Path.GetFullPath(dir) : DataFolders.Default();
        if (OutputClashes.Find(options, dataFolder, ContentFolder.DefaultRoot) is { } clash)
        {
            Console.Error.WriteLine($"gloomhold: {clash}");
            return 2;
        }
        if (options.Replay != null || options.Verify != null)
        {
            using var replayStop = new StopSignals();
            return ReplayProgram.Run(options, replayStop);
        }
        InputScript? script = null;
        if (options.Input != null && (script = InputScriptFile.Read(options.Input, out var scriptError)) == null)
        {
            Console.Error.WriteLine($"gloomhold: {scriptError}");
            return 2;
        }

        if (!options.Headless && DisplayProbe.Problem() is { } noWindow)
        {
            Console.Error.WriteLine($"gloomhold: {noWindow}; try --headless or xvfb-run");
            return 1;
        }
        if (options.EmptyWindow && options.BenchFrames is { } emptyFrames)
            return EmptyWindowBench.Run(emptyFrames, dataFolder);
        // The window's sound card, when there is one; otherwise the engine's silent device.
        var sound = options.Headless ? null : RaylibAudioDevice.TryOpen();
        using var host = new GameHost(new HostOptions
        {
            Audio = sound,
            DataFolder = dataFolder,
            Seed = options.Seed,
            Headless = options.Headless,
        });
        using var stop = new StopSignals();
        host.Rendering.Pictures = new PictureBook();
        // A window puts its remembered choices in force, the command line's over them; a headless run
        // has no window settings, so the command line's or the defaults.
        if (options.Headless)
            KeptChoices.Start(host, new WindowSettings(), options);
        var choices = host.State<ProgramChoices>();
        // No rewarded interlude ever loads: the game's ways without a video can be played.
        if (options.NoInterlude)
            choices.RewardedAds = RewardedAdsSettings.Build with { Loads = false };
        choices.Autoplay = options.Autoplay;
        // A new hero meets the introduction, unless asked otherwise; the bot starts playing at once.
        choices.Training = !options.NoTraining && !options.Autoplay && options.BenchFrames == null;
        choices.Bench = options.BenchFrames != null;
        // The end screen's Watch plays the run's recording back in the window.
        choices.CanWatch = !options.Headless && !options.NoRecord;
        if (options.Journal != null && !OpenJournal(host, options.Journal))
            return 1;
        host.Journal.Write("start", "scene", start.Name, "seed", options.Seed, "headless", options.Headless);
        if (script != null)
            host.Input.Play(script);
        try
        {
            if (options.Headless)
            {
                PrepareStart(host, start, options);
                if (options.Screenshot != null)
                    Console.Error.WriteLine("gloomhold: --screenshot needs a window; ignored with --headless");
                return Finish(host, options, RunHeadless(host, options.Frames, stop));
            }
            var window = new GameWindow(host, options, stop, GameScenes.GameIndex);
            // Opening the window (a good part of the start under a software GL) happens while the
            // store, the first scene and the game's content are prepared beside it.
            // The content goes on getting ready while the first scene runs.
            _ = Task.Run(() => ContentWarmUp.Run(host.Content));
            var prepared = Task.Run(() => PrepareStart(host, start, options));
            return Finish(host, options, window.Run(prepared));
        }
        catch (StoreException e)
        {
            Console.Error.WriteLine($"gloomhold: {e.Message}");
            return 1;
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"gloomhold: a content file cannot be loaded: {e.Message}");
            return 1;
        }
    }

    /// <summary>Opens the store up front, so that a locked or unusable data folder stops the start
    /// cleanly, puts the keys the player chose on the actions, and builds the first scene.</summary>
    internal static void PrepareStart(GameHost host, SceneDefinition start, CommandLine options)
    {
        if (host.Store.Notice is { } notice)
            Console.Error.WriteLine($"gloomhold: {notice}");
        // The game records itself from its first frame, from the store as it stands before anything reads it.
        if (!options.NoRecord && (start == GameScenes.Loading || start == GameScenes.Game))
            host.State<RunRecording>().Start(host, RunHeader(host, start, options), options.Record);
        KeyBindings.Settle(host);
        ProgramScenes.RegisterAll(host.Scenes);
        host.Scenes.LoadNow(start);
    }

    private static RecordingHeader RunHeader(GameHost host, SceneDefinition start, CommandLine options)
    {
        var choices = host.State<ProgramChoices>();
        // A headless run is the same run every time it is played with the same seed, input and store:
        // its recording is too, to the byte.
        var started = options.Headless ? DateTime.UnixEpoch : DateTime.UtcNow;
        return new RecordingHeader(ProgramVersion.Current, ContentDigest.Of(host.Content), options.Seed, start.Name,
            choices.Autoplay, choices.Training, choices.RewardedAds.Loads, host.Ui.InterfaceScale, started, host.Store.Entries());
    }

    internal static bool OpenJournal(GameHost host, string path)
    {
        try
        {
            host.Journal.Open(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Console.Error.WriteLine($"gloomhold: the journal cannot be written to {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>After the quit path: the state dump, when asked for. A dump that cannot be written
    /// makes a clean run's exit code 1.</summary>
    private static int Finish(GameHost host, CommandLine options, int code)
    {
        if (options.Autoplay)
            Console.WriteLine(host.Scenes.Active?.FindComponent<AutoplayBot>()?.Summary);
        host.State<RunRecording>().Finish(host, pruneFolder: options.Record == null);
        if (options.DumpState != null && !StateDumpFile.Write(host, options.DumpState) && code == 0)
            return 1;
        return code;
    }

    /// <summary>Runs the engine's loop with a fixed frame time, as fast as it goes, for the given
    /// number of frames (or until Ctrl+C), then quits through the quit path.</summary>
    private static int RunHeadless(GameHost host, int? frames, StopSignals stop)
    {
        var run = 0;
        while ((frames == null || run < frames) && !stop.Requested && !host.Application.IsQuitting)
        {
            host.Frame(HeadlessFrame);
            run++;
        }
        host.Application.Quit();
        return 0;
    }
}
