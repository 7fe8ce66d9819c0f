using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Menu;

/// <summary>The hero menu's tabs, one per page in page order: each turns to its page, and the tab of
/// the page shown is lit.</summary>
public sealed class MenuTabs : Component
{
    public InfoPanel? infoPanel;
    public Image[] tabs = [];
    public Engine.Rgba plain;
    public Engine.Rgba lit;

    protected override void FrameTick()
    {
        var shown = infoPanel?.Shown ?? -1;
        for (var i = 0; i < tabs.Length; i++)
            tabs[i].Color = i == shown ? lit : plain;
    }
}
