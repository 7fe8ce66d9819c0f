namespace Gloomhold.Engine.Animation;

/// <summary>One state of a controller: a clip of <see cref="Length"/> seconds that loops or, when it
/// does not, hands over to <see cref="Next"/> at its end (or holds its last pose when there is none).</summary>
public sealed record AnimatorState
{
    public string Name { get; init; } = "";

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; init; } = 1f;

    public bool Loop { get; init; }

    /// <summary>The state played when a pass of a non-looping state ends; null holds the last pose.</summary>
    public string? Next { get; init; }

    /// <summary>Speed multiplier of this state on top of the animator's own.</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>Forward speed in units per second that the state carries its object by (a run).</summary>
    public float RootMotion { get; init; }

    /// <summary>Operations called by name at moments of a pass.</summary>
    public List<AnimationEvent> Events { get; init; } = [];
}
