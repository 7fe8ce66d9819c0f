using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Game.Run;

/// <summary>
/// The scene pieces the run state works on, built into the dungeon and handed to
/// <see cref="GamePlayManager"/>: the boss health bar at the top of "GameUI", the two teleporters
/// (boss room first, demon hall second) and the stranger "npc" in the entrance hall with his marker,
/// his volume that starts a conversation and his gaze that follows the hero.
/// </summary>
public static class RunSceneParts
{
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 BossBarSize = new(560, 22);
    private static readonly Rgba Gold = new(1f, 0.8f, 0.2f);
    private static readonly Rgba Wood = Rgba.FromBytes(110, 78, 48);

    /// <summary>Radius of the stranger's volume: the hero talks to him from this near.</summary>
    public const float StrangerReach = 1.6f;
    /// <summary>Radius of the stranger's solid body.</summary>
    public const float StrangerBody = 0.55f;
    /// <summary>The stranger watches the hero from this near, turning at this many degrees a second.</summary>
    public const float StrangerGaze = 8f;
    public const float StrangerTurnSpeed = 150f;

    /// <summary>Builds the pieces after the interface, the dungeon and the hero exist and wires them to
    /// <paramref name="manager"/>; the boss bar goes into <paramref name="gameUi"/>, the teleporters
    /// into <paramref name="dungeon"/>'s rooms, sounding through <paramref name="audio"/>.</summary>
    public static void Build(Scene scene, SceneObject gameUi, GamePlayManager manager, Dungeon dungeon, PlayerManager hero, AudioManager? audio)
    {
        manager.slider = BuildBossBar(scene, gameUi);
        manager.teleports = BuildTeleporters(scene, dungeon, hero, audio);
        manager.npc = BuildStranger(scene, hero.Owner);
    }

    /// <summary>A wide dark red bar under the top edge with a skull at its left end. Only the game
    /// moves it; the run state hides it when it is created.</summary>
    public static Slider BuildBossBar(Scene scene, SceneObject screen)
    {
        var bar = scene.Create("bossSlider", screen);
        UiRect.Anchored(bar, Top, new(0, -30), BossBarSize, pivot: Top);
        var slider = bar.AddComponent(new Slider
        {
            Interactable = false,
            BlocksPointer = false,
            BackgroundColor = new Rgba(0.24f, 0.09f, 0.08f, 0.9f),
            FillColor = Rgba.FromBytes(190, 28, 22),
        });
        var skull = scene.Create("skull", bar);
        UiRect.Anchored(skull, new(0, 0.5f), new(-10, 0), new(36, 36));
        skull.AddComponent(new Image { Picture = "skull", Color = Rgba.FromBytes(230, 220, 200), BlocksPointer = false });
        return slider;
    }

    /// <summary>The teleporters at their rooms' spots, in <see cref="DungeonPlan.Teleporters"/> order,
    /// each with its glowing ring as child 0, its glow and its volume. They carry the hero and his
    /// camera rig to the dungeon's arrival points, and hide themselves on the first frame.</summary>
    public static SceneObject[] BuildTeleporters(Scene scene, Dungeon dungeon, PlayerManager hero, AudioManager? audio)
    {
        var rooms = dungeon.Rooms;
        var glow = EffectLibrary.Recipe("teleporter glow");
        var teleporters = new SceneObject[DungeonPlan.Teleporters.Count];
        for (var i = 0; i < teleporters.Length; i++)
        {
            var (room, offset, last) = DungeonPlan.Teleporters[i];
            var teleporter = scene.Create(last ? "Teleporter last" : "Teleporter", rooms.GetChild(room));
            teleporter.LocalPosition = offset;
            teleporter.Layer = GameLayers.Teleporters;
            teleporter.AddComponent(new BoxCollider
            {
                IsTrigger = true,
                Size = DungeonPlan.TeleporterVolume,
                Center = new Vector3(0, DungeonPlan.TeleporterVolume.Y / 2, 0),
            });
            var ring = scene.Create("ring", teleporter);
            var mesh = ring.AddComponent<MeshRenderer>();
            mesh.Kind = MeshKind.TeleporterRing;
            mesh.Size = DungeonPlan.TeleporterRingSize;
            mesh.Colour = last ? Rgba.FromBytes(255, 80, 60) : Rgba.FromBytes(90, 170, 255);
            ring.AddComponent(new PointLight { Colour = mesh.Colour, Range = 7f, Intensity = 0.8f });
            teleporter.AddComponent(new Teleporter
            {
                timeDelay = DungeonPlan.TeleportDelay,
                last = last,
                targetTeleport = dungeon.ArrivalPoints,
                player = hero.Owner,
                cameraSystem = hero.cameraSystem,
                audioManager = audio,
                teleFX = EffectLibrary.Create(scene, glow, teleporter),
            });
            teleporters[i] = teleporter;
        }
        return teleporters;
    }

    /// <summary>The stranger by the east wall of the entrance hall, facing into the hall: a rug under
    /// him, a lamp over him, his pack and his staff, and at child <see cref="GamePlayManager.MarkerChild"/>
    /// the gold "!" over his head; he watches <paramref name="hero"/> (a scene without one, none).</summary>
    public static SceneObject BuildStranger(Scene scene, SceneObject? hero)
    {
        var npc = scene.Create("npc");
        npc.LocalPosition = DungeonPlan.StrangerSpot;
        npc.LocalRotation = MathUtil.LookRotation(DungeonPlan.Rooms[0].Centre - DungeonPlan.StrangerSpot, Vector3.UnitY);
        npc.Layer = GameLayers.Stranger;
        npc.AddComponent(new FigureRenderer { Kind = FigureKind.Stranger });

        DungeonBuilder.Still(scene, "rug", npc, Vector3.Zero, MeshKind.Marker, new(1.7f, 0.02f, 1.7f), Rgba.FromBytes(120, 36, 40));
        var lamp = scene.Create("lamp", npc);
        lamp.LocalPosition = new Vector3(0, 2.8f, 0.8f);
        lamp.AddComponent(new PointLight { Colour = Rgba.FromBytes(255, 200, 130), Range = 5f, Intensity = 0.9f, Flicker = 0.2f });
        DungeonBuilder.Still(scene, "pack", npc, new(0.65f, 0, -0.35f), MeshKind.Box, new(0.6f, 0.45f, 0.4f), Rgba.FromBytes(96, 70, 52));
        DungeonBuilder.Still(scene, "staff", npc, new(-0.55f, 0, 0.2f), MeshKind.Box, new(0.08f, 1.95f, 0.08f), Wood);

        var indicator = scene.Create("indicator", npc);
        indicator.LocalPosition = new Vector3(0, 2.5f, 0);
        indicator.AddComponent(new TextLabel3D { Value = "!", Color = Gold, Size = 0.9f });

        // Walking up to him opens the conversation: his volume, on a layer only the hero reaches, is
        // small enough that the hero's start lies outside it.
        npc.AddComponent(new SphereCollider { IsTrigger = true, Radius = StrangerReach, Center = new Vector3(0, 1f, 0) });
        // He and his pack stand in the way: the hero walks round him, not through him.
        npc.AddComponent(new SphereCollider { Radius = StrangerBody, Center = new Vector3(0, 1f, 0) });
        npc.AddComponent<NpcScript>();
        npc.AddComponent(new TurnToHero { reach = StrangerGaze, turnSpeed = StrangerTurnSpeed, hero = hero });
        return npc;
    }
}
