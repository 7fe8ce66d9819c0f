using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Art;

/// <summary>The pictures of the game's screens: the status bar's gold, points, level and kills, the gem,
/// the key, the stars, the buttons (pause, leaderboard, the hero), the pad.</summary>
internal static class InterfacePictures
{
    /// <summary>A stack of three coins.</summary>
    public static void Gold(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        for (var i = 2; i >= 0; i--)
        {
            var at = c + new Vector2((i - 1) * s * 0.3f, (1 - i) * s * 0.25f);
            p.Circle(at, s * 0.55f, p.T(200, 150, 30));
            p.Circle(at, s * 0.45f, p.T(250, 205, 60));
            p.Ring(at, s * 0.25f, s * 0.32f, 0, 360, 20, p.T(200, 150, 30));
        }
    }

    /// <summary>A plus on a green disc.</summary>
    public static void Points(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        p.Circle(c, s * 0.9f, p.T(40, 140, 60));
        p.Rectangle(c - new Vector2(s * 0.15f, s * 0.55f), new(s * 0.3f, s * 1.1f), p.T(230, 255, 230));
        p.Rectangle(c - new Vector2(s * 0.55f, s * 0.15f), new(s * 1.1f, s * 0.3f), p.T(230, 255, 230));
    }

    /// <summary>An arrow up on a blue hexagon.</summary>
    public static void Level(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        p.Polygon(c, 6, s * 0.92f, 30, p.T(40, 80, 170));
        p.Triangle(c + new Vector2(0, -s * 0.6f), c + new Vector2(-s * 0.45f, 0), c + new Vector2(s * 0.45f, 0), p.T(240, 240, 255));
        p.Rectangle(c + new Vector2(-s * 0.18f, 0), new(s * 0.36f, s * 0.55f), p.T(240, 240, 255));
    }

    /// <summary>A cut green stone with a bright facet.</summary>
    public static void Gem(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        p.Fan(c, [c + new Vector2(0, -s * 0.9f), c + new Vector2(s * 0.8f, -s * 0.2f), c + new Vector2(0, s * 0.9f), c + new Vector2(-s * 0.8f, -s * 0.2f)], p.T(60, 200, 120));
        p.Triangle(c + new Vector2(0, -s * 0.9f), c + new Vector2(s * 0.8f, -s * 0.2f), c, p.T(150, 255, 190));
    }

    public static void Key(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        p.Ring(c + new Vector2(-s * 0.4f, 0), s * 0.2f, s * 0.38f, 0, 360, 20, p.T(220, 180, 60));
        p.Line(c + new Vector2(-s * 0.05f, 0), c + new Vector2(s * 0.85f, 0), s * 0.18f, p.T(220, 180, 60));
        p.Line(c + new Vector2(s * 0.6f, 0), c + new Vector2(s * 0.6f, s * 0.35f), s * 0.15f, p.T(220, 180, 60));
    }

    /// <summary>A bone-white skull (the kills counted).</summary>
    public static void Skull(in PictureFrame p) => SkullOf(p, p.T(230, 225, 210));

    /// <summary>The death element's skull, pale violet.</summary>
    public static void Death(in PictureFrame p) => SkullOf(p, p.T(170, 150, 200));

    private static void SkullOf(in PictureFrame p, Rgba bone)
    {
        var (c, s) = (p.C, p.S);
        p.Circle(c - new Vector2(0, s * 0.1f), s * 0.7f, bone);
        p.Rectangle(c + new Vector2(-s * 0.4f, s * 0.3f), new(s * 0.8f, s * 0.45f), bone);
        p.Circle(c + new Vector2(-s * 0.28f, -s * 0.1f), s * 0.18f, p.T(20, 15, 25));
        p.Circle(c + new Vector2(s * 0.28f, -s * 0.1f), s * 0.18f, p.T(20, 15, 25));
    }

    public static void StarOn(in PictureFrame p)
    {
        p.Star(p.C, p.S * 0.95f, p.T(255, 210, 60));
        p.Star(p.C, p.S * 0.6f, p.T(255, 240, 150));
    }

    public static void StarOff(in PictureFrame p)
    {
        p.Star(p.C, p.S * 0.95f, p.T(70, 65, 60));
        p.Star(p.C, p.S * 0.7f, p.T(40, 38, 36));
    }

