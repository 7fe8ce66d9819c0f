using System.Globalization;

namespace Gloomhold.Showcase.Newcomer;

/// <summary>How a newcomer fared in one room: when he first came in, when it was swept, the times he
/// fell there (and the first of them) and the kills he made there. Times are game seconds since the
/// start.</summary>
public sealed class RoomOutcome(int room, string name)
{
    public int Room { get; } = room;
    public string Name { get; } = name;
    public double? EnteredAt { get; set; }
    public double? ClearedAt { get; set; }
    public int Deaths { get; set; }
    public double? FirstDeathAt { get; set; }
    public int Kills { get; set; }

    /// <summary>The line the program prints: "entrance hall cleared at 21.5 s, deaths 0, kills 10"; a
    /// room the hero walked into later gives the time he came in ("room 1 entered at 30.2 s, ...").</summary>
    public string Line(bool withEntry)
    {
        if (EnteredAt is not { } entered)
            return $"{Name} not reached";
        var entry = withEntry ? $" entered at {Seconds(entered)} s," : "";
        var cleared = ClearedAt is { } at ? $"cleared at {Seconds(at)} s" : "not cleared";
        var firstDeath = FirstDeathAt is { } fell ? $" (first at {Seconds(fell)} s)" : "";
        return $"{Name}{entry} {cleared}, deaths {Deaths}{firstDeath}, kills {Kills}";
    }

    private static string Seconds(double t) => t.ToString("0.0", CultureInfo.InvariantCulture);
}
