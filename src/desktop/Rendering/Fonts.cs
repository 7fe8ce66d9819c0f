using Gloomhold.Engine.Content;
using Gloomhold.Engine.Files;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>The game's fonts, with the Latin and Cyrillic letters loaded explicitly (Raylib loads
/// only ASCII unless told). Falls back to Raylib's own font, and says so, when a file is missing.</summary>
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

    /// <summary>ASCII, Latin-1, Cyrillic and the few signs the texts use.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++)
            list.Add(c);
        for (var c = 0x400; c <= 0x45F; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2026, 0x2116, 0x2022, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x20BD]);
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
