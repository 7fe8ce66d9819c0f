using Gloomhold.Engine;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The interface's focus in the state dump: the <c>screen</c> it walks, the focused
/// <c>widget</c> by its object's name and its <c>path</c> under the screen; null in play, where no
/// screen takes it.</summary>
internal static class FocusDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        var focus = host.Ui.Focus;
        if (focus is not { Screen: { } screen, Current: { } current })
        {
            w.Json.WriteNullValue();
            return;
        }
        var json = w.Json;
        json.WriteStartObject();
        json.WriteString("screen", screen.Owner.Name);
        json.WriteString("widget", current.Owner.Name);
        json.WriteString("path", UiFocus.PathOf(current));
        json.WriteEndObject();
    }
}
