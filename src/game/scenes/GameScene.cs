using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Scenes;

/// <summary>Builds the game scene: the dungeon with its managers, the hero and the screens.</summary>
public static class GameScene
{
    /// <exception cref="Engine.Content.ContentException">The item catalogue or a sound recipe is missing or broken.</exception>
    public static void Build(Scene scene)
    {
        // The catalogue is checked before anything is built, so a broken one never half-starts the game.
        var catalogue = ItemCatalogue.Load(scene.Host.Content);

        var manager = scene.Create("GameManager");
        // The hero bootstrap first: the managers after it read the hero record when they are created.
        var hero = manager.AddComponent<HeroInformation>();
        var run = manager.AddComponent<GamePlayManager>();
        manager.AddComponent<GameController>();
        manager.AddComponent(new ItemDataManager { catalogue = catalogue });
        GameAudio.Build(scene, manager);

        hero.itemDataBase = catalogue;

        GameScreens.BuildGameUi(scene, hero);
        GameScreens.BuildEndGame(scene);
        GameServicesBuilder.Build(scene);
        DungeonBuilder.Build(scene);
        RunSceneParts.Build(scene, run);
    }
}
