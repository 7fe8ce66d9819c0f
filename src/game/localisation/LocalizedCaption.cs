using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Localisation;

/// <summary>A fixed caption in two languages: each time its object is shown, the text widget beside
/// it takes the caption of the current language (element 0 Russian, 1 English).</summary>
public sealed class LocalizedCaption : Component
{
    public string[] captions = ["", ""];

    protected override void OnEnabled()
    {
        if (GetComponent<Text>() is { } text && captions.Length > 0)
            text.Value = captions[Math.Min(LocalizationManager.Language, captions.Length - 1)];
    }
}
