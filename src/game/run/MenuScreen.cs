using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Run;

/// <summary>
/// A screen that pauses the game while it is open: the hero menu ("MenuUi") and the pause screen
/// ("Pause"). Created shown, so that the skill buttons find it by name when they are created, it hides
/// itself on its first frame. Each time it opens it writes its texts in the current language; closing
/// it hides it and, when the game is paused, resumes it.
/// </summary>
public sealed class MenuScreen : Component
{
    public Text? title;
    public Text? closeCaption;
    /// <summary>The title by language index: 0 Russian, 1 English.</summary>
    public string[] titles = ["", ""];
    public string[] closeCaptions = ["", ""];

    private GameController? gameController;

    protected override void Created() => gameController = Scene.Find("GameManager")?.GetComponent<GameController>();

    protected override void FirstFrame() => Owner.SetActive(false);

    protected override void OnEnabled()
    {
        var language = LocalizationManager.Language;
        if (title != null && language < titles.Length)
            title.Value = titles[language];
        if (closeCaption != null && language < closeCaptions.Length)
            closeCaption.Value = closeCaptions[language];
    }

    /// <summary>The close button: the screen goes and the game goes on.</summary>
    public void Close()
    {
        Owner.SetActive(false);
        Host.Journal.Write("screen closed", "screen", Owner.Name);
        if (GameController.pause)
            gameController?.Pause();
    }
}
