/*
 * Checks the frame-time summary on small sets whose mean and 99th percentile can be worked out by
 * hand, including no frames at all, which must give zeros.
 */
using Gloomhold.Desktop.Window;

namespace Gloomhold.Desktop.Tests;

public sealed class FrameTimesTests
{
    [Theory]
    [InlineData(new double[] { 2, 4, 6 }, "frames 3, mean 4.00 ms, p99 6.00 ms")]
    [InlineData(new double[] { 16.666 }, "frames 1, mean 16.67 ms, p99 16.67 ms")]
    [InlineData(new double[0], "frames 0, mean 0.00 ms, p99 0.00 ms")]
    public void The_summary_line_gives_count_mean_and_p99_in_milliseconds(double[] times, string expected)
    {
        var frames = new FrameTimes();
        foreach (var t in times)
            frames.Add(t);
        Assert.Equal(expected, frames.Summary());
    }

    [Fact]
    public void The_p99_of_a_hundred_frames_ignores_only_the_single_slowest()
    {
        // The times 1 to 100 make each value equal its rank, so a P99 of 99 is the 99th smallest.
        var frames = new FrameTimes();
        for (var i = 1; i <= 100; i++)
            frames.Add(i);
        Assert.Equal(99, frames.P99);
    }
}
