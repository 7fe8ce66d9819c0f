/*
 * Builds a mesh out of scaled, moved and turned unit shapes, handing each to a part sink that may
 * store or draw it. Emit picks the recipe by kind and by the still flag, so a kind with both still
 * and moving parts needs one call for each half. Local positions are measured from the object's
 * own origin, with y upward, and become world positions inside the small helper P. HasMovingParts
 * names the kinds that answer when still is false, so a new animated recipe has to be added there
 * too. Hash supplies variation that repeats for the same numbers, which keeps shades and places
 * steady from one call to the next.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Gloomhold.Game.Scenes.Drawing;
using static Gloomhold.Engine.Rendering.Parts;

namespace Gloomhold.Desktop.Rendering;

/// <summary>Assembles each generated mesh kind from unit parts, to the renderer's size. The still
/// parts can be baked; the moving ones (flames, glows) are drawn every frame.</summary>
internal static class MeshDrawer
{
    /// <summary>Emits the parts of one mesh. <paramref name="still"/> selects the parts that never
    /// change, the others are the animated ones (drawn with the <paramref name="time"/>).</summary>
    public static void Emit(IPartSink sink, MeshKind kind, Vector3 s, Rgba c, float glow, in Matrix4x4 world,
        bool still, float time, int seed)
    {
        // An in parameter cannot be captured by a local function, so P uses this copy.
        var w = world;
        // The local matrix comes first in the product, so a part is placed within the object
        // before the object is placed in the world. The larger glow wins: a lock at 0.3 stays at
        // 0.3 when the caller passes 0 and rises to 0.8 when it passes 0.8.
        void P(Shape shape, Matrix4x4 local, Rgba colour, float g = 0f) => sink.Part(shape, local * w, colour, Math.Max(g, glow));

        // There is no default, so a kind asked for the half it does not have emits nothing.
        switch (kind)
        {
            case MeshKind.Box when still:
                P(Shape.Cube, At(new(0, s.Y / 2, 0), s), c);
                break;
            case MeshKind.Floor or MeshKind.Corridor when still:
            {
                // Tiles with dark mortar strips in the joints only (a bed of mortar under the whole
                // floor would be drawn and then hidden); the top surface sits at the object's height.
                var tile = kind == MeshKind.Floor ? 2f : 1.5f;
                // Rounds to whole tiles and then stretches them to fit: a floor 7 wide at tile
                // size 2 gives 3.5, rounded to 4 tiles of 1.75. The minimum of one keeps the
                // division below from meeting zero on a narrow piece.
                var nx = Math.Max(1, (int)MathF.Round(s.X / tile));
                var nz = Math.Max(1, (int)MathF.Round(s.Z / tile));
                var tx = s.X / nx;
                var tz = s.Z / nz;
                var mortar = c.Scaled(0.45f);
                // A little wider than the joint and a hair lower, so no crack opens between strip and tile.
                const float joint = 0.09f;
                // Runs to nx inclusive, since n tiles have n + 1 edges; the outermost strips are
                // centred on the floor's border. A strip of 0.09 under a gap of 0.07 reaches 0.01
                // beneath the tile on either side.
                for (var i = 0; i <= nx; i++)
                    P(Shape.Plane, At(new(-s.X / 2 + tx * i, -0.004f, 0), new(joint, 1f, s.Z)), mortar);
                for (var j = 0; j <= nz; j++)
                    P(Shape.Plane, At(new(0, -0.004f, -s.Z / 2 + tz * j), new(s.X, 1f, joint)), mortar);
                for (var i = 0; i < nx; i++)
                    for (var j = 0; j < nz; j++)
                    {
                        // Between 0.86 and 1, from the tile's indices and the seed, so a tile
                        // keeps its shade however often the floor is emitted.
                        var shade = 0.86f + 0.14f * Hash(i, j, seed);
                        // Flat tiles: the rasteriser's triangle setup runs on one thread, so
                        // the floor (most of the picture) is kept to two triangles a tile.
                        P(Shape.Plane, At(new(-s.X / 2 + tx * (i + 0.5f), 0f, -s.Z / 2 + tz * (j + 0.5f)),
                            new(tx - 0.07f, 1f, tz - 0.07f)), c.Scaled(shade));
                    }
                break;
            }
            case MeshKind.Wall when still:
            {
                // The core has the exact size asked for; plinth, cap and courses stand slightly
                // proud of its long faces, so they do not share a plane with it and flicker.
                // Courses start at 1.4 and repeat each 1.2 while below the height less 0.5: a wall
                // 4 high gets them at 1.4 and 2.6.
                P(Shape.Cube, At(new(0, s.Y / 2, 0), s), c);
                P(Shape.Cube, At(new(0, 0.3f, 0), new(s.X, 0.6f, s.Z + 0.2f)), c.Scaled(0.7f));
                // Centred half its own thickness below the top, so the cap ends level with the
                // wall's height.
                P(Shape.Cube, At(new(0, s.Y - 0.12f, 0), new(s.X + 0.05f, 0.24f, s.Z + 0.25f)), c.Scaled(0.8f));
                // Darker courses of stone along the long side.
                for (var y = 1.4f; y < s.Y - 0.5f; y += 1.2f)
                    P(Shape.Cube, At(new(0, y, 0), new(s.X + 0.01f, 0.06f, s.Z + 0.02f)), c.Scaled(0.6f));
                break;
            }
            case MeshKind.Pillar when still:
            {
                // The shorter side sets the diameter, so the round shaft stays within an oblong
                // footprint; base and capital are wider than it.
                var d = Math.Min(s.X, s.Z);
                P(Shape.Cube, At(new(0, 0.25f, 0), new(d * 1.3f, 0.5f, d * 1.3f)), c.Scaled(0.75f));
                // The shaft fills what the base and capital, 0.5 each, leave over: at height 4 it
                // runs from 0.5 to 3.5. The height therefore has to be more than 1.
                P(Shape.Cylinder, Standing(new(0, 0.5f, 0), d, s.Y - 1f), c);
                P(Shape.Cube, At(new(0, s.Y - 0.25f, 0), new(d * 1.35f, 0.5f, d * 1.35f)), c.Scaled(0.8f));
                break;
            }
            case MeshKind.DoorFrame when still:
            {
                // The size is that of the opening, and the posts stand outside it: for a width of
                // 2 each is centred at 1.3 and spans 1 to 1.6. The lintel likewise rests on top of
                // the height.
                var post = 0.6f;
                P(Shape.Cube, At(new(-(s.X + post) / 2, s.Y / 2, 0), new(post, s.Y, s.Z + 0.3f)), c);
                P(Shape.Cube, At(new((s.X + post) / 2, s.Y / 2, 0), new(post, s.Y, s.Z + 0.3f)), c);
                P(Shape.Cube, At(new(0, s.Y + 0.35f, 0), new(s.X + post * 2 + 0.2f, 0.7f, s.Z + 0.4f)), c.Scaled(0.85f));
                break;
            }
            case MeshKind.DoorLeaf when still:
            {
                // Rounds down and then shares the width out evenly: 1.8 gives 3 planks of 0.6.
                // Even a narrow door has two.
                var planks = Math.Max(2, (int)(s.X / 0.5f));
                var pw = s.X / planks;
                for (var i = 0; i < planks; i++)
                    P(Shape.Cube, At(new(-s.X / 2 + pw * (i + 0.5f), s.Y / 2, 0), new(pw - 0.04f, s.Y, s.Z)),
                        c.Scaled(0.85f + 0.15f * Hash(i, 3, seed)));
                var iron = Rgba.FromBytes(60, 60, 66);
                foreach (var y in new[] { 0.18f, 0.5f, 0.82f })
                    P(Shape.Cube, At(new(0, s.Y * y, 0), new(s.X, 0.16f, s.Z + 0.06f)), iron);
                // The knob is on the +Z face only, so the leaf has a front and a back.
                P(Shape.Sphere, At(new(s.X * 0.3f, s.Y * 0.48f, s.Z / 2 + 0.05f), new(0.18f)), Rgba.FromBytes(190, 150, 60));
                break;
            }
            case MeshKind.Chest when still:
            {
                // Body and lid split the height at 60 percent: centres 0.3 and 0.8 with heights
                // 0.6 and 0.4 meet without a gap. The clasp is centred on that seam.
                P(Shape.Cube, At(new(0, s.Y * 0.3f, 0), new(s.X, s.Y * 0.6f, s.Z)), c);
                P(Shape.Cube, At(new(0, s.Y * 0.8f, 0), new(s.X * 1.04f, s.Y * 0.4f, s.Z * 1.04f)), c.Scaled(1.1f));
                var band = Rgba.FromBytes(70, 66, 60);
                // Deeper than the lid's 1.04 and a little taller than the chest, so the bands show
                // on the outside of both.
                P(Shape.Cube, At(new(-s.X * 0.3f, s.Y / 2, 0), new(s.X * 0.08f, s.Y * 1.02f, s.Z * 1.08f)), band);
                P(Shape.Cube, At(new(s.X * 0.3f, s.Y / 2, 0), new(s.X * 0.08f, s.Y * 1.02f, s.Z * 1.08f)), band);
                P(Shape.Cube, At(new(0, s.Y * 0.6f, s.Z * 0.53f), new(s.X * 0.16f, s.Y * 0.2f, 0.06f)), Rgba.FromBytes(230, 190, 70), 0.3f);
                break;
            }
            case MeshKind.ChestBody when still:
            {
                // The size here is the body's alone, so the boards fill its full height, each
                // 0.015 short to leave a dark line between them.
                var planks = 4;
                for (var i = 0; i < planks; i++)
                    P(Shape.Cube, At(new(0, s.Y * (i + 0.5f) / planks, 0), new(s.X, s.Y / planks - 0.015f, s.Z)), c.Scaled(0.9f + 0.1f * Hash(i, 5, seed)));
                // The dark inside, seen when the lid stands open.
                P(Shape.Cube, At(new(0, s.Y - 0.01f, 0), new(s.X * 0.9f, 0.03f, s.Z * 0.86f)), c.Scaled(0.35f));
                P(Shape.Cube, At(new(0, s.Y * 0.78f, s.Z * 0.51f), new(s.X * 0.16f, s.Y * 0.26f, 0.05f)), Rgba.FromBytes(230, 190, 70), 0.3f);
                break;
            }
            // The origin is the lid's underside. The cylinder is scaled before it is turned, so
            // its first measure, 1.2 of the height, ends up vertical: a radius of 0.6 about a
            // centre at 0.4 brings the rounded top exactly to the height.
            case MeshKind.ChestLid when still:
            {
                // A slab with a rounded top over it.
                P(Shape.Cube, At(new(0, s.Y * 0.2f, 0), new(s.X * 1.03f, s.Y * 0.4f, s.Z * 1.03f)), c);
                // A unit cylinder stands on its base: turned onto its side it runs from x = 0 towards -x.
                P(Shape.Cylinder, At(new(s.X * 0.51f, s.Y * 0.4f, 0), new(s.Y * 1.2f, s.X * 1.02f, s.Z * 1.02f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)), c.Scaled(1.05f));
                // Reaches from 0.275 of the height down to -0.175, so the plate hangs below the
                // lid and over the body's lock.
                P(Shape.Cube, At(new(0, s.Y * 0.05f, s.Z * 0.52f), new(s.X * 0.14f, s.Y * 0.45f, 0.05f)), Rgba.FromBytes(230, 190, 70), 0.3f);
                break;
            }
            case MeshKind.ChestBands when still:
            {
                foreach (var x in (ReadOnlySpan<float>)[-0.32f, 0.32f])
                    P(Shape.Cube, At(new(s.X * x, s.Y / 2, 0), new(s.X * 0.08f, s.Y * 1.02f, s.Z * 1.06f)), c);
                // Posts centred on the four corners, of fixed thickness whatever the chest's size.
                foreach (var x in (ReadOnlySpan<float>)[-0.5f, 0.5f])
                    foreach (var z in (ReadOnlySpan<float>)[-0.5f, 0.5f])
                        P(Shape.Cube, At(new(s.X * x, s.Y / 2, s.Z * z), new(0.09f, s.Y * 1.02f, 0.09f)), c.Scaled(0.9f));
                break;
            }
            case MeshKind.Skull when still:
            {
                // Cranium from 0.2 to 1 of the height over a jaw from 0 to 0.3, so the two
                // overlap. The eyes are dark balls that break through the +Z side.
                P(Shape.Sphere, At(new(0, s.Y * 0.6f, 0), new(s.X, s.Y * 0.8f, s.Z)), c);
                P(Shape.Cube, At(new(0, s.Y * 0.15f, 0), new(s.X * 0.6f, s.Y * 0.3f, s.Z * 0.8f)), c.Scaled(0.92f));
                foreach (var x in (ReadOnlySpan<float>)[-0.22f, 0.22f])
                    P(Shape.Sphere, At(new(s.X * x, s.Y * 0.58f, s.Z * 0.42f), new(s.X * 0.26f, s.Y * 0.24f, s.Z * 0.3f)), Rgba.FromBytes(20, 14, 18));
                break;
            }
            // The glow swings between 0.3 and 0.8, and the seed shifts its phase so that crystals
            // with different seeds do not beat together.
            case MeshKind.Crystal when !still:
            {
                // A cluster of double-pointed shards that pulse slowly.
                var pulse = 0.55f + 0.25f * MathF.Sin(time * 2.2f + seed);
                for (var i = 0; i < 4; i++)
                {
                    var a = i * 1.7f + seed;
                    // Shard 0 is the upright centre at full height; the others reach 0.65, 0.75
                    // and 0.85 of it, lean outward by 0.35 radians and stand off the middle.
                    var h = s.Y * (i == 0 ? 1f : 0.55f + 0.1f * i);
                    var lean = Quaternion.CreateFromYawPitchRoll(a, i == 0 ? 0 : 0.35f, 0);
                    var foot = i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(a) * s.X * 0.25f, 0, MathF.Sin(a) * s.Z * 0.25f);
                    var d = s.X * (i == 0 ? 0.45f : 0.3f);
                    P(Shape.Cone, At(foot + Vector3.Transform(new Vector3(0, h * 0.35f, 0), lean), new(d, h * 0.65f, d), lean), c, pulse);
                    // The second cone is first flipped upside down and then leaned; in the other
                    // order it would point off the shard's axis. Both cones start 35 percent up
                    // the shard, so their bases meet there and the lower tip lands on the foot.
                    P(Shape.Cone, At(foot + Vector3.Transform(new Vector3(0, h * 0.35f, 0), lean), new(d, h * 0.35f, d),
                        Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), lean)), c.Scaled(0.8f), pulse);
                }
                break;
            }
            case MeshKind.GoldPile when still:
            {
                P(Shape.Hemisphere, At(Vector3.Zero, new(s.X, s.Y * 1.4f, s.Z)), c, 0.25f);
                for (var i = 0; i < 7; i++)
                {
                    // Steps of 2.4 radians, close to the golden angle, scatter the coins around
                    // the heap without lining them up.
                    var a = i * 2.4f + seed;
                    var r = 0.25f + 0.2f * Hash(i, 1, seed);
                    // Both widths come from s.X, so coins stay round on an oblong pile. The Hash
                    // calls for distance and height differ in their second number, which keeps the
                    // two independent.
                    P(Shape.Cylinder, At(new(MathF.Cos(a) * s.X * r, s.Y * (0.1f + 0.5f * Hash(i, 2, seed)), MathF.Sin(a) * s.Z * r),
                        new(s.X * 0.22f, 0.03f, s.X * 0.22f), Quaternion.CreateFromYawPitchRoll(a, 0.5f, 0.3f)), c.Scaled(1.15f), 0.4f);
                }
                break;
            }
            case MeshKind.TeleporterRing:
            {
                if (still)
                {
                    P(Shape.Cylinder, Standing(Vector3.Zero, s.X * 1.15f, 0.12f), Rgba.FromBytes(70, 70, 80));
                    for (var i = 0; i < 4; i++)
                    {
                        // Posts at 45, 135, 225 and 315 degrees; turning each by -a makes a flat
                        // side face the centre.
                        var a = i * MathF.PI / 2 + MathF.PI / 4;
                        P(Shape.Cube, At(new(MathF.Cos(a) * s.X * 0.62f, 0.9f, MathF.Sin(a) * s.Z * 0.62f), new(0.35f, 1.8f, 0.35f),
                            Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a)), Rgba.FromBytes(90, 90, 105));
                    }
                }
                else
                {
                    var pulse = 0.6f + 0.3f * MathF.Sin(time * 3f);
                    P(Shape.Torus, At(new(0, 0.2f, 0), new(s.X * 0.5f, s.X * 0.5f, s.Z * 0.5f),
                        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)), c, pulse);
                    // Starts at 0.13, just above the base's top at 0.12, so the glowing disc is
                    // not lost in the stone.
                    P(Shape.Cylinder, Standing(new(0, 0.13f, 0), s.X * 0.85f, 0.02f), c.Scaled(0.6f), pulse * 0.8f);
                }
                break;
            }
            case MeshKind.FireFloor when !still:
            {
                P(Shape.Cylinder, Standing(new(0, 0.01f, 0), s.X, 0.03f), c.Scaled(0.7f), 0.7f);
                for (var i = 0; i < 6; i++)
                {
                    // Six steps of 1.05 radians make about one full turn. Each flame has its own
                    // speed and phase, and its height moves between 0.6 and 1 of the full one.
                    var a = i * 1.05f + seed;
                    var flick = 0.6f + 0.4f * MathF.Abs(MathF.Sin(time * (5f + i) + i));
                    P(Shape.Cone, Standing(new(MathF.Cos(a) * s.X * 0.3f, 0, MathF.Sin(a) * s.Z * 0.3f), s.X * 0.22f, s.Y * flick),
                        i % 2 == 0 ? c : Rgba.FromBytes(255, 220, 120), 1f);
                }
                break;
            }
            // The torch has fixed measures and ignores the size. Its bracket lies towards -Z and
            // the handle leans to +Z, ending near the point where the flame is set.
            case MeshKind.Torch:
                if (still)
                {
                    P(Shape.Cube, At(new(0, 0, -0.05f), new(0.2f, 0.4f, 0.12f)), Rgba.FromBytes(50, 48, 46));
                    P(Shape.Cylinder, At(new(0, -0.15f, 0.18f), new(0.1f, 0.6f, 0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f)), Rgba.FromBytes(100, 70, 40));
                }
                else
                {
                    // The product of two sines of unrelated speeds looks irregular; it scales the
                    // flame's height between 0.7 and 1.
                    var flick = 0.85f + 0.15f * MathF.Sin(time * 13f + seed) * MathF.Sin(time * 7.3f + seed * 2);
                    P(Shape.Cone, Standing(new(0, 0.38f, 0.36f), 0.2f, 0.42f * flick), c, 1f);
                    P(Shape.Sphere, At(new(0, 0.42f, 0.36f), new(0.2f)), Rgba.FromBytes(255, 230, 150), 1f);
                }
                break;
            case MeshKind.Marker when still:
                P(Shape.Cylinder, Standing(Vector3.Zero, s.X, 0.02f), c, 0.4f);
                break;
        }
    }

    /// <summary>Whether the kind has parts that move (and so is drawn every frame as well).</summary>
    public static bool HasMovingParts(MeshKind kind) =>
        kind is MeshKind.Crystal or MeshKind.TeleporterRing or MeshKind.FireFloor or MeshKind.Torch;

    /// <summary>A steady pseudo-random 0..1 from a few numbers (tile shades, coin places).</summary>
    public static float Hash(int a, int b, int seed)
    {
        // Relies on integer multiplication wrapping on overflow, the C# default; large or negative
        // inputs are fine that way.
        var h = (uint)(a * 73856093 ^ b * 19349663 ^ seed * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        // Keeps the low 16 bits, so both ends can occur: 0 gives 0 and 0xFFFF gives exactly 1.
        return (h & 0xFFFF) / 65535f;
    }
}
