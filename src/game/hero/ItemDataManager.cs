using Gloomhold.Engine.Content;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Hero;

/// <summary>Publishes the item catalogue to the game on its first frame: the one the scene was built
/// with when it has one (so a flag set on an item through one reference is seen through the other),
/// otherwise the one loaded by its path.</summary>
public sealed class ItemDataManager : Component
{
    /// <summary>The loaded catalogue; null when it could not be loaded.</summary>
    public static ItemDataBase? itemDataBase;

    /// <summary>The catalogue the scene was built with, or null to load it by its path.</summary>
    public ItemDataBase? catalogue;

    protected override void FirstFrame()
    {
        try
        {
            itemDataBase = catalogue ?? ItemCatalogue.Load(Host.Content);
        }
        catch (ContentException e)
        {
            itemDataBase = null;
            Console.Error.WriteLine($"gloomhold: no item catalogue: {e.Message}");
        }
    }

    internal static void ResetStatics() => itemDataBase = null;
}
