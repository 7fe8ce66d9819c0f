using Gloomhold.Desktop.Rendering;
using Gloomhold.Engine.Rendering;

namespace Gloomhold.Desktop.Tests;

/// <summary>How solid the renderer draws a faded piece: the camera's count of hidden frames takes a
/// piece faded to <see cref="PartsRenderer.SeeThrough"/> as seen through, so it must be drawn at most
/// half as solid from there on, and never vanish.</summary>
public sealed class SeeThroughPassTests
{
    [Theory]
    [InlineData(0f, 1f, 1f)] // whole
    [InlineData(0.25f, 0.74f, 0.76f)]
    [InlineData(PartsRenderer.SeeThrough, 0.3f, 0.5f)]
    [InlineData(1f, 0.3f, 0.5f)] // faintest, still there
    [InlineData(float.NaN, 1f, 1f)] // no fade at all
    public void A_piece_is_drawn_less_solid_as_it_fades(float fade, float least, float most) =>
        Assert.InRange(SeeThroughPass.Opacity(fade), least, most);
}
