using System.Numerics;
using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Rooms;

/// <summary>
/// The game scene with its dungeon, pool and hero, a journal kept in memory, and the hero placed where
/// a test wants him (he moves as a teleport moves him, so he leaves one room's volume and enters
/// another's at the next physics step). The hero record is given before the scene goes live.
/// </summary>
internal sealed class DungeonStage : IDisposable
{
    public DungeonStage(Action<PlayerClass>? hero = null, int seed = 1)
    {
        Game = new TestGame(seed: seed);
        Journal = new JournalLog(Game.Host);
        Game.Load(GameScene.Build, "game");
        hero?.Invoke(Hero);
        // A hero who does not fall while a test watches the rooms.
        Hero.helth.value = 100000;
        Player.GetComponent<Game.Player.PlayerHelth>()!.currentHelth = 100000;
        Game.RunFrames(2);
    }

    public TestGame Game { get; }
    public JournalLog Journal { get; }
    public Scene Scene => Game.Scene;
    public SceneObject Player => Scene.Find("player")!;
    public PlayerClass Hero => Game.Hero().player!;
    public HeadlessAudioDevice Device => Game.Sound;
    public GamePlayManager Run => Scene.Find("GameManager")!.GetComponent<GamePlayManager>()!;

    public SceneObject Room(int i) => Scene.Find("Rooms")!.GetChild(i);

    public SetEnemyRoom RoomOf(int i) => Room(i).GetComponent<SetEnemyRoom>()!;

    /// <summary>The door between rooms <paramref name="from"/> and <paramref name="to"/>, either way round.</summary>
    public Door Door(int from, int to)
    {
        var corridors = Scene.Find("Corridors")!;
        var corridor = corridors.FindChild($"corridor {from}-{to}") ?? corridors.FindChild($"corridor {to}-{from}")!;
        return corridor.Children.Select(c => c.GetComponent<Door>()).First(d => d != null)!;
    }

    public Teleporter Teleporter(int i) => Run.teleports[i].GetComponent<Teleporter>()!;

    /// <summary>Puts the hero at <paramref name="at"/> and runs two frames (at least one physics step).</summary>
    public void Put(Vector3 at)
    {
        Player.Position = at;
        Game.RunFrames(2);
    }

    /// <summary>Puts the hero at the centre of room <paramref name="i"/>.</summary>
    public void Enter(int i) => Put(DungeonPlan.Rooms[i].Centre);

    /// <summary>Where the hero stands in the door's volume, on the side of room <paramref name="from"/>.</summary>
    public Vector3 InDoorway(int from, int to)
    {
        var door = Door(from, to).Owner.Position;
        var toward = Vector3.Normalize(DungeonPlan.Rooms[from].Centre - door);
        return door + toward * 1f;
    }

    /// <summary>The shown enemies' names, sorted.</summary>
    public List<string> Shown() => [.. Scene.FindComponents<EnemyScript>().Select(e => e.Owner.Name).Order()];

    public void Dispose()
    {
        Game.Dispose();
    }
}
