using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Player;

/// <summary>The scene's main camera with its bloom switch, placed and aimed.</summary>
public static class MainCamera
{
    public static SceneObject Build(Scene scene, Vector3 at, Vector3 lookAt)
    {
        var camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.LocalPosition = at;
        camera.LookAt(lookAt);
        camera.AddComponent<Camera>();
        camera.AddComponent<Bloom>();
        return camera;
    }
}
