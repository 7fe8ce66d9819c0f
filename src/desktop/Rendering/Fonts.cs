using Gloomhold.Engine.Content;
using Gloomhold.Engine.Files;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>The game's fonts, with the Latin, Greek and Cyrillic letters loaded explicitly (Raylib
/// loads only ASCII unless told). Falls back to Raylib's own font, and says so, when a file is missing.</summary>
internal sealed class Fonts : IDisposable
{
    public const int AtlasSize = 48;

    public Fonts(string contentRoot)
    {
        var codepoints = Codepoints();
        Regular = LoadOrDefault(Path.Combine(contentRoot, "fonts", "DejaVuSans.ttf"), codepoints);
        Bold = LoadOrDefault(Path.Combine(contentRoot, "fonts", "DejaVuSans-Bold.ttf"), codepoints);
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>The blocks of letters loaded, so that a name typed in them shows: ASCII, Latin-1 and
    /// Latin Extended-A (the European alphabets), Greek and Cyrillic.</summary>
    private static readonly (int First, int Last)[] Blocks =
        [(0x20, 0x7E), (0xA0, 0xFF), (0x100, 0x17F), (0x370, 0x3FF), (0x400, 0x4FF)];

    /// <summary>The few signs the texts and the on-screen keyboard use beside the letters.</summary>
    private static readonly int[] Signs = [0x2013, 0x2014, 0x2020, 0x2026, 0x2116, 0x2022, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x20BD];

    /// <summary>Every character of <see cref="Blocks"/> that Unicode assigns, and the <see cref="Signs"/>.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        foreach (var (first, last) in Blocks)
            for (var c = first; c <= last; c++)
                if (char.GetUnicodeCategory((char)c) != System.Globalization.UnicodeCategory.OtherNotAssigned)
                    list.Add(c);
        list.AddRange(Signs);
        return [.. list];
    }

    private static Font LoadOrDefault(string path, int[] codepoints)
    {
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"gloomhold: the font {path} is missing; Russian texts will not show");
            return Raylib.GetFontDefault();
        }
        // Read once, as a bounded plain file (a named pipe or a device in its place is refused), and
        // handed to Raylib from memory.
        if (!TryRead(path, out var bytes, out var unreadable))
        {
            Console.Error.WriteLine($"gloomhold: the font {path} cannot be read ({unreadable}); Russian texts will not show");
            return Raylib.GetFontDefault();
        }
        // Raylib's font reader trusts the file and crashes the process on a damaged one, so the
        // file's table directory is checked first.
        if (FontFileProblem(bytes) is { } problem)
        {
            Console.Error.WriteLine($"gloomhold: the font {path} is damaged ({problem}); Russian texts will not show");
            return Raylib.GetFontDefault();
        }
        var font = Raylib.LoadFontFromMemory(Path.GetExtension(path), bytes, AtlasSize, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Console.Error.WriteLine($"gloomhold: the font {path} cannot be read; Russian texts will not show");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static bool TryRead(string path, out byte[] bytes, out string? problem)
    {
        try
        {
            bytes = BoundedFile.ReadAllBytes(path, ContentFolder.MaxFileBytes);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bytes = [];
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Why the TrueType file at <paramref name="path"/> cannot be trusted, or null.</summary>
    internal static string? FontFileProblem(string path) =>
        TryRead(path, out var bytes, out var problem) ? FontFileProblem(bytes) : problem;

    /// <summary>Why a TrueType file cannot be trusted, or null: its header and every table it lists
    /// must lie inside the file.</summary>
    internal static string? FontFileProblem(byte[] bytes)
    {
        if (bytes.Length < 12)
            return "too short for a font";
        var version = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes);
        if (version is not (0x00010000u or 0x74727565u or 0x4F54544Fu))
            return "not a TrueType or OpenType font";
        var tables = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        if (tables == 0 || 12L + 16L * tables > bytes.Length)
            return "its table directory is cut off";
        for (var i = 0; i < tables; i++)
        {
            var record = bytes.AsSpan(12 + 16 * i);
            long offset = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > bytes.Length)
                return "a table lies past the end of the file";
        }
        return null;
    }

    public void Dispose()
    {
        if (Regular.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            Raylib.UnloadFont(Regular);
        if (Bold.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            Raylib.UnloadFont(Bold);
    }
}
