namespace Gloomhold.Game.Loot;

/// <summary>Taking an artifact off: the channel the skill buttons hear, so that a skill whose
/// characteristic falls to nothing locks again.</summary>
public static class RemoveArtifacte
{
    public delegate void RemoveArtifacteEvent();

    /// <summary>Raised after an artifact has been taken off.</summary>
    public static event RemoveArtifacteEvent? removeArtifacte;

    public static void Raise() => removeArtifacte?.Invoke();

    internal static void ResetStatics() => removeArtifacte = null;
}
