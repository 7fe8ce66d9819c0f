using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Localisation;

/// <summary>A fixed caption in two languages: the text widget beside it shows the caption of the
/// current language (element 0 Russian, 1 English) each time its object is shown, and follows a
/// switch of the language while it is shown.</summary>
public sealed class LocalizedCaption : Component
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    public string[] captions = ["", ""];

    protected override void OnEnabled()
    {
        Lang.LanguageChanged += Fill;
        Fill();
    }

    protected override void OnDisabled() => Lang.LanguageChanged -= Fill;

    private void Fill()
    {
        if (GetComponent<Text>() is { } text && captions.Length > 0)
            text.Value = captions[Math.Min(Lang.Language, captions.Length - 1)];
    }
}
