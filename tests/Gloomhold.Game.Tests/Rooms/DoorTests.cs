/*
 * Runs the full game scene through DungeonStage and checks doors by their label, open state, sound
 * cues, journal entries and the hero's keys. Put and Enter move the hero and run two frames, so
 * that the physics step notices which volumes he has left or entered. KillAll sweeps the hall by
 * striking down the enemies on show and waiting out their deaths. Tests that count cues clear them
 * just before the step they watch.
 */
using System.Numerics;
using Gloomhold.Engine.Navigation;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Game.Tests.Enemies;

namespace Gloomhold.Game.Tests.Rooms;

/// <summary>Doors as the hero meets them: barred with "!" until the room is swept, opened by walking
/// in, shut on every room change, a key spent on one shut on him; the leaf and the walkable grid.</summary>
public sealed class DoorTests : IDisposable
{
    private RunState Run => _s.Scene.State<RunState>();

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so keys, kills and journal
    /// entries start afresh.
    /// </summary>
    private readonly DungeonStage _s;

    public DoorTests() => _s = new DungeonStage();

    public void Dispose() => _s.Dispose();

    private void KillAll()
    {
        // The list is copied first, so a strike that changes the scene cannot disturb the loop.
        foreach (var e in _s.Scene.FindComponents<EnemyScript>().ToList())
            EnemyStage.Strike(e, new Damage(50000, 0, 0, 0, false, false, 0));
        // Waits a little past the death time, so that the kills have been counted and the room is
        // swept when this returns.
        _s.Game.RunSeconds(EnemyDamage.DeathSeconds + 0.2f);
    }

    [Fact]
    public void A_door_of_a_room_not_yet_swept_shows_the_mark_while_the_hero_stands_at_it_and_stays_shut_even_with_keys()
    {
        var door = _s.Door(0, 1);
        _s.Hero.keys = 3;

        _s.Put(_s.InDoorway(0, 1));
        _s.Game.RunSeconds(0.5f);

        Assert.Equal(Door.Barred, door.Label);
        Assert.False(door.IsOpen);
        Assert.Equal(3, _s.Hero.keys);

        // Going back to the centre takes him out of the door's volume, which clears the mark.
        _s.Enter(0);
        Assert.Equal("", door.Label);
    }

    [Fact]
    public void The_tenth_kill_sweeps_the_hall_and_its_door_opens_only_when_the_hero_walks_into_it()
    {
        var door = _s.Door(0, 1);
        KillAll();

        Assert.True(Run.level.isSweep);
        Assert.Equal(0, Run.leftEnemiesForDoor);
        Assert.False(door.IsOpen);
        Assert.Single(_s.Journal.Entries("room swept"));
        // Drops the sounds of the fight, so the list checked below holds only what walking in
        // causes.
        _s.Device.ClearCues();

        _s.Put(_s.InDoorway(0, 1));

        Assert.True(door.IsOpen);
        Assert.Equal("", door.Label);
        Assert.Equal(["door_open"], _s.Device.Cues.Select(c => c.Clip));
        Assert.Single(_s.Journal.Entries("door opened"));
    }

