namespace Gloomhold.Testing;

/// <summary>Folders of a test's own under the temp folder: a fresh name each time, removed afterwards.</summary>
public static class ScratchFolder
{
    /// <summary>A new folder name (not yet created) starting with <paramref name="prefix"/>.</summary>
    public static string NewPath(string prefix) =>
        Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));

    /// <summary>Removes the folder if it is there; one still held by a child process is left for the
    /// temp cleaner.</summary>
    public static void Delete(string path)
    {
        try
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
