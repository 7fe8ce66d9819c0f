using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Localisation;

/// <summary>Settles the language when the game starts (<see cref="GameLanguage"/>): from the player's
/// stored choice or, without one, from the system language; the default is never stored.</summary>
public sealed class LocalizationManager : Component
{
    /// <summary>Store key of the player's language choice.</summary>
    public const string StoreKey = "SetLocalization";

    protected override void Created()
    {
        var store = Host.Store;
        var stored = store.HasKey(StoreKey);
        var language = Host.State<GameLanguage>();
        language.localizationIndex = stored ? store.GetInt(StoreKey) : LocalizationSet();
        Host.Journal.Write("language settled", "index", language.localizationIndex, "from", stored ? "stored" : "system");
    }

    /// <summary>0 when the system speaks Russian, Ukrainian or Belarusian, 1 for every other language.</summary>
    public int LocalizationSet() =>
        Host.Application.SystemLanguage is "Russian" or "Ukrainian" or "Belarusian" ? 0 : 1;
}
