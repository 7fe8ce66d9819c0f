using Gloomhold.Engine;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The skill buttons in the state dump, in sibling order: what each needs, whether it is
/// unlocked, its cool-down and how far its fill has come. Null without buttons in the scene.</summary>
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
            json.WriteString("colour", button.image == null ? null
                : button.image.Color == SkillButton.Red ? "red" : button.image.Color == SkillButton.Grey ? "grey" : button.image.Color.ToString());
            json.WriteBoolean("shown", button.Owner.ActiveInHierarchy);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }
}
