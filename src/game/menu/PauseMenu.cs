using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Menu;

/// <summary>The pause screen's own choices beside going on (its <see cref="MenuScreen"/>) and the
/// leaderboard: the hero menu opens in its place, the game staying paused under it, and quitting
/// saves and closes the game.</summary>
public sealed class PauseMenu : Component
{
    // Set by the scene: the hero menu ("MenuUi") and the controller that quits.
    public SceneObject? heroMenu;
    public GameController? gameController;

    /// <summary>The hero menu takes the pause screen's place; closing it lets the game go on.</summary>
    public void HeroMenu()
    {
        if (heroMenu == null)
            return;
        Owner.SetActive(false);
        heroMenu.SetActive(true);
    }

    public void Quit() => gameController?.Quit();
}
