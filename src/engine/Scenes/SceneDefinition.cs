namespace Gloomhold.Engine.Scenes;

/// <summary>A scene the program can load: its name, its build index (-1 for scenes reached only by
/// name, such as the visual test scenes) and what builds its objects.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, string Description, Action<Scene> Build);
