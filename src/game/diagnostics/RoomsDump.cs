/*
 * Writes the dungeon's state as one JSON object, or a lone null when there is no active scene or
 * it holds no SetEnemyRoom. The current room comes from the scene's RunState and the swept count
 * from its BlowTally, while doors, teleporters and spawners are gathered by searching the scene,
 * inactive objects included. Each array is written even when nothing is found, so it can be empty
 * but not absent.
 */
using Gloomhold.Engine;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The dungeon in the state dump: the current room (null when none is), the rooms swept
/// since the start, every door (open, its label), the teleporters (shown), and what each spawner of
/// the pool shows now. Null for a scene without rooms.</summary>
internal static class RoomsDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        var scene = host.Scenes.Active;
        var rooms = scene?.FindComponents<SetEnemyRoom>(includeInactive: true) ?? [];
        if (scene == null || rooms.Count == 0)
        {
            w.Json.WriteNullValue();
            return;
        }
        var json = w.Json;
        var run = scene.State<RunState>();
        json.WriteStartObject();
        // The level's index is read only while isLevel is set; otherwise the key stays, with null.
        if (run.isLevel)
            json.WriteNumber("room", run.level.index);
        else
            json.WriteNull("room");
        json.WriteNumber("roomsSwept", scene.State<BlowTally>().roomsSwept);

        json.WriteStartArray("doors");
        foreach (var door in scene.FindComponents<Door>(includeInactive: true))
        {
            json.WriteStartObject();
            json.WriteString("name", door.Name);
            json.WriteBoolean("arena", door.isArenaDoor);
            json.WriteBoolean("open", door.IsOpen);
            json.WriteString("label", door.Label);
            json.WriteEndObject();
        }
        json.WriteEndArray();

        json.WriteStartArray("teleporters");
        foreach (var teleporter in scene.FindComponents<Teleporter>(includeInactive: true))
        {
            json.WriteStartObject();
            // The room is named by the teleporter's parent object, and is null for a teleporter
            // without a parent.
            json.WriteString("room", teleporter.Owner.Parent?.Name);
            json.WriteBoolean("last", teleporter.last);
            json.WriteBoolean("shown", teleporter.Owner.ActiveInHierarchy);
            json.WriteEndObject();
        }
        json.WriteEndArray();

        json.WriteStartArray("spawners");
        foreach (var spawner in scene.FindComponents<RandomEnemy>(includeInactive: true))
        {
            // The range test must come before the indexing: with two enemys, an Index of -1 or 2
            // gives false instead of throwing. ActiveSelf is the member's own flag, so it can be
            // true under an inactive parent, unlike the teleporters' ActiveInHierarchy.
            var shown = spawner.Index >= 0 && spawner.Index < spawner.enemys.Length && spawner.enemys[spawner.Index].ActiveSelf;
            json.WriteStartObject();
            json.WriteString("spawner", spawner.Owner.Name);
            // The raw Index is written even when it is out of range or its member is inactive.
            json.WriteNumber("member", spawner.Index);
            if (shown)
                json.WriteString("shown", spawner.enemys[spawner.Index].Name);
            else
                json.WriteNull("shown");
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
