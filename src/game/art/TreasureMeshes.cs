using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using static Gloomhold.Engine.Rendering.Parts;

namespace Gloomhold.Game.Art;

/// <summary>The chests, whole or in the three pieces whose lid swings open, and the heaps of coins.</summary>
internal static class TreasureMeshes
{
    private static readonly Rgba Band = Rgba.FromBytes(70, 66, 60);
    private static readonly Rgba Lock = Rgba.FromBytes(230, 190, 70);

    /// <summary>How much a chest's brass lock shines.</summary>
    private const float LockGlow = 0.3f;

    /// <summary>A wooden chest in one piece: body, lid, two bands and the lock.</summary>
    public static void Chest(in MeshFrame m)
    {
        var (s, c) = (m.S, m.C);
        m.Part(Shape.Cube, At(new(0, s.Y * 0.3f, 0), new(s.X, s.Y * 0.6f, s.Z)), c);
        m.Part(Shape.Cube, At(new(0, s.Y * 0.8f, 0), new(s.X * 1.04f, s.Y * 0.4f, s.Z * 1.04f)), c.Scaled(1.1f));
        m.Part(Shape.Cube, At(new(-s.X * 0.3f, s.Y / 2, 0), new(s.X * 0.08f, s.Y * 1.02f, s.Z * 1.08f)), Band);
        m.Part(Shape.Cube, At(new(s.X * 0.3f, s.Y / 2, 0), new(s.X * 0.08f, s.Y * 1.02f, s.Z * 1.08f)), Band);
        m.Part(Shape.Cube, At(new(0, s.Y * 0.6f, s.Z * 0.53f), new(s.X * 0.16f, s.Y * 0.2f, 0.06f)), Lock, LockGlow);
    }

    /// <summary>A chest's body without its lid: planks, the dark inside seen when the lid stands open,
    /// and the lock plate.</summary>
    public static void ChestBody(in MeshFrame m)
    {
        var (s, c) = (m.S, m.C);
        var planks = 4;
        for (var i = 0; i < planks; i++)
            m.Part(Shape.Cube, At(new(0, s.Y * (i + 0.5f) / planks, 0), new(s.X, s.Y / planks - 0.015f, s.Z)), c.Scaled(0.9f + 0.1f * MeshArt.Hash(i, 5, m.Seed)));
        m.Part(Shape.Cube, At(new(0, s.Y - 0.01f, 0), new(s.X * 0.9f, 0.03f, s.Z * 0.86f)), c.Scaled(0.35f));
        m.Part(Shape.Cube, At(new(0, s.Y * 0.78f, s.Z * 0.51f), new(s.X * 0.16f, s.Y * 0.26f, 0.05f)), Lock, LockGlow);
    }

    /// <summary>A chest's lid, hinged at its back edge: a slab with a rounded top over it, and the hasp.</summary>
    public static void ChestLid(in MeshFrame m)
    {
        var (s, c) = (m.S, m.C);
        m.Part(Shape.Cube, At(new(0, s.Y * 0.2f, 0), new(s.X * 1.03f, s.Y * 0.4f, s.Z * 1.03f)), c);
        // A unit cylinder stands on its base: turned onto its side it runs from x = 0 towards -x.
        m.Part(Shape.Cylinder, At(new(s.X * 0.51f, s.Y * 0.4f, 0), new(s.Y * 1.2f, s.X * 1.02f, s.Z * 1.02f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)), c.Scaled(1.05f));
        m.Part(Shape.Cube, At(new(0, s.Y * 0.05f, s.Z * 0.52f), new(s.X * 0.14f, s.Y * 0.45f, 0.05f)), Lock, LockGlow);
    }

    /// <summary>The bands round a chest's body, and its corner fittings.</summary>
    public static void ChestBands(in MeshFrame m)
    {
        var (s, c) = (m.S, m.C);
        foreach (var x in (ReadOnlySpan<float>)[-0.32f, 0.32f])
            m.Part(Shape.Cube, At(new(s.X * x, s.Y / 2, 0), new(s.X * 0.08f, s.Y * 1.02f, s.Z * 1.06f)), c);
        foreach (var x in (ReadOnlySpan<float>)[-0.5f, 0.5f])
            foreach (var z in (ReadOnlySpan<float>)[-0.5f, 0.5f])
                m.Part(Shape.Cube, At(new(s.X * x, s.Y / 2, s.Z * z), new(0.09f, s.Y * 1.02f, 0.09f)), c.Scaled(0.9f));
    }

    /// <summary>A glinting mound with coins scattered over it.</summary>
    public static void GoldPile(in MeshFrame m)
    {
        var (s, c, seed) = (m.S, m.C, m.Seed);
        m.Part(Shape.Hemisphere, At(Vector3.Zero, new(s.X, s.Y * 1.4f, s.Z)), c, 0.25f);
        for (var i = 0; i < 7; i++)
        {
            var a = i * 2.4f + seed;
            var r = 0.25f + 0.2f * MeshArt.Hash(i, 1, seed);
            m.Part(Shape.Cylinder, At(new(MathF.Cos(a) * s.X * r, s.Y * (0.1f + 0.5f * MeshArt.Hash(i, 2, seed)), MathF.Sin(a) * s.Z * r),
                new(s.X * 0.22f, 0.03f, s.X * 0.22f), Quaternion.CreateFromYawPitchRoll(a, 0.5f, 0.3f)), c.Scaled(1.15f), 0.4f);
        }
    }
}
