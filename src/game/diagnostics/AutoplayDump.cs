using Gloomhold.Engine;
using Gloomhold.Game.Autoplay;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The player bot in the state dump: what it does, the hero's falls and its stalls; null in
/// a run without it.</summary>
internal static class AutoplayDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        var json = w.Json;
        if (host.Scenes.Active?.FindComponents<AutoplayBot>().FirstOrDefault() is not { } bot)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        json.WriteString("doing", bot.Doing);
        json.WriteNumber("deaths", bot.deaths);
        json.WriteNumber("stalls", bot.stalls);
        json.WriteEndObject();
    }
}
