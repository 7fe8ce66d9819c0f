using System.Numerics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Physics;

/// <summary>
/// Moves an upright sphere or capsule over the ground plane and pushes it out of solid scenery. The
/// move is cut into steps of at most half the radius, so the centre never gets past the middle of a
/// wall and every push-out points back the way the body came: no tunnelling at any speed, and the
/// part of the motion along a wall survives as sliding.
/// </summary>
internal static class SlideMover
{
    private const float Skin = 1e-4f;
    private const int MaxSteps = 512;
    private const int Passes = 4;

    /// <summary>The collider a body slides with: its object's first solid sphere or capsule.</summary>
    public static Collider? FindShape(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsRegistered: true, IsTrigger: false } c and (SphereCollider or CapsuleCollider))
                return c;
        return null;
    }

    /// <summary>Moves the collider's object by <paramref name="displacement"/> (height applied as it is);
    /// returns true when an obstacle pushed back.</summary>
    public static bool Move(PhysicsWorld world, Collider mover, Vector3 displacement)
    {
        world.Sync();
        return Slide(world, mover, displacement);
    }

    /// <summary>One body's move inside the physics step: the object slides with its shape, or simply
    /// moves when it has none. The world was synced when the step began and a slide reads scenery only,
    /// so just the mover's own shape is brought up to date.</summary>
    public static bool StepMove(PhysicsWorld world, SceneObject obj, Vector3 displacement)
    {
        var mover = FindShape(obj);
        if (mover == null)
        {
            obj.Position += displacement;
            return false;
        }
        if (mover.NeedsRefresh)
            mover.Refresh();
        return Slide(world, mover, displacement);
    }

    private static bool Slide(PhysicsWorld world, Collider mover, Vector3 displacement)
    {
        var shape = mover.Shape;
        var r = shape.Radius;
        var lo = shape.Bottom + displacement.Y;
        var hi = shape.Top + displacement.Y;
        var cx = shape.A.X;
        var cz = shape.A.Z;
        var startX = cx;
        var startZ = cz;
        var length = MathF.Sqrt(displacement.X * displacement.X + displacement.Z * displacement.Z);
        var stepLength = MathF.Max(r * 0.5f, 0.005f);
        if (length > stepLength * MaxSteps)
        {
            // Beyond any speed the game uses: the move is cut short rather than let through a wall.
            var cut = stepLength * MaxSteps / length;
            displacement = new Vector3(displacement.X * cut, displacement.Y, displacement.Z * cut);
            length = stepLength * MaxSteps;
        }
        var steps = (int)Math.Clamp(MathF.Ceiling(length / stepLength), 1, MaxSteps);

        var min = new Vector3(MathF.Min(cx, cx + displacement.X) - r, lo, MathF.Min(cz, cz + displacement.Z) - r);
        var max = new Vector3(MathF.Max(cx, cx + displacement.X) + r, hi, MathF.Max(cz, cz + displacement.Z) + r);
        var obstacles = world.SlideCandidates;
        world.Gather(new Aabb(min, max).Inflate(0.05f), obstacles, withBodies: false);
        var layer = mover.Owner.Layer;
        var kept = 0;
        for (var i = 0; i < obstacles.Count; i++)
            if (obstacles[i] is var o && !o.IsTrigger && world.Layers.Sees(layer, o.Owner.Layer) &&
                MathF.Min(hi, o.Shape.Top) - MathF.Max(lo, o.Shape.Bottom) > 0.01f)
                obstacles[kept++] = o;
        obstacles.RemoveRange(kept, obstacles.Count - kept);

        var blocked = false;
        var stepX = displacement.X / steps;
        var stepZ = displacement.Z / steps;
        for (var i = 0; i < steps; i++)
        {
            cx += stepX;
            cz += stepZ;
            blocked |= PushOut(obstacles, r, ref cx, ref cz);
        }
        obstacles.Clear();
        mover.Owner.Position += new Vector3(cx - startX, displacement.Y, cz - startZ);
        return blocked;
    }

    private static bool PushOut(List<Collider> obstacles, float r, ref float cx, ref float cz)
    {
        var pushed = false;
        for (var pass = 0; pass < Passes; pass++)
        {
            var any = false;
            foreach (var o in obstacles)
                any |= o.Shape.IsBox ? OutOfBox(o.Shape, r, ref cx, ref cz) : OutOfCircle(o.Shape, r, ref cx, ref cz);
            pushed |= any;
            if (!any)
                break;
        }
        return pushed;
    }

    private static bool OutOfBox(in WorldShape box, float r, ref float cx, ref float cz)
    {
        var qx = Math.Clamp(cx, box.A.X, box.B.X);
        var qz = Math.Clamp(cz, box.A.Z, box.B.Z);
        var dx = cx - qx;
        var dz = cz - qz;
        var d2 = dx * dx + dz * dz;
        if (d2 >= (r - Skin) * (r - Skin))
            return false;
        if (d2 > 1e-12f)
        {
            var d = MathF.Sqrt(d2);
            var push = (r + Skin - d) / d;
            cx += dx * push;
            cz += dz * push;
            return true;
        }
        // The centre is inside the box (a door closed on it): leave by the nearest side.
        var left = cx - box.A.X;
        var right = box.B.X - cx;
        var back = cz - box.A.Z;
        var front = box.B.Z - cz;
        var least = MathF.Min(MathF.Min(left, right), MathF.Min(back, front));
        if (least == left)
            cx = box.A.X - r - Skin;
        else if (least == right)
            cx = box.B.X + r + Skin;
        else if (least == back)
            cz = box.A.Z - r - Skin;
        else
            cz = box.B.Z + r + Skin;
        return true;
    }

    private static bool OutOfCircle(in WorldShape round, float r, ref float cx, ref float cz)
    {
        var need = r + round.Radius;
        var dx = cx - round.A.X;
        var dz = cz - round.A.Z;
        var d2 = dx * dx + dz * dz;
        if (d2 >= (need - Skin) * (need - Skin))
            return false;
        var d = MathF.Sqrt(d2);
        if (d < 1e-6f)
        {
            cx = round.A.X + need + Skin;
            return true;
        }
        var push = (need + Skin - d) / d;
        cx += dx * push;
        cz += dz * push;
        return true;
    }
}
