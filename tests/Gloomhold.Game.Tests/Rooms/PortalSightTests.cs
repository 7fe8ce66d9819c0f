using System.Numerics;
using Gloomhold.Engine.Rendering;
using Gloomhold.Game.Rooms;

namespace Gloomhold.Game.Tests.Rooms;

/// <summary>
/// The sight through doorways on a small level: a hall (room 0) with a corridor north to room 1 and
/// on to room 2, in one line, and a room 3 west of the hall that no corridor joins; the doors are
/// corridor 0 (hall to room 1) and corridor 1 (room 1 to room 2).
/// </summary>
public sealed class PortalSightTests
{
    private static readonly Vector3[] Rooms = [new(0, 0, 0), new(0, 0, 24), new(0, 0, 48), new(-24, 0, 0)];
    private static readonly (int, int)[] Corridors = [(0, 1), (1, 2)];
    private const int Hall = 0, Ahead = 1, Beyond = 2, Walled = 3;
    private const float EyeLevel = 1.6f;

    private static GroupSight Look(Vector3 eye, Vector3 target, params bool[] shut)
    {
        var cells = new SightCells(Rooms, Corridors);
        var sight = new GroupSight();
        new PortalSight(cells).See(SightView.Looking(eye, target, 60f, 16f / 9f), shut, sight, _ => false);
        return sight;
    }

    private const int Not = 0, OverWalls = 1, Whole = 2;

    [Theory]
    // From eye level in the hall, looking north down the line of doorways.
    [InlineData(Ahead, false, false, Whole)]
    [InlineData(Beyond, false, false, Whole)]
    [InlineData(Walled, false, false, Not)]
    // The first door shut: nothing past it; the second shut: room 1, not room 2.
    [InlineData(Ahead, true, false, Not)]
    [InlineData(Beyond, true, false, Not)]
    [InlineData(Ahead, false, true, Whole)]
    [InlineData(Beyond, false, true, Not)]
    public void From_eye_level_a_room_is_drawn_only_when_seen_through_open_doorways(int room, bool firstShut, bool secondShut, int seen)
    {
        var sight = Look(new Vector3(0, EyeLevel, -4), new Vector3(0, EyeLevel, 10), firstShut, secondShut);
        Assert.True(sight.Culls);
        Assert.Equal(Hall, sight.EyeGroup);
        Assert.Equal(Whole, sight.SeenAs(Hall));
        Assert.Equal(seen, sight.SeenAs(room));
    }

    [Fact]
    public void A_doorway_the_view_turns_its_back_on_shows_nothing()
    {
        var sight = Look(new Vector3(0, EyeLevel, 4), new Vector3(0, EyeLevel, -10));
        Assert.Equal(Not, sight.SeenAs(Ahead));
        Assert.Equal(Not, sight.SeenAs(SightCells.CorridorGroup(Rooms.Length, 0)));
    }

    [Fact]
    public void A_doorway_seen_aside_within_the_view_shows_its_room()
    {
        // Standing in the hall's south-west corner looking north-east: the doorway is in view at an angle.
        var sight = Look(new Vector3(-6, EyeLevel, -6), new Vector3(2, EyeLevel, 8));
        Assert.Equal(Whole, sight.SeenAs(Ahead));
    }

    [Fact]
    public void From_above_the_walls_every_other_room_is_seen_over_them_and_the_eye_s_room_hides_what_lies_behind_its_walls()
    {
        var sight = Look(new Vector3(0, 9, -6), new Vector3(0, 1, 2), true, true);
        Assert.Equal(Whole, sight.SeenAs(Hall));
        Assert.Equal(OverWalls, sight.SeenAs(Walled));
        Assert.Equal(OverWalls, sight.SeenAs(Beyond));
        Assert.NotNull(sight.Hole);
        Assert.True(sight.OnlyOverWalls(Walled));
    }

    [Fact]
    public void A_faded_piece_of_the_eye_s_room_lets_its_walls_hide_nothing()
    {
        var cells = new SightCells(Rooms, Corridors);
        var sight = new GroupSight();
        new PortalSight(cells).See(SightView.Looking(new Vector3(0, 9, -6), new Vector3(0, 1, 2), 60f, 16f / 9f), [true, true], sight,
            g => g == Hall);
        Assert.Null(sight.Hole);
        Assert.True(sight.Draws(Walled));
    }

    [Fact]
    public void An_eye_outside_every_room_and_corridor_draws_everything()
    {
        var sight = Look(new Vector3(-12, EyeLevel, 12), new Vector3(0, EyeLevel, 12));
        Assert.False(sight.Culls);
        Assert.True(sight.Draws(Walled));
    }

    [Fact]
    public void Each_room_and_each_corridor_half_is_a_cell_in_its_own_group()
    {
        var cells = new SightCells(Rooms, Corridors);
        Assert.Equal(Rooms.Length + 2 * Corridors.Length, cells.Cells.Count);
        Assert.Equal(Rooms.Length + Corridors.Length, cells.GroupCount);
        Assert.Equal(Hall, cells.Cells[cells.CellAt(new Vector3(3, 0, 3))].Group);
        Assert.Equal(SightCells.CorridorGroup(Rooms.Length, 0), cells.Cells[cells.CellAt(new Vector3(0, 0, 10))].Group);
        Assert.Equal(SightCells.CorridorGroup(Rooms.Length, 0), cells.Cells[cells.CellAt(new Vector3(0, 0, 14))].Group);
        Assert.Equal(-1, cells.CellAt(new Vector3(-12, 0, 12)));
    }
}
