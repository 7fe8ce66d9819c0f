using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Scenes;

/// <summary>Builds the game scene: the dungeon with its managers, the hero and the screens.</summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        scene.Create("GameManager");
        DungeonBuilder.Build(scene);
    }
}
