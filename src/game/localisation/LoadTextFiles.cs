using Gloomhold.Engine.Content;

namespace Gloomhold.Game.Localisation;

/// <summary>Reads a text resource of a language (0 Russian, 1 English): "RU/" or "EN/" + its name, cut
/// into entries at a separator, each trimmed; empty entries count.</summary>
public static class LoadTextFiles
{
    public const string Russian = "RU/";
    public const string English = "EN/";

    /// <exception cref="ContentException">The language's folder has no such resource.</exception>
    public static string[] Load(ContentFolder content, int language, string pathToAsset, char ch) =>
        Read(content, PathOf(language, pathToAsset), ch);

    /// <summary>Where <paramref name="pathToAsset"/> is read from in <paramref name="language"/>.</summary>
    public static string PathOf(int language, string pathToAsset) =>
        (language != 0 ? English : Russian) + pathToAsset;

    /// <summary>The entries of the resource at <paramref name="path"/>, whatever the language.</summary>
    /// <exception cref="ContentException">There is no such resource.</exception>
    internal static string[] Read(ContentFolder content, string path, char ch)
    {
        var text = content.LoadText(path)
                   ?? throw new ContentException(path, null, $"the text resource is missing (looked under {content.Root})", null);
        var entries = text.Split(ch);
        for (var i = 0; i < entries.Length; i++)
            entries[i] = entries[i].Trim();
        return entries;
    }
}
