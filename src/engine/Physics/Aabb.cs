using System.Numerics;

namespace Gloomhold.Engine.Physics;

/// <summary>An axis-aligned box in world space, by its corners.</summary>
public readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public static Aabb FromCenter(Vector3 center, Vector3 halfExtents) => new(center - halfExtents, center + halfExtents);

    public Vector3 Center => (Min + Max) * 0.5f;

    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public Aabb Inflate(float amount) => new(Min - new Vector3(amount), Max + new Vector3(amount));

    public Aabb Union(in Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The closest point of the box to <paramref name="p"/> (p itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 p) => Vector3.Clamp(p, Min, Max);
}
