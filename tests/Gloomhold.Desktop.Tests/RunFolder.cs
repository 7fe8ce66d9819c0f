using System.Text.Json;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>A program run's scratch folder: made at once, removed on dispose, with the files a run
/// reads and writes named in it and its dump and journal read back.</summary>
internal sealed class RunFolder : IDisposable
{
    public RunFolder(string prefix)
    {
        Folder = ScratchFolder.NewPath(prefix);
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    public string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>Writes <paramref name="text"/> to the file <paramref name="name"/>; returns its path.</summary>
    public string Write(string name, string text)
    {
        var path = PathOf(name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>The state dump written to <paramref name="name"/>.</summary>
    public JsonDocument Dump(string name) => JsonDocument.Parse(File.ReadAllBytes(PathOf(name)));

    /// <summary>The journal written to <paramref name="name"/>, an entry a line.</summary>
    public List<JsonElement> Journal(string name) => JournalLog.Read(PathOf(name));

    public void Dispose() => ScratchFolder.Delete(Folder);
}
