using System.Collections;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Rooms;

/// <summary>
/// A teleporter: hidden from its first frame until a boss or the demon dies, then glowing and humming.
/// Stepping in carries the hero, after <see cref="timeDelay"/>, to the next dungeon level (or, from
/// the last one, to the first of the next game level): the doors close, the chests and enemies are put
/// away, the run state is forgotten, and the hero record is saved with its new levels before the
/// teleporter hides again. Its volume admits only the hero.
/// </summary>
public sealed class Teleporter : Component
{
    /// <summary>The scene's save of the hero.</summary>
    private HeroSave Save => Scene.State<HeroSave>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    private EnemyEvent Hub => Scene.State<EnemyEvent>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    /// <summary>The arrival point at the start of a dungeon level.</summary>
    public const int LevelStart = 0;

    /// <summary>The arrival point of the levels after the fourth: the demon hall.</summary>
    public const int DemonHallStart = 1;

    /// <summary>Seconds between stepping in and the jump.</summary>
    public float timeDelay;
    /// <summary>This teleporter leads to the next game level.</summary>
    public bool last;
    /// <summary>Arrival points: <see cref="LevelStart"/> and <see cref="DemonHallStart"/>.</summary>
    public SceneObject[] targetTeleport = [];
    public SceneObject? player;
    private PlayerManager? playerManager;
    public SceneObject? cameraSystem;
    /// <summary>The teleporter's glow.</summary>
    public ParticleEffect? teleFX;
    /// <summary>The cue player, whose source also hums; set by the scene.</summary>
    public AudioManager? audioManager;

    protected override void FirstFrame()
    {
        playerManager = player?.GetComponent<PlayerManager>();
        Owner.SetActive(false);
    }

    /// <summary>Called by name when the run state shows this teleporter: glow and hum.</summary>
    public void EnableTeleport()
    {
        teleFX?.Play();
        if (audioManager?.audioSource is { } source && audioManager.commonSceneAudio.Count > (int)SceneCue.TeleporterHum)
        {
            source.Clip = audioManager.commonSceneAudio[(int)SceneCue.TeleporterHum];
            source.Play();
            source.Loop = true;
        }
        Host.Journal.Write("teleporter shown", "teleporter", Owner.Name, "last", last);
    }

    protected override void TriggerEnter(Collider other) => StartSequence(Jump());

    private IEnumerator Jump()
    {
        Run.inTeleport = true;
        if (audioManager?.audioSource is { } source)
        {
            source.Clip = null;
            source.Loop = false;
            source.Stop();
        }
        audioManager?.CommonSceneAudio(SceneCue.Teleport);
        yield return Wait.Seconds(timeDelay);

        teleFX?.Stop();
        playerManager?.animator?.Play("in");
        Hub.DoorClose();
        Hub.ChestClose(true);
        Run.Ini(Host.Journal, Hero.player);
        Hub.EnemyEventSystem(EnemyCommand.Disable);

        if (Hero.player is { } hero)
        {
            var from = (hero.gameLevel, hero.dungeonLevel);
            int arrival;
            if (last)
            {
                arrival = LevelStart;
                hero.gameLevel = Saturating.Add(hero.gameLevel, 1);
                hero.dungeonLevel = 0;
            }
            else
            {
                hero.dungeonLevel = Saturating.Add(hero.dungeonLevel, 1);
                arrival = hero.dungeonLevel >= DungeonDepth.DemonHall ? DemonHallStart : LevelStart;
            }
            if (arrival < targetTeleport.Length)
            {
                var to = targetTeleport[arrival].Position;
                if (player != null)
                    player.Position = to;
                if (cameraSystem != null)
                    cameraSystem.Position = to;
            }
            Host.Journal.Write("teleport", "from", $"{from.gameLevel}.{from.dungeonLevel}", "to", $"{hero.gameLevel}.{hero.dungeonLevel}",
                "arrival", arrival);
        }
        Run.Stars?.Set();
        Save.At(SaveMoment.Teleport);
        yield return Wait.Seconds(1f);

        Run.inTeleport = false;
        Owner.SetActive(false);
    }
}
