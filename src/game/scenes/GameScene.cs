using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Scenes;

/// <summary>Builds the game scene: the dungeon with its managers, the hero and the screens.</summary>
public static class GameScene
{
    /// <exception cref="Engine.Content.ContentException">The item catalogue is missing or broken.</exception>
    public static void Build(Scene scene)
    {
        // The catalogue is checked before anything is built, so a broken one never half-starts the game.
        var catalogue = ItemCatalogue.Load(scene.Host.Content);

        var manager = scene.Create("GameManager");
        // The hero bootstrap first: the managers after it read the hero record when they are created.
        var hero = manager.AddComponent<HeroInformation>();
        manager.AddComponent<GameController>();
        manager.AddComponent<ItemDataManager>();

        var gameUi = scene.Create("GameUI");
        var statusBar = scene.Create("StatusBar", gameUi);
        hero.textPlayerGold = StatusLine(scene, statusBar, "textPlayerGold");
        hero.textPlayerExp = StatusLine(scene, statusBar, "textPlayerExp");
        hero.textPlayerScore = StatusLine(scene, statusBar, "textPlayerScore");
        hero.playerLevel = StatusLine(scene, statusBar, "playerLevel");
        hero.textSaveNotice = StatusLine(scene, gameUi, "textSaveNotice");
        hero.textSaveNotice.SetActive(false);
        hero.itemDataBase = catalogue;

        scene.Create("EndGame");
        DungeonBuilder.Build(scene);
    }

    private static SceneObject StatusLine(Scene scene, SceneObject parent, string name)
    {
        var obj = scene.Create(name, parent);
        obj.AddComponent<StatusText>();
        return obj;
    }
}
