namespace Gloomhold.Engine.Scenes;

/// <summary>A scene the program can load: its name, its build index (-1 for scenes reached only by
/// name, such as the visual test scenes) and what builds its objects. A scene that takes long to build
/// builds in <see cref="Steps"/>, each yielding the fraction of the work done so far (0 to 1), so that
/// a background load can spread it over several frames and report real progress.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, string Description, Func<Scene, IEnumerable<float>> Steps)
{
    /// <summary>A scene built in one go.</summary>
    public SceneDefinition(string name, int buildIndex, string description, Action<Scene> build)
        : this(name, buildIndex, description, scene => Once(build, scene))
    {
    }

    /// <summary>Builds every step at once.</summary>
    public void Build(Scene scene)
    {
        foreach (var _ in Steps(scene))
        {
        }
    }

    private static IEnumerable<float> Once(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield return 1f;
    }
}
