using Gloomhold.Engine;
using Gloomhold.Game.Replay;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The run's recording in the state dump: its file (the name only), steps and bytes, or the
/// recording a replay plays; null when neither.</summary>
internal static class RecordingDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        var json = w.Json;
        var recording = host.State<RunRecording>();
        if (recording.File == null && recording.Replaying == null)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        json.WriteString("file", recording.File is { } file ? Path.GetFileName(file) : null);
        json.WriteNumber("steps", recording.Steps);
        w.Json.WritePropertyName("bytes");
        w.Value(recording.Bytes);
        json.WriteString("replaying", recording.Replaying is { } replay ? Path.GetFileName(replay) : null);
        json.WriteEndObject();
    }
}
