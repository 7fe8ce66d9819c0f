using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;
using Gloomhold.Game;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Showcase.Fight;

/// <summary>
/// The fight: one walled room with the hero, his bars, pad, attack and skill buttons, and the enemy
/// pool, whose ten spawners fill it with mixed kinds at <see cref="RoomLevel"/>, wave after wave. In
/// the window the keyboard plays the hero; headless a bot plays him. The hero is the scene's own (his
/// magic unlocks every skill) and is never saved. Every figure of the fight is here.
/// </summary>
public static class FightScene
{
    public const int RoomLevel = 2;

    /// <summary>Archers, monsters, liches, bosses, demons: one boss, a lich, two monsters, three
    /// archers, and the other three spawners show skeletons.</summary>
    public static readonly int[] Quotas = [3, 2, 1, 1, 0];

    /// <summary>The middle of the room, inside the spawn ring: the following camera stays inside the walls.</summary>
    public static readonly Vector3 HeroStart = new(0, 0, 0.5f);

    /// <summary>The wielded sword (a catalogue position) and the characteristics' own values: a
    /// seasoned hero who can hold a room at this level for a while.</summary>
    public const int Sword = 2;

    public static readonly (Func<CharactersClass, Characteristic> Of, int Value)[] Characteristics =
    [
        (h => h.attack, 8), (h => h.helth, 400), (h => h.armor, 6), (h => h.accurcy, 70), (h => h.lucky, 10),
        (h => h.fire, 5), (h => h.ice, 5), (h => h.electricity, 5), (h => h.death, 5),
    ];

    public static void Build(Scene scene)
    {
        var catalogue = ItemCatalogue.Load(scene.Host.Content);
        GameLayers.Apply(scene.Physics.Layers);

        var (manager, hero, run, controller, managers) = GameManagerBuilder.Build(scene, catalogue, Hero(catalogue));

        var gameUi = GameScreens.BuildGameUi(scene, hero);
        HeroControlsBuilder.Build(scene, gameUi);
        var skills = SkillButtonsBuilder.Build(scene, gameUi, managers.Audio);
        var (menu, pause) = MenuScreensBuilder.Build(scene, managers);
        run.slider = RunSceneParts.BuildBossBar(scene, gameUi);

        var rooms = scene.Create("Rooms");
        var progress = rooms.AddComponent<RoomProgress>();
        var plan = new RoomPlan(3, RoomKind.Common, RoomLevel, Vector3.Zero, "Fight room");
        var room = DungeonBuilder.BuildRoom(scene, rooms, plan, walled: true);
        var reach = new Vector3(DungeonPlan.RoomSize / 2 + 0.5f, 0, DungeonPlan.RoomSize / 2 + 0.5f);
        DungeonBuilder.BuildNavigation(scene, -reach, reach);

        var player = HeroBuilder.Build(scene, HeroStart, HeroAnimations.Controller(), managers.Audio);
        controller.playerResurection = player.GetComponent<PlayerResurection>();
        hero.playerManager = player;
        SkillButtonsBuilder.HandOver(skills, player, menu, pause);
        var rewards = manager.GetComponent<KillRewards>()!;
        rewards.playerBar = player.GetComponent<PlayerBar>();
        EnemyBuilder.Build(scene, rewards, progress, player, managers);

        var referee = scene.Create("referee");
        referee.AddComponent(new FightReferee
        {
            room = new Level { levelType = LevelType.commonLevel, currentLevel = RoomLevel, index = plan.Index, enemyType = Quotas },
            spawnPoints = room.GetChild(SetEnemyRoom.SpawnPointsChild),
            progress = progress,
            hero = player.Owner,
        });
        // The bot writes the devices' state, which the window's devices would overwrite; and it keeps
        // off a script's run, which plays the hero the same in the window and headless. The frame
        // benchmark lets it play in the window too, so every run draws the same fight.
        referee.AddComponent(new FightBot { Enabled = (scene.Host.Options.Headless && scene.Host.Input.Script == null) || scene.Host.State<ProgramChoices>().Bench, Hero = player.Owner });
    }

    /// <summary>A fresh hero with the fight's sword and characteristics.</summary>
    public static PlayerClass Hero(ItemDataBase catalogue)
    {
        var hero = new PlayerClass("Fighter");
        var sword = catalogue.swords[Math.Min(Sword, catalogue.swords.Count - 1)];
        hero.inventorySword.Add(sword.index);
        hero.currentSwordIndex = sword.index;
        hero.sword = sword;
        foreach (var (of, value) in Characteristics)
            of(hero).bonus = value;
        hero.UpdateAbilitys(catalogue);
        return hero;
    }
}
