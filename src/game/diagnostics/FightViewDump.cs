using Gloomhold.Engine;
using Gloomhold.Game.Art;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Diagnostics;

/// <summary>What the fight shows over the view in the state dump: the floating numbers in the air
/// (how many, how many of each kind, and each, the oldest first), the shown health bars with the
/// rows they are raised to, and the hero's hit flash; null in a scene without numbers.</summary>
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
        Bars(w, host.Scenes.Active!.FindComponents<WorldBarStack>().FirstOrDefault());
        Flash(w, host.Scenes.Active.Find(HeroBuilder.PlayerName)?.GetComponent<HeroHitFlash>());
        json.WriteEndObject();
    }

    /// <summary>How strong the flash over the view is now and whether the hero is low on health; null without a hero.</summary>
    private static void Flash(DumpWriter w, HeroHitFlash? flash)
    {
        var json = w.Json;
        json.WritePropertyName("heroFlash");
        if (flash == null)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        json.WritePropertyName("strength");
        w.Real(flash.Strength);
        json.WriteBoolean("low", flash.Low);
        json.WriteBoolean("shown", flash.vignette?.Owner.ActiveInHierarchy ?? false);
        json.WriteEndObject();
    }

    /// <summary>Each shown bar of the stack by its enemy's name, with its row and its glide there.</summary>
    private static void Bars(DumpWriter w, WorldBarStack? stack)
    {
        var json = w.Json;
        json.WriteStartArray("bars");
        foreach (var s in stack?.Shown ?? [])
        {
            json.WriteStartObject();
            json.WriteString("over", s.Bar.Owner.Parent?.GetComponent<EnemyScript>()?.FullName ?? s.Bar.Owner.Parent?.Name);
            json.WritePropertyName("fill");
            w.Real(s.Bar.Fill);
            json.WriteNumber("row", s.Row);
            json.WritePropertyName("lift");
            w.Real(s.Lift);
            json.WriteEndObject();
        }
        json.WriteEndArray();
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
