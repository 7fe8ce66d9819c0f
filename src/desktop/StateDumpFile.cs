using Gloomhold.Engine;
using Gloomhold.Game.Diagnostics;

namespace Gloomhold.Desktop;

/// <summary>Writes the state dump of <c>--dump-state</c> (see <see cref="StateDump"/>) at exit.</summary>
internal static class StateDumpFile
{
    /// <summary>Writes the dump to <paramref name="path"/>, replacing an old one; a file that cannot be
    /// written is reported on the console and gives false.</summary>
    public static bool Write(GameHost host, string path)
    {
        try
        {
            OutputFile.Write(path, StateDump.Build(host));
            return true;
        }
        catch (Exception e) when (OutputFile.CannotWrite(e))
        {
            Console.Error.WriteLine($"gloomhold: the state dump cannot be written to {path}: {e.Message}");
            return false;
        }
    }
}
