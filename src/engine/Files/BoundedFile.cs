using System.Globalization;
using System.Text;

namespace Gloomhold.Engine.Files;

/// <summary>
/// Reads the files the game takes from outside (content, settings, scripts) only from plain files of
/// a bounded size: a named pipe would block the start for good and a device such as /dev/zero never
/// ends, so both are refused before they are opened; a plain file is read to at most its bound, also
/// when it grows while it is read. What is refused is an <see cref="IOException"/> whose message says
/// why ("it is a named pipe, not a plain file"), so callers report it, with the file's name, as they
/// report any file that cannot be read.
/// </summary>
public static class BoundedFile
{
    private const int KiB = 1024;
    private const int MiB = 1024 * 1024;

    /// <summary>Opens <paramref name="path"/> for reading; the stream gives at most
    /// <paramref name="maxBytes"/> bytes and fails past them.</summary>
    /// <exception cref="IOException">Nothing there, not a plain file, larger than the bound, or unreadable.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static Stream OpenRead(string path, long maxBytes)
    {
        if (FileStatus.Of(path) is { } status)
        {
            if (status.Kind != FileKind.Regular)
                throw new IOException($"it is {FileStatus.Describe(status.Kind)}, not a plain file");
            if (status.Size > maxBytes)
                throw TooLarge(maxBytes);
        }
        // Nothing there: the open says so in its own words.
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return new BoundedReadStream(file, maxBytes, () => TooLarge(maxBytes));
    }

    /// <summary>The bytes of <paramref name="path"/>, at most <paramref name="maxBytes"/>.</summary>
    /// <exception cref="IOException">See <see cref="OpenRead"/>.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = OpenRead(path, maxBytes);
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>The text of <paramref name="path"/> (UTF-8 unless a byte order mark says otherwise),
    /// at most <paramref name="maxBytes"/> bytes of it.</summary>
    /// <exception cref="IOException">See <see cref="OpenRead"/>.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static string ReadAllText(string path, long maxBytes)
    {
        using var reader = new StreamReader(OpenRead(path, maxBytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>A size as a player reads it: "8 MiB", "64 KiB", "100 bytes".</summary>
    public static string Describe(long bytes) => bytes switch
    {
        1 => "1 byte",
        >= MiB when bytes % MiB == 0 => string.Create(CultureInfo.InvariantCulture, $"{bytes / MiB} MiB"),
        >= KiB when bytes % KiB == 0 => string.Create(CultureInfo.InvariantCulture, $"{bytes / KiB} KiB"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{bytes} bytes"),
    };

    private static IOException TooLarge(long maxBytes) =>
        new($"it is larger than {Describe(maxBytes)}, the most such a file may hold");
}
