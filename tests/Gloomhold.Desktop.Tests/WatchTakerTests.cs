using Gloomhold.Desktop.Window;
using Gloomhold.Engine;
using Gloomhold.Game;
using Gloomhold.Game.Art;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>The end screen's Watch as the window takes it: the run's own recording so far, played from
/// the seconds asked for before its end; a run that records nothing gives the end screen back at once.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class WatchTakerTests : IDisposable
{
    private readonly RunFolder _run = new("gloomhold-watch-");

    public void Dispose() => _run.Dispose();

    /// <summary>Three seconds of the game from the loading screen on, recorded unless
    /// <paramref name="noRecord"/>, with the end screen's Watch asked at the end.</summary>
    private GameHost Asked(string name, bool noRecord)
    {
        var host = new GameHost(new HostOptions { DataFolder = _run.PathOf(name), Seed = 3, Headless = true });
        host.Rendering.Pictures = new PictureBook();
        host.State<ProgramChoices>().Training = false;
        host.Journal.Open(_run.PathOf(name + ".jsonl"));
        GameProgram.PrepareStart(host, GameScenes.Loading, new CommandLine { Headless = true, NoRecord = noRecord });
        for (var i = 0; i < 180; i++)
            host.Frame(GameProgram.HeadlessFrame);
        Assert.True(host.Scenes.Active!.State<WatchRequest>().Ask(WatchRequest.SpanSeconds));
        return host;
    }

    [Fact]
    public void The_watch_plays_the_runs_recording_so_far_and_its_end_gives_the_end_screen_back()
    {
        using var host = Asked("recorded", noRecord: false);
        var request = host.Scenes.Active!.State<WatchRequest>();
        var taker = new WatchTaker();

        using var player = taker.Take(host);

        Assert.NotNull(player);
        Assert.Equal(WatchRequest.Stage.Watching, request.Now);
        // Shorter than the 15 s asked for: the watch starts at the run's start.
        Assert.Equal(3, player.LengthSeconds, 1);
        Assert.Equal(0, player.Seconds);
        Assert.Null(taker.Take(host));
        taker.Finished();
        Assert.Equal(WatchRequest.Stage.None, request.Now);
    }

    [Fact]
    public void A_run_that_records_nothing_gives_the_end_screen_back_at_once_and_says_why()
    {
        using var host = Asked("unrecorded", noRecord: true);
        var request = host.Scenes.Active!.State<WatchRequest>();

        var error = ConsoleCapture.Error(() => Assert.Null(new WatchTaker().Take(host)));

        Assert.Equal(WatchRequest.Stage.None, request.Now);
        Assert.Contains("cannot be watched again: the run is not being recorded", error, StringComparison.Ordinal);
        host.Journal.Close();
        Assert.Contains(File.ReadLines(_run.PathOf("unrecorded.jsonl")), l => l.Contains("\"watch refused\"", StringComparison.Ordinal));
    }
}
