/*
 * Checks the route of the bench flight, both as a list of points and as a position at a given
 * distance. One test holds the built road against the dungeon plan, the other walks a small
 * hand-made road whose lengths are easy to add up.
 */
using System.Numerics;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;

namespace Gloomhold.Game.Tests.Player;

public sealed class BenchFlightTests
{
    [Fact]
    public void The_road_runs_from_the_hero_s_start_through_each_room_along_its_corridors()
    {
        var road = BenchFlight.Road();
        Assert.Equal(DungeonPlan.HeroStart, road[0]);
        Assert.Equal(road, BenchFlight.Road());
        // Between rooms each leg runs straight along a corridor of the plan, centre to centre.
        for (var i = 1; i < road.Count; i++)
        {
            var from = DungeonPlan.Rooms.FirstOrDefault(r => r.Centre == road[i - 1]);
            var to = DungeonPlan.Rooms.FirstOrDefault(r => r.Centre == road[i]);
            // Legs with an end that is no room's centre are passed over. The corridor must run in
            // the direction of travel, since From and To are compared in order.
            if (from != null && to != null && from != to)
                Assert.Contains(DungeonPlan.Corridors, c => (c.From, c.To) == (from.Index, to.Index));
        }
    }

    [Theory]
    [InlineData(0f, 2f, 10f)]
    [InlineData(5f, 2f, 15f)]
    [InlineData(15f, 5f, 20f)]
    [InlineData(100f, 5f, 20f)]
    public void A_distance_along_the_road_gives_the_point_there(float distance, float x, float z)
    {
        // The legs are 10 and 3 long: distance 5 lies halfway along the first, while 15 and 100
        // exceed the total of 13 and stop at the last point.
        Vector3[] road = [new(2, 0, 10), new(2, 0, 20), new(5, 0, 20)];
        var (at, _) = BenchFlight.Along(road, distance);
        Assert.Equal(new Vector3(x, 0, z), at);
    }
}
