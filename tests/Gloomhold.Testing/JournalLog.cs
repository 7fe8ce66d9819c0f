using System.Text.Json;
using Gloomhold.Engine;
using Gloomhold.Engine.Diagnostics;

namespace Gloomhold.Testing;

/// <summary>The game's journal caught in memory, read back as entries; also reads a journal file a
/// run has written.</summary>
public sealed class JournalLog
{
    private readonly MemoryStream _stream = new();

    public JournalLog()
    {
    }

    public JournalLog(GameHost host) => Attach(host);

    /// <summary>Catches <paramref name="host"/>'s journal after what is already caught (a test that
    /// starts the game again reads both runs).</summary>
    public void Attach(GameHost host) => host.Journal.Attach(_stream);

    /// <summary>The journal as written so far, line for line.</summary>
    public string Text() => Journal.Encoding.GetString(_stream.ToArray());

    /// <summary>Every entry written so far, in order.</summary>
    public List<JsonElement> All() => Parse(Text().Split('\n', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>The entries of <paramref name="kind"/>, in order.</summary>
    public List<JsonElement> Entries(string kind) => [.. All().Where(e => Kind(e) == kind)];

    public static string Kind(JsonElement entry) => entry.GetProperty("kind").GetString()!;

    /// <summary>The entries of a journal file, one a line.</summary>
    public static List<JsonElement> Read(string path) => Parse(File.ReadAllLines(path));

    private static List<JsonElement> Parse(IEnumerable<string> lines) =>
        [.. lines.Select(line => JsonDocument.Parse(line).RootElement)];
}