    [Fact]
    public void Entering_the_next_room_shuts_the_open_door_behind_the_hero()
    {
        var door = _s.Door(0, 1);
        KillAll();
        _s.Put(_s.InDoorway(0, 1));
        _s.Device.ClearCues();

        _s.Enter(1);

        Assert.False(door.IsOpen);
        // Looks for the cue among others, as entering a room may play more than the door's own
        // sound.
        Assert.Contains("door_close", _s.Device.Cues.Select(c => c.Clip));
        Assert.Equal("close", door.Owner.GetChild(0).GetComponent<Engine.Animation.Animator>()!.CurrentState);
    }

    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]
    public void An_arena_door_shut_on_the_hero_standing_in_it_spends_a_key_to_open_again(int keys, int left, bool reopens)
    {
        var door = _s.Door(0, 10);
        _s.Put(_s.InDoorway(0, 10));
        Assert.True(door.IsOpen); // an arena door opens on entering, swept or not
        // Set only after the first opening, so the one key that can be spent is the one for
        // reopening.
        _s.Hero.keys = keys;

        // The hero stays where he is, so the door has to react to him standing in it, with no new
        // entry to start it.
        _s.Game.Hub().DoorClose();
        Assert.False(door.IsOpen);
        _s.Game.RunFrames(2);

        Assert.Equal(reopens, door.IsOpen);
        Assert.Equal(left, _s.Hero.keys);
        Assert.Equal(keys - left, _s.Journal.Entries("key spent").Count);
    }

    [Fact]
    public void A_door_of_a_swept_room_shut_on_the_hero_spends_a_key_and_one_of_a_room_not_swept_does_not()
    {
        var door = _s.Door(0, 1);
        _s.Hero.keys = 2;
        KillAll();
        _s.Put(_s.InDoorway(0, 1));
        Assert.True(door.IsOpen);

        door.Close();
        _s.Game.RunFrames(2);
        Assert.True(door.IsOpen);
        // Walking in after the sweep was free; of the two keys, only the reopening took one.
        Assert.Equal(1, _s.Hero.keys);

        // The current room changes to one not yet swept, and the doors close with it.
        _s.RoomOf(2).NewRoom();
        _s.Game.Hub().DoorClose();
        _s.Game.RunFrames(2);
        // He still has a key and has not moved. Only the current room differs from the first half,
        // and that keeps the door shut.
        Assert.False(door.IsOpen);
        Assert.Equal(1, _s.Hero.keys);
    }

    [Fact]
    public void A_barred_door_the_hero_stands_in_spends_a_key_and_opens_once_the_room_is_swept()
    {
        var door = _s.Door(0, 1);
        _s.Hero.keys = 1;
        _s.Put(_s.InDoorway(0, 1));
        Assert.Equal(Door.Barred, door.Label);

        KillAll();

        // He has not stepped out and in again: the door opened while KillAll let time run, and it
        // cost his only key.
        Assert.True(door.IsOpen);
        Assert.Equal(0, _s.Hero.keys);
        Assert.Single(_s.Journal.Entries("key spent"));
    }

    [Fact]
    public void A_shut_leaf_bars_the_walkable_grid_and_the_open_leaf_swings_aside_and_frees_it()
    {
        var door = _s.Door(0, 1);
        var leaf = door.Owner.GetChild(0).GetComponent<DoorLeaf>()!;
        var nav = _s.Scene.FindComponents<NavSurface>().Single();
        var path = new List<Vector3>();
        var from = DungeonPlan.Rooms[0].Centre;
        var to = DungeonPlan.Rooms[1].Centre;
        // The route between the two room centres is what shows the grid's state: no path while the
        // leaf blocks it, a path once it has swung aside.
        Assert.False(nav.FindPath(from, to, path));
        Assert.True(leaf.Blocker!.IsActiveAndEnabled);

        door.Open();
        // Openness moves with the animation, so it is read only after the full swing, 1 for open
        // and 0 for shut.
        _s.Game.RunSeconds(DoorAnimations.OpenSeconds + 0.1f);

        Assert.Equal(1f, leaf.Openness);
        Assert.False(leaf.Blocker.IsActiveAndEnabled);
        Assert.True(nav.FindPath(from, to, path));

        door.Close();
        _s.Game.RunSeconds(DoorAnimations.CloseSeconds + 0.1f);
        Assert.Equal(0f, leaf.Openness);
        Assert.False(nav.FindPath(from, to, path));
    }

    [Fact]
    public void The_walkable_grid_covers_every_room_of_the_dungeon()
    {
        var grid = _s.Scene.FindComponents<NavSurface>().Single().Grid;
        foreach (var plan in DungeonPlan.Rooms)
        {
            // Tries one cell in each room, 2 units off the centre on both axes. It shows that the
            // grid reaches the room, not that the whole floor is walkable.
            var (x, z) = grid.CellOf(plan.Centre + new Vector3(2, 0, -2));
            Assert.True(grid.IsWalkable(x, z), $"{plan.Name} is not on the grid");
        }
    }
}
