/*
 * Checks the frame cap setting: reading it from text, its rate in frames per second, and whether
 * vsync or the program itself holds it for a given display.
 */
using Gloomhold.Engine.Rendering;

namespace Gloomhold.Engine.Tests.Rendering;

public sealed class FrameCapTests
{
    /// <summary>
    /// Spaces around the text are ignored, and Uncapped has a null rate instead of a number. The
    /// name is parsed again, so a saved choice reads back as itself.
    /// </summary>
    [Theory]
    [InlineData("30", FrameCapChoice.Fps30, 30)]
    [InlineData("60", FrameCapChoice.Fps60, 60)]
    [InlineData(" 120 ", FrameCapChoice.Fps120, 120)]
    [InlineData("Uncapped", FrameCapChoice.Uncapped, null)]
    public void A_cap_reads_from_its_name_and_means_its_rate(string text, FrameCapChoice choice, int? rate)
    {
        Assert.True(FrameCap.TryParse(text, out var read));
        Assert.Equal(choice, read);
        Assert.Equal(rate, FrameCap.FramesPerSecond(read));
        Assert.True(FrameCap.TryParse(FrameCap.Name(choice), out var again));
        Assert.Equal(choice, again);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("144")]
    [InlineData("vsync")]
    public void Anything_else_is_no_cap_and_reads_as_the_default(string? text)
    {
        Assert.False(FrameCap.TryParse(text, out var read));
        // Both checks are needed: a failed parse yields the enum's default value, and that default
        // has to be the 60 cap.
        Assert.Equal(default, read);
        Assert.Equal(FrameCapChoice.Fps60, read);
    }

    /// <summary>
    /// Vsync is used when the cap is at or above the refresh rate, so 120 on a 60 Hz display uses
    /// it and 60 on a 144 Hz display does not. A refresh rate of 0 counts as reached, and Uncapped
    /// turns vsync off even at 60.
    /// </summary>
    [Theory]
    // A cap the display reaches is the display's own refresh; a lower one is the program's wait.
    [InlineData(FrameCapChoice.Fps60, 60, true)]
    [InlineData(FrameCapChoice.Fps120, 60, true)]
    [InlineData(FrameCapChoice.Fps30, 60, false)]
    [InlineData(FrameCapChoice.Fps60, 144, false)]
    [InlineData(FrameCapChoice.Fps120, 120, true)]
    [InlineData(FrameCapChoice.Fps60, 0, true)]
    [InlineData(FrameCapChoice.Uncapped, 60, false)]
    public void Vsync_holds_only_a_cap_the_display_reaches(FrameCapChoice choice, int refreshRate, bool vsync) =>
        Assert.Equal(vsync, FrameCap.UsesVsync(choice, refreshRate));
}
