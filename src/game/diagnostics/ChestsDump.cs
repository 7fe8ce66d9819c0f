using Gloomhold.Engine;
using Gloomhold.Game.Loot;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The loot lying in the dungeon in the state dump: every chest (the wooden ones of the chest
/// set and the hidden drop chests) with its kind, whether it is shown and open; every crystal, shown or
/// taken; every gold pile with what it paid last. Null in a scene without loot.</summary>
internal static class ChestsDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        var scene = host.Scenes.Active;
        var chests = scene?.FindComponents<Chest>(includeInactive: true) ?? [];
        var crystals = scene?.FindComponents<Srystall>(includeInactive: true) ?? [];
        var piles = scene?.FindComponents<Gold>(includeInactive: true) ?? [];
        if (chests.Count + crystals.Count + piles.Count == 0)
        {
            w.Json.WriteNullValue();
            return;
        }
        var json = w.Json;
        json.WriteStartObject();
        json.WriteStartArray("chests");
        foreach (var chest in chests)
        {
            json.WriteStartObject();
            json.WriteString("name", chest.Owner.Name);
            json.WriteString("chestType", chest.chestType.ToString());
            json.WriteBoolean("shown", chest.Owner.ActiveInHierarchy);
            json.WriteBoolean("open", chest.open);
            json.WritePropertyName("position");
            w.Value(chest.Owner.Position);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartArray("crystals");
        foreach (var crystal in crystals)
        {
            json.WriteStartObject();
            json.WriteString("name", crystal.Owner.Name);
            json.WriteBoolean("shown", crystal.Owner.ActiveInHierarchy);
            json.WritePropertyName("position");
            w.Value(crystal.Owner.Position);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartArray("piles");
        foreach (var pile in piles)
        {
            json.WriteStartObject();
            json.WriteString("name", pile.Owner.Name);
            json.WriteNumber("goldInformation", pile.goldInformation);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
