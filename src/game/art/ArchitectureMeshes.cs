using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using static Gloomhold.Engine.Rendering.Parts;

namespace Gloomhold.Game.Art;

/// <summary>The dungeon's stonework and woodwork, all still: boxes, tiled floors, walls, pillars, door
/// frames and leaves, the skull ornament and the spot marker.</summary>
internal static class ArchitectureMeshes
{
    private static readonly Rgba Iron = Rgba.FromBytes(60, 60, 66);
    private static readonly Rgba Brass = Rgba.FromBytes(190, 150, 60);
    private static readonly Rgba Hollow = Rgba.FromBytes(20, 14, 18);
    private static readonly float[] DoorBands = [0.18f, 0.5f, 0.82f];

    /// <summary>The tile sizes of a room's floor and of a corridor's narrower one.</summary>
    private const float FloorTile = 2f;
    private const float CorridorTile = 1.5f;

    public static void Box(in MeshFrame m)
    {
        var s = m.S;
        m.Part(Shape.Cube, At(new(0, s.Y / 2, 0), s), m.C);
    }

    public static void Floor(in MeshFrame m) => Tiles(m, FloorTile);

    public static void Corridor(in MeshFrame m) => Tiles(m, CorridorTile);

    /// <summary>Tiles with dark mortar strips in the joints only (a bed of mortar under the whole floor
    /// would be drawn and then hidden); the top surface sits at the object's height.</summary>
    private static void Tiles(in MeshFrame m, float tile)
    {
        var (s, c) = (m.S, m.C);
        var nx = Math.Max(1, (int)MathF.Round(s.X / tile));
        var nz = Math.Max(1, (int)MathF.Round(s.Z / tile));
        var tx = s.X / nx;
        var tz = s.Z / nz;
        var mortar = c.Scaled(0.45f);
        // A little wider than the joint and a hair lower, so no crack opens between strip and tile.
        const float joint = 0.09f;
        for (var i = 0; i <= nx; i++)
            m.Part(Shape.Plane, At(new(-s.X / 2 + tx * i, -0.004f, 0), new(joint, 1f, s.Z)), mortar);
        for (var j = 0; j <= nz; j++)
            m.Part(Shape.Plane, At(new(0, -0.004f, -s.Z / 2 + tz * j), new(s.X, 1f, joint)), mortar);
        for (var i = 0; i < nx; i++)
            for (var j = 0; j < nz; j++)
            {
                var shade = 0.86f + 0.14f * MeshArt.Hash(i, j, m.Seed);
                // Flat tiles: the rasteriser's triangle setup runs on one thread, so the floor (most of
                // the picture) is kept to two triangles a tile.
                m.Part(Shape.Plane, At(new(-s.X / 2 + tx * (i + 0.5f), 0f, -s.Z / 2 + tz * (j + 0.5f)),
                    new(tx - 0.07f, 1f, tz - 0.07f)), c.Scaled(shade));
            }
    }

    /// <summary>A stone wall with a plinth, a coping and darker courses along its long side.</summary>
    public static void Wall(in MeshFrame m)
    {
        var (s, c) = (m.S, m.C);
        m.Part(Shape.Cube, At(new(0, s.Y / 2, 0), s), c);
        m.Part(Shape.Cube, At(new(0, 0.3f, 0), new(s.X, 0.6f, s.Z + 0.2f)), c.Scaled(0.7f));
        m.Part(Shape.Cube, At(new(0, s.Y - 0.12f, 0), new(s.X + 0.05f, 0.24f, s.Z + 0.25f)), c.Scaled(0.8f));
        for (var y = 1.4f; y < s.Y - 0.5f; y += 1.2f)
            m.Part(Shape.Cube, At(new(0, y, 0), new(s.X + 0.01f, 0.06f, s.Z + 0.02f)), c.Scaled(0.6f));
    }

