/*
 * Pins down the order in which the engine calls component hooks as objects start, hide, show,
 * pause, quit and are destroyed, and how physics steps fit into frames. Most tests place recorders
 * in a scene through Build and Add, run whole frames and compare one shared log with an exact
 * list. Sharing the log is what makes the order between components visible. A test clears the log
 * once startup is over when only later hooks matter. Private components cover the two cases the
 * recorder can't: interfering in the tick pass and counting physics steps.
 */
using Gloomhold.Engine.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    /// <summary>
    /// The returned list is the one handed to the builder, so the recorders placed there write to
    /// what the test later reads. The caller has to dispose the game.
    /// </summary>
    private static (TestGame game, List<string> log) Build(Action<Scene, List<string>> build)
    {
        var log = new List<string>();
        var game = new TestGame(scene => build(scene, log));
        return (game, log);
    }

    /// <summary>
    /// Physics logging is off unless asked for, because a step falls in some frames and not in
    /// others and would disturb the exact lists.
    /// </summary>
    private static Recorder Add(Scene scene, string name, List<string> log, SceneObject? parent = null, bool physics = false) =>
        scene.Create(name, parent).AddComponent(new Recorder { Log = log, LogPhysics = physics });

    [Fact]
    public void Every_component_is_created_then_enabled_before_any_first_frame_and_starts_before_ticking()
    {
        var (game, log) = Build((scene, log) =>
        {
            var a = Add(scene, "a", log, physics: true);
            Add(scene, "b", log, a.Owner, physics: true);
            Add(scene, "c", log, physics: true);
        });
        using (game)
        {
            // The hooks run in two passes over the whole scene, so no component is enabled before
            // the last one has been created. The child b keeps its place between a and c.
            Assert.Equal(["a.created", "b.created", "c.created", "a.enabled", "b.enabled", "c.enabled"], log);
            log.Clear();
            game.RunFrames(1);
            // A 1/60 s frame has no full physics step yet; the second frame has one.
            Assert.Equal(["a.first", "b.first", "c.first", "a.tick", "b.tick", "c.tick"], log);
            log.Clear();
            // Two frames add up to 0.0333 s, enough for one step of 0.02 s, which runs before the
            // ticks of that frame.
            game.RunFrames(1);
            Assert.Equal(["a.physics", "b.physics", "c.physics", "a.tick", "b.tick", "c.tick"], log);
        }
    }

    [Fact]
    public void Hiding_disables_the_subtree_and_showing_enables_it_again_without_a_second_start()
    {
        var (game, log) = Build((scene, log) =>
        {
            var parent = Add(scene, "parent", log);
            Add(scene, "child", log, parent.Owner);
        });
        using (game)
        {
            game.RunFrames(1);
            var parent = game.Scene.Find("parent")!;
            log.Clear();
            parent.SetActive(false);
            Assert.Equal(["parent.disabled", "child.disabled"], log);
            // Find skips hidden objects, and the child counts as hidden through its parent
            // although its own flag was never changed.
            Assert.Null(game.Scene.Find("child"));
            log.Clear();
            game.RunFrames(2);
            Assert.Empty(log);
            parent.SetActive(true);
            game.RunFrames(1);
            // No second "first" entry: FirstFrame belongs to the first start, not to each showing.
            Assert.Equal(["parent.enabled", "child.enabled", "parent.tick", "child.tick"], log);
        }
    }

    [Fact]
    public void An_object_that_hides_itself_when_created_is_created_once_and_starts_when_first_shown()
    {
        var (game, log) = Build((scene, log) =>
        {
            var enemy = scene.Create("enemy");
            enemy.AddComponent(new Recorder { Log = log, HideSelfWhenCreated = true });
        });
        using (game)
        {
            game.RunFrames(3);
            // Hiding inside Created comes before the enabling pass, so neither "enabled" nor a
            // matching "disabled" is logged.
            Assert.Equal(["enemy.created"], log);
            // Reached through Roots because Find would not return a hidden object.
            game.Scene.Roots[0].SetActive(true);
            game.RunFrames(1);
            Assert.Equal(["enemy.created", "enemy.enabled", "enemy.first", "enemy.tick"], log);
        }
    }

    [Fact]
    public void A_hidden_object_is_created_at_its_first_activation()
    {
        var (game, log) = Build((scene, log) =>
        {
            var hidden = Add(scene, "hidden", log);
            // Hidden while the scene is still being built, before hooks run, so even Created waits
            // until the object is shown.
            hidden.Owner.SetActive(false);
        });
        using (game)
        {
            Assert.Empty(log);
            game.Scene.Roots[0].SetActive(true);
            Assert.Equal(["hidden.created", "hidden.enabled"], log);
        }
    }

    [Fact]
    public void Destroying_disables_then_destroys_and_removes_the_object()
    {
        var (game, log) = Build((scene, log) => Add(scene, "doomed", log));
        using (game)
        {
            game.RunFrames(1);
            var doomed = game.Scene.Find("doomed")!;
            log.Clear();
            game.Scene.Destroy(doomed);
            // The frame gives the removal time to complete before the root list is checked.
            game.RunFrames(1);
            Assert.Equal(["doomed.disabled", "doomed.destroyed"], log);
            Assert.Empty(game.Scene.Roots);
            Assert.True(doomed.IsDestroyed);
        }
    }

    [Fact]
    public void A_component_that_disables_another_during_the_tick_pass_stops_it_at_once()
    {
        var log = new List<string>();
        using var game = new TestGame(scene =>
        {
            // Created before the victim so that it ticks first; the victim is still waiting for
            // its turn in the same pass when it is hidden.
            scene.Create("killer").AddComponent(new Disabler());
            Add(scene, "victim", log);
        });
        game.RunFrames(1);
        log.Clear();
        // Armed after a normal first frame, so the victim has already started and a missing tick
        // can come only from being hidden.
        game.Scene.Find("killer")!.GetComponent<Disabler>()!.Armed = true;
        game.RunFrames(1);
        Assert.Equal(["victim.disabled"], log);
    }

    private sealed class Disabler : Component
    {
        public bool Armed { get; set; }

        protected override void FrameTick()
        {
            if (Armed)
                Scene.Find("victim")?.SetActive(false);
        }
    }

    [Fact]
    public void Paused_resumed_and_quit_reach_every_live_component_once()
    {
        var (game, log) = Build((scene, log) => Add(scene, "a", log));
        using (game)
        {
            game.RunFrames(1);
            log.Clear();
            game.Host.Application.SetPaused(true);
            game.Host.Application.SetPaused(true);
            game.Host.Application.SetPaused(false);
            game.Host.Application.Quit();
            game.Host.Application.Quit();
            // The repeated calls add nothing. Quitting from the resumed state reports a pause
            // first and then the quit.
            Assert.Equal(["a.paused", "a.resumed", "a.paused", "a.quitting"], log);
            Assert.True(game.Host.Application.IsQuitting);
        }
    }

    [Fact]
    public void Physics_steps_follow_the_accumulator_and_a_long_stall_is_capped()
    {
        var counter = new PhysicsCounter();
        using var game = new TestGame(scene => scene.Create("c").AddComponent(counter));
        game.RunFrames(1);
        game.RunFrames(59);
        // Sixty frames of 1/60 s are one second: fifty steps of 0.02 s.
        Assert.Equal(50, counter.Steps);
        counter.Steps = 0;
        // A five-second frame is cut to a third of a second, and 0.3333 / 0.02 = 16.67 gives 16
        // whole steps instead of 250.
        game.Host.Frame(5f);
        Assert.Equal(16, counter.Steps);
        Assert.Equal(1f / 3f, game.Host.Clock.DeltaTime, 5);
    }

    private sealed class PhysicsCounter : Component
    {
        public int Steps { get; set; }

        protected override void PhysicsTick()
        {
            // Inside a physics step the component sees the fixed step length, not the length of
            // the frame.
            Assert.Equal(0.02f, Time.DeltaTime);
            Steps++;
        }
    }
}
