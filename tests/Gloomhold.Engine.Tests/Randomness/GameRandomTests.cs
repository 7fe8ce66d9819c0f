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
        var random = new GameRandom(42);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
            seen.Add(random.Range(min, max));
        Assert.Equal(lowest, seen.Min());
        Assert.Equal(highest, seen.Max());
        Assert.Equal(highest - lowest + 1, seen.Count);
    }

    [Fact]
    public void Float_ranges_include_both_ends_and_a_seed_repeats_the_run()
    {
        var random = new GameRandom(7);
        var values = Enumerable.Range(0, 200_000).Select(_ => random.Range(0f, 1f)).ToList();
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.Contains(0f, values.Select(v => MathF.Round(v, 4)));
        Assert.Contains(1f, values.Select(v => MathF.Round(v, 4)));
        Assert.Equal(2.5f, new GameRandom(1).Range(2.5f, 2.5f));
        Assert.InRange(new GameRandom(1).Range(3f, -3f), -3f, 3f);

        var first = new GameRandom(99);
        var second = new GameRandom(99);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => first.Range(0, 1000)),
            Enumerable.Range(0, 20).Select(_ => second.Range(0, 1000)));
    }
}
