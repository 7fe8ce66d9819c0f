using Gloomhold.Engine;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The leaderboard screen in the state dump: whether it is shown, the board it shows, who is
/// signed in, and its rows as rank, name and score (without the date, the real day, so that a run
/// dumps the same on any day); null in a scene without it.</summary>
internal static class LeaderboardDump
{
    private const int RankColumn = 0;
    private const int NameColumn = 1;
    private const int ScoreColumn = 2;

    public static void Write(DumpWriter w, GameHost host)
    {
        if (host.Scenes.Active?.FindComponents<LeaderboardScreen>(includeInactive: true).FirstOrDefault() is not { } screen)
        {
            w.Json.WriteNullValue();
            return;
        }
        var json = w.Json;
        json.WriteStartObject();
        json.WriteBoolean("shown", screen.IsShown);
        json.WriteString("board", screen.Board);
        json.WriteString("signedIn", host.Scenes.Active.FindComponent<LocalGameServices>()?.PlayerName);
        json.WriteStartArray("rows");
        foreach (var row in screen.rows.Where(static r => r.ActiveSelf))
        {
            json.WriteStartObject();
            json.WriteString("rank", Cell(row, RankColumn));
            json.WriteString("name", Cell(row, NameColumn));
            json.WriteString("score", Cell(row, ScoreColumn));
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static string Cell(Engine.Scenes.SceneObject row, int column) =>
        column < row.ChildCount ? row.GetChild(column).GetComponent<Text>()?.Value ?? "" : "";
}
