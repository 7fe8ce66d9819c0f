namespace Gloomhold.Engine.Animation;

/// <summary>At <see cref="Time"/> (0 to 1 of a pass) the state calls <see cref="Operation"/> by name on
/// every component of its object, with the int or the string argument when one is given.</summary>
public sealed record AnimationEvent
{
    /// <summary>Normalised time of the pass, 0 (its start) to 1 (its end).</summary>
    public float Time { get; init; }

    public string Operation { get; init; } = "";

    public int? Int { get; init; }

    public string? String { get; init; }
}
