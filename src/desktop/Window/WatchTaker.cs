using Gloomhold.Engine;
using Gloomhold.Engine.Recording;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Replay;
using Gloomhold.Game.Run;

namespace Gloomhold.Desktop.Window;

/// <summary>
/// The end screen's Watch, taken for the window: the run's recording so far, played from
/// <see cref="WatchRequest.Seconds"/> before its end. An ask that cannot be played back (the run
/// records nothing, its recording cannot be opened) is finished at once, so the end screen comes back
/// as it was, and the reason is said and journalled.
/// </summary>
internal sealed class WatchTaker
{
    private WatchRequest? _taken;

    /// <summary>The replay the active scene's end screen asks for, once, each of its hosts made ready by
    /// <paramref name="prepare"/>; null when nothing is asked or the ask could not be played back.</summary>
    public ReplayPlayer? Take(GameHost host, Action<GameHost>? prepare = null)
    {
        if (_taken != null || host.Scenes.Active is not { } scene)
            return null;
        var request = scene.State<WatchRequest>();
        if (request.Now != WatchRequest.Stage.Asked || !request.TryTake(out var seconds))
            return null;
        try
        {
            if (host.State<RunRecording>().Snapshot(host) is not { } recording)
                throw new RecordingException("the run is not being recorded");
            var player = ReplayPlayer.Watch(recording, new HostOptions(), seconds, prepare);
            _taken = request;
            return player;
        }
        catch (Exception e) when (e is RecordingException or StoreException)
        {
            Console.Error.WriteLine($"gloomhold: the run cannot be watched again: {e.Message}");
            host.Journal.Write("watch refused", "reason", e.Message);
            request.Finish();
            return null;
        }
    }

    /// <summary>The replay taken is over: the end screen comes back with its choices.</summary>
    public void Finished()
    {
        _taken?.Finish();
        _taken = null;
    }
}
