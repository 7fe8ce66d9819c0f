using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Player;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Game.Tests.Player;

/// <summary>The scene the camera's sight is tried in: the game's layers, the hero at a spot and a
/// still camera at the standard offset looking at him.</summary>
internal static class SightRig
{
    public static (SceneObject Hero, SceneObject Camera) Build(Scene scene, Vector3 heroAt)
    {
        GameLayers.Apply(scene.Physics.Layers);
        var hero = HeroRig.Build(scene, heroAt);
        var camera = scene.Create("Main Camera");
        camera.LocalPosition = heroAt + HeroBuilder.CameraOffset;
        camera.LookAt(heroAt + Vector3.UnitY);
        camera.AddComponent<Camera>();
        return (hero, camera);
    }
}
