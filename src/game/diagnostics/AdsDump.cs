using Gloomhold.Engine;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The rewarded videos in the state dump: the offer (kind, amount, artifact, doubling), the
/// panel's state and whether an interlude is loaded or on screen; null in a scene without them.</summary>
internal static class AdsDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        if (host.Scenes.Active?.FindComponent<AdsManager>() is not { } ads)
        {
            w.Json.WriteNullValue();
            return;
        }
        var json = w.Json;
        json.WriteStartObject();
        json.WriteString("idEarned", ads.idEarned.ToString());
        json.WriteNumber("amountEarned", ads.amountEarned);
        json.WriteNumber("itemIndex", ads.itemIndex);
        json.WriteBoolean("isDublle", ads.isDublle);
        json.WriteString("panel", ads.PanelState);
        json.WriteBoolean("loaded", ads.CheckAds());
        json.WriteBoolean("showing", ads.platform is LocalRewardedAds { IsShowing: true });
        json.WriteEndObject();
    }
}
