using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;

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
        if (camera.GetComponent<RoomSight>() is { } sight)
            WriteSight(w, host, sight);
        if (camera.GetComponent<HiddenHeroCount>() is { } count)
        {
            json.WriteNumber("hiddenFrames", count.hiddenFrames);
            json.WriteNumber("hiddenSpans", count.hiddenSpans);
            json.WriteNumber("longestSpan", count.longestSpan);
            json.WriteBoolean("hiddenNow", count.HiddenNow);
        }
        json.WriteEndObject();
    }

    /// <summary>The culling of the architecture by room and doorway: the group the camera stands in,
    /// the groups seen whole (its own and those its doorways show) and those seen only over the
    /// walls, whether its walls hide what stands behind them, and what the last drawn frame drew
    /// (null headless, where nothing is drawn).</summary>
    private static void WriteSight(DumpWriter w, GameHost host, RoomSight sight)
    {
        var json = w.Json;
        var groups = host.Rendering.Sight;
        json.WriteStartObject("sight");
        json.WritePropertyName("eyeGroup");
        if (groups.EyeGroup >= 0)
            json.WriteStringValue(RoomSight.GroupName(groups.EyeGroup));
        else
            json.WriteNullValue();
        json.WriteBoolean("culls", groups.Culls);
        json.WriteStartArray("seenWhole");
        for (var g = 0; g < groups.GroupCount; g++)
            if (groups.SeenAs(g) == 2)
                json.WriteStringValue(RoomSight.GroupName(g));
        json.WriteEndArray();
        var over = 0;
        for (var g = 0; g < groups.GroupCount; g++)
            over += groups.SeenAs(g) == 1 ? 1 : 0;
        json.WriteNumber("seenOverWalls", over);
        json.WriteBoolean("wallsHide", groups.Hole != null);
        json.WritePropertyName("drawn");
        if (host.Rendering.LastDrawn is { } drawn)
        {
            json.WriteStartObject();
            json.WriteNumber("groups", drawn.Groups);
            json.WriteNumber("triangles", drawn.Triangles);
            json.WriteEndObject();
        }
        else
            json.WriteNullValue();
        json.WriteEndObject();
    }

    /// <summary>The object's names from the scene's root down, as "Rooms/room 1/Walls/lintel".</summary>
    private static string PathOf(SceneObject o) => o.Parent == null ? o.Name : $"{PathOf(o.Parent)}/{o.Name}";
}
