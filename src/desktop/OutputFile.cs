namespace Gloomhold.Desktop;

/// <summary>Writes a file the program leaves behind (a screenshot, the state dump) wherever it is asked
/// for, making its folder first.</summary>
internal static class OutputFile
{
    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>, replacing an old file; what
    /// goes wrong is thrown, and <see cref="CannotWrite"/> tells which of it to report.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Whether <paramref name="e"/> says the file cannot be written there (a bad name, a
    /// folder the program may not write to, a full disk): reported, never a crash.</summary>
    public static bool CannotWrite(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
