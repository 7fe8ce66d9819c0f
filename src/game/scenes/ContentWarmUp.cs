using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Content;
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Scenes;

/// <summary>
/// Gets the game scene's content ready on another thread while the window opens: every sound clip
/// synthesised (in parallel, into the synthesiser's own store of made clips) and the item catalogue
/// and dialogue database read once, so that their reader is warm. Nothing is kept from here but
/// the clips; a broken file is left for the game scene to report, where it always has.
/// </summary>
public static class ContentWarmUp
{
    public const string AudioFolder = "audio";

    public static void Run(ContentFolder content)
    {
        var folder = Path.Combine(content.Root, AudioFolder);
        var recipes = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        // The clips and the two databases all at once: the synthesis is the longest part.
        Parallel.Invoke(
            () => Parallel.ForEach(recipes, file => Quietly(() => SoundSynth.Load(content, AudioFolder + "/" + Path.GetFileNameWithoutExtension(file)))),
            () => Quietly(() => ItemCatalogue.Load(content)),
            () => Quietly(() => DialogueDatabase.Load(content)));
    }

    private static void Quietly(Func<object> load)
    {
        try
        {
            load();
        }
        catch (ContentException)
        {
            // The game scene loads it again and says what is wrong.
        }
    }
}