    /// <summary>A podium of three steps, the winner's in the middle, with a star above it.</summary>
    public static void Leaderboard(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        p.Rectangle(c + new Vector2(-s * 0.9f, s * 0.1f), new(s * 0.6f, s * 0.8f), p.T(160, 165, 180));
        p.Rectangle(c + new Vector2(-s * 0.3f, -s * 0.2f), new(s * 0.6f, s * 1.1f), p.T(235, 190, 60));
        p.Rectangle(c + new Vector2(s * 0.3f, s * 0.3f), new(s * 0.6f, s * 0.6f), p.T(180, 110, 60));
        p.Star(c + new Vector2(0, -s * 0.55f), s * 0.3f, p.T(255, 235, 140));
    }

    /// <summary>Two upright bars.</summary>
    public static void Pause(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        p.Rectangle(c + new Vector2(-s * 0.6f, -s * 0.75f), new(s * 0.4f, s * 1.5f), p.T(235, 230, 220));
        p.Rectangle(c + new Vector2(s * 0.2f, -s * 0.75f), new(s * 0.4f, s * 1.5f), p.T(235, 230, 220));
    }

    /// <summary>Shoulders in the red cape, the face, the steel helmet with its nose guard and plume.</summary>
    public static void Hero(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        p.RoundedRectangle(new RectF(c.X - s * 0.8f, c.Y + s * 0.45f, s * 1.6f, s * 0.5f), 0.6f, 8, p.T(150, 30, 35));
        p.Circle(c + new Vector2(0, s * 0.05f), s * 0.5f, p.T(230, 190, 160));
        p.Sector(c + new Vector2(0, -s * 0.05f), s * 0.56f, 180, 360, 20, p.T(175, 180, 195));
        p.Rectangle(c + new Vector2(-s * 0.58f, -s * 0.1f), new(s * 1.16f, s * 0.14f), p.T(140, 145, 160));
        p.Rectangle(c + new Vector2(-s * 0.06f, -s * 0.05f), new(s * 0.12f, s * 0.36f), p.T(140, 145, 160));
        p.Circle(c + new Vector2(-s * 0.2f, s * 0.1f), s * 0.06f, p.T(30, 25, 30));
        p.Circle(c + new Vector2(s * 0.2f, s * 0.1f), s * 0.06f, p.T(30, 25, 30));
        p.Triangle(c + new Vector2(0, -s * 0.95f), c + new Vector2(-s * 0.12f, -s * 0.55f), c + new Vector2(s * 0.12f, -s * 0.55f), p.T(200, 40, 40));
    }

    /// <summary>A padlock, shut: the shackle over the body with its keyhole (a locked skill).</summary>
    public static void Lock(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        var shackle = p.T(200, 200, 210);
        p.Ring(c + new Vector2(0, -s * 0.22f), s * 0.3f, s * 0.46f, 180, 360, 20, shackle);
        p.Rectangle(c + new Vector2(-s * 0.46f, -s * 0.24f), new(s * 0.16f, s * 0.2f), shackle);
        p.Rectangle(c + new Vector2(s * 0.3f, -s * 0.24f), new(s * 0.16f, s * 0.2f), shackle);
        p.RoundedRectangle(new RectF(c.X - s * 0.66f, c.Y - s * 0.08f, s * 1.32f, s * 0.96f), 0.25f, 6, p.T(225, 180, 60));
        p.Circle(c + new Vector2(0, s * 0.3f), s * 0.13f, p.T(60, 40, 20));
        p.Rectangle(c + new Vector2(-s * 0.05f, s * 0.3f), new(s * 0.1f, s * 0.3f), p.T(60, 40, 20));
    }

    /// <summary>A thin frame along the rectangle's edges (a marked row).</summary>
    public static void Outline(in PictureFrame p) => p.Outline(p.R, MathF.Max(2f, p.S * 0.08f), p.T(255, 255, 255));

    /// <summary>The on-screen pad's faint disc and rim.</summary>
    public static void Pad(in PictureFrame p)
    {
        var (c, s) = (p.C, p.S);
        p.Circle(c, s, p.T(255, 255, 255, 50));
        p.Ring(c, s * 0.92f, s, 0, 360, 40, p.T(255, 255, 255, 140));
    }
}
