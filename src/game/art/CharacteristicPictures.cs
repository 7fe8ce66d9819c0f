/*
 * Draws each characteristic as a small icon built from a few flat shapes. The methods stand alone
 * and share no state: each copies a point and a length out of the frame, then places its shapes as
 * multiples of s around c, so an icon scales as a whole. Negative y is towards the top, as the
 * flame's tip and the heart's point show. The order of the calls matters, since a later shape
 * covers the earlier ones.
 */
using System.Numerics;

namespace Gloomhold.Game.Art;

/// <summary>The twelve characteristics' pictures, named by their field names: the four elements,
/// attack, health, armour, accuracy, the miner's luck, the blessing, the medal and luck.</summary>
internal static class CharacteristicPictures
{
    /// <summary>
    /// A flame: the red circle reaches down to 0.9 s, past the triangle's flat base at 0.5 s, and
    /// so rounds it off; the yellow core goes on last to stay visible.
    /// </summary>
    public static void Fire(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        p.Triangle(c + new Vector2(0, -s * 0.95f), c + new Vector2(-s * 0.6f, s * 0.5f), c + new Vector2(s * 0.6f, s * 0.5f), p.T(230, 80, 20));
        p.Circle(c + new Vector2(0, s * 0.35f), s * 0.55f, p.T(230, 80, 20));
        p.Circle(c + new Vector2(0, s * 0.45f), s * 0.3f, p.T(255, 210, 80));
    }

    /// <summary>A snowflake of three crossed strokes.</summary>
    public static void Ice(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        for (var i = 0; i < 3; i++)
        {
            // Strokes at 0, 60 and 120 degrees, each drawn to both sides of c, give six arms; a
            // fourth pass at 180 degrees would only repeat the first.
            var d = new Vector2(MathF.Cos(i * MathF.PI / 3), MathF.Sin(i * MathF.PI / 3)) * s * 0.85f;
            p.Line(c - d, c + d, s * 0.14f, p.T(150, 220, 255));
        }
        p.Circle(c, s * 0.2f, p.T(230, 250, 255));
    }

    /// <summary>A lightning bolt.</summary>
    public static void Electricity(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        // The points follow the outline in order, down the left side from the top tip and back up
        // the right, because the fan joins neighbours.
        p.Fan(c, [c + new Vector2(s * 0.2f, -s * 0.95f), c + new Vector2(-s * 0.45f, s * 0.1f), c + new Vector2(0, s * 0.1f),
            c + new Vector2(-s * 0.2f, s * 0.95f), c + new Vector2(s * 0.45f, -s * 0.15f), c + new Vector2(0, -s * 0.15f)], p.T(255, 230, 60));
    }

    /// <summary>Two crossed swords.</summary>
    public static void Attack(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        p.Line(c + new Vector2(-s * 0.7f, s * 0.7f), c + new Vector2(s * 0.7f, -s * 0.7f), s * 0.16f, p.T(210, 215, 225));
        p.Line(c + new Vector2(s * 0.7f, s * 0.7f), c + new Vector2(-s * 0.7f, -s * 0.7f), s * 0.16f, p.T(210, 215, 225));
        // Each guard is centred on its own blade, here at (-0.4, 0.4) s, and runs square to it.
        p.Line(c + new Vector2(-s * 0.55f, s * 0.25f), c + new Vector2(-s * 0.25f, s * 0.55f), s * 0.14f, p.T(140, 100, 50));
        p.Line(c + new Vector2(s * 0.55f, s * 0.25f), c + new Vector2(s * 0.25f, s * 0.55f), s * 0.14f, p.T(140, 100, 50));
    }

    /// <summary>A heart.</summary>
    public static void Health(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        p.Circle(c + new Vector2(-s * 0.35f, -s * 0.2f), s * 0.42f, p.T(220, 40, 50));
        p.Circle(c + new Vector2(s * 0.35f, -s * 0.2f), s * 0.42f, p.T(220, 40, 50));
        // The top corners at 0.76 s almost meet the lobes' outer edge, 0.35 + 0.42 = 0.77 s, so
        // the sides run on without a step.
        p.Triangle(c + new Vector2(-s * 0.76f, -s * 0.05f), c + new Vector2(s * 0.76f, -s * 0.05f), c + new Vector2(0, s * 0.85f), p.T(220, 40, 50));
    }

