using Gloomhold.Engine.Storage;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The bloom switch of the settings page as the store keeps it, beside the language and outside the
/// hero record: the saved hero keeps the layout every earlier save has, and the choice, which is about
/// the player's screen and not his hero, outlives a new hero as the language does. A store that cannot
/// be read or written is reported, and the switch holds until the game closes.
/// </summary>
internal static class BloomChoice
{
    public const string StoreKey = "Settings.bloom";
    private const int Off = 0;
    private const int On = 1;
    private const int Unreadable = -1;

    /// <summary>The stored choice, or null when none is stored or what is stored is not a choice.</summary>
    public static bool? Read(KeyValueStore store)
    {
        try
        {
            return store.GetInt(StoreKey, Unreadable) switch
            {
                On => true,
                Off => false,
                _ => null,
            };
        }
        catch (StoreException e)
        {
            Console.Error.WriteLine($"gloomhold: the bloom choice could not be read ({e.Message}); the bloom is as the scene sets it.");
            return null;
        }
    }

    public static void Write(KeyValueStore store, bool on)
    {
        try
        {
            store.SetInt(StoreKey, on ? On : Off);
        }
        catch (StoreException e)
        {
            Console.Error.WriteLine($"gloomhold: the bloom choice could not be stored ({e.Message}); it holds until the game closes.");
        }
    }
}
