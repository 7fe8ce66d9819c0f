using System.Runtime.InteropServices;

namespace Gloomhold.Engine.Files;

/// <summary>Linux's <c>statx</c>: unlike <c>stat</c>, its record has one layout on every architecture.</summary>
internal static partial class LinuxStatx
{
    private const int CurrentFolder = -100;
    private const uint TypeModeInodeSize = 0x1 | 0x2 | 0x100 | 0x200;
    private const int TypeBits = 0xF000;

    /// <summary>True with the status when the path names something, false when it names nothing (or
    /// cannot be looked at), null when the call itself is missing (an old C library).</summary>
    public static bool? TryGet(string path, out FileStatus status)
    {
        status = default;
        try
        {
            if (Statx(CurrentFolder, path, 0, TypeModeInodeSize, out var record) != 0)
                return false;
            status = new FileStatus(KindOf(record.Mode), (long)Math.Min(record.Size, long.MaxValue),
                ((ulong)record.DeviceMajor << 32) | record.DeviceMinor, record.Inode);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static FileKind KindOf(ushort mode) => (mode & TypeBits) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Directory,
        0x1000 => FileKind.NamedPipe,
        0x2000 => FileKind.CharacterDevice,
        0x6000 => FileKind.BlockDevice,
        0xC000 => FileKind.Socket,
        _ => FileKind.Other,
    };

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, out StatxRecord record);

    /// <summary>The fields of the kernel's <c>struct statx</c> (256 bytes) that are read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxRecord
    {
        [FieldOffset(28)] public ushort Mode;
        [FieldOffset(32)] public ulong Inode;
        [FieldOffset(40)] public ulong Size;
        [FieldOffset(136)] public uint DeviceMajor;
        [FieldOffset(140)] public uint DeviceMinor;
    }
}
