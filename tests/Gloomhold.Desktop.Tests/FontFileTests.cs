/*
 * Checks that damaged or non-plain font files are refused, and that the shipped fonts hold a glyph
 * for what the game draws. The refusal tests put a bad file in a scratch folder, made anew for
 * each test, and expect Fonts.FontFileProblem to return a message, where null means the file
 * passed. The coverage tests compare sets: Fonts.Codepoints against the font's own character map,
 * read by CharacterMap, and the interface's texts against Fonts.Codepoints. Together they tie a
 * text to the loaded set and the loaded set to the glyphs.
 */
using System.Buffers.Binary;
using Gloomhold.Desktop.Rendering;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

public sealed class FontFileTests : IDisposable
{
    private readonly string _dir = ScratchFolder.NewPath("gloomhold-font-");
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf");

    public FontFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => ScratchFolder.Delete(_dir);

    [Theory]
    [InlineData("cut after 20000 bytes")]
    [InlineData("cut inside its table directory")]
    [InlineData("not a font")]
    [InlineData("empty")]
    public void A_damaged_font_file_is_caught_before_the_font_reader_sees_it(string damage)
    {
        var bytes = File.ReadAllBytes(Shipped);
        // Forty bytes hold the 12-byte header, one 16-byte table record and 12 bytes of the next,
        // so the directory breaks off inside a record. The last arm gives a file of no bytes.
        bytes = damage switch
        {
            "cut after 20000 bytes" => bytes[..20000],
            "cut inside its table directory" => bytes[..40],
            "not a font" => "plain text, not a font at all"u8.ToArray(),
            _ => [],
        };
        var path = Path.Combine(_dir, "font.ttf");
        File.WriteAllBytes(path, bytes);
        Assert.NotNull(Fonts.FontFileProblem(path));
    }

