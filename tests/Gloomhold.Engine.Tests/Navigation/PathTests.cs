using System.Numerics;

namespace Gloomhold.Engine.Tests.Navigation;

/// <summary>Enemies find their way to the hero around walls, and a closed door bars the way.</summary>
public sealed class PathTests
{
    private static readonly Vector3 West = new(-6, 0, 3);
    private static readonly Vector3 East = new(6, 0, 3);

    [Fact]
    public void A_path_goes_around_the_wall_through_the_open_passage_in_straight_legs()
    {
        using var world = new NavWorld(gap: true);
        var corners = new List<Vector3>();
        Assert.True(world.Surface.FindPath(West, East, corners));
        Assert.Equal(East, corners[^1]);
        // The door is shut, so the path turns through the passage at the north end (z above 8).
        Assert.Contains(corners, c => c.Z > 7.5f);
        Assert.InRange(corners.Count, 2, 4);
        var from = West;
        foreach (var c in corners)
        {
            Assert.True(world.Surface.Grid.LineOfSight(from, c));
            from = c;
        }
    }

    [Fact]
    public void No_path_leads_through_a_closed_door_and_one_does_once_it_opens_and_none_once_it_shuts_again()
    {
        using var world = new NavWorld();
        var corners = new List<Vector3>();
        Assert.False(world.Surface.FindPath(West, East, corners));
        Assert.Empty(corners);

        world.Door.Enabled = false;
        Assert.True(world.Surface.FindPath(West, East, corners));
        Assert.All(corners[..^1], c => Assert.InRange(c.Z, -1.5f, 1.5f));

        world.Door.Enabled = true;
        Assert.False(world.Surface.FindPath(West, East, corners));
    }

    [Fact]
    public void A_door_moved_out_of_the_opening_opens_the_way()
    {
        using var world = new NavWorld();
        var corners = new List<Vector3>();
        world.Door.Owner.Position += new Vector3(0, 0, 30);
        Assert.True(world.Surface.FindPath(West, East, corners));
    }

    [Theory]
    [InlineData(-9.9f, 0f, 6f, 3f, true)] // a start pressed against the outer wall snaps to the nearest open cell
    [InlineData(-6f, 0f, 0f, 0f, true)] // a goal inside the door snaps to a cell beside it
    [InlineData(-6f, 0f, 40f, 0f, false)] // a goal off the floor is no goal
    [InlineData(-6f, 0f, -2f, -8f, true)] // in sight: one straight leg
    public void Starts_and_goals_off_the_walkable_cells(float sx, float sz, float gx, float gz, bool found)
    {
        using var world = new NavWorld(gap: true);
        var corners = new List<Vector3>();
        Assert.Equal(found, world.Surface.FindPath(new Vector3(sx, 0, sz), new Vector3(gx, 0, gz), corners));
    }

    [Fact]
    public void Path_queries_allocate_nothing_once_warm()
    {
        using var world = new NavWorld(gap: true);
        var corners = new List<Vector3>(16);
        void Run()
        {
            for (var i = 0; i < 20; i++)
                world.Surface.FindPath(West, East + new Vector3(0, 0, -i * 0.3f), corners);
        }
        Run();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
