using Gloomhold.Engine;
using Gloomhold.Game.Enemies;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The enemies in the state dump: the fight's counts, then every enemy that is shown, with
/// its stat record whole, its health, place and the state of its decisions and animation.</summary>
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
            json.WriteEndObject();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
