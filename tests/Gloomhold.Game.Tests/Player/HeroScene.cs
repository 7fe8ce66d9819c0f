using System.Text.Json;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Player;

/// <summary>
/// The game scene with the hero past his first frame, his animator on a small controller with the
/// states his health and resurrection play, a journal kept in memory, and the sound cues cleared.
/// </summary>
public sealed class HeroScene : IDisposable
{
    private readonly JournalLog _journal;

    public HeroScene(Action<TestGame>? beforeFirstFrame = null)
    {
        Game = new TestGame();
        _journal = new JournalLog(Game.Host);
        Game.Load(GameScene.Build, "game");
        Player.GetComponent<Animator>()!.Controller = Controller;
        // The hero on his own: the entrance hall's skeletons would strike him.
        Game.Scene.Find(EnemyBuilder.PoolName)!.SetActive(false);
        beforeFirstFrame?.Invoke(Game);
        Game.RunFrames(1);
        Device.ClearCues();
    }

    public TestGame Game { get; }

    public static AnimatorController Controller => new()
    {
        Name = "hero test",
        DefaultState = "idle",
        States =
        [
            new() { Name = "idle", Loop = true, Length = 1f },
            new() { Name = "dead", Loop = true, Length = 1f },
            new() { Name = "up", Loop = true, Length = 1f },
            new() { Name = "in", Loop = true, Length = 1f },
        ],
    };

    public SceneObject Player => Game.Scene.Find(HeroBuilder.PlayerName)!;
    public PlayerManager Manager => Player.GetComponent<PlayerManager>()!;
    public PlayerHelth Health => Player.GetComponent<PlayerHelth>()!;
    public PlayerResurection Resurrection => Player.GetComponent<PlayerResurection>()!;
    public PlayerBar Bar => Player.GetComponent<PlayerBar>()!;
    public PlayerFXmanager Effects => Player.GetComponent<PlayerFXmanager>()!;
    public PlayerClass Hero => Game.Hero().player!;
    public Slider HealthBar => Manager.sliderHelth!;
    public Slider ExperienceBar => Manager.sliderExperiance!;
    public string? Animation => Player.GetComponent<Animator>()!.CurrentState;
    public HeadlessAudioDevice Device => Game.Sound;

    /// <summary>The clips heard since the last clear.</summary>
    public string[] Heard() => Game.Heard();

    /// <summary>Makes the next draw of a 1-to-100 roll come out as <paramref name="roll"/>.</summary>
    public void NextRoll(int roll)
    {
        for (var seed = 0; ; seed++)
        {
            if (new Random(seed).Next(1, 101) != roll)
                continue;
            Game.Host.Random.Reseed(seed);
            return;
        }
    }

    /// <summary>The journal's events of <paramref name="kind"/>, each as its fields.</summary>
    public List<JsonElement> Events(string kind) => _journal.Entries(kind);

    public void Dispose()
    {
        Game.Dispose();
    }
}
