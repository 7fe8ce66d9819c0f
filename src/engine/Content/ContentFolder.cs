using System.Text.Json;
using Gloomhold.Engine.Files;

namespace Gloomhold.Engine.Content;

/// <summary>
/// The game's data files under <c>content/</c>, which the build copies next to the program. Assets
/// are named by path without extension, as the game names them ("DataBase/Items/ItemData" is
/// <c>content/DataBase/Items/ItemData.json</c>).
/// </summary>
public sealed class ContentFolder
{
    private static readonly string[] Extensions = ["", ".json", ".txt"];

    /// <summary>The most a content file may hold: ten times the largest the game ships (a font of
    /// about 750 KiB), and far below what would strain the memory.</summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    public ContentFolder(string? root = null) =>
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root ?? DefaultRoot));

    /// <summary>The <c>content</c> folder beside the program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public string Root { get; }

    /// <summary>The file of an asset, or null when there is none. Paths that leave the content folder
    /// are refused.</summary>
    public string? Locate(string assetPath)
    {
        foreach (var extension in Extensions)
        {
            var full = Path.GetFullPath(Path.Combine(Root, assetPath + extension));
            if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                return null;
            if (File.Exists(full))
                return full;
        }
        return null;
    }

    /// <summary>The text of an asset, or null when it is missing.</summary>
    /// <exception cref="ContentException">The file is there but cannot be read, is no plain file
    /// (a named pipe, a device) or holds more than <see cref="MaxFileBytes"/>.</exception>
    public string? LoadText(string assetPath) => Read(assetPath, BoundedFile.ReadAllText);

    /// <summary>The bytes of an asset, or null when it is missing.</summary>
    /// <exception cref="ContentException">As for <see cref="LoadText"/>.</exception>
    public byte[]? LoadBytes(string assetPath) => Read(assetPath, BoundedFile.ReadAllBytes);

    private T? Read<T>(string assetPath, Func<string, long, T> read) where T : class
    {
        var file = Locate(assetPath);
        if (file == null)
            return null;
        try
        {
            return read(file, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(assetPath, file, e.Message, e);
        }
    }

    /// <summary>A JSON asset read as a plain record, or null when the asset is missing.</summary>
    /// <exception cref="ContentException">The file is there but is not a valid record.</exception>
    public T? LoadJson<T>(string assetPath) where T : class
    {
        var text = LoadText(assetPath);
        if (text == null)
            return null;
        try
        {
            return Json.Read<T>(text) ?? throw new ContentException(assetPath, Locate(assetPath), "the file holds null", null);
        }
        catch (JsonException e)
        {
            throw new ContentException(assetPath, Locate(assetPath), e.Message, e);
        }
    }
}
