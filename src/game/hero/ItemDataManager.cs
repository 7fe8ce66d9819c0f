using Gloomhold.Engine.Content;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Hero;

/// <summary>Loads the item catalogue by its path on its first frame and publishes it to the game.
/// Loading by the path gives the very catalogue the scene was built with, not a second copy, so a
/// flag set on an item through one reference is seen through the other.</summary>
public sealed class ItemDataManager : Component
{
    /// <summary>The loaded catalogue; null when it could not be loaded.</summary>
    public static ItemDataBase? itemDataBase;

    protected override void FirstFrame()
    {
        try
        {
            itemDataBase = ItemCatalogue.Load(Host.Content);
        }
        catch (ContentException e)
        {
            itemDataBase = null;
            Console.Error.WriteLine($"gloomhold: no item catalogue: {e.Message}");
        }
    }

    internal static void ResetStatics() => itemDataBase = null;
}
