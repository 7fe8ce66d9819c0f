/*
 * Checks the fullscreen switch on the settings page against the application's mode, headless and
 * with a window. Flip opens the page, clicks the switch once and runs a frame. Headless, the mode
 * changes at once. After a window has reported its mode, the click leaves a request for the window
 * to take, and App.Fullscreen changes when the window reports back.
 */
using Gloomhold.Engine.Platform;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Tests.Menu;

public sealed class ChangeFullscreenTests : IDisposable
{
    private readonly MenuStage _m = new();

    public void Dispose() => _m.Dispose();

    private GameApplication App => _m.Game.Host.Application;

    private Toggle Switch => _m.Page(5).FindChild("settingsControls")!.FindChild("toggleFullscreen")!.GetComponent<Toggle>()!;

    private void Flip()
    {
        _m.Open(5);
        _m.Game.RunFrames(1);
        // The click toggles, so the switch must start off for Flip to mean on.
        Assert.False(Switch.IsOn);
        _m.Click(Switch.Owner);
        _m.Game.RunFrames(1);
    }

    [Fact]
    public void Headless_the_switch_turns_the_mode_at_once_and_the_journal_tells_it()
    {
        Flip();

        Assert.True(App.Fullscreen);
        Assert.True(Switch.IsOn);
        Assert.True(_m.Stage.Journal.Entries("fullscreen").Single().GetProperty("on").GetBoolean());
    }

    [Fact]
    public void In_a_window_the_switch_shows_the_request_then_the_mode_the_window_reports_also_after_its_own_key()
    {
        // A window that opened as a window.
        App.ReportFullscreen(false);
        Flip();
        Assert.True(Switch.IsOn);
        Assert.False(App.Fullscreen);

        // The window carries the request out, then its key turns it back.
        Assert.True(App.TakeFullscreenRequest());
        App.ReportFullscreen(true);
        _m.Game.RunFrames(1);
        Assert.True(Switch.IsOn);
        App.ReportFullscreen(false);
        _m.Game.RunFrames(1);

        Assert.False(Switch.IsOn);
        // The request itself adds no entry; the two reported changes do.
        Assert.Equal([true, false], _m.Stage.Journal.Entries("fullscreen").Select(e => e.GetProperty("on").GetBoolean()));
    }
}
