namespace Gloomhold.Engine.Randomness;

/// <summary>
/// The game's one random generator. An integer range excludes its upper end (1 to 100 inclusive is
/// <c>Range(1, 101)</c>); a float range includes both ends. A seed makes a run repeatable.
/// </summary>
public sealed class GameRandom
{
    private const int FloatSteps = 1 << 24;
    private Random _random;

    public GameRandom(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>;
    /// <paramref name="min"/> itself when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        if (max < min)
            (min, max) = (max, min);
        return min + (max - min) * Value;
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public float Value => _random.Next(0, FloatSteps + 1) / (float)FloatSteps;
}
