/*
 * Compares the physics world's sphere query with a plain check of every collider. One callback
 * scatters 300 boxes and spheres and records their exact shapes; 300 random queries then have to
 * return the same names as arithmetic on those records.
 */
using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Randomness;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Physics;

/// <summary>The grid that keeps hundreds of colliders cheap never hides one that a query touches.</summary>
public sealed class BroadPhaseTests
{
    [Fact]
    public void Sphere_overlaps_among_hundreds_of_boxes_and_spheres_match_a_check_of_every_collider()
    {
        // A fixed seed repeats the same scene and queries on each run; adding or moving a draw
        // changes all that follow.
        var random = new GameRandom(11);
        var boxes = new List<(string Name, Vector3 Min, Vector3 Max)>();
        var balls = new List<(string Name, Vector3 Center, float Radius)>();
        using var game = new TestGame(scene =>
        {
            for (var i = 0; i < 300; i++)
            {
                var at = new Vector3(random.Range(-80f, 80f), random.Range(-2f, 2f), random.Range(-80f, 80f));
                var obj = scene.Create($"c{i}");
                obj.LocalPosition = at;
                if (i % 3 == 0)
                {
                    var r = random.Range(0.2f, 3f);
                    obj.AddComponent(new SphereCollider { Radius = r });
                    balls.Add((obj.Name, at, r));
                }
                else
                {
                    // Now and then a floor or a room volume that spans many cells.
                    var size = i % 25 == 1
                        ? new Vector3(random.Range(20f, 120f), 1, random.Range(20f, 120f))
                        : new Vector3(random.Range(0.2f, 6f), random.Range(0.2f, 4f), random.Range(0.2f, 6f));
                    obj.AddComponent(new BoxCollider { Size = size });
                    // The boxes are never rotated, so the two corners describe them exactly.
                    boxes.Add((obj.Name, at - size / 2, at + size / 2));
                }
            }
        });
        var world = game.Scene.Physics;
        for (var q = 0; q < 300; q++)
        {
            // Centres reach 10 units beyond the area where objects are placed, so queries at its
            // edge and outside it are included.
            var center = new Vector3(random.Range(-90f, 90f), random.Range(-3f, 3f), random.Range(-90f, 90f));
            var radius = random.Range(0f, 10f);
            // A box counts if its nearest point, found by clamping the centre to it, is within the
            // radius; touching counts. Both sides are sorted, so the query's own order does not
            // matter.
            var expected = boxes.Where(b => Vector3.Distance(center, Vector3.Clamp(center, b.Min, b.Max)) <= radius).Select(b => b.Name)
                .Concat(balls.Where(b => Vector3.Distance(center, b.Center) <= radius + b.Radius).Select(b => b.Name))
                .Order();
            Assert.Equal(expected, world.OverlapSphere(center, radius).Select(c => c.Owner.Name).Order());
        }
    }
}
