using System.Numerics;
using Gloomhold.Desktop.Rendering;

namespace Gloomhold.Desktop.Tests;

public sealed class FrustumTests
{
    // From the origin looking down +Z, 60 degrees high, square, 40 units deep.
    private static readonly Frustum View = Frustum.From(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 1f, 40f);

    [Theory]
    [InlineData(-1, -1, 9, 1, 1, 11, true)]       // straight ahead
    [InlineData(-1, -1, -11, 1, 1, -9, false)]    // behind the eye
    [InlineData(-1, -1, 45, 1, 1, 50, false)]     // past the far end
    [InlineData(-1, -1, 35, 1, 1, 50, true)]      // its near end within reach
    [InlineData(20, -1, 9, 30, 1, 11, false)]     // off to the side
    [InlineData(5, -1, 9, 30, 1, 11, true)]       // across the side plane
    [InlineData(-30, -1, 9, 30, 1, 11, true)]     // wider than the view, round it
    public void A_box_is_seen_when_any_of_it_is_in_view(float x0, float y0, float z0, float x1, float y1, float z1, bool seen) =>
        Assert.Equal(seen, View.SeesBox(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1)));
}
