using Gloomhold.Engine;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The following camera in the state dump: where it is, the spot it chose, how far it stands
/// from the hero's followed point, and the frames it lost sight of him; null in a scene without it.</summary>
internal static class CameraDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        var json = w.Json;
        if (host.Scenes.Active?.FindComponents<CharacterCamera>().FirstOrDefault() is not { } camera)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        json.WritePropertyName("position");
        w.Value(camera.Owner.Position);
        json.WritePropertyName("rise");
        w.Value(camera.Rise);
        json.WritePropertyName("distance");
        w.Value(camera.Distance);
        if (camera.GetComponent<HiddenHeroCount>() is { } count)
        {
            json.WriteNumber("hiddenFrames", count.hiddenFrames);
            json.WriteNumber("hiddenSpans", count.hiddenSpans);
            json.WriteNumber("longestSpan", count.longestSpan);
            json.WriteBoolean("hiddenNow", count.HiddenNow);
        }
        json.WriteEndObject();
    }
}
