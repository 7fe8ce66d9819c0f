using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Enemies;

/// <summary>
/// The smallest scene the enemies live in: a floor with its walkable grid, "GameManager" with a hero of
/// the scene's own, the run state, the kills' rewards and the sound, the boss bar, two teleporters, the
/// hero, the rooms' progress (with no rooms), and a pool of a few spawners with their members. Spawn
/// points stand in a row north of the hero.
/// </summary>
internal sealed class EnemyStage : IDisposable
{
    public static readonly Vector3 HeroAt = Vector3.Zero;

    public EnemyStage(int spawners = 1, Action<PlayerClass>? hero = null, int seed = 1)
    {
        var record = new PlayerClass("Tester");
        hero?.Invoke(record);
        Game = new TestGame(seed: seed);
        Journal = new JournalLog(Game.Host);
        Game.Load(scene =>
        {
            GameLayers.Apply(scene.Physics.Layers);
            var ui = scene.Create("GameUI");
            ui.AddComponent<Screen>();
            var manager = scene.Create("GameManager");
            manager.AddComponent(new HeroInformation { sceneHero = record, inGameScreen = ui });
            var run = manager.AddComponent(new GamePlayManager { slider = RunSceneParts.BuildBossBar(scene, ui) });
            var rewards = manager.AddComponent<KillRewards>();
            GameAudio.Build(scene, manager);
            var managers = GameManagers.On(manager);
            run.teleports = [scene.Create("teleporter 0"), scene.Create("teleporter 1")];
            foreach (var t in run.teleports)
                t.SetActive(false);

            var floor = scene.Create("floor");
            floor.Layer = GameLayers.Floor;
            floor.AddComponent(new BoxCollider { Size = new Vector3(60, 1, 60), Center = new Vector3(0, -0.5f, 0) });
            DungeonBuilder.BuildNavigation(scene, new Vector3(-30, 0, -30), new Vector3(30, 0, 30));
            var hero = HeroBuilder.Build(scene, HeroAt, HeroAnimations.Controller(), managers.Audio);
            rewards.playerBar = hero.GetComponent<PlayerBar>();
            var progress = scene.Create("Rooms").AddComponent<RoomProgress>();
            EnemyBuilder.Build(scene, rewards, progress, hero, managers, spawners);
            var points = scene.Create("points");
            for (var i = 0; i < 10; i++)
                scene.Create($"point {i}", points).LocalPosition = new Vector3(i * 2f - 9f, 0, 8f);
        });
        Game.Scene.State<SelectEnemyPos>().enemyTr = [.. Game.Scene.Find("points")!.Children];
    }

    public TestGame Game { get; }
    public JournalLog Journal { get; }
    public Scene Scene => Game.Scene;
    public SceneObject Player => Scene.Find("player")!;
    public PlayerClass Hero => Game.Hero().player!;
    public GamePlayManager Run => Scene.Find("GameManager")!.GetComponent<GamePlayManager>()!;
    public RoomProgress Progress => Scene.Find("Rooms")!.GetComponent<RoomProgress>()!;
    public EnemyDeaths Deaths => Scene.Find(EnemyBuilder.PoolName)!.GetComponent<EnemyPool>()!.deaths;

    public RandomEnemy Spawner(int i) => Scene.Find(EnemyBuilder.PoolName)!.GetChild(i).GetComponent<RandomEnemy>()!;

    /// <summary>The shown enemies' names, sorted.</summary>
    public List<string> Shown() => [.. Scene.FindComponents<EnemyScript>().Select(e => e.Owner.Name).Order()];

    public EnemyManager Effects(int i) => Spawner(i).GetComponent<EnemyManager>()!;

    /// <summary>Shows member <paramref name="member"/> of spawner <paramref name="spawner"/> at
    /// <paramref name="at"/>, as a spawner does; returns its script.</summary>
    public EnemyScript Show(int member, Vector3 at, int spawner = 0)
    {
        var o = Spawner(spawner).enemys[member];
        o.Position = at;
        o.SetActive(true);
        return o.GetComponent<EnemyScript>()!;
    }

    /// <summary>Shows a member and runs past its spawn delay.</summary>
    public EnemyScript Spawned(int member, Vector3 at, int spawner = 0)
    {
        var e = Show(member, at, spawner);
        Game.RunSeconds(EnemyScript.DelaySeconds + 0.05f);
        return e;
    }

    /// <summary>A hero's blow as his sword hands it over.</summary>
    public static void Strike(EnemyScript enemy, Damage d) => IBlowTarget.Strike(enemy.Owner, d);

    public PlayerHelth Health => Player.GetComponent<PlayerHelth>()!;

    public void Dispose()
    {
        Game.Dispose();
    }
}
