using Gloomhold.Engine;
using Gloomhold.Engine.Recording;
using Gloomhold.Engine.Storage;

namespace Gloomhold.Game.Replay;

/// <summary>
/// The recording of this program's run: started before the first scene, with the store as it stood,
/// it takes every step's input; at the end, after the quit path, it is written with the run's claim to
/// the data folder's recordings (the last 20 kept) or where <c>--record</c> asked. A recording that
/// cannot be written is said once and lost: it never stops the game nor touches the save. The host
/// keeps it (<c>Host.State&lt;RunRecording&gt;()</c>); a replay has none.
/// </summary>
public sealed class RunRecording
{
    private InputRecorder? _recorder;
    private byte[] _header = [];
    private bool _toldFailure;
    private int _stepsKept;

    public bool Recording => _recorder != null;

    /// <summary>Where it goes.</summary>
    public string? File { get; private set; }

    /// <summary>Its name on a board row (a hash of its header), or null when nothing records.</summary>
    public string? Digest { get; private set; }

    public int Steps => _recorder?.StepCount ?? _stepsKept;

    /// <summary>The size of the file once written, else null.</summary>
    public long? Bytes { get; private set; }

    /// <summary>The recording this run replays, or null.</summary>
    public string? Replaying { get; private set; }

    /// <summary>This run plays the recording <paramref name="name"/> back: it records nothing, and
    /// names that recording where the run it replays named its own (a board row).</summary>
    public void Replay(string name, string digest)
    {
        Replaying = name;
        Digest = digest;
    }

    /// <summary>Starts recording the host's input; <paramref name="target"/> null for the data folder's next file.</summary>
    /// <exception cref="StoreException">The store cannot be read.</exception>
    public void Start(GameHost host, RecordingHeader header, string? target)
    {
        _header = header.Encode();
        Digest = RecordingHeader.DigestOf(_header);
        File = target ?? RecordingFolder.NextFile(host.DataFolder);
        _recorder = new InputRecorder();
        host.Input.Recorder = _recorder;
        // The digest names the build as well as the run, so it stays out of the journal, which a build
        // that plays the same must give to the byte.
        host.Journal.Write("recording started", "file", Path.GetFileName(File));
    }

    /// <summary>The recording so far, claim and all: what the death recap's replay plays.</summary>
    public InputRecording? Snapshot(GameHost host) =>
        _recorder?.ToRecording(_header, RunOutcome.Of(host).Encode());

    /// <summary>After the quit path: writes the recording and prunes the folder. False when it could not be written.</summary>
    public bool Finish(GameHost host, bool pruneFolder)
    {
        if (Snapshot(host) is not { } recording || File == null)
            return true;
        host.Input.Recorder = null;
        _stepsKept = recording.StepCount;
        var bytes = recording.Encode();
        try
        {
            RecordingFolder.WriteSafely(File, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            host.Journal.Write("recording not written", "file", Path.GetFileName(File), "reason", e.Message);
            if (!_toldFailure)
                Console.Error.WriteLine($"gloomhold: the run's recording cannot be written to {File}: {e.Message}");
            _toldFailure = true;
            _recorder = null;
            return false;
        }
        Bytes = bytes.Length;
        host.Journal.Write("recording kept", "file", Path.GetFileName(File), "steps", recording.StepCount);
        if (pruneFolder)
            foreach (var old in RecordingFolder.Prune(host.DataFolder))
                host.Journal.Write("recording pruned", "file", Path.GetFileName(old));
        _recorder = null;
        return true;
    }
}
