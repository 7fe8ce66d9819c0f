using Gloomhold.Engine;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The end-of-run screen in the state dump: whether it is open, the board it reports to and
/// the figures and offer it shows; null in a scene without it.</summary>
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
        json.WriteEndObject();
    }
}
