using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Scenes;

/// <summary>Builds the game scene: the dungeon with its managers, the hero and the screens.</summary>
public static class GameScene
{
    /// <exception cref="Engine.Content.ContentException">The item catalogue, a text resource or a sound recipe is missing or broken.</exception>
    public static void Build(Scene scene)
    {
        // The catalogue is checked before anything is built, so a broken one never half-starts the game.
        var catalogue = ItemCatalogue.Load(scene.Host.Content);
        TextResources.Check(scene.Host.Content);

        var manager = scene.Create("GameManager");
        // The language before the hero bootstrap, which tells of a damaged save in the player's language
        // when it is created.
        manager.AddComponent<LocalizationManager>();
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
        LanguagePanel.BuildSettings(scene);
        DungeonBuilder.Build(scene);
        HeroBuilder.Build(scene, DungeonPlan.HeroStart, HeroAnimations.Controller());
        EnemyBuilder.Build(scene);
        RunSceneParts.Build(scene, run);
    }
}
