using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Storage;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Menu;

/// <summary>The language choice of the settings screen: picking a language stores it and switches the
/// index, and every text on screen follows at once; the chosen language's label is green, the other
/// white.</summary>
public sealed class SetLocalization : Component
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    public static readonly Rgba Chosen = Rgba.Green;
    public static readonly Rgba Other = Rgba.White;

    public Text? russian;
    public Text? english;

    // The choice shows the language in use whenever its page opens.
    protected override void OnEnabled() => CheckLocaliztion();

    /// <summary>The player picks a language: 0 Russian, 1 English.</summary>
    public void Set(int i)
    {
        try
        {
            Host.Store.SetInt(LocalizationManager.StoreKey, i);
        }
        catch (StoreException e)
        {
            Console.Error.WriteLine($"gloomhold: the language choice could not be stored ({e.Message}); it holds until the game closes.");
        }
        Host.Journal.Write("language chosen", "index", i);
        Lang.Switch(i);
        Localization(i);
    }

    /// <summary>Highlights Russian for 0 and English for 1; any other value changes nothing.</summary>
    public void Localization(int i)
    {
        if (i is not (0 or 1))
            return;
        if (russian != null)
            russian.Color = i == 0 ? Chosen : Other;
        if (english != null)
            english.Color = i == 1 ? Chosen : Other;
    }

    /// <summary>Highlights the language the texts are in. With nothing stored that is the one the system
    /// language chose, not always Russian; a stored value other than 0 or 1 reads as English.</summary>
    public void CheckLocaliztion() => Localization(Lang.Language);
}
