namespace Gloomhold.Engine.Files;

/// <summary>
/// Which file a path names, whatever its spelling (relative, with "./", through symbolic links, a hard
/// link): a file that is there by its device and inode; a path where nothing is yet by the nearest
/// folder above it that is there and the rest of the path below that folder, so that two spellings
/// of one file still to be made compare alike too.
/// </summary>
public readonly record struct FileIdentity(ulong Device, ulong Inode, string Rest)
{
    public static FileIdentity Of(string path)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        var current = full;
        var rest = "";
        while (true)
        {
            if (FileStatus.Of(current) is { } status)
                return status.HasIdentity
                    ? new FileIdentity(status.Device, status.Inode, rest)
                    : new FileIdentity(0, 0, Path.Join(LinkTarget(current), rest));
            var parent = Path.GetDirectoryName(current);
            if (parent == null)
                return new FileIdentity(0, 0, full);
            rest = Path.Join(Path.GetFileName(current), rest);
            current = parent;
        }
    }

    // Where the system tells no identity, a link at least is followed to what it names.
    private static string LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            return path;
        }
    }
}
