using System.Numerics;

namespace Gloomhold.Engine.Physics;

/// <summary>
/// A collider's or a query's shape in world space. A round shape is every point within
/// <see cref="Radius"/> of the segment <see cref="A"/>-<see cref="B"/> (a sphere when the two meet, a
/// capsule otherwise); a box is the axis-aligned box <see cref="A"/>-<see cref="B"/> (min, max).
/// </summary>
internal readonly struct WorldShape
{
    public readonly bool IsBox;
    public readonly Vector3 A;
    public readonly Vector3 B;
    public readonly float Radius;

    private WorldShape(bool isBox, Vector3 a, Vector3 b, float radius)
    {
        IsBox = isBox;
        A = a;
        B = b;
        Radius = radius;
    }

    public static WorldShape Round(Vector3 a, Vector3 b, float radius) => new(false, a, b, MathF.Max(radius, 0f));

    public static WorldShape Box(Vector3 min, Vector3 max) => new(true, Vector3.Min(min, max), Vector3.Max(min, max), 0f);

    public Aabb Bounds => IsBox
        ? new Aabb(A, B)
        : new Aabb(Vector3.Min(A, B) - new Vector3(Radius), Vector3.Max(A, B) + new Vector3(Radius));

    /// <summary>The lowest and highest height the shape reaches.</summary>
    public float Bottom => IsBox ? A.Y : MathF.Min(A.Y, B.Y) - Radius;

    public float Top => IsBox ? B.Y : MathF.Max(A.Y, B.Y) + Radius;

    /// <summary>True when the round shape's segment is vertical (every collider's is).</summary>
    public bool IsUpright => A.X == B.X && A.Z == B.Z;
}
