/*
 * Exercises hooks and sequences that change the scene while the engine is still working on the
 * same object or scene. Probe counts its hooks and lets a test plug an action into its disable or
 * destroy hook, which is how the nested calls are made. The tests then run some frames and check
 * that hooks ran once and that late-created objects stay inert. Two further tests cover the
 * physics time owed to a first scene and several loads requested together.
 */
using System.Collections;
using Gloomhold.Engine.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Scenes;

/// <summary>Hooks that hide, destroy or create objects while the engine is busy with them.</summary>
public sealed class ReentrancyTests
{
    private sealed class Probe : Component
    {
        public int Ticks;
        public int Disables;
        public int Destroys;
        /// <summary>
        /// Runs after the counter has risen, so a nested call that came back here would show up as
        /// a second count.
        /// </summary>
        public Action<Probe>? WhenDisabled;
        public Action<Probe>? WhenDestroyed;

        protected override void FrameTick() => Ticks++;

        protected override void OnDisabled()
        {
            Disables++;
            WhenDisabled?.Invoke(this);
        }

        protected override void OnDestroyed()
        {
            Destroys++;
            WhenDestroyed?.Invoke(this);
        }

        public IEnumerator HideSelfAtTheEnd()
        {
            yield return null;
            Owner.SetActive(false);
        }
    }

    /// <summary>
    /// Works only while the object is active, since Find passes over hidden ones; tests fetch the
    /// probe before hiding or destroying it.
    /// </summary>
    private static Probe Only(TestGame game, string name) => game.Scene.Find(name)!.GetComponent<Probe>()!;

    [Fact]
    public void A_sequence_that_hides_its_own_object_in_its_last_step_just_ends()
    {
        using var game = new TestGame(scene => scene.Create("a").AddComponent<Probe>());
        var probe = Only(game, "a");
        var sequence = probe.StartSequence(probe.HideSelfAtTheEnd());
        // The first step ran on starting and the next frame hides the owner, so the sequence is
        // stopped from within its own last step. The remaining frames show that nothing fails
        // afterwards.
        game.RunFrames(3);
        Assert.True(sequence.IsFinished);
        Assert.False(probe.Owner.ActiveSelf);
    }

    [Fact]
    public void Destroying_an_object_from_its_own_farewell_hooks_destroys_it_once()
    {
        // Destroy disables the object first, so this hook asks for the same destruction again
        // while the outer call is still under way.
        using var game = new TestGame(scene =>
            scene.Create("a").AddComponent(new Probe { WhenDisabled = p => p.Scene.Destroy(p.Owner) }));
        var probe = Only(game, "a");
        game.Scene.Destroy(probe.Owner);
        // Checked without running a frame: both hooks have already run when Destroy returns.
        Assert.Equal((1, 1), (probe.Disables, probe.Destroys));
    }

    [Fact]
    public void A_child_hung_on_a_dying_object_never_comes_alive()
    {
        Probe? child = null;
        using var game = new TestGame(scene => scene.Create("parent").AddComponent(new Probe
        {
            WhenDisabled = p => child = p.Scene.Create("child", p.Owner).AddComponent<Probe>(),
        }));
        game.Scene.Destroy(game.Scene.Find("parent")!);
        game.RunFrames(3);
        Assert.NotNull(child);
        Assert.Equal(0, child.Ticks);
        Assert.False(child.IsActiveAndEnabled);
    }

    [Fact]
    public void A_scene_switch_destroys_the_old_objects_and_what_their_hooks_leave_behind_stays_inert()
    {
        Probe? loot = null;
        using var game = new TestGame(scene => scene.Create("enemy").AddComponent(new Probe
        {
            WhenDestroyed = p => loot = p.Scene.Create("loot").AddComponent<Probe>(),
        }));
        var old = game.Scene;
        var enemy = old.Find("enemy")!;
        game.Load(scene => scene.Create("next"));
        game.RunFrames(2);
        Assert.True(enemy.IsDestroyed);
        Assert.False(old.IsLive);
        // Loot was added during the teardown, yet it must not remain among the old scene's roots.
        Assert.Empty(old.Roots);
        Assert.NotNull(loot);
        Assert.Equal(0, loot.Ticks);
        Assert.False(loot.IsActiveAndEnabled);
    }

    [Fact]
    public void Moving_an_object_under_a_template_takes_it_out_of_the_scene()
    {
        using var game = new TestGame(scene => scene.Create("a").AddComponent<Probe>());
        var probe = Only(game, "a");
        // The new parent belongs to no scene, so the move takes the probe out of the running one
        // and disables it before its first tick.
        probe.Owner.SetParent(new SceneObject("template"));
        game.RunFrames(2);
        Assert.Null(probe.Owner.Scene);
        Assert.Equal(1, probe.Disables);
        Assert.Equal(0, probe.Ticks);
    }

    [Fact]
    public void Frames_before_any_scene_owe_no_physics_to_the_first_scene()
    {
        using var game = new TestGame();
        // 120 frames are two seconds; if that time were saved up, the first scene would have to
        // catch up on 100 steps of 0.02 s.
        game.RunFrames(120);
        var steps = new StepCounter();
        game.Load(scene => scene.Create("a").AddComponent(steps));
        game.RunFrames(2);
        // Two frames last 0.033 s, so a small count is due; a range is used because the exact
        // number is not the point here.
        Assert.InRange(steps.Steps, 0, 2);
    }

    private sealed class StepCounter : Component
    {
        public int Steps;
        protected override void PhysicsTick() => Steps++;
    }

    [Fact]
    public void Loads_asked_for_in_one_frame_all_complete_in_order()
    {
        using var game = new TestGame(scene => scene.Create("start"));
        game.Host.Scenes.Register(new SceneDefinition("one", 1, "", scene => scene.Create("first")));
        game.Host.Scenes.Register(new SceneDefinition("two", 2, "", scene => scene.Create("second")));
        var first = game.Host.Scenes.Load(1);
        // Requested before the first load has had a frame. Both handles must finish, and the later
        // request decides which scene remains.
        var second = game.Host.Scenes.Load(2);
        game.RunFrames(3);
        Assert.True(first.IsDone);
        Assert.True(second.IsDone);
        Assert.Equal("two", game.Scene.Name);
    }
}
