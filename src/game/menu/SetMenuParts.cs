using Gloomhold.Engine.Content;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Menu;

/// <summary>Labels the menu parts, the children of its own object, on its first frame: part i's first
/// child shows menu label i of the current language.</summary>
public sealed class SetMenuParts : Component
{
    public string[] menuParts = [];

    protected override void FirstFrame()
    {
        try
        {
            menuParts = LoadTextFiles.Load(Host.Content, Host.State<GameLanguage>().Language, TextResources.MenuLabels, TextResources.Separator);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"gloomhold: the menu stays unlabelled: {e.Message}");
            return;
        }
        var count = Owner.ChildCount;
        if (menuParts.Length < count)
            Console.Error.WriteLine($"gloomhold: {LoadTextFiles.PathOf(Host.State<GameLanguage>().Language, TextResources.MenuLabels)} holds {menuParts.Length} menu labels for {count} menu parts; the rest stay unlabelled.");
        for (var i = 0; i < count && i < menuParts.Length; i++)
        {
            var part = Owner.GetChild(i);
            if (part.ChildCount > 0 && part.GetChild(0).GetComponent<Text>() is { } label)
                label.Value = menuParts[i];
        }
    }
}
