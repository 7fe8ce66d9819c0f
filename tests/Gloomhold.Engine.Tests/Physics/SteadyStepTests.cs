/*
 * Checks that physics steps allocate no memory once the game has warmed up. Ten characters, each
 * steered by a Circler, move among twelve walls and twelve trigger volumes, whose Counters tally
 * what they hear. The test runs 20 seconds unmeasured, then compares the thread's allocated bytes
 * before and after 2 more seconds.
 */
using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Physics;

/// <summary>A fight goes on for minutes without a garbage collection: the physics step makes no garbage.</summary>
public sealed class SteadyStepTests
{
    private sealed class Circler : Component
    {
        public float Angle;

        protected override void PhysicsTick()
        {
            Angle += 3f * Time.DeltaTime;
            // Turning at 3 radians a second with speed 6 gives a circle of radius 2 where nothing
            // is in the way, one round in about 2.1 s.
            GetComponent<CharacterMotor>()!.Velocity = new Vector3(MathF.Cos(Angle), 0, MathF.Sin(Angle)) * 6f;
            GetComponent<Body>()!.MoveRotation(MathUtil.Yaw(Angle * 57f));
        }
    }

    private sealed class Counter : Component
    {
        /// <summary>
        /// A plain count, so that listening adds no allocation of its own to the measurement.
        /// </summary>
        public int Heard;

        protected override void TriggerEnter(Collider other) => Heard++;
        protected override void TriggerStay(Collider other) => Heard++;
        protected override void TriggerExit(Collider other) => Heard++;
    }

    [Fact]
    public void Bodies_sliding_along_walls_and_crossing_volumes_allocate_nothing_once_warm()
    {
        using var game = new TestGame(scene =>
        {
            for (var i = 0; i < 12; i++)
            {
                var wall = scene.Create($"wall {i}");
                wall.LocalPosition = new Vector3(MathF.Cos(i) * 4, 0, MathF.Sin(i) * 4);
                wall.AddComponent(new BoxCollider { Size = new Vector3(1, 3, 1), Center = new Vector3(0, 1.5f, 0) });
                var zone = scene.Create($"zone {i}");
                zone.LocalPosition = wall.LocalPosition * 1.5f;
                zone.AddComponent(new SphereCollider { Radius = 1.5f, IsTrigger = true });
                zone.AddComponent(new Counter());
            }
            for (var i = 0; i < 10; i++)
            {
                var hero = scene.Create($"character {i}");
                hero.LocalPosition = new Vector3(i - 5, 0, 0);
                hero.AddComponent(new Body());
                hero.AddComponent(new CharacterMotor());
                hero.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
                // A different starting angle for each character, so they do not all head the same
                // way.
                hero.AddComponent(new Circler { Angle = i });
            }
        });
        // Warm up: every list and set reaches its working size.
        game.RunSeconds(20);
        // The lookup and the first sum may allocate, so both come before the byte count is read.
        var zones = game.Scene.FindComponents<Counter>();
        var heardBefore = zones.Sum(z => z.Heard);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunSeconds(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that notifications did arrive in the measured time; without them, zero bytes would
        // prove little.
        Assert.True(zones.Sum(z => z.Heard) > heardBefore);
    }
}
