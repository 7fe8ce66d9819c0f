using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes.Autoplay;

namespace Gloomhold.Game.Scenes;

/// <summary>Builds the game scene: the dungeon with its managers, the hero and the screens.</summary>
public static class GameScene
{
    /// <exception cref="Engine.Content.ContentException">The item catalogue, the dialogue database, a text resource or a sound recipe is missing or broken.</exception>
    public static void Build(Scene scene)
    {
        // The catalogue and the dialogues are checked before anything is built, so a broken one never
        // half-starts the game.
        var catalogue = ItemCatalogue.Load(scene.Host.Content);
        var dialogues = DialogueDatabase.Load(scene.Host.Content);
        TextResources.Check(scene.Host.Content);

        var manager = scene.Create("GameManager");
        // The language before the hero bootstrap, which tells of a damaged save in the player's language
        // when it is created.
        manager.AddComponent<LocalizationManager>();
        // The hero bootstrap first: the managers after it read the hero record when they are created.
        var hero = manager.AddComponent<HeroInformation>();
        var run = manager.AddComponent<GamePlayManager>();
        var controller = manager.AddComponent<GameController>();
        manager.AddComponent(new ItemDataManager { catalogue = catalogue });
        GameAudio.Build(scene, manager);

        hero.itemDataBase = catalogue;

        var gameUi = GameScreens.BuildGameUi(scene, hero);
        HeroControlsBuilder.Build(scene);
        SkillButtonsBuilder.Build(scene, gameUi);
        EndGameScreenBuilder.Build(scene, controller);
        var (menu, pause) = MenuScreensBuilder.Build(scene, catalogue);
        MenuScreensBuilder.BuildPauseButton(scene, gameUi, pause);
        HeroMenuBuilder.BuildMenuButton(scene, gameUi, menu);
        GameServicesBuilder.Build(scene);
        RewardedAdsBuilder.Build(scene, manager);
        LanguagePanel.BuildSettings(scene);
        DungeonBuilder.Build(scene);
        LootBuilder.Build(scene);
        var player = HeroBuilder.Build(scene, DungeonPlan.HeroStart, HeroAnimations.Controller());
        controller.playerResurection = player.GetComponent<PlayerResurection>();
        LootBuilder.BuildSwordHolder(scene, player.Owner, catalogue);
        EnemyBuilder.Build(scene);
        RunSceneParts.Build(scene, run);
        DialogueWindowBuilder.Build(scene, dialogues, manager, player.GetComponent<PlayerBar>(), run.npc);
        if (AutoplayBot.Requested)
            scene.Create("autoplay").AddComponent<AutoplayBot>();
    }
}