    /// <summary>A shield with a ridge down its middle.</summary>
    public static void Armour(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        p.Rectangle(c + new Vector2(-s * 0.65f, -s * 0.8f), new(s * 1.3f, s * 0.9f), p.T(150, 160, 175));
        // Starts at 0.1 s, exactly where the rectangle ends (-0.8 + 0.9), so the two read as one
        // plate; move both together.
        p.Triangle(c + new Vector2(-s * 0.65f, s * 0.1f), c + new Vector2(s * 0.65f, s * 0.1f), c + new Vector2(0, s * 0.95f), p.T(150, 160, 175));
        p.Line(c + new Vector2(0, -s * 0.7f), c + new Vector2(0, s * 0.75f), s * 0.12f, p.T(90, 100, 115));
    }

    /// <summary>A target.</summary>
    public static void Accuracy(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        // The bands between the rings are left unpainted and show whatever lies behind.
        p.Ring(c, s * 0.7f, s * 0.9f, 0, 360, 28, p.T(220, 60, 50));
        p.Ring(c, s * 0.35f, s * 0.52f, 0, 360, 24, p.T(220, 60, 50));
        p.Circle(c, s * 0.18f, p.T(220, 60, 50));
    }

    /// <summary>A pickaxe.</summary>
    public static void Miner(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        p.Line(c + new Vector2(-s * 0.6f, s * 0.75f), c + new Vector2(s * 0.4f, -s * 0.4f), s * 0.15f, p.T(140, 100, 50));
        p.Line(c + new Vector2(-s * 0.2f, -s * 0.75f), c + new Vector2(s * 0.8f, s * 0.1f), s * 0.2f, p.T(170, 175, 185));
    }

    /// <summary>A cross in a halo.</summary>
    public static void Blessing(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        p.Ring(c - new Vector2(0, s * 0.15f), s * 0.55f, s * 0.7f, 0, 360, 28, p.T(255, 220, 90));
        p.Line(c + new Vector2(0, -s * 0.9f), c + new Vector2(0, s * 0.9f), s * 0.2f, p.T(250, 240, 210));
        p.Line(c + new Vector2(-s * 0.5f, -s * 0.3f), c + new Vector2(s * 0.5f, -s * 0.3f), s * 0.2f, p.T(250, 240, 210));
    }

    /// <summary>A medal with a star on its ribbon.</summary>
    public static void Medal(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        p.Triangle(c + new Vector2(-s * 0.5f, -s * 0.95f), c + new Vector2(-s * 0.1f, -s * 0.95f), c + new Vector2(0, 0), p.T(60, 90, 200));
        p.Triangle(c + new Vector2(s * 0.5f, -s * 0.95f), c + new Vector2(s * 0.1f, -s * 0.95f), c + new Vector2(0, 0), p.T(200, 50, 50));
        // The disc's top edge is at -0.2 s, so it hides the point at c where the ribbons meet and
        // has to follow them.
        p.Circle(c + new Vector2(0, s * 0.35f), s * 0.55f, p.T(220, 170, 50));
        p.Star(c + new Vector2(0, s * 0.35f), s * 0.35f, p.T(255, 230, 140));
    }

    /// <summary>A four-leafed clover.</summary>
    public static void Luck(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        for (var i = 0; i < 4; i++)
        {
            // The extra eighth of a turn puts the leaves on the diagonals, which leaves room for
            // the stem between the lower two.
            var a = i * MathF.PI / 2 + MathF.PI / 4;
            p.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.38f, s * 0.34f, p.T(60, 170, 70));
        }
        p.Line(c, c + new Vector2(s * 0.3f, s * 0.95f), s * 0.1f, p.T(40, 120, 50));
    }
}
