using Gloomhold.Engine;
using Gloomhold.Game.Art;
using Gloomhold.Game.Enemies;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The enemies in the state dump: the fight's counts, then every enemy that is shown, with
/// its stat record whole, its health, place and the state of its decisions and animation, and the sign
/// of the blow it winds up to.</summary>
internal static class EnemiesDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        // Every enemy of the scene, shown or waiting in its spawner; null for a scene without any.
        var all = host.Scenes.Active?.FindComponents<EnemyScript>(includeInactive: true) ?? [];
        if (all.Count == 0)
        {
            w.Json.WriteNullValue();
            return;
        }
        var json = w.Json;
        var tally = host.Scenes.Active!.State<BlowTally>();
        json.WriteStartObject();
        json.WriteNumber("kills", tally.kills);
        json.WriteNumber("blowsDealt", tally.blowsDealt);
        json.WriteNumber("blowsTaken", tally.blowsTaken);
        json.WriteStartArray("live");
        foreach (var e in all)
        {
            if (!e.Owner.ActiveInHierarchy)
                continue;
            json.WriteStartObject();
            json.WriteString("name", e.FullName);
            json.WriteString("kind", e.enemyType.ToString());
            json.WriteString("boss", e.boss.ToString());
            json.WritePropertyName("enemy");
            w.Value(e.enemy);
            json.WriteNumber("helth", e.enemy.helth.value);
            json.WritePropertyName("position");
            w.Value(e.Owner.Position);
            json.WriteStartObject("state");
            json.WriteString("animation", e.animator?.CurrentStatePath);
            foreach (var (name, value) in (ReadOnlySpan<(string, bool)>)
                     [("alive", e.alive), ("attack", e.attack), ("hit", e.hit), ("delay", e.delay), ("wait", e.wait), ("cont", e.cont)])
                json.WriteBoolean(name, value);
            json.WritePropertyName("distance");
            w.Real(e.enemyState?.distance ?? 0f);
            json.WritePropertyName("attackDistance");
            w.Real(e.attackDistance);
            WriteTelegraph(w, e.GetComponent<EnemyTelegraph>()?.Now ?? Telegraph.None);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>What the enemy shows of a blow on its way: the sign ("none" between blows), the share
    /// of the wind-up gone and, for a shot, how far off its target stands.</summary>
    private static void WriteTelegraph(DumpWriter w, Telegraph telegraph)
    {
        w.Json.WriteStartObject("telegraph");
        w.Json.WriteString("sign", SignNames[(int)telegraph.Sign]);
        w.Json.WritePropertyName("share");
        w.Real(telegraph.Share);
        w.Json.WritePropertyName("reach");
        w.Real(telegraph.Reach);
        w.Json.WriteEndObject();
    }

    private static readonly string[] SignNames = ["none", "weapon", "aim", "power"];
}
