using System.Globalization;

namespace Gloomhold.Game.Replay;

/// <summary>
/// The data folder's recordings: <c>recordings/run-NNNNNN.gloomrec</c>, numbered on from the highest
/// there, the last <see cref="Kept"/> kept and older ones deleted. A file is written beside its place
/// first and then renamed, so a recording is whole or not there.
/// </summary>
public static class RecordingFolder
{
    public const string Name = "recordings";
    public const string Extension = ".gloomrec";
    public const int Kept = 20;
    private const string Prefix = "run-";

    public static string Of(string dataFolder) => Path.Combine(dataFolder, Name);

    /// <summary>The path of the next recording in <paramref name="dataFolder"/>.</summary>
    public static string NextFile(string dataFolder)
    {
        var next = Numbered(Of(dataFolder)).Select(f => f.Number).DefaultIfEmpty(0).Max() + 1;
        return Path.Combine(Of(dataFolder), Prefix + next.ToString("D6", CultureInfo.InvariantCulture) + Extension);
    }

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/> through a temporary file.</summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void WriteSafely(string path, byte[] bytes)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Deletes the oldest recordings beyond the last <see cref="Kept"/>; returns the files deleted.</summary>
    public static IReadOnlyList<string> Prune(string dataFolder)
    {
        var old = Numbered(Of(dataFolder)).OrderByDescending(f => f.Number).Skip(Kept).Select(f => f.Path).ToList();
        var deleted = new List<string>();
        foreach (var path in old)
        {
            try
            {
                File.Delete(path);
                deleted.Add(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"gloomhold: the old recording {path} cannot be deleted: {e.Message}");
            }
        }
        return deleted;
    }

    private static IEnumerable<(string Path, int Number)> Numbered(string folder)
    {
        if (!Directory.Exists(folder))
            yield break;
        foreach (var path in Directory.EnumerateFiles(folder, Prefix + "*" + Extension))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (int.TryParse(name.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                yield return (path, n);
        }
    }
}
