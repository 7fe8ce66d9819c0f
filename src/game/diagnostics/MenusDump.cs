/*
 * Writes one JSON object describing the menu parts of the active scene, only reading game state.
 * Its sections follow one pattern: the property name goes out first, then the component is looked
 * up, then either its value or an explicit null is written. The sections do not depend on each
 * other, and the object keeps the same keys in every scene; with no active scene each of them
 * holds null.
 */
using Gloomhold.Engine;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The introduction, the settings controls, the star row and the badge of unspent points in
/// the state dump, and the room read-out: whether F3 shows it, and its lines; each null in a scene
/// without it.</summary>
internal static class MenusDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        var scene = host.Scenes.Active;
        var json = w.Json;
        json.WriteStartObject();
        json.WritePropertyName("training");
        // Inactive objects are searched too, so a hidden introduction still gets an object here;
        // null means the scene has none at all.
        if (scene?.FindComponents<Traning>(includeInactive: true).FirstOrDefault() is { } t)
        {
            json.WriteStartObject();
            // This choice is held by the host, while the two values after it come from the scene's
            // component.
            json.WriteBoolean("requested", host.State<ProgramChoices>().Training);
            json.WriteBoolean("highlighted", t.IsHighlighted);
            json.WriteBoolean("greeting", t.bonusObject?.ActiveInHierarchy ?? false);
            json.WriteEndObject();
        }
        else
            json.WriteNullValue();
        json.WritePropertyName("settings");
        if (scene?.FindComponents<ChangeMusicVolume>(includeInactive: true).FirstOrDefault() is { } s)
        {
            json.WriteStartObject();
            json.WriteBoolean("shown", s.IsActiveAndEnabled);
            // A missing audio source reads as 0, the same as a volume turned fully down. The mute
            // flag below is taken from the sound source alone.
            json.WriteNumber("musicVolume", s.audioSourceMusic?.Volume ?? 0);
            json.WriteNumber("soundVolume", s.audioSourceSound?.Volume ?? 0);
            json.WriteBoolean("muted", s.audioSourceSound?.Mute ?? false);
            json.WriteNumber("padSensitivity", s.pad?.HorizontalSensitivity ?? 0);
            json.WriteBoolean("bloom", s.camerA?.GetComponent<Bloom>()?.Enabled ?? false);
            json.WriteBoolean("fullscreen", host.Application.Fullscreen);
            json.WriteEndObject();
        }
        else
            json.WriteNullValue();
        json.WritePropertyName("stars");
        if (scene?.State<RunState>().Stars is { Owner: var row } stars)
        {
            json.WriteStartArray();
            // Writes one boolean per child of the row, true when its picture differs from the
            // first sprite. Children showing sprites 1, 0, 0 give true, false, false. The length
            // test comes first because an empty sprite array has no element 0; every entry is then
            // false.
            for (var i = 0; i < row.ChildCount; i++)
                json.WriteBooleanValue(stars.starsSprite.Length > 0 && row.GetChild(i).GetComponent<Image>()?.Picture != stars.starsSprite[0]);
            json.WriteEndArray();
        }
        else
            json.WriteNullValue();
        json.WritePropertyName("indicator");
        if (scene?.FindComponents<Indicator>(includeInactive: true).FirstOrDefault() is { } badge)
        {
            json.WriteStartObject();
            json.WriteBoolean("shown", badge.Shown);
            json.WriteString("picture", badge.Picture);
            json.WriteString("number", badge.Number);
            json.WriteEndObject();
        }
        else
            json.WriteNullValue();
        json.WritePropertyName("levelInfo");
        if (scene?.FindComponents<LevelInfoToggle>(includeInactive: true).FirstOrDefault() is { } readout)
        {
            json.WriteStartObject();
            json.WriteBoolean("shown", readout.Shown);
            json.WriteStartArray("lines");
            // The array is written even when no LevelInfo is found, and is then empty. Otherwise
            // it has four entries in this fixed order, with null for a missing text, so a reader
            // can rely on the position.
            if (readout.readout?.GetComponentInChildren<LevelInfo>(includeInactive: true) is { } info)
                foreach (var line in (Text?[])[info.isSweepText, info.currentLevel, info.leftenemy, info.inside])
                    json.WriteStringValue(line?.Value);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        else
            json.WriteNullValue();
        json.WritePropertyName("newHero");
        if (scene?.FindComponents<NewHero>(includeInactive: true).FirstOrDefault() is { } newHero)
        {
            json.WriteStartObject();
            json.WriteBoolean("asked", newHero.Asked);
            json.WriteEndObject();
        }
        else
            json.WriteNullValue();
        json.WriteEndObject();
    }
}
