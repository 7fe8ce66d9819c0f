using System.Numerics;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Game.Player;

/// <summary>
/// The hero "player" at the dungeon's entrance, with his components side by side, his body, motor,
/// capsule, animator, figure and the mark at his feet, the child tagged "target" that the camera follows, his effects, and
/// the camera rig "cameraSystem" beside him, and the game's back key "backKey" (Escape and the pad's
/// B), which every scene the hero plays in hears.
/// </summary>
public static class HeroBuilder
{
    public const string PlayerName = "player";
    public const string PlayerTag = "Player";
    public const string TargetTag = "target";
    public const float Radius = 0.4f;
    public const float Height = 1.8f;

    /// <summary>The following camera's place on the rig: behind and above the hero, looking down at him.</summary>
    public static readonly Vector3 CameraOffset = new(0, 9, -8);

    /// <summary>Where the effects that stand on the hero sit: at sword height, a little ahead of him.</summary>
    public static readonly Vector3 SwordEffects = new(0, 1f, 0.4f);

    /// <summary>Builds the hero at <paramref name="at"/>, sounding through <paramref name="audio"/>; the
    /// bars are taken from "GameUI" when it is there.</summary>
    public static PlayerManager Build(Scene scene, Vector3 at, AnimatorController controller, AudioManager? audio)
    {
        var player = scene.Create(PlayerName);
        player.Tag = PlayerTag;
        player.Layer = GameLayers.Player;
        player.LocalPosition = at;
        player.AddComponent(new Body { IsKinematic = true });
        player.AddComponent(new CharacterMotor());
        player.AddComponent(new CapsuleCollider { Radius = Radius, Height = Height, Center = new Vector3(0, Height / 2, 0) });
        player.AddComponent(new Animator { Controller = controller });
        player.AddComponent(new FigureRenderer { Kind = FigureKind.Hero });
        player.AddComponent<HeroMark>();

        var target = scene.Create("target", player);
        target.Tag = TargetTag;
        target.LocalPosition = new Vector3(0, 1f, 0);

        var manager = player.AddComponent(new PlayerManager
        {
            sliderHelth = scene.Find(GameScreens.HealthBarName)?.GetComponent<Slider>(),
            sliderExperiance = scene.Find(GameScreens.ExperienceBarName)?.GetComponent<Slider>(),
            audioManager = audio,
        });
        player.AddComponent<MainInput>();
        player.AddComponent<Attack>();
        player.AddComponent<PlayerHelth>();
        player.AddComponent(new PlayerResurection { entrance = DungeonPlan.HeroStart });
        player.AddComponent<PlayerBar>();
        var effects = scene.Create("PlayerEffects");
        // The slashes and the attack start play where they stand, so they stand on the hero, at his
        // sword's height, facing his way; the other effects are placed where they play.
        var onHero = scene.Create("effects", player);
        onHero.LocalPosition = SwordEffects;
        var fx = player.AddComponent(new PlayerFXmanager
        {
            hits = EffectLibrary.CreateAll(scene, effects, HeroEffects.Hits),
            slashes = EffectLibrary.CreateAll(scene, onHero, HeroEffects.Slashes),
            skills = EffectLibrary.CreateAll(scene, effects, HeroEffects.Skills),
            common = EffectLibrary.CreateAll(scene, player, HeroEffects.Common),
        });
        fx.skills[HeroEffects.ShieldSkill].Owner.AddComponent(new ShieldFollowPlayer { player = player });

        // The flash covers the screen the hero's bars are on.
        HeroHitFlashBuilder.Build(scene, player, manager.sliderHelth?.Owner.Parent, audio);
        manager.cameraSystem = BuildCameraRig(scene, at, player);
        scene.Create(BackKey.ObjectName).AddComponent<BackKey>();
        return manager;
    }

    /// <summary>The rig at the feet of <paramref name="hero"/>, with the main camera at
    /// <see cref="CameraOffset"/>, which fades what hides him and counts the frames it still loses sight of him.</summary>
    public static SceneObject BuildCameraRig(Scene scene, Vector3 at, SceneObject hero)
    {
        var rig = scene.Create("cameraSystem");
        rig.LocalPosition = at;
        var camera = MainCamera.Build(scene, at + CameraOffset, at + new Vector3(0, 1f, 0));
        camera.SetParent(rig);
        camera.Position = at + CameraOffset;
        camera.LookAt(at + new Vector3(0, 1f, 0));
        camera.AddComponent<CharacterCamera>();
        // The cutaway before the count: the count sees what the frame draws.
        camera.AddComponent(new SightCutaway { hero = hero });
        camera.AddComponent(new HiddenHeroCount { hero = hero });
        return rig;
    }
}
