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
        var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public void Dispose()
    {
        if (Regular.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            Raylib.UnloadFont(Regular);
        if (Bold.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            Raylib.UnloadFont(Bold);
    }
}
