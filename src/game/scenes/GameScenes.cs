using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Scenes;

/// <summary>The game's own scenes, by build index: the loading scene, which loads the game scene, and
/// the game scene.</summary>
public static class GameScenes
{
    public const int LoadingIndex = 0;
    /// <summary>
    /// GameSceneLoader passes this number to LoadAsync, so it must stay the index that the Game
    /// definition carries.
    /// </summary>
    public const int GameIndex = 1;

    public static readonly SceneDefinition Loading =
        new("loading", LoadingIndex, "the loading scene, which loads the game", LoadingScene.Build);

    /// <summary>
    /// Takes Steps where the other scenes take Build, so the work is spread out and each yield
    /// reports the fraction done: 50 sound recipes at 5 a step, plus 10 other steps, make 20, or
    /// 0.05 each. This overload builds with training on.
    /// </summary>
    public static readonly SceneDefinition Game =
        new("game", GameIndex, "the dungeon (the default)", GameScene.Steps);

    public static IReadOnlyList<SceneDefinition> All { get; } = [Loading, Game];

    /// <summary>
    /// Registers in list order, the loading scene first and the game second.
    /// </summary>
    public static void RegisterAll(SceneManager scenes)
    {
        foreach (var definition in All)
            scenes.Register(definition);
    }
}
