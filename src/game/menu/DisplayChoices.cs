using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The settings page's choices for the window: the render scale, the frame cap and the interface
/// scale, each a row of buttons in the order of <see cref="Renders"/>, <see cref="FrameCap.ByRate"/>
/// and <see cref="InterfaceScale.BySize"/>, the one in force lit. A press puts its choice in force at
/// once on the host, whose window carries it out and keeps it, and notes the change in the journal
/// (kind <c>setting</c>). The lit buttons follow the choice in force, also one the command line set.
/// </summary>
public sealed class DisplayChoices : Component
{
    public static readonly IReadOnlyList<RenderScaleChoice> Renders =
        [RenderScaleChoice.Auto, RenderScaleChoice.Full, RenderScaleChoice.ThreeQuarters, RenderScaleChoice.Half];

    // The journal's names of the three settings, as the dump names them.
    public const string RenderSetting = "renderScale";
    public const string FrameCapSetting = "frameCap";
    public const string InterfaceSetting = "interfaceScale";

    // Set by the scene: each row's buttons' backings, in the rows' orders.
    public Image[] renderButtons = [];
    public Image[] capButtons = [];
    public Image[] interfaceButtons = [];
    public Rgba plain;
    public Rgba lit;

    protected override void OnEnabled() => Show();

    protected override void FrameTick() => Show();

    public void PickRender(int i)
    {
        if (i < 0 || i >= Renders.Count || Host.Rendering.Scale == Renders[i])
            return;
        Host.Rendering.Scale = Renders[i];
        Noted(RenderSetting, RenderScale.Name(Renders[i]));
    }

    public void PickFrameCap(int i)
    {
        if (i < 0 || i >= FrameCap.ByRate.Count || Host.Rendering.FrameCap == FrameCap.ByRate[i])
            return;
        Host.Rendering.FrameCap = FrameCap.ByRate[i];
        Noted(FrameCapSetting, FrameCap.Name(FrameCap.ByRate[i]));
    }

    public void PickInterface(int i)
    {
        if (i < 0 || i >= InterfaceScale.BySize.Count || Host.Ui.InterfaceScale == InterfaceScale.BySize[i])
            return;
        Host.Ui.InterfaceScale = InterfaceScale.BySize[i];
        Noted(InterfaceSetting, InterfaceScale.Name(InterfaceScale.BySize[i]));
    }

    private void Noted(string setting, string value)
    {
        Host.Journal.Write("setting", "name", setting, "value", value);
        Show();
    }

    private void Show()
    {
        Light(renderButtons, IndexOf(Renders, Host.Rendering.Scale));
        Light(capButtons, IndexOf(FrameCap.ByRate, Host.Rendering.FrameCap));
        Light(interfaceButtons, IndexOf(InterfaceScale.BySize, Host.Ui.InterfaceScale));
    }

    private void Light(Image[] buttons, int chosen)
    {
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].Color = i == chosen ? lit : plain;
    }

    // Indexed: the page asks every frame, and a search through the interface would box.
    private static int IndexOf<T>(IReadOnlyList<T> choices, T choice) where T : struct, Enum
    {
        for (var i = 0; i < choices.Count; i++)
            if (EqualityComparer<T>.Default.Equals(choices[i], choice))
                return i;
        return -1;
    }
}
