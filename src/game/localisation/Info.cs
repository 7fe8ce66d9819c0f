using Gloomhold.Engine.Content;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Localisation;

/// <summary>Shows one information text of the current language, picked at random, on its first frame.</summary>
public sealed class Info : Component
{
    public string[] infoText = [];
    /// <summary>The object whose text widget shows the entry.</summary>
    public SceneObject? infoObject;

    protected override void FirstFrame()
    {
        try
        {
            infoText = LoadTextFiles.Load(Host.Content, Host.State<GameLanguage>().Language, TextResources.Info, TextResources.Separator);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"gloomhold: no information text to show: {e.Message}");
            return;
        }
        if (infoObject?.GetComponent<Text>() is { } text)
            text.Value = infoText[Random.Range(0, infoText.Length)];
    }
}
