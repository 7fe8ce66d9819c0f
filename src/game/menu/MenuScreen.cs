using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Menu;

/// <summary>
/// A screen that pauses the game while it is open: the hero menu ("MenuUi") and the pause screen
/// ("Pause"). Created shown, so that what it holds is created with the scene, it hides itself on its
/// first frame, unless something hid it before then (the introduction hides the pause
/// screen at once): its first frame is then its first opening, which must show it. Its title and close
/// caption follow the language each time it opens; closing it hides it and, when the game is paused,
/// resumes it.
/// </summary>
public sealed class MenuScreen : Component
{
    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    public Text? title;
    /// <summary>The controller the screen pauses and resumes; set by the scene.</summary>
    public GameController? gameController;

    private bool _hideOnFirstFrame = true;

    protected override void FirstFrame()
    {
        if (_hideOnFirstFrame)
            Owner.SetActive(false);
        _hideOnFirstFrame = false;
    }

    protected override void OnDisabled() => _hideOnFirstFrame = false;

    /// <summary>Closes the screen when it is shown; otherwise, unless another screen holds the game paused
    /// or <paramref name="mayOpen"/> forbids it, shows it and pauses the game.</summary>
    public void Toggle(bool mayOpen = true)
    {
        if (gameController == null)
            return;
        if (Owner.ActiveSelf)
        {
            Close();
            return;
        }
        if (Paused.pause || !mayOpen)
            return;
        Owner.SetActive(true);
        gameController.Pause();
    }

    /// <summary>The close button: the screen goes and the game goes on.</summary>
    public void Close()
    {
        Owner.SetActive(false);
        Host.Journal.Write("screen closed", "screen", Owner.Name);
        gameController?.Resume();
    }
}
