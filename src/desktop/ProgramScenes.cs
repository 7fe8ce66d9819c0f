using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Scenes;
using Gloomhold.Showcase;

namespace Gloomhold.Desktop;

/// <summary>Every scene the program can start: the game's own (the loading scene and the game scene,
/// by build index), then the showcase scenes by name, in the order <c>--list-scenes</c> prints them.</summary>
public static class ProgramScenes
{
    public static IReadOnlyList<SceneDefinition> All { get; } = [.. GameScenes.All, .. ShowcaseScenes.All];

    public static void RegisterAll(SceneManager scenes)
    {
        GameScenes.RegisterAll(scenes);
        ShowcaseScenes.RegisterAll(scenes);
    }
}
