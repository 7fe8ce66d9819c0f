using Gloomhold.Engine;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The sign-in in the state dump: whether its panel is waiting for an answer (<c>asking</c>),
/// whether it is on show or steps aside for another screen (<c>up</c>), whether its name field has the
/// keyboard (<c>typing</c>), its on-screen keyboard (<c>padKeyboard</c>: <c>open</c>, the
/// <c>layout</c>, <c>lowerCase</c>, the focus's <c>row</c> and <c>column</c> and the <c>key</c> it
/// shows), and whether the player is signed in; null in a scene without the platform.</summary>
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
        var field = services.prompt?.nameField;
        json.WriteBoolean("typing", field is { IsFocused: true });
        json.WritePropertyName("padKeyboard");
        if (field?.PadKeyboard is { } keyboard)
        {
            json.WriteStartObject();
            json.WriteBoolean("open", field.IsPadKeyboardOpen);
            json.WriteString("layout", keyboard.Layout.Name);
            json.WriteBoolean("lowerCase", keyboard.LowerCase);
            json.WriteNumber("row", keyboard.Row);
            json.WriteNumber("column", keyboard.Column);
            json.WriteString("key", keyboard.FocusedKey);
            json.WriteEndObject();
        }
        else
            json.WriteNullValue();
        json.WriteBoolean("signedIn", services.IsSignedIn);
        json.WriteEndObject();
    }
}
