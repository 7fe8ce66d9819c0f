/*
 * Checks what the physics world's overlap, sweep and ray queries return against one small fixed
 * scene. The constructor builds that scene and the tests query it through World, comparing owner
 * names, distances and order with values worked out from the collider sizes. Overlaps list
 * colliders in the order they were enabled and sweeps list them nearest first, so the order in
 * which the constructor creates objects is part of what is expected. Triggers are left out unless
 * a query asks for them.
 */
using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Physics;

/// <summary>The overlap, sweep and ray queries that blows, skills and the following camera make.</summary>
public sealed class QueryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a test may move or add
    /// objects without disturbing the others.
    /// </summary>
    private readonly TestGame _game;

    /// <summary>A wall box east of the origin, a pillar north, a ball south-west, an enemy with a body
    /// west, and a trigger volume over everything.</summary>
    public QueryTests()
    {
        _game = new TestGame(scene =>
        {
            var wall = scene.Create("wall");
            wall.LocalPosition = new Vector3(5, 0, 0);
            // Spans x 4.5 to 5.5, y 0 to 4 and z -3 to 3; the distances expected below are
            // measured from these faces.
            wall.AddComponent(new BoxCollider { Size = new Vector3(1, 4, 6), Center = new Vector3(0, 2, 0) });
            var pillar = scene.Create("pillar");
            pillar.LocalPosition = new Vector3(0, 0, 5);
            // Doubles the capsule's radius to 1 and leaves its height at 4, so the pillar spans z
            // 4 to 6. A query that ignored scale would find it starting at z 4.5.
            pillar.LocalScale = new Vector3(2, 1, 2);
            pillar.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 4, Center = new Vector3(0, 2, 0) });
            var ball = scene.Create("ball");
            ball.LocalPosition = new Vector3(-3, 1, -3);
            ball.AddComponent(new SphereCollider { Radius = 1 });
            var enemy = scene.Create("enemy");
            enemy.LocalPosition = new Vector3(-5, 0, 0);
            enemy.AddComponent(new Body { IsKinematic = true });
            // The collider sits on a child without a Body of its own, so a hit has to find the
            // Body on the parent.
            var part = scene.Create("enemy shield", enemy);
            part.AddComponent(new SphereCollider { Radius = 0.5f, Center = new Vector3(0, 1, 0) });
            var zone = scene.Create("zone");
            // Encloses most of the scene, so a query that let triggers through by default would
            // return an extra result.
            zone.AddComponent(new BoxCollider { Size = new Vector3(30, 10, 30), IsTrigger = true });
        });
    }

    private PhysicsWorld World => _game.Scene.Physics;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Touching counts as overlap: 3.5 + 1 just meets the wall face at 4.5, while 3.4 + 1 stops 0.1
    /// short. The child collider is 1 unit from the query centre, within 0.6 + 0.5. In the last row
    /// all four solid colliders are in reach and the zone is still missing from the list.
    /// </summary>
    public static TheoryData<string, Vector3, float, string[]> Spheres => new()
    {
        { "touching the wall face", new Vector3(3.5f, 1, 0), 1.0f, ["wall"] },
        { "just short of the wall", new Vector3(3.4f, 1, 0), 1.0f, [] },
        { "pillar scaled to radius 1", new Vector3(0, 1, 3.1f), 1.0f, ["pillar"] },
        { "above the pillar top", new Vector3(0, 5.5f, 5), 1.0f, [] },
        { "the body's child collider", new Vector3(-5, 1, 1), 0.6f, ["enemy shield"] },
        { "around everything", new Vector3(0, 1, 0), 6f, ["wall", "pillar", "ball", "enemy shield"] },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void Sphere_overlap_finds_the_colliders_it_touches_in_the_order_they_were_enabled(string _, Vector3 center, float radius, string[] found)
    {
        Span<Collider> results = new Collider[8];
        // The count says how many slots were filled; the rest of the span must not be read, as its
        // entries are null.
        var count = World.OverlapSphere(center, radius, PhysicsWorld.AllLayers, results);
        Assert.Equal(found, results[..count].ToArray().Select(c => c.Owner.Name));
    }

    [Fact]
    public void A_full_results_span_keeps_the_first_colliders_and_triggers_come_only_when_asked()
    {
        Span<Collider> two = new Collider[2];
        // Four solid colliders lie within 10 units, but the count returned is the 2 that were
        // stored, not the number that matched.
        Assert.Equal(2, World.OverlapSphere(Vector3.Zero, 10, PhysicsWorld.AllLayers, two));
        Assert.Equal(["wall", "pillar"], two.ToArray().Select(c => c.Owner.Name));
        Assert.Contains(World.OverlapSphere(Vector3.Zero, 0.1f, PhysicsWorld.AllLayers, includeTriggers: true),
            c => c.Owner.Name == "zone");
    }

    [Theory]
    [InlineData(0f, 0f, 3f, 3f, "")] // diagonal: its end passes the wall's corner 1.06 away
    [InlineData(0f, 0f, 4f, 3f, "wall")] // ends 0.5 from the wall face
    [InlineData(0f, 0f, 0f, 1.5f, "")] // the thrust along +Z: reaches z 2.5, the scaled pillar starts at z 4
    [InlineData(0f, 0f, 0f, 3.1f, "pillar")]
    public void Capsule_overlap_covers_the_whole_segment_in_any_direction(float x0, float z0, float x1, float z1, string found)
    {
        // Both ends are at y 1 and the radius is 1. In the last row the end at z 3.1 reaches 4.1,
        // just inside the pillar's near side at z 4.
        var hits = World.OverlapCapsule(new Vector3(x0, 1, z0), new Vector3(x1, 1, z1), 1f);
        Assert.Equal(found == "" ? [] : new[] { found }, hits.Select(c => c.Owner.Name));
    }

    [Fact]
    public void A_sphere_sweep_returns_every_hit_nearest_first_with_the_body_object_for_body_colliders()
    {
        // Starts inside the zone, which is not reported. The path at z 0 misses the pillar, which
        // begins at z 4, and the ball, which ends at z -2.
        var hits = World.SphereCastAll(new Vector3(10, 1, 0), 0.5f, -Vector3.UnitX, 30f);
        Assert.Equal(["wall", "enemy shield"], hits.Select(h => h.Collider.Owner.Name));
        // The sphere's front reaches the wall's east face (x 5.5) after 4 units.
        Assert.Equal(4f, hits[0].Distance, 3);
        Assert.Equal(new Vector3(5.5f, 1, 0), hits[0].Point);
        Assert.Equal(Vector3.UnitX, hits[0].Normal);
        Assert.Null(hits[0].Body);
        Assert.Equal("wall", hits[0].Object.Name);
        // The shield's east side is at x -4.5, so the sphere's centre stops at x -4, 14 units from
        // the start.
        Assert.Equal(14f, hits[1].Distance, 3);
        // Object is the Body's object where there is one, here the parent of the collider's owner;
        // for the wall, which has no Body, it is the owner itself.
        Assert.Equal("enemy", hits[1].Object.Name);
        Assert.NotNull(hits[1].Body);
    }

    [Fact]
    public void A_sweep_that_starts_inside_a_collider_hits_it_at_distance_zero_and_a_short_one_stops_short()
    {
        var hits = World.SphereCastAll(new Vector3(-3, 1, -3), 0.5f, Vector3.UnitZ, 2f);
        Assert.Equal("ball", Assert.Single(hits).Collider.Owner.Name);
        Assert.Equal(0f, hits[0].Distance);
        // One tenth less than the 4 units needed to touch the wall.
        Assert.Empty(World.SphereCastAll(new Vector3(10, 1, 0), 0.5f, -Vector3.UnitX, 3.9f));
    }

    [Fact]
    public void A_sweep_past_a_box_corner_hits_the_rounded_corner_not_the_grown_box()
    {
        // Passing the wall's north-east edge (5.5, 3) diagonally; the grown box would report a hit.
        var origin = new Vector3(7, 1, 5);
        var dir = Vector3.Normalize(new Vector3(-1, 0, 1));
        Assert.Empty(World.SphereCastAll(origin, 0.9f, dir, 5f));
        // This path runs 0.5 beyond the wall's end at z 3, within the 0.9 radius, so the wall is
        // hit. It ends at x 2, 2.5 from the pillar's axis and so outside 1 + 0.9, which leaves a
        // single hit.
        Assert.Single(World.SphereCastAll(new Vector3(7, 1, 3.5f), 0.9f, new Vector3(-1, 0, 0), 5f));
    }

    [Theory]
    [InlineData(10f, 1f, 0f, -1f, 0f, 0f, "wall", 4.5f)]
    [InlineData(0f, 1f, 0f, 0f, 0f, 1f, "pillar", 4f)]
    [InlineData(0f, 1f, 0f, 0f, 0f, -1f, "", 0f)]
    [InlineData(-3f, 10f, -3f, 0f, -1f, 0f, "ball", 8f)]
    [InlineData(-10f, 1f, 0f, 1f, 0f, 0f, "enemy shield", 4.5f)] // a character's collider counts as the first hit
    public void A_ray_returns_the_first_solid_hit(float ox, float oy, float oz, float dx, float dy, float dz, string found, float distance)
    {
        // The downward ray enters the zone at y 5, before the ball's top at y 2, yet reports the
        // ball after 10 - 2 = 8 units: a trigger does not block a ray.
        var hit = World.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), out var first, 100f);
        Assert.Equal(found != "", hit);
        if (!hit)
            return;
        Assert.Equal(found, first.Collider.Owner.Name);
        Assert.Equal(distance, first.Distance, 3);
    }

    [Fact]
    public void A_ray_shorter_than_the_gap_hits_nothing_and_a_moved_collider_is_found_where_it_now_is()
    {
        Assert.False(World.Raycast(new Vector3(10, 1, 0), -Vector3.UnitX, out _, 4f));
        // No frame runs between the move and the next query, so the world has to use the new
        // position at once. The east face is then at x 8.5, 1.5 from the origin of the ray.
        _game.Scene.Find("wall")!.Position = new Vector3(8, 0, 0);
        Assert.True(World.Raycast(new Vector3(10, 1, 0), -Vector3.UnitX, out var hit, 4f));
        Assert.Equal(1.5f, hit.Distance, 3);
    }

    [Fact]
    public void Of_two_equally_near_colliders_the_ray_hits_the_one_enabled_first_as_the_sweep_lists_it()
    {
        foreach (var name in new[] { "twin enabled first", "twin enabled second" })
        {
            var twin = _game.Scene.Create(name);
            twin.LocalPosition = new Vector3(8, 0, -5);
            twin.AddComponent(new BoxCollider { Size = new Vector3(1, 4, 1), Center = new Vector3(0, 2, 0) });
        }
        var origin = new Vector3(8, 1, -10);
        // A radius of 0 turns the sweep into a ray, so its first hit can be compared whole with
        // the one Raycast gives.
        var all = World.SphereCastAll(origin, 0f, Vector3.UnitZ, 20f);
        Assert.Equal(["twin enabled first", "twin enabled second"], all.Select(h => h.Collider.Owner.Name));
        Assert.True(World.Raycast(origin, Vector3.UnitZ, out var hit, 20f));
        Assert.Equal(all[0], hit);
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void Queries_in_steady_play_allocate_nothing()
    {
        Span<Collider> colliders = new Collider[8];
        Span<RaycastHit> hits = new RaycastHit[8];
        // The spans are passed in because a local function cannot capture a span from the method
        // around it.
        void Run(Span<Collider> c, Span<RaycastHit> h)
        {
            World.OverlapSphere(Vector3.Zero, 6, PhysicsWorld.AllLayers, c);
            World.OverlapCapsule(Vector3.Zero, Vector3.UnitZ * 3, 1, PhysicsWorld.AllLayers, c);
            World.SphereCastAll(new Vector3(10, 1, 0), 0.5f, -Vector3.UnitX, 30f, PhysicsWorld.AllLayers, h);
            World.Raycast(new Vector3(10, 1, 0), -Vector3.UnitX, out _, 30f);
        }
        // One unmeasured run first, so that one-time allocations are not counted.
        Run(colliders, hits);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Run(colliders, hits);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
