using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The following camera in the state dump: where it is, the spot it chose, how far it stands
/// from the hero's followed point, the pieces of the level it fades out of his way, and the frames it
/// lost sight of him all the same; null in a scene without it.</summary>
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
        if (camera.GetComponent<SightCutaway>() is { } cutaway)
        {
            json.WriteStartArray("faded");
            for (var i = 0; i < cutaway.FadedCount; i++)
            {
                var piece = cutaway.FadedPiece(i);
                json.WriteStartObject();
                json.WriteString("piece", PathOf(piece.Owner));
                json.WritePropertyName("fade");
                w.Value(piece.Fade);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        if (camera.GetComponent<HiddenHeroCount>() is { } count)
        {
            json.WriteNumber("hiddenFrames", count.hiddenFrames);
            json.WriteNumber("hiddenSpans", count.hiddenSpans);
            json.WriteNumber("longestSpan", count.longestSpan);
            json.WriteBoolean("hiddenNow", count.HiddenNow);
        }
        json.WriteEndObject();
    }

    /// <summary>The object's names from the scene's root down, as "Rooms/room 1/Walls/lintel".</summary>
    private static string PathOf(SceneObject o) => o.Parent == null ? o.Name : $"{PathOf(o.Parent)}/{o.Name}";
}
