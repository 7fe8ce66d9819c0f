using Gloomhold.Engine;
using Gloomhold.Game.Enemies;

namespace Gloomhold.Game.Diagnostics;

/// <summary>What the fight shows over the view in the state dump: the floating numbers in the air
/// (how many, how many of each kind, and each, the oldest first); null in a scene without them.</summary>
internal static class FightViewDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        var json = w.Json;
        var numbers = host.Scenes.Active?.Find(DamageNumbers.ObjectName)?.GetComponent<DamageNumbers>();
        if (numbers == null)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        Numbers(w, numbers);
        json.WriteEndObject();
    }

    private static void Numbers(DumpWriter w, DamageNumbers numbers)
    {
        var json = w.Json;
        var shown = numbers.ShownNumbers.ToList();
        json.WriteStartObject("numbers");
        json.WriteNumber("count", shown.Count);
        json.WriteStartObject("kinds");
        foreach (var kind in Enum.GetValues<NumberKind>())
            if (shown.Count(n => n.Kind == kind) is > 0 and var count)
                json.WriteNumber(kind.ToString(), count);
        json.WriteEndObject();
        json.WriteStartArray("labels");
        foreach (var n in shown)
        {
            json.WriteStartObject();
            json.WriteString("kind", n.Kind.ToString());
            json.WriteString("text", n.Label.Value);
            json.WritePropertyName("age");
            w.Real(n.Age);
            json.WritePropertyName("alpha");
            w.Real(n.Label.Color.A);
            json.WritePropertyName("position");
            w.Value(n.Label.Owner.Position);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
