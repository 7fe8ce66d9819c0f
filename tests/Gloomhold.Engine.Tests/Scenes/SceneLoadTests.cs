/*
 * Checks how scenes are loaded, in the background or directly, and how objects are found in a live
 * scene. A background load advances as frames run: the scene's build steps come first, then the
 * warm-ups, then the load waits at SceneLoad.Loaded until activation is allowed, and the next
 * frame swaps the scenes. The tests register a definition under build index 1, run a counted
 * number of frames and compare progress with a shared log that the builders, warm-ups and Recorder
 * components write to. The step budget decides how many steps fit in one frame.
 */
using Gloomhold.Engine.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Scenes;

public sealed class SceneLoadTests
{
    [Fact]
    public void A_background_load_reports_nine_tenths_until_activation_is_allowed_then_replaces_the_scene()
    {
        var log = new List<string>();
        using var game = new TestGame(scene => scene.Create("old").AddComponent(new Recorder { Log = log }));
        game.Host.Scenes.Register(new SceneDefinition("next", 1, "", scene =>
            scene.Create("new").AddComponent(new Recorder { Log = log })));
        game.RunFrames(1);
        // Drops the old scene's start-up hooks, so the sequence checked at the end begins with its
        // removal.
        log.Clear();

        var load = game.Host.Scenes.LoadAsync(1);
        Assert.Equal(0f, load.Progress);
        // More frames than this build needs, showing that the load stays at 0.9 while activation
        // is withheld.
        game.RunFrames(3);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal("test", game.Scene.Name);
        Assert.DoesNotContain(log, l => l.StartsWith("new", StringComparison.Ordinal));

        Scene? completed = null;
        // Subscribed while the load is waiting and before activation is allowed, so the handler is
        // in place when the scene goes live.
        load.Completed += s => completed = s;
        load.AllowActivation = true;
        game.RunFrames(1);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Same(completed, game.Scene);
        Assert.Equal(1, game.Scene.BuildIndex);
        // The old scene is taken down before the new objects are created, and the new one gets its
        // first frame and tick in the frame that activates it. The old scene's ticks are filtered
        // out because they just count the frames spent waiting.
        Assert.Equal(["old.disabled", "old.destroyed", "new.created", "new.enabled", "new.first", "new.tick"],
            log.Where(l => !l.EndsWith(".tick", StringComparison.Ordinal) || l.StartsWith("new", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A lazy iterator: a room is built when the loader asks for the next value, so the log shows
    /// when each step ran. The yielded values are the finished share of the build: 1/3, 2/3 and 1.
    /// </summary>
    private static IEnumerable<float> ThreeRooms(Scene scene, List<string> log)
    {
        for (var i = 0; i < 3; i++)
        {
            scene.Create($"room {i}").AddComponent(new Recorder { Log = log });
            log.Add($"built {i}");
            yield return (i + 1) / 3f;
        }
    }

    [Fact]
    public void A_scene_built_in_steps_loads_a_step_a_frame_in_the_background_and_all_at_once_when_loaded_directly()
    {
        var log = new List<string>();
        using var game = new TestGame(scene => scene.Create("old"));
        game.Host.Scenes.Register(new SceneDefinition("rooms", 1, "", scene => ThreeRooms(scene, log)));
        game.RunFrames(1);

        var load = game.Host.Scenes.LoadAsync(1);
        var seen = new List<float>();
        var building = new List<bool>();
        for (var f = 0; f < 5; f++)
        {
            game.RunFrames(1);
            seen.Add(load.Progress);
            building.Add(game.Host.Scenes.BuildsInBackground);
        }
        // Building while the steps run (the last ends a frame later), not once the scene waits, built, to be let in.
        Assert.Equal([true, true, true, false, false], building);
        // Rising with the steps, short of the full mark until the build has ended; nothing made live.
        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f, 0.9f], seen.Select(p => MathF.Round(p, 1)));
        Assert.False(game.Host.Scenes.BuildsInBackground);
        // Rounding hides this difference. After the third frame the last room is built but the
        // iterator has not ended, so progress is just under the mark; the fourth frame finds the
        // end and sets it exactly.
        Assert.True(seen[2] < SceneLoad.Loaded && seen[3] == SceneLoad.Loaded);
        Assert.Equal(["built 0", "built 1", "built 2"], log);
        Assert.Equal("test", game.Scene.Name);
        // One more frame is enough to go live and run the rooms' first frame.
        load.AllowActivation = true;
        game.RunFrames(1);
        Assert.Equal("rooms", game.Scene.Name);
        Assert.Contains("room 2.first", log);

        // A direct load does not drag the old scene on for a frame per step.
        log.Clear();
        // The same three-step definition is now built and made live within a single frame.
        game.Host.Scenes.Load(1);
        game.RunFrames(1);
        Assert.True(game.Host.Scenes.Active!.Roots.Count == 3 && log.Contains("room 2.first"));
    }

    [Fact]
    public void A_build_made_ahead_between_frames_is_taken_a_step_a_frame_as_built_there()
    {
        // The window builds between its frames as far as its time allows; the frames must still see
        // the load go as headless, a step a frame, so the game's journal is the same both ways.
        var log = new List<string>();
        using var game = new TestGame(scene => scene.Create("old"));
        var scenes = game.Host.Scenes;
        scenes.Register(new SceneDefinition("rooms", 1, "", scene => ThreeRooms(scene, log)));
        var load = scenes.LoadAsync(1);
        Assert.False(scenes.StepReady);
        // Ten seconds is ample for the three steps, so all the rooms exist before a frame has run.
        // Progress stays at 0 because it moves when a frame takes a step, not when the step is
        // built.
        scenes.BuildAhead(TimeSpan.FromSeconds(10));
        Assert.Equal(["built 0", "built 1", "built 2"], log);
        Assert.Equal(0f, load.Progress);
        var seen = new List<float>();
        for (var f = 0; f < 5; f++)
        {
            // Holds before the last frames as well, when the rooms are used up and the load is
            // finishing or waiting.
            Assert.True(scenes.StepReady);
            game.RunFrames(1);
            seen.Add(load.Progress);
        }
        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f, 0.9f], seen.Select(p => MathF.Round(p, 1)));
        Assert.True(seen[2] < SceneLoad.Loaded && seen[3] == SceneLoad.Loaded);
        Assert.False(scenes.BuildsInBackground);
    }

