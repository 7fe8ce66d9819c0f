using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Showcase.Newcomer;

/// <summary>
/// Watches a newcomer's first visit to his first rooms, the entrance hall and room 1, whoever plays him
/// (the newcomer bot or an input script): when he comes into each, when its progress sweeps it, the
/// kills he makes and the times he falls while it is the current room, until another room becomes
/// current. It prints a line a room when the program quits.
/// </summary>
public sealed class NewcomerReferee : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    private BlowTally Tally => Scene.State<BlowTally>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    /// <summary>The rooms watched, in the road's order: the entrance hall and room 1.</summary>
    public static readonly int[] Rooms = [0, 1];

    /// <summary>The rooms' progress, which sweeps them; handed in by the scene.</summary>
    public RoomProgress? progress;

    private readonly RoomOutcome[] _outcomes =
        [.. Rooms.Select(r => new RoomOutcome(r, DungeonPlan.Rooms[r].Name.ToLowerInvariant()))];
    private int _kills;
    private bool _wasAlive = true;
    // The watched room being visited for the first time, or null.
    private RoomOutcome? _visit;

    public IReadOnlyList<RoomOutcome> Outcomes => _outcomes;

    /// <summary>The lines printed at exit, one a room.</summary>
    public string Summary => string.Join(Environment.NewLine, _outcomes.Select((o, i) => o.Line(withEntry: i > 0)));

    protected override void OnEnabled()
    {
        if (progress != null)
            progress.Swept += RoomSwept;
    }

    protected override void OnDisabled()
    {
        if (progress != null)
            progress.Swept -= RoomSwept;
    }

    /// <summary>The outcome of the room current now, when it is one of those watched.</summary>
    private RoomOutcome? Current
    {
        get
        {
            if (!Run.isLevel)
                return null;
            foreach (var outcome in _outcomes)
                if (outcome.Room == Run.level.index)
                    return outcome;
            return null;
        }
    }

    private void RoomSwept()
    {
        if (_visit is { ClearedAt: null } room && Current == room)
            room.ClearedAt = Time.Time;
    }

    protected override void FrameTick()
    {
        var current = Current;
        if (current is { EnteredAt: null })
        {
            current.EnteredAt = Time.Time;
            _visit = current;
        }
        else if (current != _visit)
            _visit = null;
        if (_visit is { } room)
        {
            room.Kills += Tally.kills - _kills;
            if (_wasAlive && !Hero.alive)
            {
                room.Deaths++;
                room.FirstDeathAt ??= Time.Time;
            }
        }
        _kills = Tally.kills;
        _wasAlive = Hero.alive;
    }

    protected override void ApplicationQuitting() => Console.WriteLine(Summary);
}