    /// <summary>A round pillar on a square base under a square capital.</summary>
    public static void Pillar(in MeshFrame m)
    {
        var (s, c) = (m.S, m.C);
        var d = Math.Min(s.X, s.Z);
        m.Part(Shape.Cube, At(new(0, 0.25f, 0), new(d * 1.3f, 0.5f, d * 1.3f)), c.Scaled(0.75f));
        m.Part(Shape.Cylinder, Standing(new(0, 0.5f, 0), d, s.Y - 1f), c);
        m.Part(Shape.Cube, At(new(0, s.Y - 0.25f, 0), new(d * 1.35f, 0.5f, d * 1.35f)), c.Scaled(0.8f));
    }

    private const float DoorPost = 0.6f;

    /// <summary>The boxes of a door frame round an opening of <paramref name="s"/>, in the frame's
    /// space: parts 0 and 1 the posts, part 2 the lintel.</summary>
    public const int DoorFramePartCount = 3;

    public static (Vector3 Centre, Vector3 Size) DoorFramePart(Vector3 s, int part) => part switch
    {
        0 => (new(-(s.X + DoorPost) / 2, s.Y / 2, 0), new(DoorPost, s.Y, s.Z + 0.3f)),
        1 => (new((s.X + DoorPost) / 2, s.Y / 2, 0), new(DoorPost, s.Y, s.Z + 0.3f)),
        _ => (new(0, s.Y + 0.35f, 0), new(s.X + DoorPost * 2 + 0.2f, 0.7f, s.Z + 0.4f)),
    };

    /// <summary>Two posts and a lintel round the opening (the size is the opening's), the lintel darker.</summary>
    public static void DoorFrame(in MeshFrame m)
    {
        for (var i = 0; i < DoorFramePartCount; i++)
        {
            var (centre, size) = DoorFramePart(m.S, i);
            m.Part(Shape.Cube, At(centre, size), i == DoorFramePartCount - 1 ? m.C.Scaled(0.85f) : m.C);
        }
    }

    /// <summary>Planks of varied shade with three iron bands and a brass ring.</summary>
    public static void DoorLeaf(in MeshFrame m)
    {
        var (s, c) = (m.S, m.C);
        var planks = Math.Max(2, (int)(s.X / 0.5f));
        var pw = s.X / planks;
        for (var i = 0; i < planks; i++)
            m.Part(Shape.Cube, At(new(-s.X / 2 + pw * (i + 0.5f), s.Y / 2, 0), new(pw - 0.04f, s.Y, s.Z)),
                c.Scaled(0.85f + 0.15f * MeshArt.Hash(i, 3, m.Seed)));
        foreach (var y in DoorBands)
            m.Part(Shape.Cube, At(new(0, s.Y * y, 0), new(s.X, 0.16f, s.Z + 0.06f)), Iron);
        m.Part(Shape.Sphere, At(new(s.X * 0.3f, s.Y * 0.48f, s.Z / 2 + 0.05f), new(0.18f)), Brass);
    }

    /// <summary>A small skull facing +Z: the cranium, the jaw and two dark sockets.</summary>
    public static void Skull(in MeshFrame m)
    {
        var (s, c) = (m.S, m.C);
        m.Part(Shape.Sphere, At(new(0, s.Y * 0.6f, 0), new(s.X, s.Y * 0.8f, s.Z)), c);
        m.Part(Shape.Cube, At(new(0, s.Y * 0.15f, 0), new(s.X * 0.6f, s.Y * 0.3f, s.Z * 0.8f)), c.Scaled(0.92f));
        foreach (var x in (ReadOnlySpan<float>)[-0.22f, 0.22f])
            m.Part(Shape.Sphere, At(new(s.X * x, s.Y * 0.58f, s.Z * 0.42f), new(s.X * 0.26f, s.Y * 0.24f, s.Z * 0.3f)), Hollow);
    }

    /// <summary>A small flat glowing disc that marks a spot.</summary>
    public static void Marker(in MeshFrame m) =>
        m.Part(Shape.Cylinder, Standing(Vector3.Zero, m.S.X, 0.02f), m.C, 0.4f);
}