    [Fact]
    public void A_build_that_fails_is_given_up_and_the_old_scene_stays()
    {
        using var game = new TestGame(scene => scene.Create("old"));
        game.Host.Scenes.Register(new SceneDefinition("broken", 1, "", Broken));
        var load = game.Host.Scenes.LoadAsync(1);
        // Activation is allowed up front, so it is the failure that keeps the new scene from going
        // live.
        load.AllowActivation = true;
        game.RunFrames(1);
        // The first frame took the step that yields 0.5; the second resumes the iterator, and its
        // exception comes out of the frame call. The frames after it must run without throwing
        // again.
        Assert.Throws<InvalidDataException>(() => game.RunFrames(1));
        game.RunFrames(3);
        Assert.Equal("test", game.Scene.Name);
        Assert.False(load.IsDone);
    }

    /// <summary>
    /// Creates an object before failing, so the load has a half-built scene to give up.
    /// </summary>
    private static IEnumerable<float> Broken(Scene scene)
    {
        scene.Create("half");
        yield return 0.5f;
        throw new InvalidDataException("broken content");
    }

    [Fact]
    public void A_step_budget_builds_as_many_steps_as_fit_in_one_frame()
    {
        var log = new List<string>();
        using var game = new TestGame(scene => scene.Create("old"));
        game.Host.Scenes.Register(new SceneDefinition("rooms", 1, "", scene => ThreeRooms(scene, log)));
        game.Host.Scenes.StepBudget = TimeSpan.FromSeconds(10);
        var load = game.Host.Scenes.LoadAsync(1);
        game.RunFrames(1);
        // The exact mark shows that the end of the build was reached in that same frame, not just
        // the last room.
        Assert.Equal(SceneLoad.Loaded, load.Progress);
        Assert.Equal(3, log.Count);
    }

    /// <summary>
    /// Wraps the steps in the delegate the host expects. WarmSteps is lazy too, so nothing is
    /// logged until the loader advances it.
    /// </summary>
    private static SceneWarmUp Warming(string name, int steps, List<string> log) => built => WarmSteps(built, name, steps, log);

