using System.Numerics;

namespace Gloomhold.Engine.Rendering;

/// <summary>Placement helpers for assembling parts in an object's local space.</summary>
public static class Parts
{
    /// <summary>A centred shape (cube, sphere) of <paramref name="size"/> at <paramref name="centre"/>.</summary>
    public static Matrix4x4 At(Vector3 centre, Vector3 size) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);

    public static Matrix4x4 At(Vector3 centre, Vector3 size, Quaternion rotation) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre);

    /// <summary>A standing shape (cylinder, cone) with its base at <paramref name="foot"/>.</summary>
    public static Matrix4x4 Standing(Vector3 foot, float diameter, float height) =>
        Matrix4x4.CreateScale(diameter, height, diameter) * Matrix4x4.CreateTranslation(foot);

    /// <summary>A limb hanging from <paramref name="joint"/>, swung by <paramref name="pitch"/> about X
    /// (negative swings forward, toward +Z) and <paramref name="roll"/> about Z (outward).</summary>
    public static Matrix4x4 Hanging(Vector3 joint, float length, float thickness, float pitch, float roll = 0f) =>
        Matrix4x4.CreateScale(thickness, length, thickness) * Matrix4x4.CreateRotationX(MathF.PI) *
        Swing(pitch, roll) * Matrix4x4.CreateTranslation(joint);

    /// <summary>Where the end of such a limb is.</summary>
    public static Vector3 LimbEnd(Vector3 joint, float length, float pitch, float roll = 0f) =>
        joint + Vector3.Transform(new Vector3(0, -length, 0), Swing(pitch, roll));

    public static Matrix4x4 Swing(float pitch, float roll) =>
        Matrix4x4.CreateRotationX(pitch) * Matrix4x4.CreateRotationZ(roll);
}
