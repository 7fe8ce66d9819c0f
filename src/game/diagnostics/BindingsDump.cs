using Gloomhold.Engine;
using Gloomhold.Engine.Input;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Menu;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The keys in the state dump: under <c>actions</c> each action of the keys page in its order,
/// with its <c>keys</c>, its <c>pad</c> button ("" for none), whether it is <c>changed</c> from its
/// defaults and whether one of its keys or its button is a <c>conflict</c> (another action holds it
/// too); <c>changed</c>, the ids of the actions off their defaults; <c>damaged</c>, those whose stored
/// keys could not be used at the start; and <c>keysPage</c>: whether it is <c>shown</c>, the cell
/// <c>waiting</c> for a press (<c>action</c> and <c>cell</c>: 0 and 1 the keys, 2 the pad) and its
/// <c>status</c> line, null in a scene without it.</summary>
internal static class BindingsDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        var table = KeyBindings.Table(host);
        var json = w.Json;
        json.WriteStartObject();
        json.WriteStartArray("actions");
        foreach (var action in GameActions.All)
        {
            var binding = table.Of(action);
            json.WriteStartObject();
            json.WriteString("action", action.Id);
            json.WriteStartArray("keys");
            foreach (var key in binding.Keys)
                json.WriteStringValue(key);
            json.WriteEndArray();
            json.WriteString("pad", PadButtonNames.NameOf(binding.Pad));
            json.WriteBoolean("changed", !table.IsDefault(action));
            json.WriteBoolean("conflict", binding.Keys.Any(k => table.HoldersOf(k).Count > 1) || table.HoldersOf(binding.Pad).Count > 1);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartArray("changed");
        foreach (var action in GameActions.All.Where(a => !table.IsDefault(a)))
            json.WriteStringValue(action.Id);
        json.WriteEndArray();
        json.WriteStartArray("damaged");
        foreach (var (action, _) in host.State<StoredKeys>().Damaged)
            json.WriteStringValue(action.Id);
        json.WriteEndArray();
        json.WritePropertyName("keysPage");
        if (host.Scenes.Active?.FindComponents<KeysPage>(includeInactive: true).FirstOrDefault() is { } page)
        {
            json.WriteStartObject();
            json.WriteBoolean("shown", page.IsActiveAndEnabled);
            json.WritePropertyName("waiting");
            if (page.Waiting is var (action, cell))
            {
                json.WriteStartObject();
                json.WriteString("action", action.Id);
                json.WriteNumber("cell", cell);
                json.WriteEndObject();
            }
            else
                json.WriteNullValue();
            json.WriteString("status", page.Status);
            json.WriteEndObject();
        }
        else
            json.WriteNullValue();
        json.WriteEndObject();
    }
}
