namespace Gloomhold.Engine.Animation;

/// <summary>Leaves <see cref="From"/> (any state when null) for <see cref="To"/> as soon as all
/// conditions hold and, when <see cref="ExitTime"/> is set, the current pass has reached that time.</summary>
public sealed record AnimatorTransition
{
    /// <summary>The state this transition leaves; null for any state (but never into itself).</summary>
    public string? From { get; init; }

    public string To { get; init; } = "";

    /// <summary>Normalised time of the pass before which the transition waits; null for at once.</summary>
    public float? ExitTime { get; init; }

    public List<AnimatorCondition> Conditions { get; init; } = [];
}
