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
    public static void Build(Scene scene) => Build(scene, training: true);

    /// <summary>The game scene; without <paramref name="training"/> a new hero starts as a stored one
    /// (the visual scenes that begin in the middle of a run).</summary>
    /// <exception cref="Engine.Content.ContentException">The item catalogue, the dialogue database, a text resource or a sound recipe is missing or broken.</exception>
    public static void Build(Scene scene, bool training)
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
        var traning = training ? TraningBuilder.BuildHighlight(scene, gameUi) : null;
        hero.training = traning;
        HeroControlsBuilder.Build(scene);
        SkillButtonsBuilder.Build(scene, gameUi);
        EndGameScreenBuilder.Build(scene, controller);
        DungeonBuilder.Build(scene);
        LootBuilder.Build(scene);
        var player = HeroBuilder.Build(scene, DungeonPlan.HeroStart, HeroAnimations.Controller());
        controller.playerResurection = player.GetComponent<PlayerResurection>();
        LootBuilder.BuildSwordHolder(scene, player.Owner, catalogue);
        // After the sound, the pad and the camera, which the hero menu's settings page sets.
        var (menu, pause) = MenuScreensBuilder.Build(scene, catalogue);
        MenuScreensBuilder.BuildPauseButton(scene, gameUi, pause);
        HeroMenuBuilder.BuildMenuButton(scene, gameUi, menu);
        // After the pause screen, which an offer and the greeting hide while they show.
        GameServicesBuilder.Build(scene);
        RewardedAdsBuilder.Build(scene, manager);
        if (traning != null)
            TraningBuilder.BuildGreeting(scene, traning, controller);
        EnemyBuilder.Build(scene);
        RunSceneParts.Build(scene, run);
        DialogueWindowBuilder.Build(scene, dialogues, manager, player.GetComponent<PlayerBar>(), run.npc);
        LevelInfoBuilder.Build(scene);
        if (AutoplayBot.Requested)
            scene.Create("autoplay").AddComponent<AutoplayBot>();
    }
}
