namespace Gloomhold.Engine.Sequences;

/// <summary>
/// What a timed sequence yields to pause: <c>yield return Wait.Seconds(t)</c> resumes it on the first
/// frame at or after t seconds of game time; <c>yield return null</c> resumes it on the next frame;
/// <c>yield return Wait.Until(condition)</c> on the first frame the condition holds. A sequence may
/// also yield another routine (run to its end first) or a started <see cref="Sequence"/> (waited for).
/// </summary>
public sealed class Wait
{
    private const int MaxShared = 256;
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<float, Wait> Shared = new();

    private Wait(float seconds, Func<bool>? condition)
    {
        Duration = seconds;
        Condition = condition;
    }

    public float Duration { get; }
    public Func<bool>? Condition { get; }

    /// <summary>A wait of that many seconds. Waits are immutable, so the common durations are shared
    /// rather than allocated at every yield.</summary>
    public static Wait Seconds(float seconds)
    {
        if (Shared.TryGetValue(seconds, out var wait))
            return wait;
        wait = new Wait(seconds, null);
        if (Shared.Count < MaxShared)
            Shared.TryAdd(seconds, wait);
        return wait;
    }

    public static Wait Until(Func<bool> condition) => new(0, condition);
}
