namespace Gloomhold.Engine.Storage;

/// <summary>Where the player's data lives when no folder is given: the XDG data home on Linux, the
/// local application data folder elsewhere.</summary>
public static class DataFolders
{
    public static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "gloomhold");
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "gloomhold");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Gloomhold");
    }
}
