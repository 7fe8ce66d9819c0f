/*
 * Attaches a memory stream to the host's journal and, at each query, parses all lines written so
 * far as JSON objects, keeping in written order those whose kind matches.
 */
using System.Text.Json;
using Gloomhold.Engine;

namespace Gloomhold.Game.Tests.Enemies;

/// <summary>The game's journal caught in memory, read back as entries.</summary>
internal sealed class JournalLog
{
    private readonly MemoryStream _stream = new();

    public JournalLog(GameHost host) => host.Journal.Attach(_stream);

    public List<JsonElement> Entries(string kind)
    {
        var text = System.Text.Encoding.UTF8.GetString(_stream.ToArray());
        return [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("kind").GetString() == kind)];
    }
}
