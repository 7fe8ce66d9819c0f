/*
 * Feeds frame times by hand to the benchmark counter and checks which ones reach its summary.
 */
using Gloomhold.Desktop.Window;

namespace Gloomhold.Desktop.Tests;

public sealed class BenchRunTests
{
    [Fact]
    public void Only_the_measured_scene_s_frames_after_the_warm_up_are_counted()
    {
        var bench = new BenchRun(4);
        // The loading screen's frames, however slow, and the warm-up are left out.
        for (var i = 0; i < 10; i++)
            bench.Add(false, 500, 1f);
        for (var i = 0; i < BenchRun.WarmUp; i++)
            bench.Add(true, 100, 1f);
        Assert.False(bench.Done);
        foreach (var (ms, scale) in new[] { (2.0, 1f), (4.0, 0.5f), (6.0, 0.5f) })
            bench.Add(true, ms, scale, 1000);
        Assert.True(bench.Closes(true));
        Assert.False(bench.Closes(false));
        bench.Add(true, 20, 0.5f, 3000);
        Assert.True(bench.Done);
        bench.Add(true, 1000, 1f);
        // From 2, 4, 6 and 20 ms: the mean is 32 / 4 = 8, the scale 2.5 / 4 = 62.5 %, shown as 63,
        // and the triangles 6000 / 4 = 1500. The late 1000 ms frame changes nothing.
        Assert.Equal("bench frames 4, mean 8.000 ms, p50 4.000 ms, p99 20.000 ms, scale 63 %, triangles 1500", bench.Summary());
    }
}
