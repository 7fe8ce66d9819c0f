using Gloomhold.Engine.Content;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Menu;

namespace Gloomhold.Game.Localisation;

/// <summary>
/// The text resources the game ships, by name, and the start-up check of what the screens rely on:
/// every resource in both languages, twelve characteristic descriptions, a menu-part text for each
/// of the menu's info controls, and the keys page's words. A broken or missing one stops the start with the file and the problem.
/// </summary>
public static class TextResources
{
    public const string Info = "info";
    public const string MenuLabels = "testXML";
    public const string Skills = "skills";
    /// <summary>Read from the Russian folder in both languages.</summary>
    public const string MenuPartsInfo = "RU/Знания/InfoMenuParts";

    /// <summary>One description per characteristic, in the order of the hero's characteristic list.</summary>
    public const int SkillCount = 12;

    /// <summary>The menu's info controls ask for entries 0 to 9; 10 clears the text.</summary>
    public const int MenuPartsInfoCount = 10;

    public const char Separator = '/';

    private static readonly string[] Folders = [LoadTextFiles.Russian, LoadTextFiles.English];

    /// <exception cref="ContentException">A resource is missing or breaks a rule; the message names it.</exception>
    public static void Check(ContentFolder content)
    {
        for (var language = 0; language < Folders.Length; language++)
            KeysTexts.Load(content, language);
        foreach (var folder in Folders)
        {
            LoadTextFiles.Read(content, folder + Info, Separator);
            LoadTextFiles.Read(content, folder + MenuLabels, Separator);
            var skills = LoadTextFiles.Read(content, folder + Skills, Separator);
            if (skills.Length < SkillCount)
                throw new ContentException(folder + Skills, content.Locate(folder + Skills),
                    $"it holds {skills.Length} characteristic descriptions; the upgrade page needs {SkillCount}", null);
        }
        var parts = LoadMenuPartsInfo(content);
        if (parts.InfoMenuParts.Length < MenuPartsInfoCount)
            throw new ContentException(MenuPartsInfo, content.Locate(MenuPartsInfo),
                $"it holds {parts.InfoMenuParts.Length} menu-part texts; the menu needs {MenuPartsInfoCount}", null);
    }

    /// <summary>The parsed menu-part information.</summary>
    /// <exception cref="ContentException">The file is missing, is not JSON, or lacks its list of texts.</exception>
    public static JasonMenuParts LoadMenuPartsInfo(ContentFolder content)
    {
        var parts = content.LoadJson<JasonMenuParts>(MenuPartsInfo)
                    ?? throw new ContentException(MenuPartsInfo, null, $"the menu-part information is missing (looked under {content.Root})", null);
        if (parts.InfoMenuParts == null || Array.Exists(parts.InfoMenuParts, p => p == null))
            throw new ContentException(MenuPartsInfo, content.Locate(MenuPartsInfo),
                "it needs the member \"InfoMenuParts\", a list of texts", null);
        return parts;
    }
}
