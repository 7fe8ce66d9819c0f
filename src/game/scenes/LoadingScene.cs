using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Scenes;

/// <summary>The loading scene: it only loads the game scene.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        var loader = scene.Create("Loader");
        loader.AddComponent<GameSceneLoader>();
    }
}
