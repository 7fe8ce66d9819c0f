/*
 * Checks how the game's command line is read and which exit code follows. The first tests call the
 * parser alone, which returns the options, or null with a reason. The later ones run the whole
 * program headless and expect 0 for a finished run, 1 for a data folder already held and 2 for
 * options it can't use.
 */
using Gloomhold.Engine.Rendering;
using Gloomhold.Testing;
namespace Gloomhold.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = CommandLine.Parse(
            ["--headless", "--frames", "120", "--data-dir", "/tmp/d", "--seed", "-7", "--scene", "chase",
             "--screenshot", "s.png", "--uncapped", "--input", "in.txt", "--dump-state", "state.json",
             "--journal", "events.jsonl", "--no-interlude", "--autoplay", "--render-scale", "75"], out var error);
        Assert.Null(error);
        // The whole object is compared, so an option that spills into another property fails too.
        // The seed -7 shows that a value may start with a dash.
        Assert.Equal(new CommandLine
        {
            Headless = true, Frames = 120, DataDir = "/tmp/d", Seed = -7, Scene = "chase",
            Screenshot = "s.png", Uncapped = true, Input = "in.txt", DumpState = "state.json", Journal = "events.jsonl",
            NoInterlude = true, Autoplay = true, RenderScale = RenderScaleChoice.ThreeQuarters,
        }, options);
    }

    /// <summary>
    /// Among the cases: a value missing at the end, an option's name where a value belongs, an
    /// empty value, numbers out of range or of the wrong form, and a benchmark combined with a
    /// headless run.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "--headless")]
    [InlineData("--seed", "1.5")]
    [InlineData("--data-dir")]
    [InlineData("--scene")]
    [InlineData("--input")]
    [InlineData("--dump-state", "--headless")]
    [InlineData("--journal", "")]
    [InlineData("--render-scale")]
    [InlineData("--render-scale", "60")]
    [InlineData("--render-scale", "full")]
    [InlineData("--bench-frames", "0")]
    [InlineData("--bench-frames", "600", "--headless")]
    [InlineData("--empty-window")]
    public void A_malformed_or_unknown_option_is_refused_with_a_reason(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    /// <summary>
    /// The percent sign may be given or left out. A refused value gives null here, so it fails the
    /// comparison instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("100", RenderScaleChoice.Full)]
    [InlineData("75", RenderScaleChoice.ThreeQuarters)]
    [InlineData("50%", RenderScaleChoice.Half)]
    [InlineData("Auto", RenderScaleChoice.Auto)]
    public void Each_render_scale_is_read(string value, RenderScaleChoice expected) =>
        Assert.Equal(expected, CommandLine.Parse(["--render-scale", value], out _)?.RenderScale);

    [Fact]
    public void A_bad_option_exits_with_code_two()
    {
        Assert.Equal(2, GameProgram.Run(["--frames", "x"]));
        // An unknown scene name ends with the same code as a malformed option.
        Assert.Equal(2, GameProgram.Run(["--scene", "no-such-scene", "--headless"]));
    }

    [Fact]
    public void A_headless_run_leaves_the_store_in_the_data_folder_and_a_held_folder_is_refused()
    {
        var dir = ScratchFolder.NewPath("gloomhold-run-");
        try
        {
            Assert.Equal(0, GameProgram.Run(["--headless", "--frames", "30", "--data-dir", dir, "--seed", "3"]));
            Assert.True(File.Exists(Path.Combine(dir, "gloomhold.db")));
            // Holding the store open stands for a second running game. It is closed on leaving the
            // try block, before the folder is deleted.
            using var held = Engine.Storage.KeyValueStore.Open(dir);
            Assert.Equal(1, GameProgram.Run(["--headless", "--frames", "1", "--data-dir", dir]));
        }
        finally
        {
            ScratchFolder.Delete(dir);
        }
    }
}
