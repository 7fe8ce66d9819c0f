using Gloomhold.Engine;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The run state in the state dump: every field of the scene's run state, then the share the
/// boss bar shows (<c>bossBarValue</c>, null without a bar).</summary>
internal static class RunDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        var run = host.Scenes.Active?.State<RunState>() ?? new RunState();
        w.Json.WriteStartObject();
        w.Members(run);
        w.Json.WritePropertyName("bossBarValue");
        if (run.sliderStatic is { } bar)
            w.Real(bar.Value);
        else
            w.Json.WriteNullValue();
        w.Json.WriteEndObject();
    }
}
