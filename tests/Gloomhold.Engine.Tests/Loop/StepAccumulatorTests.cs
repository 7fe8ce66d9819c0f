using Gloomhold.Engine.Loop;

namespace Gloomhold.Engine.Tests.Loop;

public sealed class StepAccumulatorTests
{
    private const double Step = StepAccumulator.Step;

    [Theory]
    // 240 Hz: a step every fourth frame, the drawing a quarter further on each frame in between.
    [InlineData(1 / 240d, 8, new[] { 0, 0, 0, 1, 0, 0, 0, 1 }, 0d, 0d)]
    // 60 Hz: one step a frame, nothing left over.
    [InlineData(1 / 60d, 4, new[] { 1, 1, 1, 1 }, 0d, 0d)]
    // 30 Hz: two steps a frame.
    [InlineData(1 / 30d, 3, new[] { 2, 2, 2 }, 0d, 0d)]
    // 40 Hz: a step and a half a frame, so one and two in turn, the drawing half a step on after the first.
    [InlineData(1 / 40d, 4, new[] { 1, 2, 1, 2 }, 0d, 0d)]
    // A stall of a second: the cap's five steps, the other 55 dropped, a part of a step kept.
    [InlineData(1d, 1, new[] { 5 }, 55 * Step, 0d)]
    public void Frames_run_the_whole_steps_their_time_owes_up_to_the_cap(double frame, int frames, int[] steps, double dropped, double alpha)
    {
        var accumulator = new StepAccumulator();
        var ran = new List<int>();
        var lost = 0d;
        for (var i = 0; i < frames; i++)
        {
            var plan = accumulator.Advance(frame);
            ran.Add(plan.Steps);
            lost += plan.Dropped;
        }
        Assert.Equal(steps, ran);
        Assert.Equal(dropped, lost, 6);
        Assert.Equal(alpha, accumulator.Alpha, 3);
        Assert.True(accumulator.Owed < Step);
    }

    [Fact]
    public void Alpha_is_how_far_the_time_owed_stands_into_the_next_step()
    {
        var accumulator = new StepAccumulator();
        var alphas = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            accumulator.Advance(1 / 240d);
            alphas.Add(accumulator.Alpha);
        }
        Assert.Equal([0.25f, 0.5f, 0.75f, 0f], alphas.Select(a => MathF.Round(a, 3)));
        // A stall keeps the part of a step it ends in: the drawing does not jump back.
        accumulator.Advance(1d + Step / 2);
        Assert.Equal(0.5f, accumulator.Alpha, 3);
    }

    [Theory]
    [InlineData(0d)]
    [InlineData(-1d)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_frame_time_that_is_none_or_no_time_runs_nothing_and_drops_nothing(double frame)
    {
        var accumulator = new StepAccumulator();
        Assert.Equal(new StepPlan(0, 0), accumulator.Advance(frame));
        Assert.Equal(0d, accumulator.Owed);
    }

    [Fact]
    public void Forgetting_drops_what_is_owed_so_a_wait_is_not_rushed_afterwards()
    {
        var accumulator = new StepAccumulator();
        accumulator.Advance(Step * 0.75);
        Assert.Equal(Step * 0.75, accumulator.Forget(), 6);
        Assert.Equal(1, accumulator.Advance(Step).Steps);
        Assert.Equal(0f, accumulator.Alpha, 3);
    }
}
