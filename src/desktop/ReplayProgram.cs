using System.Diagnostics;
using System.Globalization;
using Gloomhold.Engine;
using Gloomhold.Engine.Recording;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Autoplay;
using Gloomhold.Game.Replay;

namespace Gloomhold.Desktop;

/// <summary>
/// <c>--replay FILE</c> and <c>--verify FILE</c>: a recording played on a host and a store of its own.
/// Headless, the replay runs as fast as it goes and ends as the recorded run did (its quit path, dump
/// and journal); <c>--verify</c> also leaves the player bot out and prints what the run came to beside
/// what it claimed. A recording that cannot be played (missing, not a plain file, too large, cut,
/// damaged, another build's, other content's) is said in one line and gives exit code 2.
/// </summary>
internal static class ReplayProgram
{
    public const int Refused = 2;
    /// <summary>The verified run came to something else than the recording claims.</summary>
    public const int ClaimDiffers = 1;

    public static int Run(CommandLine options, StopSignals stop)
    {
        var verify = options.Verify != null;
        var path = options.Verify ?? options.Replay!;
        if (!options.Headless && !verify)
            return RunInWindow(options, path, stop);
        if (Open(path, recording => ReplaySession.Open(recording, new HostOptions { Headless = true }, withBot: !verify),
                out var session) is { } refused)
            return refused;
        using (session)
        {
            var host = session.Host;
            host.State<RunRecording>().Replay(path, session.Digest);
            if (options.Journal != null && !GameProgram.OpenJournal(host, options.Journal))
                return 1;
            var watch = Stopwatch.StartNew();
            try
            {
                session.Begin();
                if (options.From is { } from)
                    session.RunTo(session.StepAt(from));
                while (!stop.Requested && session.Step())
                {
                }
            }
            catch (RecordingException e)
            {
                host.Journal.Write("replay refused", "reason", e.Message);
                Console.Error.WriteLine($"gloomhold: the recording {path} is not played: {e.Message}");
                return Refused;
            }
            var outcome = session.End();
            var seconds = watch.Elapsed.TotalSeconds;
            if (session.Header.Autoplay && !verify)
                Console.WriteLine(host.Scenes.Active?.FindComponent<AutoplayBot>()?.Summary);
            var code = 0;
            if (verify)
                code = Report(session, outcome, seconds);
            if (options.DumpState != null && !StateDumpFile.Write(host, options.DumpState) && code == 0)
                code = 1;
            return code;
        }
    }

    /// <summary>The replay in the window, with its controls; silent (a replay's host is a new one after
    /// each jump back, and a sound card is opened once).</summary>
    private static int RunInWindow(CommandLine options, string path, StopSignals stop)
    {
        if (Window.DisplayProbe.Problem() is { } noWindow)
        {
            Console.Error.WriteLine($"gloomhold: {noWindow}; try --headless or xvfb-run");
            return 1;
        }
        if (Open(path, recording => new ReplayPlayer(recording, new HostOptions(), options.From ?? 0, path), out var player) is { } refused)
            return refused;
        using (player)
        {
            var window = new Window.GameWindow(player.Host, options, stop, Game.Scenes.GameScenes.GameIndex, player);
            // The window's remembered interface scale gives way to the recorded one.
            player.Host.Ui.InterfaceScale = player.Session.Header.InterfaceScale;
            try
            {
                var code = window.Run(Task.CompletedTask);
                if (options.DumpState != null && !StateDumpFile.Write(player.Host, options.DumpState) && code == 0)
                    code = 1;
                return code;
            }
            catch (RecordingException e)
            {
                Console.Error.WriteLine($"gloomhold: the recording {path} is not played on: {e.Message}");
                return Refused;
            }
        }
    }

    /// <summary>Reads the recording at <paramref name="path"/> and opens what plays it; null when it
    /// opened, else the exit code, the reason said in one line.</summary>
    private static int? Open<T>(string path, Func<InputRecording, T> open, out T opened) where T : class
    {
        opened = null!;
        try
        {
            opened = open(InputRecording.Read(path));
            return null;
        }
        catch (RecordingException e)
        {
            Console.Error.WriteLine($"gloomhold: the recording {path} is not played: {e.Message}");
            return Refused;
        }
        catch (StoreException e)
        {
            Console.Error.WriteLine($"gloomhold: {e.Message}");
            return 1;
        }
    }

    private static int Report(ReplaySession session, RecordingClaim outcome, double seconds)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"score {outcome.Score}, dungeon level {outcome.DungeonLevel}, game level {outcome.GameLevel}, " +
            $"state {outcome.StateDigest}, steps {session.Position}, recording {session.Digest}, in {seconds:0.00} s"));
        if (session.Claim is not { } claim)
        {
            Console.WriteLine("the recording claims nothing (its end was never written)");
            return 0;
        }
        if (claim == outcome)
        {
            Console.WriteLine("as the recording claims");
            return 0;
        }
        Console.WriteLine($"the recording claims score {claim.Score}, dungeon level {claim.DungeonLevel}, " +
                          $"game level {claim.GameLevel}, state {claim.StateDigest}: it does not hold");
        return ClaimDiffers;
    }
}
