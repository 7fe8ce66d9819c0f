using Gloomhold.Engine.Files;
using Gloomhold.Engine.Input;

namespace Gloomhold.Desktop.Input;

/// <summary>Reads the file of <c>--input</c> into an input script (see <see cref="InputScript"/>).</summary>
internal static class InputScriptFile
{
    /// <summary>The most a script may hold: some 200,000 lines, hours of scripted play.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>The script in <paramref name="path"/>; null, with the reason in
    /// <paramref name="error"/> (naming the line for a bad one), when it is missing, unreadable, no
    /// plain file, larger than <see cref="MaxBytes"/> or bad. It is parsed line by line as it is read,
    /// so the file's text is never held whole.</summary>
    public static InputScript? Read(string path, out string? error)
    {
        try
        {
            using var reader = new StreamReader(BoundedFile.OpenRead(path, MaxBytes));
            var script = InputScript.Parse(Lines(reader), out var problem);
            error = script == null ? $"--input {path}: {problem}" : null;
            return script;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = $"--input {path}: the file cannot be read: {e.Message}";
            return null;
        }
    }

    private static IEnumerable<string> Lines(StreamReader reader)
    {
        while (reader.ReadLine() is { } line)
            yield return line;
    }
}
