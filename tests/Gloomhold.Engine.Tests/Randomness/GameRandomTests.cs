/*
 * Checks the ranges GameRandom draws from and that equal seeds give equal runs. Integer ranges are
 * sampled many times from a fixed seed, while the ends of float ranges are forced by passing in
 * EndSource, as random draws would hardly ever land on them.
 */
using Gloomhold.Engine.Randomness;

namespace Gloomhold.Engine.Tests.Randomness;

public sealed class GameRandomTests
{
    [Theory]
    [InlineData(1, 101, 1, 100)]
    [InlineData(0, 2, 0, 1)]
    [InlineData(5, 5, 5, 5)]
    [InlineData(7, 3, 7, 7)]
    [InlineData(-3, 0, -3, -1)]
    public void Integer_ranges_exclude_the_upper_end_and_reach_every_other_value(int min, int max, int lowest, int highest)
    {
        // The fixed seed makes the outcome repeatable, and 5000 draws are ample for at most 100
        // values. An empty or reversed range gives its first argument: 7 to 3 yields only 7.
        var random = new GameRandom(42);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
            seen.Add(random.Range(min, max));
        Assert.Equal(lowest, seen.Min());
        Assert.Equal(highest, seen.Max());
        Assert.Equal(highest - lowest + 1, seen.Count);
    }

    /// <summary>A source whose every draw is the lowest or the highest it may give.</summary>
    private sealed class EndSource(bool top) : Random
    {
        public override int Next(int minValue, int maxValue) => top ? maxValue - 1 : minValue;
        public override int Next(int maxValue) => top ? maxValue - 1 : 0;
        public override int Next() => top ? int.MaxValue - 1 : 0;
        /// <summary>
        /// The largest double below 1, the highest NextDouble may return. As a float it rounds to
        /// 1, which is the Value expected below.
        /// </summary>
        public override double NextDouble() => top ? 1.0 - 1.0 / (1L << 53) : 0.0;
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3f, 3f)]
    [InlineData(0.3f, 1.9f)]
    [InlineData(-7.7f, -0.3f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(3f, -3f)]
    public void A_float_range_reaches_exactly_both_its_ends_and_never_passes_them(float a, float b)
    {
        // Float ends may come in either order: 3 to -3 covers the same range as -3 to 3.
        var (low, high) = a <= b ? (a, b) : (b, a);
        Assert.Equal(high, new GameRandom(new EndSource(top: true)).Range(a, b));
        Assert.Equal(low, new GameRandom(new EndSource(top: false)).Range(a, b));
        Assert.Equal(1f, new GameRandom(new EndSource(top: true)).Value);
        Assert.Equal(0f, new GameRandom(new EndSource(top: false)).Value);
        var random = new GameRandom(7);
        for (var i = 0; i < 10_000; i++)
            Assert.InRange(random.Range(a, b), low, high);
    }

    [Fact]
    public void A_seed_repeats_the_run()
    {
        var first = new GameRandom(99);
        var second = new GameRandom(99);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => first.Range(0, 1000)),
            Enumerable.Range(0, 20).Select(_ => second.Range(0, 1000)));
    }
}
