using System.Text.Json;
using System.Text.Json.Serialization;
using Gloomhold.Engine.Storage;

namespace Gloomhold.Game.Services;

/// <summary>
/// One leaderboard of the local platform, kept in the store as a JSON list under its own key, best
/// score first. Like a games-services leaderboard it holds one row a player, his best: a report below
/// or equal to it changes nothing, a better one takes its place with its own date. It keeps the best
/// <see cref="Capacity"/> players; an equal score ranks below the one that got there first. A board
/// stored with several rows a player (as boards were once kept) reads as each player's best. A board
/// text that cannot be read is kept aside under a key of its own, never overwritten, and the board
/// starts fresh.
/// </summary>
public sealed class LocalLeaderboard
{
    public const int Capacity = 25;
    public const string KeyPrefix = "Leaderboard.";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly KeyValueStore _store;

    public LocalLeaderboard(KeyValueStore store, string id)
    {
        _store = store;
        Key = KeyPrefix + id;
    }

    public string Key { get; }

    /// <summary>The scores, best first, one a player.</summary>
    /// <exception cref="StoreException">The store cannot be read, or a damaged board cannot be kept aside.</exception>
    public List<LeaderboardScore> Read()
    {
        if (!_store.HasKey(Key))
            return [];
        var text = _store.GetString(Key);
        List<LeaderboardScore>? scores = null;
        string reason;
        try
        {
            scores = JsonSerializer.Deserialize<List<LeaderboardScore>>(text, Options);
            reason = scores == null ? "it holds no list" : "a score has no name";
        }
        catch (JsonException e)
        {
            reason = e.Message;
        }
        if (scores != null && scores.TrueForAll(static s => s is { Name: not null }))
        {
            // Stable: equal scores keep the order they were reached in, so a player's first row is
            // his best, reached first.
            var players = new HashSet<string>(StringComparer.Ordinal);
            return [.. scores.OrderByDescending(static s => s.Score).Where(s => players.Add(s.Name))];
        }
        KeepAside(text, reason);
        return [];
    }

    /// <summary>Puts a score where it ranks, in place of the player's row, when it beats his best; a
    /// report that does not (the same run reported at every pause, a run of 0 after a load) leaves the
    /// board as it is. Returns whether the board changed.</summary>
    /// <exception cref="StoreException">The store cannot be read or written.</exception>
    public bool Add(LeaderboardScore score)
    {
        var scores = Read();
        var own = scores.FindIndex(s => s.Name == score.Name);
        if (own >= 0 && scores[own].Score >= score.Score)
            return false;
        if (own >= 0)
            scores.RemoveAt(own);
        var at = scores.FindIndex(s => s.Score < score.Score);
        if (at < 0)
            at = scores.Count;
        if (at >= Capacity)
            return false;
        scores.Insert(at, score);
        if (scores.Count > Capacity)
            scores.RemoveRange(Capacity, scores.Count - Capacity);
        _store.SetString(Key, JsonSerializer.Serialize(scores, Options));
        return true;
    }

    private void KeepAside(string text, string reason)
    {
        var n = 1;
        while (_store.HasKey($"{Key}.damaged.{n}"))
            n++;
        var aside = $"{Key}.damaged.{n}";
        _store.SetString(aside, text);
        _store.DeleteKey(Key);
        Console.Error.WriteLine($"gloomhold: the leaderboard \"{Key}\" could not be read ({reason}); it was kept in the store under \"{aside}\" and the board starts fresh.");
    }
}