    private static IEnumerable<float> WarmSteps(Scene built, string name, int steps, List<string> log)
    {
        for (var i = 0; i < steps; i++)
        {
            // What a warm-up sees: the whole scene built, not yet live.
            log.Add($"{name} {i} of {built.Roots.Count} rooms, live {built.IsLive}");
            yield return (i + 1f) / steps;
        }
    }

    [Fact]
    public void Warm_ups_run_after_the_build_in_their_order_a_step_a_frame_and_before_the_scene_goes_live()
    {
        var log = new List<string>();
        using var game = new TestGame(scene => scene.Create("old"));
        game.Host.Scenes.Register(new SceneDefinition("rooms", 1, "", scene => ThreeRooms(scene, log)));
        game.Host.Scenes.WarmUps.Add(Warming("bake", 1, log));
        game.Host.Scenes.WarmUps.Add(Warming("shader", 2, log));
        game.RunFrames(1);

        var load = game.Host.Scenes.LoadAsync(1);
        var seen = new List<(int Steps, float Progress)>();
        // Three build steps, one bake and two shader steps fill six frames; the seventh adds no
        // step and just brings the progress to the full mark.
        for (var f = 0; f < 7; f++)
        {
            game.RunFrames(1);
            seen.Add((log.Count, load.Progress));
        }
        Assert.Equal(["built 0", "built 1", "built 2", "bake 0 of 3 rooms, live False",
            "shader 0 of 3 rooms, live False", "shader 1 of 3 rooms, live False"], log);
        // One step a frame without a budget, the bar rising with each, full only once all are done.
        Assert.Equal([1, 2, 3, 4, 5, 6, 6], seen.Select(s => s.Steps));
        // Pairs each frame with the next to require a strict rise, so a frame that does work but
        // leaves the bar still would fail.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.First.Progress < p.Second.Progress));
        Assert.True(seen[5].Progress < SceneLoad.Loaded && seen[6].Progress == SceneLoad.Loaded);
        Assert.Equal("test", game.Scene.Name);

        load.AllowActivation = true;
        game.RunFrames(1);
        Assert.Equal("rooms", game.Scene.Name);
        Assert.Contains("room 2.first", log);
    }

    [Fact]
    public void A_step_budget_runs_the_warm_ups_with_the_build_in_the_same_frame()
    {
        var log = new List<string>();
        using var game = new TestGame(scene => scene.Create("old"));
        game.Host.Scenes.Register(new SceneDefinition("rooms", 1, "", scene => ThreeRooms(scene, log)));
        game.Host.Scenes.WarmUps.Add(Warming("bake", 2, log));
        game.Host.Scenes.StepBudget = TimeSpan.FromSeconds(10);
        var load = game.Host.Scenes.LoadAsync(1);
        game.RunFrames(1);
        Assert.Equal(SceneLoad.Loaded, load.Progress);
        // Three rooms and two warm-up steps, all in one frame.
        Assert.Equal(5, log.Count);
    }

    [Fact]
    public void Find_by_name_and_tag_sees_active_objects_only_and_children_keep_their_order()
    {
        using var game = new TestGame(scene =>
        {
            var rooms = scene.Create("Rooms");
            for (var i = 0; i < 3; i++)
                scene.Create($"Room{i}", rooms).Tag = "room";
            // Hidden but still a child: the searches by name and tag pass over it, while FindChild
            // and the sibling order still include it.
            rooms.GetChild(1).SetActive(false);
        });
        var rooms = game.Scene.Find("Rooms")!;
        Assert.Equal(["Room0", "Room1", "Room2"], rooms.Children.Select(c => c.Name));
        Assert.Equal(2, rooms.GetChild(2).SiblingIndex);
        Assert.Null(game.Scene.Find("Room1"));
        Assert.NotNull(rooms.FindChild("Room1"));
        Assert.Equal(["Room0", "Room2"], game.Scene.FindAllWithTag("room").Select(r => r.Name));
        // Setting the index moves the child and shifts the others along, the inactive one
        // included.
        rooms.GetChild(2).SiblingIndex = 0;
        Assert.Equal(["Room2", "Room0", "Room1"], rooms.Children.Select(c => c.Name));
    }
}
