/*
 * Checks the sliding one-second window of frame times and the mean and 99th percentile taken from
 * it.
 */
using Gloomhold.Desktop.Window;

namespace Gloomhold.Desktop.Tests;

public sealed class RecentFramesTests
{
    [Fact]
    public void Only_the_last_second_counts()
    {
        var frames = new RecentFrames();
        frames.Add(0.0, 50);
        frames.Add(0.5, 10);
        frames.Add(1.2, 20);
        // The frame at 0.0 is over a second older than the one at 1.2 and drops out, leaving (10 +
        // 20) / 2 = 15.
        Assert.Equal(2, frames.Count);
        Assert.Equal(15, frames.Mean);
        Assert.Equal(20, frames.P99);
    }

    [Fact]
    public void The_p99_of_a_second_of_frames_ignores_only_the_single_slowest()
    {
        var frames = new RecentFrames();
        for (var i = 1; i <= 100; i++)
            frames.Add(i * 0.005, i);
        Assert.Equal(99, frames.P99);
        Assert.Equal(0, new RecentFrames().P99);
    }
}
