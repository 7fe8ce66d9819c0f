using System.Runtime.InteropServices;

namespace Gloomhold.Testing;

/// <summary>Files that are not plain files, for the cases where the game must refuse one: a named pipe,
/// a link to a device, a hard link.</summary>
public static partial class SpecialFiles
{
    private const uint ReadWriteForOwner = 0x180;

    /// <summary>Makes a named pipe at <paramref name="path"/>; returns the path.</summary>
    public static string NamedPipe(string path)
    {
        if (MakeFifo(path, ReadWriteForOwner) != 0)
            throw new IOException($"no named pipe could be made at {path} (errno {Marshal.GetLastPInvokeError()})");
        return path;
    }

    /// <summary>Lets go a reader that an open of the pipe at <paramref name="path"/> keeps waiting (a
    /// writer comes and goes at once), so that a test that found the game waiting does not leave a
    /// thread blocked for good.</summary>
    public static void ReleaseReader(string path)
    {
        var writer = Task.Run(() =>
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Write);
        });
        writer.Wait(TimeSpan.FromSeconds(2));
    }

    /// <summary>Runs <paramref name="action"/> on another thread and gives whether it ended (returned
    /// or threw) within <paramref name="limit"/>, so that a test of something that could block never
    /// hangs the suite; <paramref name="run"/> holds its result or its exception.</summary>
    public static bool EndsWithin<T>(TimeSpan limit, Func<T> action, out Task<T> run)
    {
        run = Task.Run(action);
        return Task.WhenAny(run, Task.Delay(limit)).GetAwaiter().GetResult() == run;
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, uint mode);

    [LibraryImport("libc", EntryPoint = "link", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(string existing, string path);

    /// <summary>Makes <paramref name="path"/> a second name (a hard link) of <paramref name="existing"/>.</summary>
    public static string HardLink(string existing, string path)
    {
        if (Link(existing, path) != 0)
            throw new IOException($"no hard link could be made at {path} (errno {Marshal.GetLastPInvokeError()})");
        return path;
    }
}
