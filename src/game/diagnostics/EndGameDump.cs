using Gloomhold.Engine;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The end-of-run screen in the state dump: whether it is open, the board it reports to, the
/// figures and offer it shows, the death recap's rows (who struck, with what, the element, the damage,
/// the health left, whether it felled the hero, and the dealer's name) and the Watch button with its ask;
/// null in a scene without it.</summary>
internal static class EndGameDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        if (host.Scenes.Active is not { } scene || scene.State<HeroState>().endGameScript is not { } screen)
        {
            w.Json.WriteNullValue();
            return;
        }
        var json = w.Json;
        json.WriteStartObject();
        json.WriteBoolean("open", screen.Owner.ActiveInHierarchy);
        json.WriteString("id", screen.id);
        json.WriteString("medalPlayer", screen.medalPlayer?.Value);
        json.WriteString("medalTop", screen.medalTop?.Value);
        json.WriteString("resurectionPercent", screen.resurectionPercent?.Value);
        json.WriteBoolean("resurection100", screen.resurection100 is { ActiveSelf: true });
        json.WriteStartArray("recap");
        for (var i = 0; i < (screen.recap?.Count ?? 0); i++)
        {
            var blow = screen.recap![i];
            json.WriteStartObject();
            json.WriteString("who", blow.Source.Dealer.ToString());
            json.WriteString("with", blow.Source.Move.ToString());
            json.WriteString("element", blow.Element.ToString());
            json.WriteNumber("damage", blow.Damage);
            json.WriteNumber("healthLeft", blow.HealthLeft);
            json.WriteBoolean("killing", blow.Killing);
            json.WriteString("by", blow.Source.By);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteBoolean("watch", screen.watch is { ActiveSelf: true });
        json.WriteString("watchRequest", scene.State<WatchRequest>().Now.ToString());
        json.WriteEndObject();
    }
}
