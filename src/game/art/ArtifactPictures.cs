using System.Numerics;
using Gloomhold.Engine;

namespace Gloomhold.Game.Art;

/// <summary>The catalogue's artifacts by their number ("artifact_N"): an amulet, a ring or a talisman
/// as N goes round, with a stone coloured by N.</summary>
internal static class ArtifactPictures
{
    private static readonly Rgba[] Stones =
    [
        Rgba.FromBytes(220, 50, 50), Rgba.FromBytes(60, 150, 230), Rgba.FromBytes(70, 190, 90), Rgba.FromBytes(170, 80, 220),
        Rgba.FromBytes(240, 190, 50), Rgba.FromBytes(40, 200, 200), Rgba.FromBytes(240, 120, 40), Rgba.FromBytes(230, 230, 240),
    ];

    public static void OfCatalogue(in PictureFrame p, int number)
    {
        var gem = p.T(Stones[number % Stones.Length]);
        switch (number / Stones.Length % 3)
        {
            case 0:
                Amulet(p, gem);
                break;
            case 1:
                Ring(p, gem);
                break;
            default:
                Talisman(p, gem);
                break;
        }
        // The stone's glint.
        p.Circle(p.C + new Vector2(-p.S * 0.12f, p.S * 0.18f), p.S * 0.08f, p.T(255, 255, 255, 150));
    }

    /// <summary>An amulet on its chain.</summary>
    private static void Amulet(in PictureFrame p, Rgba gem)
    {
        var (c, s) = (p.C, p.S);
        p.Ring(c - new Vector2(0, s * 0.25f), s * 0.5f, s * 0.58f, 180, 360, 24, p.T(200, 170, 80));
        p.Circle(c + new Vector2(0, s * 0.3f), s * 0.5f, p.T(200, 160, 60));
        p.Circle(c + new Vector2(0, s * 0.3f), s * 0.36f, gem);
    }

    /// <summary>A ring with its stone on top.</summary>
    private static void Ring(in PictureFrame p, Rgba gem)
    {
        var (c, s) = (p.C, p.S);
        p.Ring(c + new Vector2(0, s * 0.2f), s * 0.45f, s * 0.62f, 0, 360, 28, p.T(210, 175, 80));
        p.Fan(c + new Vector2(0, -s * 0.45f), [c + new Vector2(0, -s * 0.85f), c + new Vector2(s * 0.3f, -s * 0.45f),
            c + new Vector2(0, -s * 0.2f), c + new Vector2(-s * 0.3f, -s * 0.45f)], gem);
    }

    /// <summary>A talisman: a pointed plate with a stone in its middle.</summary>
    private static void Talisman(in PictureFrame p, Rgba gem)
    {
        var (c, s) = (p.C, p.S);
        p.Fan(c, [c + new Vector2(0, -s * 0.9f), c + new Vector2(s * 0.6f, -s * 0.1f), c + new Vector2(0, s * 0.9f),
            c + new Vector2(-s * 0.6f, -s * 0.1f)], p.T(120, 100, 90));
        p.Circle(c, s * 0.3f, gem);
    }
}
