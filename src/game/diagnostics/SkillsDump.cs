using Gloomhold.Engine;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The skill buttons in the state dump, in sibling order: what each needs, whether it is
/// unlocked, its cool-down, how far its fill has come and the wedge's colour, and the state it shows
/// (locked, ready, cooling, held) with the seconds it shows while cooling. Null without buttons in the
/// scene.</summary>
internal static class SkillsDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        var buttons = host.Scenes.Active?.FindComponents<SkillButton>(includeInactive: true);
        if (buttons is not { Count: > 0 })
        {
            w.Json.WriteNullValue();
            return;
        }
        var json = w.Json;
        json.WriteStartArray();
        foreach (var button in buttons)
        {
            json.WriteStartObject();
            json.WriteString("name", button.Owner.Name);
            json.WriteString("anim", button.Anim);
            json.WriteString("skillRequire", button.skillRequire.ToString());
            json.WriteNumber("valueSkillRequire", button.valueSkillRequire);
            json.WritePropertyName("coolDown");
            w.Real(button.coolDown);
            json.WriteBoolean("isRequire", button.IsRequire);
            json.WriteBoolean("isCoolDown", button.isCoolDown);
            json.WritePropertyName("fill");
            w.Real(button.image?.FillAmount ?? 0f);
            json.WriteString("colour", button.image is { } wedge ? Hex(wedge.Color) : null);
            json.WriteBoolean("shown", button.Owner.ActiveInHierarchy);
            json.WriteString("state", StateName(button.State));
            json.WritePropertyName("seconds");
            if (button.State == SkillButtonState.Cooling)
                json.WriteNumberValue(button.SecondsShown);
            else
                json.WriteNullValue();
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private static string StateName(SkillButtonState state) => state switch
    {
        SkillButtonState.Locked => "locked",
        SkillButtonState.Ready => "ready",
        SkillButtonState.Cooling => "cooling",
        _ => "held",
    };

    private static string Hex(Rgba colour)
    {
        var (r, g, b, a) = colour.ToBytes();
        return $"#{r:x2}{g:x2}{b:x2}{a:x2}";
    }
}
