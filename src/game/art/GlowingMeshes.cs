using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using static Gloomhold.Engine.Rendering.Parts;

namespace Gloomhold.Game.Art;

/// <summary>The meshes that move: crystals that pulse, the teleporter's ring, burning floor, torch
/// flames. Their still parts (the standing stones, a torch's bracket) are baked like the architecture.</summary>
internal static class GlowingMeshes
{
    private static readonly Rgba Plinth = Rgba.FromBytes(70, 70, 80);
    private static readonly Rgba Stone = Rgba.FromBytes(90, 90, 105);
    private static readonly Rgba FlameTip = Rgba.FromBytes(255, 220, 120);
    private static readonly Rgba Bracket = Rgba.FromBytes(50, 48, 46);
    private static readonly Rgba Stick = Rgba.FromBytes(100, 70, 40);
    private static readonly Rgba Ember = Rgba.FromBytes(255, 230, 150);

    /// <summary>A cluster of double-pointed shards that pulse slowly.</summary>
    public static void Crystal(in MeshFrame m)
    {
        var (s, c, seed) = (m.S, m.C, m.Seed);
        var pulse = 0.55f + 0.25f * MathF.Sin(m.Time * 2.2f + seed);
        for (var i = 0; i < 4; i++)
        {
            var a = i * 1.7f + seed;
            var h = s.Y * (i == 0 ? 1f : 0.55f + 0.1f * i);
            var lean = Quaternion.CreateFromYawPitchRoll(a, i == 0 ? 0 : 0.35f, 0);
            var foot = i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(a) * s.X * 0.25f, 0, MathF.Sin(a) * s.Z * 0.25f);
            var d = s.X * (i == 0 ? 0.45f : 0.3f);
            m.Part(Shape.Cone, At(foot + Vector3.Transform(new Vector3(0, h * 0.35f, 0), lean), new(d, h * 0.65f, d), lean), c, pulse);
            m.Part(Shape.Cone, At(foot + Vector3.Transform(new Vector3(0, h * 0.35f, 0), lean), new(d, h * 0.35f, d),
                Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), lean)), c.Scaled(0.8f), pulse);
        }
    }

    /// <summary>The teleporter's plinth and its four standing stones.</summary>
    public static void TeleporterStones(in MeshFrame m)
    {
        var s = m.S;
        m.Part(Shape.Cylinder, Standing(Vector3.Zero, s.X * 1.15f, 0.12f), Plinth);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2 + MathF.PI / 4;
            m.Part(Shape.Cube, At(new(MathF.Cos(a) * s.X * 0.62f, 0.9f, MathF.Sin(a) * s.Z * 0.62f), new(0.35f, 1.8f, 0.35f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a)), Stone);
        }
    }

    /// <summary>The teleporter's glowing ring and the pool of light inside it, pulsing.</summary>
    public static void TeleporterGlow(in MeshFrame m)
    {
        var (s, c) = (m.S, m.C);
        var pulse = 0.6f + 0.3f * MathF.Sin(m.Time * 3f);
        m.Part(Shape.Torus, At(new(0, 0.2f, 0), new(s.X * 0.5f, s.X * 0.5f, s.Z * 0.5f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)), c, pulse);
        m.Part(Shape.Cylinder, Standing(new(0, 0.13f, 0), s.X * 0.85f, 0.02f), c.Scaled(0.6f), pulse * 0.8f);
    }

    /// <summary>A glowing patch of burning floor with flickering flames on it.</summary>
    public static void FireFloor(in MeshFrame m)
    {
        var (s, c, seed, time) = (m.S, m.C, m.Seed, m.Time);
        m.Part(Shape.Cylinder, Standing(new(0, 0.01f, 0), s.X, 0.03f), c.Scaled(0.7f), 0.7f);
        for (var i = 0; i < 6; i++)
        {
            var a = i * 1.05f + seed;
            var flick = 0.6f + 0.4f * MathF.Abs(MathF.Sin(time * (5f + i) + i));
            m.Part(Shape.Cone, Standing(new(MathF.Cos(a) * s.X * 0.3f, 0, MathF.Sin(a) * s.Z * 0.3f), s.X * 0.22f, s.Y * flick),
                i % 2 == 0 ? c : FlameTip, 1f);
        }
    }

    /// <summary>A wall torch's bracket and its stick.</summary>
    public static void TorchBracket(in MeshFrame m)
    {
        m.Part(Shape.Cube, At(new(0, 0, -0.05f), new(0.2f, 0.4f, 0.12f)), Bracket);
        m.Part(Shape.Cylinder, At(new(0, -0.15f, 0.18f), new(0.1f, 0.6f, 0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f)), Stick);
    }

    /// <summary>A wall torch's flame, flickering, round a bright ember.</summary>
    public static void TorchFlame(in MeshFrame m)
    {
        var (time, seed) = (m.Time, m.Seed);
        var flick = 0.85f + 0.15f * MathF.Sin(time * 13f + seed) * MathF.Sin(time * 7.3f + seed * 2);
        m.Part(Shape.Cone, Standing(new(0, 0.38f, 0.36f), 0.2f, 0.42f * flick), m.C, 1f);
        m.Part(Shape.Sphere, At(new(0, 0.42f, 0.36f), new(0.2f)), Ember, 1f);
    }
}
