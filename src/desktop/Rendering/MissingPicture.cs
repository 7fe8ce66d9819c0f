using Gloomhold.Engine;
using Gloomhold.Engine.Widgets;
using Raylib_cs;
using static Gloomhold.Desktop.Rendering.Draw2D;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// What a picture name without a recipe is drawn as: magenta and black squares, which no picture of
/// the game uses, so a catalogue entry naming an icon the book does not know shows as missing rather
/// than as a plain panel. Each such name is said once on the console.
/// </summary>
internal static class MissingPicture
{
    /// <summary>Squares along each side.</summary>
    public const int Squares = 4;

    public static readonly Rgba Magenta = new(1, 0, 1);
    public static readonly Rgba Dark = new(0.08f, 0.02f, 0.08f);

    /// <summary>The most characters of a name the console line shows.</summary>
    public const int NameShownAtMost = 80;

    private static readonly HashSet<string> Reported = [];

    /// <summary>The squares that fill <paramref name="r"/>, row by row. The tint's colour is not
    /// used, so the mark never turns into a plain tint; its opacity is, so it fades with its screen.</summary>
    public static IReadOnlyList<(RectF Square, Rgba Colour)> Tiles(RectF r, Rgba tint)
    {
        var tiles = new List<(RectF, Rgba)>(Squares * Squares);
        var (w, h) = (r.Width / Squares, r.Height / Squares);
        for (var row = 0; row < Squares; row++)
            for (var column = 0; column < Squares; column++)
            {
                var colour = (row + column) % 2 == 0 ? Magenta : Dark;
                tiles.Add((new RectF(r.X + column * w, r.Y + row * h, w, h), colour.WithAlpha(Math.Clamp(tint.A, 0, 1))));
            }
        return tiles;
    }

    /// <summary>Says on <paramref name="console"/> that <paramref name="name"/> has no recipe, the first
    /// time only; whether it did.</summary>
    public static bool Report(string name, TextWriter console)
    {
        lock (Reported)
            if (!Reported.Add(name))
                return false;
        console.WriteLine($"gloomhold: no picture named '{Printable(name)}'; drawn as the missing-picture mark (magenta and black squares)");
        return true;
    }

    /// <summary>The name as it can stand on one console line: control characters (a line break, a
    /// terminal's escape) written as their codes, a long name cut after <see cref="NameShownAtMost"/>
    /// characters.</summary>
    private static string Printable(string name)
    {
        var shown = string.Concat(name.Take(NameShownAtMost).Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
        return name.Length > NameShownAtMost ? $"{shown}... ({name.Length} characters)" : shown;
    }

    public static void Draw(string name, RectF r, Rgba tint)
    {
        Report(name, Console.Error);
        foreach (var (square, colour) in Tiles(r, tint))
            Raylib.DrawRectangleRec(Rect(square), ToColor(colour));
    }
}
