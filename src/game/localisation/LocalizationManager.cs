using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Localisation;

/// <summary>The language index every text reads: 0 Russian, 1 English (any nonzero value is English).
/// When created it settles the index from the player's stored choice or, without one, from the system
/// language; the default is never stored. A switch while the game runs goes through
/// <see cref="Switch"/>, whose <see cref="LanguageChanged"/> the texts on screen listen to.</summary>
public sealed class LocalizationManager : Component
{
    /// <summary>Store key of the player's language choice.</summary>
    public const string StoreKey = "SetLocalization";

    public static int localizationIndex = 1;

    /// <summary>The language the texts are in: 0 Russian, 1 English, whatever nonzero value is stored.</summary>
    public static int Language => localizationIndex != 0 ? 1 : 0;

    /// <summary>The text of a Russian/English <paramref name="pair"/> in the current language.</summary>
    public static string Of(string[] pair) => pair[Language];

    /// <summary>Raised when the language of the texts changes: every text on screen fills itself
    /// again. Texts subscribe while they are shown; a hidden one fills itself when shown.</summary>
    public static event Action? LanguageChanged;

    /// <summary>Sets the index to <paramref name="index"/>; when that changes the language, the texts
    /// on screen follow at once.</summary>
    public static void Switch(int index)
    {
        var before = Language;
        localizationIndex = index;
        if (Language != before)
            LanguageChanged?.Invoke();
    }

    protected override void Created()
    {
        var store = Host.Store;
        var stored = store.HasKey(StoreKey);
        localizationIndex = stored ? store.GetInt(StoreKey) : LocalizationSet();
        Host.Journal.Write("language settled", "index", localizationIndex, "from", stored ? "stored" : "system");
    }

    /// <summary>0 when the system speaks Russian, Ukrainian or Belarusian, 1 for every other language.</summary>
    public int LocalizationSet() =>
        Host.Application.SystemLanguage is "Russian" or "Ukrainian" or "Belarusian" ? 0 : 1;

    internal static void ResetStatics()
    {
        localizationIndex = 1;
        LanguageChanged = null;
    }
}
