/*
 * Checks the hand-over of fullscreen requests between game and window. With no mode reported, a
 * request takes effect at once. After ReportFullscreen it only waits in FullscreenRequest,
 * TakeFullscreenRequest returns and clears it, and Fullscreen changes when the window reports
 * again.
 */
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Platform;

public sealed class FullscreenTests
{
    [Fact]
    public void Without_a_window_a_request_is_the_new_mode_at_once()
    {
        using var game = new TestGame();
        var app = game.Host.Application;

        app.RequestFullscreen(true);

        Assert.True(app.Fullscreen);
        Assert.Null(app.TakeFullscreenRequest());
    }

    [Fact]
    public void With_a_window_a_request_waits_for_the_window_which_reports_the_mode_it_is_in()
    {
        using var game = new TestGame();
        var app = game.Host.Application;
        app.ReportFullscreen(true);

        app.RequestFullscreen(false);
        Assert.True(app.Fullscreen);
        Assert.False(app.FullscreenRequest);

        Assert.False(app.TakeFullscreenRequest());
        Assert.Null(app.FullscreenRequest);
        app.ReportFullscreen(false);
        Assert.False(app.Fullscreen);
    }
}
