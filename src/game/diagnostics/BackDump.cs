using Gloomhold.Engine;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The back key in the state dump: the screen on top as the key sees it (<c>topmost</c>,
/// "play" with none up) and what a press would do to it (<c>deed</c>); null in a scene without the key.</summary>
internal static class BackDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        if (host.Scenes.Active?.FindComponent<BackKey>() is not { } key)
        {
            w.Json.WriteNullValue();
            return;
        }
        var step = key.Topmost();
        var json = w.Json;
        json.WriteStartObject();
        json.WriteString("topmost", step.Screen);
        json.WriteString("deed", step.DeedName);
        json.WriteEndObject();
    }
}
