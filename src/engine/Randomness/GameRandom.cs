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

    /// <summary>A generator that draws from <paramref name="source"/> (tests force its raw draws).</summary>
    public GameRandom(Random source) => _random = source;

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>Draws from <paramref name="source"/> from now on (tests force the draws of a running game).</summary>
    public void Use(Random source) => _random = source;

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>;
    /// <paramref name="min"/> itself when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        if (max < min)
            (min, max) = (max, min);
        // min + (max - min) * 1 may round below max (0.3 to 1.9 tops out at 1.8999999), so the top
        // draw is max itself and the clamp keeps a rounded sum inside the range.
        var t = Value;
        return t >= 1f ? max : Math.Clamp(min + (max - min) * t, min, max);
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public float Value => _random.Next(0, FloatSteps + 1) / (float)FloatSteps;
}
