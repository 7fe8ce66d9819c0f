/*
 * Records one run of 1200 frames, then watches it through ReplayPlayer in different ways and
 * compares the ends. Recorded makes the recording with the real program, and EndOf plays a watch
 * to its end and sums the end up as text. The whole watch gives the text that the later ones must
 * match, so a jump or a late start may not change the simulation.
 */
using Gloomhold.Engine;
using Gloomhold.Engine.Recording;
using Gloomhold.Game.Replay;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>Watching a recording: from a moment, after a jump back, at a speed, paused and a step at a
/// time, and the death recap's watch of the last 15 s; every way ends in the state the run ended in.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class ReplayPlayerTests : IDisposable
{
    private readonly RunFolder _run = new("gloomhold-player-");
    private static readonly HostOptions Headless = new() { Headless = true };

    public void Dispose() => _run.Dispose();

    /// <summary>20 s of the player bot, recorded.</summary>
    private InputRecording Recorded()
    {
        var file = _run.PathOf("run.gloomrec");
        var code = 0;
        ConsoleCapture.Out(() => code = GameProgram.Run(["--headless", "--autoplay", "--frames", "1200", "--seed", "2",
            "--data-dir", _run.PathOf("data"), "--record", file]));
        Assert.Equal(0, code);
        return InputRecording.Read(file);
    }

    /// <summary>
    /// Host is read after the loop because a jump replaces it. Frame count and digest are compared
    /// together, so a watch that ends a step early fails too.
    /// </summary>
    private static string EndOf(ReplayPlayer player)
    {
        while (!player.Ended)
            player.Frame();
        return $"{player.Host.Clock.FrameCount} {RunOutcome.Of(player.Host).StateDigest}";
    }

    [Fact]
    public void Every_way_of_watching_ends_in_the_state_of_the_run_and_the_watch_starts_15_s_before_its_end()
    {
        var recording = Recorded();
        string whole;
        using (var player = new ReplayPlayer(recording, Headless))
            whole = EndOf(player);

        using (var from = new ReplayPlayer(recording, Headless, fromSeconds: 12))
        {
            Assert.Equal(12, from.Seconds);
            Assert.Equal(whole, EndOf(from));
        }
        using (var back = new ReplayPlayer(recording, Headless, fromSeconds: 15))
        {
            var first = back.Host;
            back.JumpBack();
            Assert.Equal(5, back.Seconds);
            Assert.NotSame(first, back.Host);
            Assert.Equal(whole, EndOf(back));
        }
        using var watch = ReplayPlayer.Watch(recording, Headless);
        // The run is 1200 frames at 60 a second, so 20 s, and 20 - 15 = 5.
        Assert.Equal(5, watch.Seconds);
        Assert.Equal(20, watch.LengthSeconds);
        Assert.Equal(whole, EndOf(watch));
    }

    [Fact]
    public void The_speed_is_steps_a_drawn_frame_and_a_paused_replay_moves_only_a_step_at_a_time()
    {
        using var player = new ReplayPlayer(Recorded(), Headless, fromSeconds: 1);
        var at = player.Session.Position;

        player.Slower();
        player.Slower();
        Assert.Equal(0.25f, player.Speed);
        // Eight frames at a quarter step each make 2 steps.
        for (var i = 0; i < 8; i++)
            player.Frame();
        Assert.Equal(at + 2, player.Session.Position);

        // Ten calls go past the top speed, which stays at 8.
        for (var i = 0; i < 10; i++)
            player.Faster();
        Assert.Equal(8f, player.Speed);
        // One frame at speed 8 takes 8 steps, 2 + 8 = 10.
        player.Frame();
        Assert.Equal(at + 10, player.Session.Position);

        player.Paused = true;
        // The paused frame adds nothing, so the 11th step is StepOnce's alone.
        player.Frame();
        player.StepOnce();
        Assert.Equal(at + 11, player.Session.Position);
    }
}
