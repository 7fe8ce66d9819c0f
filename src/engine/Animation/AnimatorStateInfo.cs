namespace Gloomhold.Engine.Animation;

/// <summary>A snapshot of the current state of layer 0, as the game samples it.</summary>
public readonly record struct AnimatorStateInfo(string Name, string FullPath, float NormalizedTime, float Length, bool Loop)
{
    /// <summary>True for the state's own name or its full path ("idle" or "Base Layer.idle").</summary>
    public bool IsName(string name) => name == FullPath || name == Name;
}
