using Gloomhold.Engine.Content;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Hero;

/// <summary>Publishes the item catalogue to the game (<see cref="GameCatalogue"/>) on its first frame:
/// the one the scene was built with when it has one (so a flag set on an item through one reference is
/// seen through the other), otherwise the one loaded by its path.</summary>
public sealed class ItemDataManager : Component
{
    /// <summary>The catalogue the scene was built with, or null to load it by its path.</summary>
    public ItemDataBase? catalogue;

    protected override void FirstFrame()
    {
        try
        {
            Host.State<GameCatalogue>().itemDataBase = catalogue ?? ItemCatalogue.Load(Host.Content);
        }
        catch (ContentException e)
        {
            Host.State<GameCatalogue>().itemDataBase = null;
            Console.Error.WriteLine($"gloomhold: no item catalogue: {e.Message}");
        }
    }
}
