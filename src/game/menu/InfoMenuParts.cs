using Gloomhold.Engine.Content;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Menu;

/// <summary>The menu's help text: the menu's info controls ask it to show what menu part q does, and
/// q = 10 clears it.</summary>
public sealed class InfoMenuParts : Component
{
    /// <summary>Asking for this part clears the text.</summary>
    public const int None = 10;

    public Text? infoMenuParts;
    /// <summary>The parsed texts; empty until the first frame.</summary>
    public JasonMenuParts jMenuParts = new();

    protected override void FirstFrame()
    {
        try
        {
            jMenuParts = TextResources.LoadMenuPartsInfo(Host.Content);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"gloomhold: the menu has no help texts: {e.Message}");
        }
    }

    public void SetInfo(int q)
    {
        if (infoMenuParts == null)
            return;
        var texts = jMenuParts.InfoMenuParts;
        if (q == None)
            infoMenuParts.Value = "";
        else if (q >= 0 && q < texts.Length)
            infoMenuParts.Value = texts[q];
        else
        {
            infoMenuParts.Value = "";
            Console.Error.WriteLine($"gloomhold: {TextResources.MenuPartsInfo} holds {texts.Length} menu-part texts; the menu asked for text {q}.");
        }
    }
}
