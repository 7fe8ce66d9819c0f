using Gloomhold.Engine;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The run state in the state dump: every static field of the run, then the share the boss
/// bar shows (<c>bossBarValue</c>, null without a bar).</summary>
internal static class RunDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        w.Json.WriteStartObject();
        w.StaticMembers(typeof(GamePlayManager));
        w.Json.WritePropertyName("bossBarValue");
        if (GamePlayManager.sliderStatic is { } bar)
            w.Real(bar.Value);
        else
            w.Json.WriteNullValue();
        w.Json.WriteEndObject();
    }
}
