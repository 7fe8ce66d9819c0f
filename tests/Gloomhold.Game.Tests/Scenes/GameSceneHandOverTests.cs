/*
 * Builds the whole game scene and checks its wiring by reference. The constructor loads the scene
 * and runs a frame, the small properties find the manager and the hero by name, and All collects
 * components of a type, inactive ones included. Each test takes the one partner it expects, such
 * as the cue player, the hero or the controller, and asserts that the collected components hold
 * that same instance.
 */
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Loot;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Game.Services;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Scenes;

/// <summary>
/// The game scene as built: every component that sounds, acts on the hero or pauses the game has been
/// handed the scene's own partners, none is left without them (a chest built without the cue player
/// would open in silence). Hidden objects and copies made at the start count too.
/// </summary>
public sealed class GameSceneHandOverTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each gets a freshly built scene.
    /// </summary>
    private readonly TestGame _game = new();

    public GameSceneHandOverTests()
    {
        _game.Load(GameScene.Build, "game");
        // The frame lets start-up work finish, so copies made at the start are there to be
        // collected.
        _game.RunFrames(1);
    }

    public void Dispose() => _game.Dispose();

    private Scene Scene => _game.Scene;

    private SceneObject Manager => Scene.Find("GameManager")!;

    private SceneObject Hero => Scene.Find(HeroBuilder.PlayerName)!;

    private List<T> All<T>() where T : class => Scene.FindComponents<T>(includeInactive: true);

    [Fact]
    public void Everything_that_sounds_plays_through_the_one_cue_player()
    {
        var audio = Manager.GetComponent<AudioManager>()!;
        // One flat list over many types, so a component that was handed nothing shows up as a null
        // and fails the comparison. A new type that plays sounds has to be added here by hand to
        // be covered.
        AudioManager?[] handed =
        [
            .. All<Chest>().Select(c => c.audioManager), .. All<Door>().Select(d => d.audioManager),
            .. All<EnemyScript>().Select(e => e.audioManager), .. All<Fire>().Select(f => f.audioManager),
            .. All<Teleporter>().Select(t => t.audioManager), .. All<SkillButton>().Select(b => b.audioManager),
            .. All<InstObject>().Select(i => i.audioManager), .. All<Game.Menu.Menu>().Select(m => m.audioManager),
            .. All<ShopMain>().Select(s => s.audioManager), .. All<ShopGems>().Select(s => s.audioManager),
            .. All<SelectSword>().Select(s => s.audioManager), Hero.GetComponent<PlayerManager>()!.audioManager,
        ];

        // Assert.All passes on an empty list, so the count guards against a search that finds
        // little or nothing.
        Assert.True(handed.Length > 40, $"only {handed.Length} found");
        Assert.All(handed, a => Assert.Same(audio, a));
    }

    [Fact]
    public void Everything_that_acts_on_the_hero_holds_the_one_hero()
    {
        var manager = Hero.GetComponent<PlayerManager>()!;

        Assert.All(All<EnemyScript>(), e => Assert.Same(Hero, e.target));
        Assert.All(All<Bow>(), b => Assert.Same(manager.playerHelth, b.playerHealth));
        Assert.All(All<Fire>(), f => Assert.Same(manager, f.playerManager));
        Assert.All(All<SkillButton>(), b => Assert.Same(manager, b.playerManager));
        Assert.All(All<Teleporter>(), t => Assert.Same(Hero, t.player));
        Assert.Same(Hero, Scene.FindComponent<TurnToHero>()!.hero);
        // Single fails on none as well as on two, so it also checks that the scene has exactly
        // one.
        Assert.Same(Hero, All<ShieldFollowPlayer>().Single().player);
        Assert.Same(manager, Manager.GetComponent<HeroInformation>()!.playerManager);
        Assert.Same(Hero.GetComponent<PlayerResurection>(), Manager.GetComponent<GameController>()!.playerResurection);
        // Without these two lines the checks on Fire and Bow above would pass in a scene that had
        // none.
        Assert.NotEmpty(All<Fire>());
        Assert.NotEmpty(All<Bow>());
    }

    [Fact]
    public void The_screens_pause_through_the_one_controller_and_the_hero_s_screens_are_the_scene_s()
    {
        var controller = Manager.GetComponent<GameController>()!;
        var hero = Manager.GetComponent<HeroInformation>()!;

        Assert.All(All<MenuScreen>(), s => Assert.Same(controller, s.gameController));
        Assert.Same(controller, All<PauseMenu>().Single().gameController);
        Assert.Same(controller, All<LeaderboardScreen>().Single().gameController);
        Assert.Same(controller, Manager.GetComponent<AdsManager>()!.gameController);
        Assert.All(All<Chest>(), c => Assert.Same(controller, c.gameController));
        Assert.All(All<Chest>(), c => Assert.Same(hero, c.heroInformation));
        Assert.Same(hero, All<NewHero>().Single().heroInformation);
        Assert.Same(Scene.Find("GameUI"), hero.inGameScreen);
        Assert.Same(Scene.FindComponents<EndGame>(includeInactive: true).Single().Owner, hero.endGameScreen);
        Assert.All(All<Gold>(), g => Assert.Same(hero.inGameScreen, g.screen));
        // Compares names, not instances: each button's menu and pause objects must be the ones the
        // menu builder names.
        Assert.All(All<SkillButton>(), b => Assert.Equal((MenuScreensBuilder.MenuName, MenuScreensBuilder.PauseName), (b.menu!.Name, b.pause!.Name)));
    }
}
