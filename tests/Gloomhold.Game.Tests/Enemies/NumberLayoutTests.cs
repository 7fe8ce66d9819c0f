using System.Numerics;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Enemies;

namespace Gloomhold.Game.Tests.Enemies;

/// <summary>Where a new number goes among those on the screen.</summary>
public sealed class NumberLayoutTests
{
    private static RectF At(float x, float y, float width = 30, float height = 20) => new(x - width / 2, y - height / 2, width, height);

    [Fact]
    public void A_number_with_room_where_it_is_wanted_stays_there()
    {
        RectF[] showing = [At(0, 0), At(100, 0), At(0, -60)];
        Assert.Equal(Vector2.Zero, NumberLayout.Place(At(50, 0), showing));
    }

    [Theory]
    [InlineData(2, 30f)]
    [InlineData(5, 30f)]
    [InlineData(16, 30f)]
    [InlineData(16, 70f)]
    public void Numbers_wanted_on_one_spot_settle_round_it_apart_the_first_where_it_was_wanted(int count, float width)
    {
        var placed = new List<RectF>();
        for (var i = 0; i < count; i++)
        {
            // Every other one a wide "miss", so the neighbours differ in size.
            var wanted = At(0, 0, i % 2 == 0 ? width : width * 1.6f);
            var shift = NumberLayout.Place(wanted, placed.ToArray());
            placed.Add(wanted with { X = wanted.X + shift.X, Y = wanted.Y + shift.Y });
        }
        Assert.Equal(At(0, 0, width), placed[0]);
        for (var i = 0; i < placed.Count; i++)
            for (var j = i + 1; j < placed.Count; j++)
                Assert.False(NumberLayout.Overlap(placed[i], placed[j]), $"{i} and {j}");
        // Packed round the spot, not strung out along one line.
        Assert.All(placed, r => Assert.InRange(r.Center.Length(), 0f, 30f + 25f * MathF.Sqrt(count) * width / 30f));
    }

    [Fact]
    public void A_number_wanted_just_under_one_that_has_begun_to_rise_goes_beside_or_below_it_never_over_it()
    {
        // The one shown a moment ago has risen a few pixels.
        var shift = NumberLayout.Place(At(0, 0), [At(0, -6)]);
        Assert.True(shift.Y >= 0, $"{shift}");
        Assert.False(NumberLayout.Overlap(At(shift.X, shift.Y), At(0, -6)));
    }
}
