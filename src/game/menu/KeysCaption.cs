using Gloomhold.Engine.Content;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Menu;

/// <summary>One of the keys page's fixed words (its title, a column's head, a button's caption): the
/// text beside it shows entry <see cref="entry"/> of <see cref="KeysTexts"/> in the current language
/// each time it is shown, and follows a switch of the language.</summary>
public sealed class KeysCaption : Component
{
    public int entry;

    private GameLanguage Lang => Host.State<GameLanguage>();

    protected override void OnEnabled()
    {
        Lang.LanguageChanged += Fill;
        Fill();
    }

    protected override void OnDisabled() => Lang.LanguageChanged -= Fill;

    private void Fill()
    {
        if (GetComponent<Text>() is not { } text)
            return;
        try
        {
            text.Value = KeysTexts.Load(Host.Content, Lang.Language)[entry];
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"gloomhold: a caption of the keys page stays empty: {e.Message}");
        }
    }
}
