using Gloomhold.Engine.Content;
using Gloomhold.Engine.Input;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Controls;

/// <summary>
/// The words of the keys page and its notices, the text resource "keys" of each language: the entries
/// below by their place, then one name per action in <see cref="GameActions.All"/> order. A text with
/// "{0}" and the like has names put in by a plain replacement, so no name can break it.
/// </summary>
public static class KeysTexts
{
    public const string Resource = "keys";

    public const int Title = 0;
    public const int ActionHead = 1;
    public const int KeyHead = 2;
    public const int SecondKeyHead = 3;
    public const int PadHead = 4;
    public const int Defaults = 5;
    public const int Back = 6;
    /// <summary>{0} the action.</summary>
    public const int PressKey = 7;
    public const int PressButton = 8;
    /// <summary>{0} the action, {1} its new key.</summary>
    public const int Assigned = 9;
    /// <summary>As <see cref="Assigned"/>, {2} the action that had the key and {3} what it takes instead.</summary>
    public const int Swapped = 10;
    /// <summary>As <see cref="Assigned"/>, {2} the action that had the key and now has none in its place.</summary>
    public const int Taken = 11;
    /// <summary>{0} the key, {1} and {2} two actions it works.</summary>
    public const int Conflict = 12;
    public const int DefaultsBack = 13;
    /// <summary>{0} the action.</summary>
    public const int Damaged = 14;
    public const int BackIsFixed = 15;
    public const int FirstActionName = 16;

    /// <summary>How many entries the page needs.</summary>
    public static int Count => FirstActionName + GameActions.All.Count;

    /// <exception cref="ContentException">The language has no such resource, or it is short of entries.</exception>
    public static string[] Load(ContentFolder content, int language)
    {
        var texts = LoadTextFiles.Load(content, language, Resource, TextResources.Separator);
        if (texts.Length < Count)
        {
            var path = LoadTextFiles.PathOf(language, Resource);
            throw new ContentException(path, content.Locate(path), $"it holds {texts.Length} entries; the keys page needs {Count}", null);
        }
        return texts;
    }

    /// <summary>The name of <paramref name="action"/> in <paramref name="texts"/>; its id for an action
    /// the page does not list.</summary>
    public static string NameOf(string[] texts, InputAction action) =>
        GameActions.All.ToList().IndexOf(action) is >= 0 and var i ? texts[FirstActionName + i] : action.Id;

    /// <summary>Entry <paramref name="entry"/> with <paramref name="names"/> put in for "{0}", "{1}"...</summary>
    public static string Fill(string[] texts, int entry, params string[] names)
    {
        var text = texts[entry];
        for (var i = 0; i < names.Length; i++)
            text = text.Replace("{" + i + "}", names[i], StringComparison.Ordinal);
        return text;
    }
}
