using Gloomhold.Desktop.Window;
using Gloomhold.Engine;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Loop;
using Gloomhold.Game.Art;
using Gloomhold.Game.Scenes;
using Gloomhold.Game;

namespace Gloomhold.Desktop.Tests;

/// <summary>The window's steps against a headless run: the loading and the game scene with a script,
/// stepped at the window's uneven frame times, must play the same game.</summary>
public sealed class WindowStepsTests : IDisposable
{
    private const int Steps = 240;

    private const string Script = """
        0.5 down w
        1.2 down j
        1.6 down d
        2.2 up d
        2.5 up j
        2.5 down 1
        2.55 up 1
        3.0 up w
        """;

    private readonly RunFolder _run = new("gloomhold-steps-");

    public void Dispose() => _run.Dispose();

    /// <summary>A run from the loading screen on, stepped by <paramref name="frame"/> (a frame's
    /// steps, -1 for the headless loop); returns its journal.</summary>
    private string[] Journal(string name, Func<GameHost, int, bool> frame)
    {
        var script = InputScript.Parse(Script.Split('\n'), out _)!;
        using (var host = new GameHost(new HostOptions { DataFolder = _run.PathOf(name), Seed = 3, Headless = true }))
        {
            host.Rendering.Pictures = new PictureBook();
            host.State<ProgramChoices>().Training = false;
            host.Journal.Open(_run.PathOf(name + ".jsonl"));
            host.Input.Play(script);
            GameProgram.PrepareStart(host, GameScenes.Loading, new CommandLine { NoRecord = true });
            for (var i = 0; frame(host, i); i++)
            {
            }
        }
        return File.ReadAllLines(_run.PathOf(name + ".jsonl"));
    }

    private string[] Headless() => Journal("headless", (host, i) =>
    {
        if (i >= Steps)
            return false;
        host.Frame(GameProgram.HeadlessFrame);
        return true;
    });

    private string[] Window(string name, double[] frameTimes, out StepFigures figures)
    {
        WindowSteps? steps = null;
        StepFigures? seen = null;
        var journal = Journal(name, (host, i) =>
        {
            steps ??= new WindowSteps(host, Steps);
            seen = host.State<StepFigures>();
            if (steps.Reached)
                return false;
            steps.InputRead();
            steps.Run(frameTimes[i % frameTimes.Length], static () => { });
            return true;
        });
        figures = seen!;
        return journal;
    }

    [Theory]
    // A 240 Hz display: three frames in four run no step.
    [InlineData("fast", new[] { 1 / 240d })]
    // Capped at 30: two steps a frame.
    [InlineData("slow", new[] { 1 / 30d })]
    // Uneven, with a stall of a quarter second cut at the cap.
    [InlineData("uneven", new[] { 1 / 60d, 1 / 144d, 0.25, 1 / 90d, 0.03 })]
    public void A_window_stepping_at_any_frame_times_plays_the_headless_journal(string name, double[] frameTimes)
    {
        var headless = Headless();
        var window = Window(name, frameTimes, out var figures);
        Assert.Equal(headless, window);
        Assert.Equal(Steps, figures.Steps);
        Assert.Contains(headless, line => line.Contains("\"enemy spawned\"", StringComparison.Ordinal));
        if (name == "fast")
            Assert.True(figures.FramesWithoutStep > figures.DrawnFrames / 2);
        else
            Assert.True(figures.MostStepsInAFrame >= 2);
    }
}
