using Gloomhold.Engine;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;

namespace Gloomhold.Game.Diagnostics;

/// <summary>What the hero wields, wears and carries in the state dump, by catalogue position and
/// English name, with the free cells, and the hero menu: whether it is shown, on which page, and the
/// characteristic its upgrades page marks for a locked skill.
/// Null without a hero.</summary>
internal static class EquipmentDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        if (host.Scenes.Active?.State<HeroState>().player is not { } hero)
        {
            w.Json.WriteNullValue();
            return;
        }
        var catalogue = host.State<GameCatalogue>().itemDataBase;
        var json = w.Json;
        json.WriteStartObject();
        json.WritePropertyName("sword");
        Item(json, hero.currentSwordIndex, catalogue?.swords);
        Items(json, "worn", hero.currentArtifactes, catalogue?.artifactes);
        json.WriteNumber("cellArtifactes", hero.cellArtifactes);
        Items(json, "carried", hero.inventoryArtifacte, catalogue?.artifactes);
        Items(json, "swords", hero.inventorySword, catalogue?.swords);
        var panel = host.Scenes.Active?.FindComponents<InfoPanel>(includeInactive: true).FirstOrDefault();
        json.WriteBoolean("menuShown", panel is { IsActiveAndEnabled: true });
        json.WriteNumber("menuPage", panel?.Shown ?? -1);
        json.WritePropertyName("upgradeMark");
        if (panel?.GetComponent<UpgradeMark>()?.Marked is { } need)
        {
            json.WriteStartObject();
            json.WriteString("characteristic", MenuPlan.Pictures[(int)need.Characteristic]);
            json.WriteNumber("value", need.Value);
            json.WriteString("skill", need.Skill);
            json.WriteEndObject();
        }
        else
            json.WriteNullValue();
        json.WriteEndObject();
    }

    private static void Items(System.Text.Json.Utf8JsonWriter json, string name, List<int> positions, List<Item>? list)
    {
        json.WriteStartArray(name);
        foreach (var p in positions)
            Item(json, p, list);
        json.WriteEndArray();
    }

    private static void Item(System.Text.Json.Utf8JsonWriter json, int position, List<Item>? list)
    {
        json.WriteStartObject();
        json.WriteNumber("index", position);
        json.WriteString("name", list != null && position >= 0 && position < list.Count ? list[position].EnglishName : null);
        json.WriteEndObject();
    }
}
