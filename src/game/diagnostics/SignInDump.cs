using Gloomhold.Engine;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The sign-in in the state dump: whether its panel is waiting for an answer (<c>asking</c>),
/// whether it is on show or steps aside for another screen (<c>up</c>), and whether the player is signed
/// in; null in a scene without the platform.</summary>
internal static class SignInDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        if (host.Scenes.Active?.FindComponent<LocalGameServices>() is not { } services)
        {
            w.Json.WriteNullValue();
            return;
        }
        var json = w.Json;
        json.WriteStartObject();
        json.WriteBoolean("asking", services.IsAsking);
        json.WriteBoolean("up", services.prompt is { IsUp: true });
        json.WriteBoolean("signedIn", services.IsSignedIn);
        json.WriteEndObject();
    }
}
