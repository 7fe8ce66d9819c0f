using System.Numerics;
using Gloomhold.Engine;

namespace Gloomhold.Game.Art;

/// <summary>The swords' pictures: a sword of each magic element ("sword", "sword fire", ...), and the
/// catalogue's swords by their number ("sword_N"), each with its blade's colour and length and its guard.</summary>
internal static class SwordPictures
{
    // The catalogue's swords by their number: blade colour, length (share of the picture) and guard.
    private static readonly (Rgba Blade, float Length, Rgba Guard)[] Catalogue =
    [
        (Rgba.FromBytes(170, 160, 150), 0.75f, Rgba.FromBytes(110, 90, 70)),
        (Rgba.FromBytes(255, 110, 40), 0.8f, Rgba.FromBytes(190, 150, 60)),
        (Rgba.FromBytes(140, 210, 255), 0.85f, Rgba.FromBytes(200, 210, 230)),
        (Rgba.FromBytes(255, 240, 90), 0.88f, Rgba.FromBytes(190, 150, 60)),
        (Rgba.FromBytes(170, 90, 230), 0.9f, Rgba.FromBytes(70, 60, 80)),
        (Rgba.FromBytes(225, 230, 240), 1f, Rgba.FromBytes(230, 190, 70)),
        (Rgba.FromBytes(255, 80, 30), 1f, Rgba.FromBytes(140, 30, 30)),
        (Rgba.FromBytes(150, 60, 220), 1.05f, Rgba.FromBytes(40, 30, 45)),
    ];

    private static readonly Rgba Gleam = Rgba.FromBytes(255, 255, 255, 90);
    private static readonly Rgba Grip = Rgba.FromBytes(110, 70, 40);

    public static void Plain(in PictureFrame p) => Element(p, p.T(210, 215, 225));

    public static void Fire(in PictureFrame p) => Element(p, p.T(255, 110, 40));

    public static void Ice(in PictureFrame p) => Element(p, p.T(140, 210, 255));

    public static void Electricity(in PictureFrame p) => Element(p, p.T(255, 240, 90));

    public static void Death(in PictureFrame p) => Element(p, p.T(170, 90, 230));

    /// <summary>A sword pointing up and right, its blade in the element's colour.</summary>
    private static void Element(in PictureFrame p, Rgba blade)
    {
        var (c, s) = (p.C, p.S);
        var tip = c + new Vector2(s * 0.8f, -s * 0.8f);
        var guard = c + new Vector2(-s * 0.35f, s * 0.35f);
        p.Line(guard, tip - new Vector2(s * 0.1f, -s * 0.1f), s * 0.26f, blade);
        p.Triangle(tip, tip + new Vector2(-s * 0.25f, 0), tip + new Vector2(0, s * 0.25f), blade);
        p.Line(guard + new Vector2(-s * 0.3f, -s * 0.3f), guard + new Vector2(s * 0.3f, s * 0.3f), s * 0.14f, p.T(190, 150, 60));
        p.Line(guard, guard + new Vector2(-s * 0.45f, s * 0.45f), s * 0.16f, p.T(110, 70, 40));
    }

    /// <summary>The catalogue's sword <paramref name="number"/>: its blade with a gleam down it, the
    /// guard, the grip and the pommel.</summary>
    public static void OfCatalogue(in PictureFrame p, int number)
    {
        var (blade, length, guardColour) = Catalogue[number % Catalogue.Length];
        var (c, s) = (p.C, p.S);
        var guard = c + new Vector2(-s * 0.4f, s * 0.4f);
        var tip = guard + new Vector2(s, -s) * (length * 1.15f);
        p.Line(guard, tip, s * (0.2f + 0.06f * length), p.T(blade));
        p.Line(guard, tip, s * 0.05f, p.T(Gleam));
        p.Line(guard + new Vector2(-s * 0.32f, -s * 0.32f), guard + new Vector2(s * 0.32f, s * 0.32f), s * 0.15f, p.T(guardColour));
        p.Line(guard, guard + new Vector2(-s * 0.42f, s * 0.42f), s * 0.16f, p.T(Grip));
        p.Circle(guard + new Vector2(-s * 0.46f, s * 0.46f), s * 0.1f, p.T(guardColour));
    }
}
