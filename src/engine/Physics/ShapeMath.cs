/*
 * Measures gaps between world shapes and finds where a moving sphere first meets one. A box is its
 * two corners, a round shape is a segment with a radius, so every test comes down to clamping a
 * point or comparing segments and then allowing for the radius. Overlaps builds on
 * SegmentDistance, while Sweep first tests the start point, then solves round shapes by formula
 * and searches boxes numerically. Nothing is stored between calls, and sweep directions must
 * already have unit length, which PhysicsWorld ensures before it calls.
 */
using System.Numerics;

namespace Gloomhold.Engine.Physics;

/// <summary>Distances, overlaps and first contacts between <see cref="WorldShape"/>s.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// A three-way search keeps two thirds of its range per step, so 40 steps leave about 1e-7 of
    /// it; halving leaves far less.
    /// </summary>
    private const int SearchSteps = 40;

    /// <summary>
    /// Projects p onto the line and clamps to the ends: for a = (0,0,0), b = (4,0,0), p = (6,3,0),
    /// t is 24/16 = 1.5, cut to 1, which gives b.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // A sphere arrives with both ends equal; without this exit the division below would be
        // 0/0.
        if (len2 < 1e-12f)
            return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Squared distance between two segments, with the closest point on each.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return (c1 - c2).LengthSquared();
        }
        if (a < 1e-12f)
        {
            s = 0;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Parallel segments make denom 0. Any s will do as a start then, since t is worked
                // out from it and s is corrected if t leaves its range.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When t falls outside the second segment it is pinned to that end, and s must be
                // projected again for it. For (0,0,0)-(4,0,0) against (1,2,0)-(1,5,0), t = -6/9
                // becomes 0, s = 4/16 = 0.25 and the squared distance is 4.
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return (c1 - c2).LengthSquared();
    }

    /// <summary>Distance from a point to the shape's surface, 0 inside; the closest point of the shape.</summary>
    public static float PointDistance(Vector3 p, in WorldShape shape, out Vector3 closest)
    {
        if (shape.IsBox)
        {
            closest = Vector3.Clamp(p, shape.A, shape.B);
            return Vector3.Distance(p, closest);
        }
        var onAxis = ClosestOnSegment(p, shape.A, shape.B);
        var offset = p - onAxis;
        var d = offset.Length();
        // Inside, the point is its own closest point. Leaving here also keeps d above zero for the
        // division below.
        if (d <= shape.Radius)
        {
            closest = p;
            return 0;
        }
        closest = onAxis + offset * (shape.Radius / d);
        return d - shape.Radius;
    }

    /// <summary>Distance from the segment a-b to the shape's surface, 0 when they meet.</summary>
    public static float SegmentDistance(Vector3 a, Vector3 b, in WorldShape shape)
    {
        if (!shape.IsBox)
        {
            var d2 = SegmentSegment(a, b, shape.A, shape.B, out _, out _);
            return MathF.Max(MathF.Sqrt(d2) - shape.Radius, 0f);
        }
        // For a box from (0,0,0) to (1,1,1) and a segment at x = 4, z = 0.5 from y = 5 to 7, the
        // gaps are 3, 4 and 0, so the distance is 5.
        if (a.X == b.X && a.Z == b.Z)
        {
            // Upright segment: the horizontal gap and the vertical gap are independent.
            var dx = MathF.Max(MathF.Max(shape.A.X - a.X, a.X - shape.B.X), 0f);
            var dz = MathF.Max(MathF.Max(shape.A.Z - a.Z, a.Z - shape.B.Z), 0f);
            var lo = MathF.Min(a.Y, b.Y);
            var hi = MathF.Max(a.Y, b.Y);
            var dy = MathF.Max(MathF.Max(shape.A.Y - hi, lo - shape.B.Y), 0f);
            return MathF.Sqrt(dx * dx + dy * dy + dz * dz);
        }
        // The distance to a convex box along a segment is convex in the segment parameter.
        float t0 = 0, t1 = 1;
        for (var i = 0; i < SearchSteps; i++)
        {
            var m1 = t0 + (t1 - t0) / 3f;
            var m2 = t1 - (t1 - t0) / 3f;
            // Convexity puts the minimum on the lower side, so the outer third beyond the higher
            // sample can go. On a tie it lies between the samples, and dropping either end is
            // fine.
            if (BoxDistance(Vector3.Lerp(a, b, m1), shape) < BoxDistance(Vector3.Lerp(a, b, m2), shape))
                t1 = m2;
            else
                t0 = m1;
        }
        return BoxDistance(Vector3.Lerp(a, b, (t0 + t1) * 0.5f), shape);
    }

    private static float BoxDistance(Vector3 p, in WorldShape box) => Vector3.Distance(p, Vector3.Clamp(p, box.A, box.B));

    /// <summary>Whether two shapes touch or overlap.</summary>
    public static bool Overlaps(in WorldShape x, in WorldShape y)
    {
        if (x.IsBox && y.IsBox)
            return x.Bounds.Overlaps(y.Bounds);
        if (x.IsBox)
            return SegmentDistance(y.A, y.B, x) <= y.Radius;
        // SegmentDistance has already taken off y's radius if y is round, so only x's remains to
        // compare. An exact touch counts as overlap.
        return SegmentDistance(x.A, x.B, y) <= x.Radius;
    }

    /// <summary>The first contact of a sphere of <paramref name="radius"/> moving from
    /// <paramref name="origin"/> along the unit <paramref name="direction"/> (a ray when the radius is 0).
    /// A sphere that starts touching the shape hits at distance 0.</summary>
    public static bool Sweep(Vector3 origin, Vector3 direction, float maxDistance, float radius, in WorldShape shape,
        out float distance)
    {
        distance = 0;
        // Handles a start in contact, so the code below may assume the sphere begins clear of the
        // shape. HitAt relies on the exact 0 to place the hit at the origin.
        if (PointDistance(origin, shape, out _) <= radius)
            return true;
        // Adding the sphere's radius to the shape's turns the moving sphere into a plain ray.
        if (!shape.IsBox)
            return SweepRound(origin, direction, maxDistance, shape.A, shape.B, shape.Radius + radius, out distance);
        // The box grown by the radius holds every contact, so its slabs bound the search.
        var grown = new Aabb(shape.A, shape.B).Inflate(radius);
        if (!RayBox(origin, direction, grown, out var enter, out var exit) || enter > maxDistance)
            return false;
        // With no radius the grown box is the box itself, so entering it is the contact. Otherwise
        // its square corners stick out past the rounded true boundary and the search must go on.
        if (radius <= 0)
        {
            distance = enter;
            return true;
        }
        exit = MathF.Min(exit, maxDistance);
        float lo = enter, hi = exit;
        for (var i = 0; i < SearchSteps; i++)
        {
            var m1 = lo + (hi - lo) / 3f;
            var m2 = hi - (hi - lo) / 3f;
            if (BoxDistance(origin + direction * m1, shape) < BoxDistance(origin + direction * m2, shape))
                hi = m2;
            else
                lo = m1;
        }
        var nearest = (lo + hi) * 0.5f;
        // The small allowance keeps a grazing pass from being lost to the search's rounding.
        if (BoxDistance(origin + direction * nearest, shape) > radius + 1e-5f)
            return false;
        // From enter to the nearest approach the distance only falls, so halving finds the first
        // touch. With the unit box, radius 1 and a start at (-5, 1.8, 0.5) moving along +X, enter
        // is 4 but the top edge is met at 4.4.
        lo = enter;
        hi = nearest;
        for (var i = 0; i < SearchSteps; i++)
        {
            var mid = (lo + hi) * 0.5f;
            if (BoxDistance(origin + direction * mid, shape) > radius)
                lo = mid;
            else
                hi = mid;
        }
        distance = hi;
        return distance <= maxDistance;
    }

    /// <summary>Ray against the slabs of a box; <paramref name="enter"/> is 0 when the ray starts inside.</summary>
    public static bool RayBox(Vector3 o, Vector3 d, in Aabb box, out float enter, out float exit)
    {
        enter = 0;
        exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            var min = box.Min[axis];
            var max = box.Max[axis];
            // A ray parallel to this pair of faces never crosses them: it misses if it starts
            // outside them, else they set no limit.
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < min || oa > max)
                    return false;
                continue;
            }
            var t1 = (min - oa) / da;
            var t2 = (max - oa) / da;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            // Also rejects a box behind the ray, whose exit is negative while enter never drops
            // below 0.
            if (enter > exit)
                return false;
        }
        return true;
    }

    /// <summary>Ray against an upright capsule (a sphere when its ends meet) of radius r.</summary>
    private static bool SweepRound(Vector3 o, Vector3 d, float maxDistance, Vector3 a, Vector3 b, float r, out float distance)
    {
        var best = float.PositiveInfinity;
        var lo = MathF.Min(a.Y, b.Y);
        var hi = MathF.Max(a.Y, b.Y);
        if (hi > lo)
        {
            var ox = o.X - a.X;
            var oz = o.Z - a.Z;
            var qa = d.X * d.X + d.Z * d.Z;
            // A vertical ray cannot enter through the upright side, so only the end spheres can
            // stop it.
            if (qa > 1e-12f)
            {
                var qb = 2 * (ox * d.X + oz * d.Z);
                var qc = ox * ox + oz * oz - r * r;
                var disc = qb * qb - 4 * qa * qc;
                if (disc >= 0)
                {
                    var t = (-qb - MathF.Sqrt(disc)) / (2 * qa);
                    var y = o.Y + d.Y * t;
                    // The side is solved as an endless cylinder; a hit above or below the end
                    // centres is left to the spheres.
                    if (t >= 0 && y >= lo && y <= hi)
                        best = t;
                }
            }
        }
        if (RaySphere(o, d, a, r, out var ta))
            best = MathF.Min(best, ta);
        if (hi > lo && RaySphere(o, d, b, r, out var tb))
            best = MathF.Min(best, tb);
        distance = best;
        return best <= maxDistance;
    }

    /// <summary>
    /// Solves t² + 2bt + cc = 0, which holds only for a unit d. A centre 5 ahead with r = 2 gives b
    /// = -5, cc = 21, disc = 4 and t = 3.
    /// </summary>
    private static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t)
    {
        var m = o - c;
        var b = Vector3.Dot(m, d);
        var cc = m.LengthSquared() - r * r;
        t = 0;
        // Starting outside and heading away from the centre, the ray can never meet the sphere.
        if (cc > 0 && b > 0)
            return false;
        var disc = b * b - cc;
        if (disc < 0)
            return false;
        t = MathF.Max(-b - MathF.Sqrt(disc), 0f);
        return true;
    }
}
