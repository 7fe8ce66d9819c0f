namespace Gloomhold.Engine.Scenes;

/// <summary>
/// A scene loading in the background. Its objects are built at the start of the next frame, after
/// which <see cref="Progress"/> reports 0.9 and the load waits until <see cref="AllowActivation"/> is
/// set; then, at the start of a frame, the scene replaces the current one and progress reaches 1.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneDefinition definition, bool allowActivation)
    {
        Definition = definition;
        AllowActivation = allowActivation;
    }

    public SceneDefinition Definition { get; }

    /// <summary>0 when asked, 0.9 when everything is loaded, 1 when the scene is live.</summary>
    public float Progress { get; internal set; }

    /// <summary>Whether the loaded scene may replace the current one.</summary>
    public bool AllowActivation { get; set; }

    public bool IsDone { get; internal set; }

    internal Scene? Built { get; set; }

    /// <summary>Raised when the scene has gone live.</summary>
    public event Action<Scene>? Completed;

    internal void Complete(Scene scene)
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(scene);
    }
}
