/*
 * Tests how three sources of the window's choices combine: those remembered, the command line's,
 * and changes made while the game runs. KeptChoices.Start puts the first two in force on the host,
 * and Changed later compares the host with them, returning settings to write or null when there is
 * nothing new. Each test has its own host and folder, so a changed choice does not reach the next
 * test.
 */
using Gloomhold.Desktop.Window;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>The window's choices: remembered ones in force at the start, the command line's over them
/// for the run, and those the game changes written back.</summary>
public sealed class KeptChoicesTests : IDisposable
{
    private readonly string _folder = ScratchFolder.NewPath("gloomhold-choices-");
    private readonly GameHost _host;

    private static readonly WindowSettings Stored =
        new WindowSettings().With(RenderScaleChoice.ThreeQuarters, FrameCapChoice.Fps30, InterfaceScaleChoice.Percent125);

    public KeptChoicesTests() => _host = new GameHost(new HostOptions { DataFolder = _folder, Headless = true });

    public void Dispose()
    {
        // The host goes first, so that it no longer uses the folder when that is deleted.
        _host.Dispose();
        ScratchFolder.Delete(_folder);
    }

    private static CommandLine Options(params string[] args) => CommandLine.Parse(args, out _)!;

    private (RenderScaleChoice, FrameCapChoice, InterfaceScaleChoice) InForce() =>
        (_host.Rendering.Scale, _host.Rendering.FrameCap, _host.Ui.InterfaceScale);

    [Fact]
    public void The_remembered_choices_are_in_force_at_the_start()
    {
        var kept = KeptChoices.Start(_host, Stored, Options());

        Assert.Equal((RenderScaleChoice.ThreeQuarters, FrameCapChoice.Fps30, InterfaceScaleChoice.Percent125), InForce());
        Assert.Null(kept.Changed(_host, Stored));
    }

    [Fact]
    public void The_command_line_wins_for_the_run_and_is_never_written_while_nobody_changes_it()
    {
        var kept = KeptChoices.Start(_host, Stored, Options("--render-scale", "50", "--uncapped"));

        Assert.Equal((RenderScaleChoice.Half, FrameCapChoice.Uncapped, InterfaceScaleChoice.Percent125), InForce());
        // Half and Uncapped differ from the remembered values, yet nothing is to be written,
        // because they came from the command line and nobody changed them since.
        Assert.Null(kept.Changed(_host, Stored));

        // The interface changes on the settings page: only it is written, the others stay remembered.
        _host.Ui.InterfaceScale = InterfaceScaleChoice.Percent75;
        var written = kept.Changed(_host, Stored)!;

        Assert.Equal((RenderScaleChoice.ThreeQuarters, FrameCapChoice.Fps30, InterfaceScaleChoice.Percent75),
            (written.RenderScaleChoice, written.FrameCapChoice, written.InterfaceScaleChoice));
        // With the written settings now passed as the remembered ones, the same change is not
        // reported twice.
        Assert.Null(kept.Changed(_host, written));
    }

    [Fact]
    public void A_choice_the_game_changes_over_the_command_line_s_is_written()
    {
        var kept = KeptChoices.Start(_host, Stored, Options("--render-scale", "50", "--uncapped"));

        // Full and Fps120 match neither the command line nor the remembered values, so both must
        // be written, while the untouched interface scale stays at 125.
        _host.Rendering.Scale = RenderScaleChoice.Full;
        _host.Rendering.FrameCap = FrameCapChoice.Fps120;
        var written = kept.Changed(_host, Stored)!;

        Assert.Equal((RenderScaleChoice.Full, FrameCapChoice.Fps120, InterfaceScaleChoice.Percent125),
            (written.RenderScaleChoice, written.FrameCapChoice, written.InterfaceScaleChoice));
    }
}
