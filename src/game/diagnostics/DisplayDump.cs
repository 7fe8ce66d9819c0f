using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The window's choices in the state dump: the render scale and the frame cap chosen (by their
/// names: 100, 75, 50, auto; 30, 60, 120, uncapped), the interface scale chosen (75, auto, 125, 150) and
/// the one in force on each shown screen, back to front, in percent of the size that fits the window's
/// height (below the choice where the screen needs more room than the larger interface leaves it), and
/// how many frames of a window's run drew the interface's layer again and how many put it up cached.</summary>
internal static class DisplayDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        var json = w.Json;
        var ui = host.Ui;
        json.WriteStartObject();
        json.WriteString("renderScale", RenderScale.Name(host.Rendering.Scale));
        json.WriteString("frameCap", FrameCap.Name(host.Rendering.FrameCap));
        json.WriteString("interfaceScale", InterfaceScale.Name(ui.InterfaceScale));
        json.WritePropertyName("interfaceInForce");
        json.WriteStartObject();
        var fitted = ui.ScreenSize.Y / Screen.DefaultReferenceResolution.Y;
        foreach (var screen in StateDump.ShownScreens(host))
        {
            json.WritePropertyName(screen.Owner.Name);
            w.Real(fitted > 0 ? Math.Round(ui.ScaleOf(screen) / fitted * 100, 1) : 0);
        }
        json.WriteEndObject();
        json.WritePropertyName("uiLayer");
        json.WriteStartObject();
        json.WriteNumber("redraws", host.Rendering.UiLayer.Redraws);
        json.WriteNumber("cached", host.Rendering.UiLayer.Cached);
        json.WriteEndObject();
        json.WriteEndObject();
    }
}
