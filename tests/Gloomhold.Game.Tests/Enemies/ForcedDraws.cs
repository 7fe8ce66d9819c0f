namespace Gloomhold.Game.Tests.Enemies;

/// <summary>A generator's source that gives the draws a test lines up, in order, and after them
/// those of a seeded generator. A forced draw outside the asked range fails the test.</summary>
internal sealed class ForcedDraws(params int[] draws) : Random(7)
{
    private readonly Queue<int> _draws = new(draws);

    public int Left => _draws.Count;

    public void Then(params int[] draws)
    {
        foreach (var d in draws)
            _draws.Enqueue(d);
    }

    public override int Next(int minValue, int maxValue)
    {
        if (!_draws.TryDequeue(out var d))
            return base.Next(minValue, maxValue);
        Assert.InRange(d, minValue, maxValue - 1);
        return d;
    }
}
