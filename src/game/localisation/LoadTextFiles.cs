using Gloomhold.Engine.Content;

namespace Gloomhold.Game.Localisation;

/// <summary>Reads a text resource of the current language: "RU/" or "EN/" + its name, cut into entries
/// at a separator, each trimmed; empty entries count.</summary>
public static class LoadTextFiles
{
    /// <exception cref="ContentException">The language's folder has no such resource.</exception>
    public static string[] Load(ContentFolder content, string pathToAsset, char ch)
    {
        var path = (LocalizationManager.localizationIndex != 0 ? "EN/" : "RU/") + pathToAsset;
        var text = content.LoadText(path) ?? throw new ContentException(path, null, "the text resource is missing", null);
        var entries = text.Split(ch);
        for (var i = 0; i < entries.Length; i++)
            entries[i] = entries[i].Trim();
        return entries;
    }
}