    [Fact]
    public void The_shipped_fonts_pass_the_check()
    {
        Assert.Null(Fonts.FontFileProblem(Shipped));
        Assert.Null(Fonts.FontFileProblem(Path.Combine(Path.GetDirectoryName(Shipped)!, "DejaVuSans-Bold.ttf")));
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a character device")]
    public async Task A_font_that_is_not_a_plain_file_is_refused_without_waiting_on_it(string thing)
    {
        var path = Path.Combine(_dir, "font.ttf");
        if (thing == "a named pipe")
            SpecialFiles.NamedPipe(path);
        else
            File.CreateSymbolicLink(path, "/dev/zero");
        try
        {
            // The time limit turns a hang into a failure: opening a pipe that has no writer
            // blocks, and reading /dev/zero never reaches an end.
            Assert.True(SpecialFiles.EndsWithin(TimeSpan.FromSeconds(5), () => Fonts.FontFileProblem(path), out var check), "the check waits");
            Assert.Contains(thing, await check);
        }
        finally
        {
            // Done in the finally block because a check that overran its limit may still be
            // blocked on the pipe; /dev/zero does not block its readers.
            if (thing == "a named pipe")
                SpecialFiles.ReleaseReader(path);
        }
    }

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void Every_character_the_font_is_loaded_with_has_a_glyph_in_it(string file)
    {
        var mapped = CharacterMap(File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(Shipped)!, file)));
        Assert.Empty(Fonts.Codepoints().Where(c => !mapped.Contains(c)).Select(c => $"U+{c:X4}"));
    }

    [Theory]
    [InlineData("Мирослава Ёлкина")]
    [InlineData("Ґанна Їжак")]
    [InlineData("Łukasz Żółć")]
    [InlineData("Αλέξανδρος")]
    [InlineData("Çağrı Şahin")]
    [InlineData("Ærøskøbing Œuvre")]
    public void Names_typed_in_the_scripts_of_europe_are_loaded_to_be_drawn(string name)
    {
        var loaded = Fonts.Codepoints().ToHashSet();
        // Each char is looked up as a whole code point, which holds while the names stay in the
        // Basic Multilingual Plane; a surrogate pair would be searched for as two halves.
        Assert.All(name, c => Assert.Contains(c, loaded));
    }

    [Fact]
    public void The_on_screen_keyboards_letters_in_both_cases_and_captions_are_loaded()
    {
        var loaded = Fonts.Codepoints().ToHashSet();
        var letters = string.Concat(KeyboardLayout.Latin.Rows.Concat(KeyboardLayout.Cyrillic.Rows));
        var shown = letters + letters.ToLowerInvariant() + KeyboardLayout.Latin.Name + KeyboardLayout.Cyrillic.Name
            + string.Concat(OnScreenKeyboardBuilder.SpaceCaption.Concat(OnScreenKeyboardBuilder.DoneCaption)) + "Aa←";
        Assert.All(shown, c => Assert.Contains(c, loaded));
    }

    [Fact]
    public void Every_character_of_the_death_recaps_texts_is_loaded_to_be_drawn()
    {
        var loaded = Fonts.Codepoints().ToHashSet();
        // Tables of tables are spread and the single mark is wrapped, so one SelectMany below
        // reaches the strings of them all.
        string[][] tables = [DeathRecapTexts.Title, DeathRecapTexts.NoBlows, DeathRecapTexts.Watch, [DeathRecapTexts.KillingMark],
            .. DeathRecapTexts.Heads, .. DeathRecapTexts.Dealers, .. DeathRecapTexts.Moves, .. DeathRecapTexts.Elements];
        var shown = string.Concat(tables.SelectMany(t => t));
        Assert.Empty(shown.Where(c => !loaded.Contains(c)).Distinct().Select(c => $"U+{(int)c:X4}"));
    }

    /// <summary>The characters a TrueType font maps to a glyph, from its Windows Unicode table (format 4).</summary>
    private static HashSet<int> CharacterMap(byte[] font)
    {
        // The table count sits at byte 4 and the 16-byte records start at byte 12; each has its
        // tag first and its table's offset in the file at byte 8.
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var cmap = Enumerable.Range(0, tables).Select(i => font.AsSpan(12 + 16 * i, 16).ToArray())
            .Single(r => System.Text.Encoding.ASCII.GetString(r, 0, 4) == "cmap");
        var at = (int)BinaryPrimitives.ReadUInt32BigEndian(cmap.AsSpan(8));
        int U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset));
        // Encoding records start 4 bytes into the table and take 8 bytes each: platform, encoding,
        // then an offset counted from the table's start. Platform 3 with encoding 1 is Windows
        // Unicode, and Single throws if it is absent or listed twice.
        var subtable = Enumerable.Range(0, U16(at + 2)).Select(i => at + 4 + 8 * i)
            .Where(r => U16(r) == 3 && U16(r + 2) == 1)
            .Select(r => at + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(r + 4))).Single();
        Assert.Equal(4, U16(subtable));
        // The field holds twice the segment count. With 3 segments the ends begin at byte 14 of
        // the subtable, the starts at 22 after two bytes of padding, the deltas at 28 and the
        // range offsets at 34.
        var segments = U16(subtable + 6) / 2;
        var ends = subtable + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var ranges = deltas + 2 * segments;
        var mapped = new HashSet<int>();
        for (var k = 0; k < segments; k++)
            for (var c = U16(starts + 2 * k); c <= U16(ends + 2 * k) && c != 0xFFFF; c++)
            {
                var range = U16(ranges + 2 * k);
                // A nonzero range offset is counted in bytes from its own slot, so the glyph is
                // read at slot + offset + 2 for each character past the segment's start.
                var glyph = range == 0 ? c : U16(ranges + 2 * k + range + 2 * (c - U16(starts + 2 * k)));
                if (range != 0 && glyph == 0)
                    continue;
                // The delta is added modulo 65536: character 0x41 with delta -0x24 gives glyph
                // 0x1D. Glyph 0 is the missing glyph, so a character that lands on it is not
                // counted.
                if (((glyph + (short)U16(deltas + 2 * k)) & 0xFFFF) != 0)
                    mapped.Add(c);
            }
        return mapped;
    }
}
