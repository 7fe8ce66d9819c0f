using System.Numerics;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Player;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Game.Tests.Player;

/// <summary>The hero as steering and animation need him and nothing more: "player" with his body,
/// motor, capsule, animator, hub and input, a log of the operations his animations call, and the
/// followed point "target".</summary>
internal static class HeroRig
{
    public static SceneObject Build(Scene scene, Vector3 at, AnimatorController? controller = null)
    {
        var player = scene.Create(HeroBuilder.PlayerName);
        player.Tag = HeroBuilder.PlayerTag;
        player.Layer = GameLayers.Player;
        player.LocalPosition = at;
        player.AddComponent(new Body { IsKinematic = true });
        player.AddComponent(new CharacterMotor());
        player.AddComponent(new CapsuleCollider
        {
            Radius = HeroBuilder.Radius,
            Height = HeroBuilder.Height,
            Center = new Vector3(0, HeroBuilder.Height / 2, 0),
        });
        player.AddComponent(new Animator { Controller = controller ?? HeroAnimations.Controller() });
        player.AddComponent<PlayerManager>();
        player.AddComponent<MainInput>();
        player.AddComponent<AnimationLog>();
        var target = scene.Create("target", player);
        target.Tag = HeroBuilder.TargetTag;
        target.LocalPosition = new Vector3(0, 1f, 0);
        return player;
    }

    /// <summary>"Main Camera" following a hero at <paramref name="hero"/>, from its standard spot.</summary>
    public static SceneObject FollowingCamera(Scene scene, Vector3 hero)
    {
        var camera = scene.Create("Main Camera");
        camera.LocalPosition = hero + HeroBuilder.CameraOffset;
        camera.AddComponent<CharacterCamera>();
        return camera;
    }

    /// <summary>The facing in degrees, as the state dump gives it: 0 along +Z, 90 along +X.</summary>
    public static float Heading(SceneObject obj) => MathF.Atan2(obj.Forward.X, obj.Forward.Z) * 180f / MathF.PI;

    /// <summary>The difference of two headings, in -180 to 180.</summary>
    public static float Turn(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;
}

/// <summary>Stands in for the hero's blows: records what his animations call, in order.</summary>
public sealed class AnimationLog : Component
{
    public List<string> Calls { get; } = [];

    public void Begin() => Calls.Add("Begin");

    public void Steps() => Calls.Add("Steps");

    public void Damage(int skill) => Calls.Add($"Damage {skill}");

    public void Skill(int number) => Calls.Add($"Skill {number}");
}

/// <summary>A chest as the hero's kick sees it: counts the "Open" messages.</summary>
public sealed class ChestLog : Component
{
    public int Opened { get; private set; }

    public void Open() => Opened++;
}
