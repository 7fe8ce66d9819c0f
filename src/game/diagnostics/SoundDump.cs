using Gloomhold.Engine;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The sound in the state dump: the voices that sound at exit and how many one-shots the
/// mix's voice limits have stolen (faded for a newer one) and ignored (a retrigger) in the run.</summary>
internal static class SoundDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        var counts = host.Audio.Counts;
        var json = w.Json;
        json.WriteStartObject();
        json.WriteNumber("voicesPlaying", counts.Playing);
        json.WriteNumber("stolen", counts.Stolen);
        json.WriteNumber("ignored", counts.Ignored);
        json.WriteEndObject();
    }
}
