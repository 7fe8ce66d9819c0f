using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The texts on show in the state dump, as the window would draw them: for each shown screen
/// back to front, its <c>screen</c> name and the non-empty <c>texts</c> drawn on it, in drawing order.</summary>
internal static class TextsDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        var items = new List<UiDrawItem>();
        host.Ui.CollectDrawList(items);
        var json = w.Json;
        json.WriteStartArray();
        SceneObject? open = null;
        foreach (var item in items)
        {
            if (item.Widget is not Text { Value.Length: > 0 } text)
                continue;
            var screen = ScreenOf(text.Owner);
            if (screen != open)
            {
                if (open != null)
                    End(json);
                open = screen;
                json.WriteStartObject();
                json.WriteString("screen", screen.Name);
                json.WriteStartArray("texts");
            }
            json.WriteStringValue(text.Value);
        }
        if (open != null)
            End(json);
        json.WriteEndArray();
    }

    private static void End(System.Text.Json.Utf8JsonWriter json)
    {
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>The outermost screen the object is drawn on.</summary>
    private static SceneObject ScreenOf(SceneObject obj)
    {
        var screen = obj;
        for (var o = obj; o != null; o = o.Parent)
            if (o.GetComponent<Screen>() != null)
                screen = o;
        return screen;
    }
}
