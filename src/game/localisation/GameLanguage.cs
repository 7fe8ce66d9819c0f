namespace Gloomhold.Game.Localisation;

/// <summary>
/// The language every text reads: 0 Russian, 1 English (any nonzero index is English). The host keeps
/// it for the program's whole run (<c>Host.State&lt;GameLanguage&gt;()</c>); the localisation
/// manager settles it when the game starts, and a switch while the game runs goes through
/// <see cref="Switch"/>, whose <see cref="LanguageChanged"/> the texts on screen listen to.
/// </summary>
public sealed class GameLanguage
{
    public int localizationIndex = 1;

    /// <summary>The language the texts are in: 0 Russian, 1 English, whatever nonzero value is stored.</summary>
    public int Language => localizationIndex != 0 ? 1 : 0;

    /// <summary>The text of a Russian/English <paramref name="pair"/> in the current language.</summary>
    public string Of(string[] pair) => pair[Language];

    /// <summary>Raised when the language of the texts changes: every text on screen fills itself
    /// again. Texts subscribe while they are shown; a hidden one fills itself when shown.</summary>
    public event Action? LanguageChanged;

    /// <summary>Sets the index to <paramref name="index"/>; when that changes the language, the texts
    /// on screen follow at once.</summary>
    public void Switch(int index)
    {
        var before = Language;
        localizationIndex = index;
        if (Language != before)
            LanguageChanged?.Invoke();
    }
}
