using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Localisation;

/// <summary>A text made in the current language by <see cref="compose"/> (a notice with a key in it,
/// say): the text widget beside it takes it each time its object is shown, and again at each switch
/// of the language while it is shown.</summary>
public sealed class LocalizedText : Component
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    public Func<string> compose = static () => "";

    protected override void OnEnabled()
    {
        Lang.LanguageChanged += Fill;
        Fill();
    }

    protected override void OnDisabled() => Lang.LanguageChanged -= Fill;

    private void Fill()
    {
        if (GetComponent<Text>() is { } text)
            text.Value = compose();
    }
}
