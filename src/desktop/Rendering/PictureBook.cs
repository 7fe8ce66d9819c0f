/*
 * Paints small icons straight to the screen with flat shapes, choosing the recipe by the picture's
 * name. Draw tries the fixed names first, then the element swords, then the two numbered families,
 * and hands whatever is left to MissingPicture. Knows answers beforehand whether a name has a
 * recipe; it looks in the name lists and not in the switch, so a new picture has to be entered in
 * both. Shapes are painted in the order written, later ones covering earlier ones, and nothing is
 * kept between calls.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Widgets;
using Raylib_cs;
using static Gloomhold.Desktop.Rendering.Draw2D;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// The named pictures, each drawn from a recipe of simple shapes into its rectangle and tinted by the
/// image's colour: "gold", "points", "level", "gem", "key", "skull", the twelve characteristics by their
/// field names ("fire" ... "lucky"), swords by element ("sword", "sword fire", "sword ice",
/// "sword electricity", "sword death"), "star on" / "star off", "pad", "attack", "leaderboard", "pause", and the
/// rewarded interlude's "scroll" and "torch", and "hero", the hero's helmeted head. The catalogue's icons
/// are families: "artifact_N" is an amulet, a ring or a talisman by N with a stone coloured by N,
/// "sword_N" the catalogue's sword N with its blade's length and colour and its guard. A name without a
/// recipe is drawn as the <see cref="MissingPicture"/> mark.
/// </summary>
internal static class PictureBook
{
    /// <summary>
    /// These strings are keys and have to match the labels in Draw letter for letter, unusual
    /// spellings included; changing one side alone would make Knows and Draw disagree.
    /// </summary>
    public static readonly string[] Characteristics =
        ["fire", "ice", "electricity", "death", "attack", "helth", "armor", "accurcy", "miner", "jesus", "medal", "lucky"];

    /// <summary>
    /// Also consulted by Draw, where a name has to be in this list to get the element sword recipe.
    /// </summary>
    public static readonly string[] Swords = ["sword", "sword fire", "sword ice", "sword electricity", "sword death"];

    /// <summary>
    /// "attack" is in the characteristics as well; both lead to the same recipe, and the double
    /// entry makes no difference to Knows.
    /// </summary>
    public static readonly string[] Others =
        ["gold", "points", "level", "gem", "key", "skull", "star on", "star off", "pad", "attack", "leaderboard", "pause", "scroll", "torch", "hero"];

    /// <summary>
    /// The underscore keeps the numbered families apart from names such as "sword fire". What
    /// follows has to be plain digits that fit an int: "artifact_12" gives 12, while "artifact_",
    /// "artifact_-1" and "artifact_x" give -1.
    /// </summary>
    private const string ArtifactIcon = "artifact_";
    private const string SwordIcon = "sword_";

    // The amulets' stones, by the icon's number.
    private static readonly Color[] Stones =
    [
        new(220, 50, 50, 255), new(60, 150, 230, 255), new(70, 190, 90, 255), new(170, 80, 220, 255),
        new(240, 190, 50, 255), new(40, 200, 200, 255), new(240, 120, 40, 255), new(230, 230, 240, 255),
    ];

    /// <summary>
    /// Exact, case-sensitive matches. A numbered icon is known however high its number, since the
    /// drawing wraps round its table.
    /// </summary>
    public static bool Knows(string name) => Array.IndexOf(Characteristics, name) >= 0 || Array.IndexOf(Swords, name) >= 0 ||
                                             Array.IndexOf(Others, name) >= 0 || IconNumber(name, ArtifactIcon) >= 0 ||
                                             IconNumber(name, SwordIcon) >= 0;

    /// <summary>N of a family's icon named <paramref name="family"/> + N, or -1.</summary>
    private static int IconNumber(string name, string family) =>
        name.StartsWith(family, StringComparison.Ordinal) &&
        int.TryParse(name.AsSpan(family.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? n
            : -1;

    // The catalogue's swords by their number: blade colour, length (share of the picture) and guard.
    private static readonly (Color Blade, float Length, Color Guard)[] SwordIcons =
    [
        (new(170, 160, 150, 255), 0.75f, new(110, 90, 70, 255)),
        (new(255, 110, 40, 255), 0.8f, new(190, 150, 60, 255)),
        (new(140, 210, 255, 255), 0.85f, new(200, 210, 230, 255)),
        (new(255, 240, 90, 255), 0.88f, new(190, 150, 60, 255)),
        (new(170, 90, 230, 255), 0.9f, new(70, 60, 80, 255)),
        (new(225, 230, 240, 255), 1f, new(230, 190, 70, 255)),
        (new(255, 80, 30, 255), 1f, new(140, 30, 30, 255)),
        (new(150, 60, 220, 255), 1.05f, new(40, 30, 45, 255)),
    ];

    /// <summary>
    /// Expects a number of 0 or more, which its caller has checked; a negative one would give a
    /// negative index.
    /// </summary>
    private static void SwordIconOf(int number, RectF r, Rgba tint)
    {
        // Numbers past the table start over: with eight entries, sword 9 looks like sword 1.
        var (blade, length, guardColour) = SwordIcons[number % SwordIcons.Length];
        var c = r.Center;
        var s = MathF.Min(r.Width, r.Height) / 2;
        // Screen y grows downward, so this is to the lower left of the centre, and the blade rises
        // from it to the upper right.
        var guard = c + new Vector2(-s * 0.4f, s * 0.4f);
        // The blade grows from the guard outward. A length of 0.75 puts the tip at 0.46 s right of
        // and above the centre, and 1.05 puts it at 0.81 s, still inside the picture.
        var tip = guard + new Vector2(s, -s) * (length * 1.15f);
        ThickLine(guard, tip, s * (0.2f + 0.06f * length), Mul(blade, tint));
        // A thin translucent white line over the blade, as a shine down its middle.
        ThickLine(guard, tip, s * 0.05f, Mul(new Color(255, 255, 255, 90), tint));
        // Runs along (1, 1), at right angles to the blade's (1, -1), and is drawn after it to
        // cover its lower end.
        ThickLine(guard + new Vector2(-s * 0.32f, -s * 0.32f), guard + new Vector2(s * 0.32f, s * 0.32f), s * 0.15f, Mul(guardColour, tint));
        ThickLine(guard, guard + new Vector2(-s * 0.42f, s * 0.42f), s * 0.16f, Mul(new Color(110, 70, 40, 255), tint));
        // Centred a little beyond the grip's end at 0.42 s, so the pommel caps it.
        Raylib.DrawCircleV(guard + new Vector2(-s * 0.46f, s * 0.46f), s * 0.1f, Mul(guardColour, tint));
    }

    /// <summary>Draws picture <paramref name="name"/> into <paramref name="r"/> (screen pixels).</summary>
    public static void Draw(string name, RectF r, Rgba tint)
    {
        var c = r.Center;
        // Half the shorter side. Recipes measured in s stay centred and undistorted in an oblong
        // rectangle: one of 100 by 60 gives s = 30 and leaves the sides empty. "scroll" and
        // "torch" take measures from the rectangle's width and height instead, so they stretch
        // with it.
        var s = MathF.Min(r.Width, r.Height) / 2;
        // Mixes the tint into a recipe's own colour; the optional alpha is for see-through details
        // such as glows and stains.
        Color T(byte red, byte green, byte blue, byte alpha = 255) => Mul(new Color(red, green, blue, alpha), tint);
        switch (name)
        {
            case "gold":
                // Counts down so that the coin at the lower left, i = 0, is painted last and lies
                // on top of the other two.
                for (var i = 2; i >= 0; i--)
                {
                    var p = c + new Vector2((i - 1) * s * 0.3f, (1 - i) * s * 0.25f);
                    // The darker disc is 0.1 s larger than the bright one painted over it, which
                    // leaves a rim.
                    Raylib.DrawCircleV(p, s * 0.55f, T(200, 150, 30));
                    Raylib.DrawCircleV(p, s * 0.45f, T(250, 205, 60));
                    Raylib.DrawRing(p, s * 0.25f, s * 0.32f, 0, 360, 20, T(200, 150, 30));
                }
                break;
            case "points":
                Raylib.DrawCircleV(c, s * 0.9f, T(40, 140, 60));
                // Rectangles are given by their top left corner, so half the size is taken off the
                // centre; the two bars cross in the middle.
                Raylib.DrawRectangleV(c - new Vector2(s * 0.15f, s * 0.55f), new(s * 0.3f, s * 1.1f), T(230, 255, 230));
                Raylib.DrawRectangleV(c - new Vector2(s * 0.55f, s * 0.15f), new(s * 1.1f, s * 0.3f), T(230, 255, 230));
                break;
            case "level":
                Raylib.DrawPoly(c, 6, s * 0.92f, 30, T(40, 80, 170));
                // The arrow's head ends at the centre line, exactly where the shaft below begins.
                Triangle(c + new Vector2(0, -s * 0.6f), c + new Vector2(-s * 0.45f, 0), c + new Vector2(s * 0.45f, 0), T(240, 240, 255));
                Raylib.DrawRectangleV(c + new Vector2(-s * 0.18f, 0), new(s * 0.36f, s * 0.55f), T(240, 240, 255));
                break;
            case "gem":
                Fan(c, [c + new Vector2(0, -s * 0.9f), c + new Vector2(s * 0.8f, -s * 0.2f), c + new Vector2(0, s * 0.9f), c + new Vector2(-s * 0.8f, -s * 0.2f)], T(60, 200, 120));
                // Uses the fan's centre and two of its corners, so the light facet covers just the
                // upper right quarter of the stone.
                Triangle(c + new Vector2(0, -s * 0.9f), c + new Vector2(s * 0.8f, -s * 0.2f), c, T(150, 255, 190));
                break;
            case "key":
                Raylib.DrawRing(c + new Vector2(-s * 0.4f, 0), s * 0.2f, s * 0.38f, 0, 360, 20, T(220, 180, 60));
                // Starts at -0.05 s while the ring's outer edge is at -0.02 s, an overlap that
                // leaves no crack between bow and shaft.
                ThickLine(c + new Vector2(-s * 0.05f, 0), c + new Vector2(s * 0.85f, 0), s * 0.18f, T(220, 180, 60));
                ThickLine(c + new Vector2(s * 0.6f, 0), c + new Vector2(s * 0.6f, s * 0.35f), s * 0.15f, T(220, 180, 60));
                break;
            // One drawing for two names: "death" gets violet bone and "skull" ivory. The eyes come
            // last because they lie on the bone.
            case "skull" or "death":
                Raylib.DrawCircleV(c - new Vector2(0, s * 0.1f), s * 0.7f, name == "death" ? T(170, 150, 200) : T(230, 225, 210));
                Raylib.DrawRectangleV(c + new Vector2(-s * 0.4f, s * 0.3f), new(s * 0.8f, s * 0.45f), name == "death" ? T(170, 150, 200) : T(230, 225, 210));
                Raylib.DrawCircleV(c + new Vector2(-s * 0.28f, -s * 0.1f), s * 0.18f, T(20, 15, 25));
                Raylib.DrawCircleV(c + new Vector2(s * 0.28f, -s * 0.1f), s * 0.18f, T(20, 15, 25));
                break;
            case "fire":
                Triangle(c + new Vector2(0, -s * 0.95f), c + new Vector2(-s * 0.6f, s * 0.5f), c + new Vector2(s * 0.6f, s * 0.5f), T(230, 80, 20));
                // The circle rounds off the triangle's flat base, making a drop; it has the same
                // colour, so no seam shows. The bright core follows on top.
                Raylib.DrawCircleV(c + new Vector2(0, s * 0.35f), s * 0.55f, T(230, 80, 20));
                Raylib.DrawCircleV(c + new Vector2(0, s * 0.45f), s * 0.3f, T(255, 210, 80));
                break;
            case "ice":
                for (var i = 0; i < 3; i++)
                {
                    // Three directions 60 degrees apart are enough for six arms, as each line runs
                    // both ways from the centre.
                    var d = new Vector2(MathF.Cos(i * MathF.PI / 3), MathF.Sin(i * MathF.PI / 3)) * s * 0.85f;
                    ThickLine(c - d, c + d, s * 0.14f, T(150, 220, 255));
                }
                Raylib.DrawCircleV(c, s * 0.2f, T(230, 250, 255));
                break;
            case "electricity":
                // The corners follow the bolt's outline in order; the inner ones at 0.1 s and
                // -0.15 s form the two steps of the zigzag.
                Fan(c, [c + new Vector2(s * 0.2f, -s * 0.95f), c + new Vector2(-s * 0.45f, s * 0.1f), c + new Vector2(0, s * 0.1f),
                    c + new Vector2(-s * 0.2f, s * 0.95f), c + new Vector2(s * 0.45f, -s * 0.15f), c + new Vector2(0, -s * 0.15f)], T(255, 230, 60));
                break;
            case "attack":
                ThickLine(c + new Vector2(-s * 0.7f, s * 0.7f), c + new Vector2(s * 0.7f, -s * 0.7f), s * 0.16f, T(210, 215, 225));
                ThickLine(c + new Vector2(s * 0.7f, s * 0.7f), c + new Vector2(-s * 0.7f, -s * 0.7f), s * 0.16f, T(210, 215, 225));
                // The short brown bars cross the blades at right angles near their lower ends, as
                // the guards.
                ThickLine(c + new Vector2(-s * 0.55f, s * 0.25f), c + new Vector2(-s * 0.25f, s * 0.55f), s * 0.14f, T(140, 100, 50));
                ThickLine(c + new Vector2(s * 0.55f, s * 0.25f), c + new Vector2(s * 0.25f, s * 0.55f), s * 0.14f, T(140, 100, 50));
                break;
            case "helth":
                Raylib.DrawCircleV(c + new Vector2(-s * 0.35f, -s * 0.2f), s * 0.42f, T(220, 40, 50));
                Raylib.DrawCircleV(c + new Vector2(s * 0.35f, -s * 0.2f), s * 0.42f, T(220, 40, 50));
                // The triangle's top corners at 0.76 s nearly meet the outer edges of the two
                // lobes, 0.35 + 0.42 = 0.77 s, so the heart's outline runs on without a notch.
                Triangle(c + new Vector2(-s * 0.76f, -s * 0.05f), c + new Vector2(s * 0.76f, -s * 0.05f), c + new Vector2(0, s * 0.85f), T(220, 40, 50));
                break;
            case "armor":
                Raylib.DrawRectangleV(c + new Vector2(-s * 0.65f, -s * 0.8f), new(s * 1.3f, s * 0.9f), T(150, 160, 175));
                // Begins at 0.1 s, where the rectangle ends (-0.8 + 0.9), so both make one shield.
                Triangle(c + new Vector2(-s * 0.65f, s * 0.1f), c + new Vector2(s * 0.65f, s * 0.1f), c + new Vector2(0, s * 0.95f), T(150, 160, 175));
                ThickLine(c + new Vector2(0, -s * 0.7f), c + new Vector2(0, s * 0.75f), s * 0.12f, T(90, 100, 115));
                break;
            case "accurcy":
                Raylib.DrawRing(c, s * 0.7f, s * 0.9f, 0, 360, 28, T(220, 60, 50));
                // The space between the rings is left unpainted, so whatever lies behind the icon
                // shows through the target.
                Raylib.DrawRing(c, s * 0.35f, s * 0.52f, 0, 360, 24, T(220, 60, 50));
                Raylib.DrawCircleV(c, s * 0.18f, T(220, 60, 50));
                break;
            case "miner":
                ThickLine(c + new Vector2(-s * 0.6f, s * 0.75f), c + new Vector2(s * 0.4f, -s * 0.4f), s * 0.15f, T(140, 100, 50));
                // The head is painted after the handle and crosses over its upper end.
                ThickLine(c + new Vector2(-s * 0.2f, -s * 0.75f), c + new Vector2(s * 0.8f, s * 0.1f), s * 0.2f, T(170, 175, 185));
                break;
            case "jesus":
                Raylib.DrawRing(c - new Vector2(0, s * 0.15f), s * 0.55f, s * 0.7f, 0, 360, 28, T(255, 220, 90));
                // The cross is painted over the halo, which is centred a little above the
                // picture's middle.
                ThickLine(c + new Vector2(0, -s * 0.9f), c + new Vector2(0, s * 0.9f), s * 0.2f, T(250, 240, 210));
                ThickLine(c + new Vector2(-s * 0.5f, -s * 0.3f), c + new Vector2(s * 0.5f, -s * 0.3f), s * 0.2f, T(250, 240, 210));
                break;
            case "medal":
                Triangle(c + new Vector2(-s * 0.5f, -s * 0.95f), c + new Vector2(-s * 0.1f, -s * 0.95f), c + new Vector2(0, 0), T(60, 90, 200));
                Triangle(c + new Vector2(s * 0.5f, -s * 0.95f), c + new Vector2(s * 0.1f, -s * 0.95f), c + new Vector2(0, 0), T(200, 50, 50));
                // The disc reaches up to -0.2 s and so hides the point at the centre where the two
                // ribbons meet.
                Raylib.DrawCircleV(c + new Vector2(0, s * 0.35f), s * 0.55f, T(220, 170, 50));
                Star(c + new Vector2(0, s * 0.35f), s * 0.35f, T(255, 230, 140));
                break;
            case "lucky":
                for (var i = 0; i < 4; i++)
                {
                    var a = i * MathF.PI / 2 + MathF.PI / 4;
                    // Leaves on the diagonals. Neighbouring centres are about 0.54 s apart and the
                    // radii add up to 0.68 s, so the leaves overlap into one clover.
                    Raylib.DrawCircleV(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.38f, s * 0.34f, T(60, 170, 70));
                }
                ThickLine(c, c + new Vector2(s * 0.3f, s * 0.95f), s * 0.1f, T(40, 120, 50));
                break;
            case "star on":
                Star(c, s * 0.95f, T(255, 210, 60));
                Star(c, s * 0.6f, T(255, 240, 150));
                break;
            case "star off":
                // The outer star has the same radius as in "star on", so a star changes colour but
                // not size when it is won.
                Star(c, s * 0.95f, T(70, 65, 60));
                Star(c, s * 0.7f, T(40, 38, 36));
                break;
            case "leaderboard":
                // A podium of three steps, the winner's in the middle, with a star above it.
                Raylib.DrawRectangleV(c + new Vector2(-s * 0.9f, s * 0.1f), new(s * 0.6f, s * 0.8f), T(160, 165, 180));
                // The three steps differ in height but share a foot at 0.9 s: 0.1 + 0.8, -0.2 +
                // 1.1 and 0.3 + 0.6. A change to one top needs the matching change to its height.
                Raylib.DrawRectangleV(c + new Vector2(-s * 0.3f, -s * 0.2f), new(s * 0.6f, s * 1.1f), T(235, 190, 60));
                Raylib.DrawRectangleV(c + new Vector2(s * 0.3f, s * 0.3f), new(s * 0.6f, s * 0.6f), T(180, 110, 60));
                Star(c + new Vector2(0, -s * 0.55f), s * 0.3f, T(255, 235, 140));
                break;
            case "pause":
                // Two upright bars.
                Raylib.DrawRectangleV(c + new Vector2(-s * 0.6f, -s * 0.75f), new(s * 0.4f, s * 1.5f), T(235, 230, 220));
                // The bars span -0.6 to -0.2 and 0.2 to 0.6, so the gap is as wide as a bar.
                Raylib.DrawRectangleV(c + new Vector2(s * 0.2f, -s * 0.75f), new(s * 0.4f, s * 1.5f), T(235, 230, 220));
                break;
            case "scroll":
            {
                // Parchment between two wooden rollers, its edges a little darker.
                var body = new RectF(r.X + r.Width * 0.07f, r.Y + r.Height * 0.07f, r.Width * 0.86f, r.Height * 0.86f);
                Raylib.DrawRectangleRec(Rect(body), T(228, 204, 156));
                // At least two pixels, so the darker edge does not vanish in a small picture.
                Raylib.DrawRectangleLinesEx(Rect(body), MathF.Max(2, r.Width * 0.012f), T(176, 140, 92));
                // Two half-transparent blots, placed unevenly, stain the parchment.
                Raylib.DrawCircleV(new Vector2(body.X + body.Width * 0.8f, body.Y + body.Height * 0.72f), s * 0.12f, T(200, 170, 120, 120));
                Raylib.DrawCircleV(new Vector2(body.X + body.Width * 0.2f, body.Y + body.Height * 0.3f), s * 0.08f, T(205, 175, 125, 110));
                // These heights are the parchment's top and bottom edges; the rollers are centred
                // on them and painted later, which hides the ends of the sheet.
                foreach (var y in (ReadOnlySpan<float>)[r.Y + r.Height * 0.07f, r.Y + r.Height * 0.93f])
                {
                    var roller = new RectF(r.X + r.Width * 0.02f, y - r.Height * 0.045f, r.Width * 0.96f, r.Height * 0.09f);
                    Raylib.DrawRectangleRounded(Rect(roller), 0.8f, 8, T(132, 88, 50));
                    // The knobs' radius is larger than half the roller's thickness, 0.055 against
                    // 0.045 of the height, so they stand out at both ends.
                    Raylib.DrawCircleV(new Vector2(r.X + r.Width * 0.02f, y), r.Height * 0.055f, T(96, 62, 36));
                    Raylib.DrawCircleV(new Vector2(r.X + r.Width * 0.98f, y), r.Height * 0.055f, T(96, 62, 36));
                }
                break;
            }
            case "torch":
            {
                // A wall torch: handle, iron cup, and a flame in a soft glow.
                var w = r.Width;
                var flame = new Vector2(c.X, r.Y + r.Height * 0.3f);
                // Five faint circles shrink from 0.5 to 0.22 of the width. They overlap in the
                // middle, where the layers add up, so the glow fades outward without a texture.
                for (var k = 0; k < 5; k++)
                    Raylib.DrawCircleV(flame, w * (0.5f - k * 0.07f), T(255, 160, 60, 22));
                ThickLine(new Vector2(c.X, r.Y + r.Height * 0.97f), new Vector2(c.X, r.Y + r.Height * 0.5f), w * 0.13f, T(110, 72, 40));
                // The cup spans 0.44 to 0.56 of the height and covers the handle's top end at 0.5,
                // so the handle has to come first.
                Triangle(new Vector2(c.X - w * 0.2f, r.Y + r.Height * 0.44f), new Vector2(c.X + w * 0.2f, r.Y + r.Height * 0.44f),
                    new Vector2(c.X, r.Y + r.Height * 0.56f), T(70, 66, 70));
                Triangle(new Vector2(c.X, r.Y + r.Height * 0.06f), new Vector2(c.X - w * 0.19f, r.Y + r.Height * 0.36f),
                    new Vector2(c.X + w * 0.19f, r.Y + r.Height * 0.36f), T(240, 100, 25));
                // Rounds the base of the outer flame. The paler, smaller flame repeats the same
                // triangle and circle inside it.
                Raylib.DrawCircleV(new Vector2(c.X, r.Y + r.Height * 0.36f), w * 0.19f, T(240, 100, 25));
                Triangle(new Vector2(c.X, r.Y + r.Height * 0.18f), new Vector2(c.X - w * 0.1f, r.Y + r.Height * 0.37f),
                    new Vector2(c.X + w * 0.1f, r.Y + r.Height * 0.37f), T(255, 200, 80));
                Raylib.DrawCircleV(new Vector2(c.X, r.Y + r.Height * 0.38f), w * 0.1f, T(255, 230, 140));
                break;
            }
            case "hero":
            {
                // Shoulders in the red cape, the face, the steel helmet with its nose guard and plume.
                Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.8f, c.Y + s * 0.45f, s * 1.6f, s * 0.5f), 0.6f, 8, T(150, 30, 35));
                Raylib.DrawCircleV(c + new Vector2(0, s * 0.05f), s * 0.5f, T(230, 190, 160));
                // With y downward, 180 to 360 degrees is the upper half of the circle, so the
                // helmet covers the brow and leaves the face below free.
                Raylib.DrawCircleSector(c + new Vector2(0, -s * 0.05f), s * 0.56f, 180, 360, 20, T(175, 180, 195));
                // Covers the helmet's flat lower edge with a rim; the nose guard then hangs from
                // it over the face.
                Raylib.DrawRectangleV(c + new Vector2(-s * 0.58f, -s * 0.1f), new(s * 1.16f, s * 0.14f), T(140, 145, 160));
                Raylib.DrawRectangleV(c + new Vector2(-s * 0.06f, -s * 0.05f), new(s * 0.12f, s * 0.36f), T(140, 145, 160));
                Raylib.DrawCircleV(c + new Vector2(-s * 0.2f, s * 0.1f), s * 0.06f, T(30, 25, 30));
                Raylib.DrawCircleV(c + new Vector2(s * 0.2f, s * 0.1f), s * 0.06f, T(30, 25, 30));
                // The plume's base at -0.55 s lies below the helmet's crown at -0.61 s, so the two
                // join.
                Triangle(c + new Vector2(0, -s * 0.95f), c + new Vector2(-s * 0.12f, -s * 0.55f), c + new Vector2(s * 0.12f, -s * 0.55f), T(200, 40, 40));
                break;
            }
            case "pad":
                // Low alpha leaves the scene visible through the pad; the stronger ring at its
                // border marks its extent.
                Raylib.DrawCircleV(c, s, T(255, 255, 255, 50));
                Raylib.DrawRing(c, s * 0.92f, s, 0, 360, 40, T(255, 255, 255, 140));
                break;
            default:
                // The prefix test also lets "sword_3" through, so the list has the last word:
                // numbered swords and unknown names fall on to the tests below.
                if (name.StartsWith("sword", StringComparison.Ordinal) && Array.IndexOf(Swords, name) >= 0)
                {
                    var blade = name switch
                    {
                        "sword fire" => T(255, 110, 40),
                        "sword ice" => T(140, 210, 255),
                        "sword electricity" => T(255, 240, 90),
                        "sword death" => T(170, 90, 230),
                        _ => T(210, 215, 225),
                    };
                    var tip = c + new Vector2(s * 0.8f, -s * 0.8f);
                    var guard = c + new Vector2(-s * 0.35f, s * 0.35f);
                    // Stops 0.1 s short of the tip on both axes, because the thick line has a
                    // blunt end; the triangle after it makes the point.
                    ThickLine(guard, tip - new Vector2(s * 0.1f, -s * 0.1f), s * 0.26f, blade);
                    Triangle(tip, tip + new Vector2(-s * 0.25f, 0), tip + new Vector2(0, s * 0.25f), blade);
                    ThickLine(guard + new Vector2(-s * 0.3f, -s * 0.3f), guard + new Vector2(s * 0.3f, s * 0.3f), s * 0.14f, T(190, 150, 60));
                    ThickLine(guard, guard + new Vector2(-s * 0.45f, s * 0.45f), s * 0.16f, T(110, 70, 40));
                    break;
                }
                // The pattern matches only a number of 0 or more and names it in the same step;
                // -1, meaning another family, goes on to the next test.
                if (IconNumber(name, ArtifactIcon) is >= 0 and var stone)
                {
                    // The remainder picks the stone and the quotient the form, so the stones run
                    // through before the form changes. Icon 13 has stone 5 (13 % 8) in form 1 (13
                    // / 8), a ring. After 24 icons the pictures repeat.
                    var gem = Mul(Stones[stone % Stones.Length], tint);
                    switch (stone / Stones.Length % 3)
                    {
                        case 0:
                            // An amulet on its chain.
                            Raylib.DrawRing(c - new Vector2(0, s * 0.25f), s * 0.5f, s * 0.58f, 180, 360, 24, T(200, 170, 80));
                            // The gold disc is wider than the stone painted on it, and what
                            // remains visible is the setting.
                            Raylib.DrawCircleV(c + new Vector2(0, s * 0.3f), s * 0.5f, T(200, 160, 60));
                            Raylib.DrawCircleV(c + new Vector2(0, s * 0.3f), s * 0.36f, gem);
                            break;
                        case 1:
                            // A ring with its stone on top.
                            Raylib.DrawRing(c + new Vector2(0, s * 0.2f), s * 0.45f, s * 0.62f, 0, 360, 28, T(210, 175, 80));
                            // The stone reaches from -0.85 s to -0.2 s, across the band's top edge
                            // at -0.42 s, so it appears set into the ring.
                            Fan(c + new Vector2(0, -s * 0.45f), [c + new Vector2(0, -s * 0.85f), c + new Vector2(s * 0.3f, -s * 0.45f),
                                c + new Vector2(0, -s * 0.2f), c + new Vector2(-s * 0.3f, -s * 0.45f)], gem);
                            break;
                        default:
                            // A talisman: a pointed plate with a stone in its middle.
                            Fan(c, [c + new Vector2(0, -s * 0.9f), c + new Vector2(s * 0.6f, -s * 0.1f), c + new Vector2(0, s * 0.9f),
                                c + new Vector2(-s * 0.6f, -s * 0.1f)], T(120, 100, 90));
                            Raylib.DrawCircleV(c, s * 0.3f, gem);
                            break;
                    }
                    // A translucent white spot shared by the three forms, painted after them so
                    // that it stays visible.
                    Raylib.DrawCircleV(c + new Vector2(-s * 0.12f, s * 0.18f), s * 0.08f, T(255, 255, 255, 150));
                    break;
                }
                if (IconNumber(name, SwordIcon) is >= 0 and var sword)
                {
                    SwordIconOf(sword, r, tint);
                    break;
                }
                // Reached when no recipe fits: paints the squares and has the name reported on the
                // console.
                MissingPicture.Draw(name, r, tint);
                break;
        }
    }
}
