using System.Numerics;
using Gloomhold.Engine.Rendering;

namespace Gloomhold.Engine.Tests;

public sealed class GroupSightTests
{
    /// <summary>An eye 9 up over a room whose open top spans -8..8 at the walls' height of 4.5.</summary>
    private static GroupSight OverRoom()
    {
        var sight = new GroupSight();
        sight.Begin(3, 0);
        sight.SeeWhole(0);
        sight.SeeOverWalls(1);
        sight.LookDownThrough(4.5f, new Vector2(-8), new Vector2(8));
        return sight;
    }

    private static readonly Vector3 Eye = new(0, 9, -4);

    [Theory]
    // A floor just past the north wall: every line to it goes down through the room's top.
    [InlineData(-2f, -0.1f, 9f, 2f, 0f, 11f, true)]
    // A floor far enough that lines to it pass over the wall.
    [InlineData(-2f, -0.1f, 20f, 2f, 0f, 24f, false)]
    // Anything reaching the walls' height shows over them.
    [InlineData(-2f, 0f, 9f, 2f, 4.5f, 11f, false)]
    public void A_box_is_hidden_only_when_every_line_to_it_goes_down_through_the_eye_room_s_top(
        float minX, float minY, float minZ, float maxX, float maxY, float maxZ, bool hidden)
    {
        Assert.Equal(hidden, OverRoom().BehindHoleWalls(Eye, new Vector3(minX, minY, minZ), new Vector3(maxX, maxY, maxZ)));
    }

    [Fact]
    public void Without_a_top_to_look_down_through_or_from_below_it_nothing_is_hidden_by_it()
    {
        var box = (new Vector3(-2, -0.1f, 9), new Vector3(2, 0, 11));
        var sight = OverRoom();
        Assert.False(sight.BehindHoleWalls(new Vector3(0, 3, -4), box.Item1, box.Item2));
        sight.Begin(3, 0);
        Assert.False(sight.BehindHoleWalls(Eye, box.Item1, box.Item2));
    }

    [Fact]
    public void Groups_are_drawn_whole_over_the_walls_or_not_and_every_group_until_a_sight_writes()
    {
        var fresh = new GroupSight();
        Assert.True(fresh.Draws(5));
        var sight = OverRoom();
        Assert.True(sight.Draws(0) && !sight.OnlyOverWalls(0));
        Assert.True(sight.Draws(1) && sight.OnlyOverWalls(1));
        Assert.False(sight.Draws(2));
        Assert.True(sight.Draws(GroupSight.NoGroup));
        sight.DrawAll();
        Assert.True(sight.Draws(2));
    }
}
