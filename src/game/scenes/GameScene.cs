using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Autoplay;
using Gloomhold.Game.Cues;
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Loot;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Scenes;

/// <summary>Builds the game scene: the dungeon with its managers, the hero and the screens.</summary>
public static class GameScene
{
    /// <summary>How many sound recipes one step of the build synthesises.</summary>
    private const int RecipesPerStep = 5;

    /// <exception cref="Engine.Content.ContentException">The item catalogue, the dialogue database, a text resource or a sound recipe is missing or broken.</exception>
    public static IEnumerable<float> Steps(Scene scene) => Steps(scene, training: true, loaded: null);

    /// <exception cref="Engine.Content.ContentException">The item catalogue, the dialogue database, a text resource or a sound recipe is missing or broken.</exception>
    public static void Build(Scene scene) => Build(scene, training: true);

    /// <summary>The game scene; without <paramref name="training"/> a new hero starts as a stored one
    /// (the visual scenes that begin in the middle of a run). Returns the item catalogue it was built
    /// with, for a visual scene that gives the hero its items.</summary>
    /// <exception cref="Engine.Content.ContentException">The item catalogue, the dialogue database, a text resource or a sound recipe is missing or broken.</exception>
    public static ItemDataBase Build(Scene scene, bool training)
    {
        ItemDataBase? catalogue = null;
        foreach (var _ in Steps(scene, training, loaded => catalogue = loaded))
        {
        }
        return catalogue!;
    }

    /// <summary>Builds the scene in steps of about the same length on a first start (the sound
    /// synthesis a few recipes at a time, then the parts of the scene), each yielding the fraction of
    /// steps done, which the loading scene's bar shows; <paramref name="loaded"/> hears the item
    /// catalogue once it is checked.</summary>
    /// <exception cref="Engine.Content.ContentException">The item catalogue, the dialogue database, a text resource or a sound recipe is missing or broken.</exception>
    private static IEnumerable<float> Steps(Scene scene, bool training, Action<ItemDataBase>? loaded)
    {
        var recipes = GameAudio.Recipes;
        var soundSteps = (recipes.Count + RecipesPerStep - 1) / RecipesPerStep;
        var total = 1 + soundSteps + PartSteps;
        var done = 0;
        float Next() => ++done / (float)total;

        // The catalogue and the dialogues are checked before anything is built, so a broken one never
        // half-starts the game.
        var catalogue = ItemCatalogue.Load(scene.Host.Content);
        var dialogues = DialogueDatabase.Load(scene.Host.Content);
        TextResources.Check(scene.Host.Content);
        loaded?.Invoke(catalogue);
        yield return Next();

        var clips = new Dictionary<string, Engine.Audio.AudioClip>();
        for (var step = 0; step < soundSteps; step++)
        {
            foreach (var recipe in recipes.Skip(step * RecipesPerStep).Take(RecipesPerStep))
                clips[recipe] = GameAudio.Load(scene, recipe);
            yield return Next();
        }

        var (manager, hero, run, controller, managers) = GameManagerBuilder.Build(scene, catalogue, clips: clips);
        yield return Next();

        var gameUi = GameScreens.BuildGameUi(scene, hero);
        var traning = training ? TraningBuilder.BuildHighlight(scene, gameUi) : null;
        hero.training = traning;
        HeroControlsBuilder.Build(scene, gameUi);
        var skills = SkillButtonsBuilder.Build(scene, gameUi, managers.Audio);
        var endGame = EndGameScreenBuilder.Build(scene, controller);
        hero.endGameScreen = endGame.Owner;
        yield return Next();

        var dungeon = DungeonBuilder.Build(scene, managers);
        yield return Next();

        LootBuilder.Build(scene, dungeon.Rooms, gameUi, managers);
        yield return Next();

        var player = HeroBuilder.Build(scene, DungeonPlan.HeroStart, HeroAnimations.Controller(), managers.Audio);
        controller.playerResurection = player.GetComponent<PlayerResurection>();
        hero.playerManager = player;
        var rewards = manager.GetComponent<KillRewards>()!;
        rewards.playerBar = player.GetComponent<PlayerBar>();
        LootBuilder.BuildSwordHolder(scene, player.Owner, catalogue);
        yield return Next();

        // After the sound, the pad and the camera, which the hero menu's settings page sets.
        var (menu, pause) = MenuScreensBuilder.Build(scene, managers, catalogue);
        MenuScreensBuilder.BuildPauseButton(scene, gameUi, pause);
        HeroMenuBuilder.BuildMenuButton(scene, gameUi, menu);
        SkillButtonsBuilder.HandOver(skills, player, menu, pause);
        yield return Next();

        // After the pause screen, which an offer and the greeting hide while they show.
        var services = GameServicesBuilder.Build(scene, gameUi, controller);
        var ads = RewardedAdsBuilder.Build(scene, manager, pause);
        var greeting = traning != null ? TraningBuilder.BuildGreeting(scene, traning, controller, pause) : null;
        yield return Next();

        var (_, numbers) = EnemyBuilder.Build(scene, rewards, dungeon.Progress, player, managers);
        DungeonBuilder.HandHero(dungeon, player, numbers);
        yield return Next();

        RunSceneParts.Build(scene, gameUi, run, dungeon, player, managers.Audio);
        var dialogue = DialogueWindowBuilder.Build(scene, dialogues, manager, player.GetComponent<PlayerBar>(), run.npc);
        SignInPromptBuilder.KeepOffPlay(services.prompt, player.GetComponent<MainInput>(),
        [
            // The rewarded interlude plays only over an offer or the end screen.
            menu.Owner, pause.Owner, dialogue.Owner.GetChild(DialogueWindowBuilder.WindowChild), ads.adsInfo, greeting,
            endGame.Owner, services.screen?.Owner,
        ]);
        LevelInfoBuilder.Build(scene);
        // After the rest of the interface, so that the banner, the hint and the tips draw over it.
        CuesBuilder.Build(scene, gameUi, hero, player, dungeon, skills, services.prompt is { } prompt ? [prompt.Owner] : []);
        if (scene.Host.State<ProgramChoices>().Autoplay)
            scene.Create("autoplay").AddComponent(new AutoplayBot { hero = player.Owner });
        // After the camera's cutaway, which fades what the sight then sees through.
        scene.FindWithTag(Engine.Widgets.Camera.MainTag)?.AddComponent(new RoomSight { doors = dungeon.Doors });
        if (scene.Host.State<ProgramChoices>().Bench)
            scene.Create("bench flight").AddComponent(new BenchFlight { hero = player.Owner });
        yield return Next();
    }

    /// <summary>The steps after the content and the sound: each <c>yield</c> below them.</summary>
    private const int PartSteps = 9;
}
