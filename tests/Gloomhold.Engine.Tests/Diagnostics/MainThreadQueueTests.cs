/*
 * Checks the queue that carries work onto the game's main thread. Post stores an action, and a
 * later frame runs it before the components' FrameTick. Ticker and the posted actions write into
 * the same log, so its order shows what ran first within a frame.
 */
using Gloomhold.Engine.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Diagnostics;

public sealed class MainThreadQueueTests
{
    private sealed class Ticker : Component
    {
        public readonly List<string> Log = [];
        protected override void FrameTick() => Log.Add($"tick {Time.FrameCount}");
    }

    [Fact]
    public void Posted_work_runs_on_a_later_frame_before_the_frame_ticks_in_the_order_posted()
    {
        Ticker ticker = null!;
        using var game = new TestGame(scene => ticker = scene.Create("t").AddComponent<Ticker>());
        game.RunFrames(1);
        var queue = game.Host.MainThread;
        queue.Post(() => ticker.Log.Add($"first {game.Host.Clock.FrameCount}"));
        // Counted from the frame of posting: posted after frame 1, it runs in frame 1 + 3 = 4.
        queue.Post(() => ticker.Log.Add($"late {game.Host.Clock.FrameCount}"), framesLater: 3);
        queue.Post(() =>
        {
            ticker.Log.Add($"second {game.Host.Clock.FrameCount}");
            // Work posted while the queue runs waits for a later frame.
            queue.Post(() => ticker.Log.Add($"chained {game.Host.Clock.FrameCount}"));
        });
        // Post must not run the work on the spot.
        Assert.DoesNotContain(ticker.Log, l => l.StartsWith("first", StringComparison.Ordinal));

        game.RunFrames(4);
        Assert.Equal(["tick 1", "first 2", "second 2", "tick 2", "chained 3", "tick 3", "late 4", "tick 4", "tick 5"], ticker.Log);
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread()
    {
        using var game = new TestGame(_ => { });
        // RunFrames steps the game on the calling thread, so the test's own thread is the main
        // one.
        var main = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var other = new Thread(() => game.Host.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        other.Start();
        // Waits until the work is posted, so the single frame below can't come too early.
        other.Join();
        game.RunFrames(1);
        Assert.Equal(main, ranOn);
    }
}
