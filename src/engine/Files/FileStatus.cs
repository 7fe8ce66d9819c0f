namespace Gloomhold.Engine.Files;

/// <summary>
/// What the operating system says of a path (symbolic links followed): its kind, its size and which
/// file it is (device and inode: the same for every spelling and every hard link of one file). On
/// Linux it comes from <see cref="LinuxStatx"/>; elsewhere only what .NET itself tells is known (a
/// folder or a file, and no identity).
/// </summary>
public readonly record struct FileStatus(FileKind Kind, long Size, ulong Device, ulong Inode)
{
    /// <summary>Whether <see cref="Device"/> and <see cref="Inode"/> tell the file apart from others.</summary>
    public bool HasIdentity => Device != 0 || Inode != 0;

    /// <summary>The status of <paramref name="path"/>, or null when nothing is there (or the path
    /// cannot be looked at: a loop of links, a folder that may not be searched).</summary>
    public static FileStatus? Of(string path)
    {
        if (OperatingSystem.IsLinux() && LinuxStatx.TryGet(path, out var status) is { } answered)
            return answered ? status : null;
        if (Directory.Exists(path))
            return new FileStatus(FileKind.Directory, 0, 0, 0);
        var file = new FileInfo(path);
        return file.Exists ? new FileStatus(FileKind.Regular, file.Length, 0, 0) : null;
    }

    /// <summary>The kind as a player reads it in a message ("a named pipe").</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Regular => "a plain file",
        FileKind.Directory => "a folder",
        FileKind.NamedPipe => "a named pipe",
        FileKind.CharacterDevice => "a character device",
        FileKind.BlockDevice => "a block device",
        FileKind.Socket => "a socket",
        _ => "no plain file",
    };
}
