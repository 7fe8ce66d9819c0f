/*
 * Runs the chase scene headless from a fixed seed and judges it by what its own referee, door and
 * navigation grid report. Each test builds its own TestGame and loads the scene at once. One steps
 * a minute frame by frame, gathering evidence as it goes, one quits to catch the referee's printed
 * line, and one reads the grid before any frame has run.
 */
using System.Numerics;
using Gloomhold.Engine.Navigation;
using Gloomhold.Showcase;
using Gloomhold.Showcase.Chase;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Showcase;

/// <summary>The chase scene as the headless program runs it: a minute at 60 frames a second.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class ChaseSceneTests
{
    [Fact]
    public void A_minute_of_the_chase_with_seed_7_catches_the_target_and_nobody_sticks_or_stands_in_a_wall()
    {
        using var game = new TestGame(seed: 7);
        game.Host.Scenes.LoadNow(ShowcaseScenes.Chase);
        var door = game.Scene.Find("door")!.GetComponent<ChaseDoor>()!;
        var target = game.Scene.Find("target")!;
        // Sets, because the target may linger by one corner for many frames; only the number of
        // different corners reached counts.
        var corners = new HashSet<int>();
        var doorStates = new HashSet<bool>();
        // 3600 frames of 1/60 s make the minute. They run singly so that a brief pass within 0.5
        // of a corner, or a short door opening, is not missed.
        for (var frame = 0; frame < 3600; frame++)
        {
            game.RunFrames(1);
            doorStates.Add(door.IsOpen);
            for (var i = 0; i < ChaseScene.Loop.Length; i++)
                if (Vector3.Distance(target.Position, ChaseScene.Loop[i]) < 0.5f)
                    corners.Add(i);
        }
        var referee = game.Scene.Find("referee")!.GetComponent<ChaseReferee>()!;
        Assert.True(referee.Caught >= 1, referee.Summary);
        Assert.Equal(0, referee.Stuck);
        Assert.Equal(0, referee.WallPenetrations);
        // The chase was a chase: the target went all the way round and the door both opened and shut.
        Assert.Equal(ChaseScene.Loop.Length, corners.Count);
        // Sorted because a set promises no order; false sorts before true, so both states must
        // have been seen.
        Assert.Equal([false, true], doorStates.Order());
        Assert.Equal(ChaseScene.ChaserCount, game.Scene.FindComponents<Chaser>().Count);
    }

    [Fact]
    public void The_referee_prints_its_one_line_when_the_program_quits()
    {
        using var game = new TestGame(seed: 7);
        game.Host.Scenes.LoadNow(ShowcaseScenes.Chase);
        game.RunFrames(10);
        var output = ConsoleCapture.Out(() => game.Host.Application.Quit());
        Assert.Matches(@"^caught \d+, stuck \d+, wall penetrations \d+\r?\n$", output);
    }

    [Fact]
    public void The_chase_is_listed_by_name_and_its_grid_sees_the_door()
    {
        Assert.Contains(ShowcaseScenes.All, s => s.Name == "chase");
        using var game = new TestGame(seed: 7);
        game.Host.Scenes.LoadNow(ShowcaseScenes.Chase);
        var grid = game.Scene.FindComponent<NavSurface>()!.Grid;
        var (x, z) = grid.CellOf(Vector3.Zero);
        // The cell at the origin must be blocked while one in the same column, at z = 10, is open,
        // so a grid blocked everywhere would fail too.
        Assert.False(grid.IsWalkable(x, z));
        Assert.True(grid.IsWalkable(x, grid.CellOf(new Vector3(0, 0, 10)).Z));
    }
}
