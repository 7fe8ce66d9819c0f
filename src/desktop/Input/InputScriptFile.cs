using Gloomhold.Engine.Input;

namespace Gloomhold.Desktop.Input;

/// <summary>Reads the file of <c>--input</c> into an input script (see <see cref="InputScript"/>).</summary>
internal static class InputScriptFile
{
    /// <summary>The script in <paramref name="path"/>; null, with the reason in
    /// <paramref name="error"/> (naming the line for a bad one), when it is missing, unreadable or bad.</summary>
    public static InputScript? Read(string path, out string? error)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = $"--input {path}: the file cannot be read: {e.Message}";
            return null;
        }
        var script = InputScript.Parse(lines, out var problem);
        error = script == null ? $"--input {path}: {problem}" : null;
        return script;
    }
}
