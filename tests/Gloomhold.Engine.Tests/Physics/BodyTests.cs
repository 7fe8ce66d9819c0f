/*
 * Checks when a body applies rotation and velocity, and which body a collider reports as its own.
 * Each test builds a small scene, acts on the body directly or through a Turner component, and
 * compares the object's state before and after frames are run. The rotation tests depend on that
 * order, since MoveRotation only records a target for the physics step to carry out.
 */
using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Physics;

/// <summary>The hero is turned through its body: the physics step turns it, not the caller.</summary>
public sealed class BodyTests
{
    /// <summary>
    /// Calls MoveRotation from within a physics tick and notes the rotation seen straight
    /// afterwards. It needs a Body on the same object.
    /// </summary>
    private sealed class Turner : Component
    {
        public Quaternion Target = MathUtil.Yaw(90);
        public bool InPhysics;
        /// <summary>
        /// Starts as the all-zero quaternion, which is not Identity, so a later match with Identity
        /// also proves that the tick ran.
        /// </summary>
        public Quaternion SeenAfterCall;

        protected override void PhysicsTick()
        {
            if (!InPhysics)
                return;
            GetComponent<Body>()!.MoveRotation(Target);
            SeenAfterCall = Owner.Rotation;
        }
    }

    [Fact]
    public void MoveRotation_from_a_physics_tick_turns_the_body_in_that_same_step_not_at_the_call()
    {
        using var game = new TestGame(scene =>
        {
            var hero = scene.Create("player");
            hero.AddComponent(new Body { IsKinematic = true });
            hero.AddComponent(new Turner { InPhysics = true });
        });
        var hero = game.Scene.Find("player")!;
        // Each tick overwrites SeenAfterCall, and a second one would see the turned hero, so the
        // check below relies on these two frames holding a single physics tick.
        game.RunFrames(2);
        var turner = hero.GetComponent<Turner>()!;
        Assert.Equal(Quaternion.Identity, turner.SeenAfterCall);
        Assert.True(MathUtil.Angle(turner.Target, hero.Rotation) < 0.01f);
    }

    [Fact]
    public void MoveRotation_outside_the_physics_waits_for_the_next_step_and_the_last_call_wins()
    {
        using var game = new TestGame(scene =>
        {
            var hero = scene.Create("player");
            hero.AddComponent(new Body { IsKinematic = true });
        });
        var hero = game.Scene.Find("player")!;
        var body = hero.GetComponent<Body>()!;
        body.MoveRotation(MathUtil.Yaw(45));
        // Targets are absolute and the later one replaces the earlier: the result is 30 degrees,
        // not 45 or 75.
        body.MoveRotation(MathUtil.Yaw(30));
        Assert.Equal(Quaternion.Identity, hero.Rotation);
        game.RunFrames(2);
        Assert.Equal(30f, MathUtil.Angle(Quaternion.Identity, hero.Rotation), 2);
    }

    [Fact]
    public void A_kinematic_body_ignores_its_velocity_and_a_free_one_moves_by_it()
    {
        using var game = new TestGame(scene =>
        {
            scene.Create("still").AddComponent(new Body { IsKinematic = true, Velocity = Vector3.UnitX });
            scene.Create("free").AddComponent(new Body { Velocity = Vector3.UnitX });
        });
        game.RunSeconds(1);
        Assert.Equal(Vector3.Zero, game.Scene.Find("still")!.Position);
        // One unit per second for one second; only X is compared for the free body.
        Assert.Equal(1f, game.Scene.Find("free")!.Position.X, 2);
    }

    [Fact]
    public void A_collider_added_before_its_body_and_one_whose_body_is_switched_off_change_sides()
    {
        using var game = new TestGame(scene =>
        {
            var hero = scene.Create("player");
            // The collider comes before its body on purpose: it has to pick the body up later, and
            // drop it again when the body is disabled, without a frame being run.
            hero.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f });
            hero.AddComponent(new Body());
        });
        var physics = game.Scene.Physics;
        var body = game.Scene.Find("player")!.GetComponent<Body>()!;
        Assert.Same(body, Assert.Single(physics.OverlapSphere(Vector3.Zero, 1)).AttachedBody);
        body.Enabled = false;
        Assert.Null(Assert.Single(physics.OverlapSphere(Vector3.Zero, 1)).AttachedBody);
    }
}
