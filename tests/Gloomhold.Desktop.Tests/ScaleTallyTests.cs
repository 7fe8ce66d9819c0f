/*
 * Checks the summary line that ScaleTally builds from the scales added to it.
 */
using Gloomhold.Desktop.Window;

namespace Gloomhold.Desktop.Tests;

public sealed class ScaleTallyTests
{
    [Fact]
    public void The_line_gives_the_last_and_the_lowest_scale_and_the_share_held_at_three_quarters()
    {
        var tally = new ScaleTally();
        // Three of these four reach 0.75, hence 75 %.
        foreach (var scale in new[] { 1f, 0.875f, 0.625f, 0.75f })
            tally.Add(scale);
        Assert.Equal("render scale 75 % at the end, lowest 62.5 %, 75 % of frames at 75 % or more", tally.Summary());
    }
}
