/*
 * Checks the two numbers behind a radially filled image, the clamped amount and the arc it yields,
 * on images that belong to no scene.
 */
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Engine.Tests.Widgets;

public sealed class ImageTests
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Radial_fill_stays_between_empty_and_full(float set, float expected)
    {
        var image = new Image { Fill = ImageFill.Radial, FillAmount = set };
        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// Angles are in degrees, with the top at -90, the bottom at 90 and the left at 180. A quarter
    /// fill is 0.25 x 360 = 90, negative when it runs counter-clockwise.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, -90f, 90f)]
    [InlineData(FillOrigin.Bottom, false, 90f, -90f)]
    [InlineData(FillOrigin.Left, true, 180f, 90f)]
    public void The_radial_wedge_starts_at_its_origin_and_sweeps_its_share(FillOrigin origin, bool clockwise, float start, float sweep)
    {
        var image = new Image { Fill = ImageFill.Radial, FillAmount = 0.25f, Origin = origin, Clockwise = clockwise };
        Assert.Equal((start, sweep), image.RadialArc());
    }
}
