using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Rooms;

/// <summary>
/// Hands the renderer, every frame, the groups of the dungeon's architecture the main camera sees
/// (<see cref="PortalSight"/>): its own room or corridor, what its doorways show and, from above the
/// walls, the rest over them. A door counts as shut while its leaf stands shut and whole; a faded
/// piece (the cutaway) is seen through. On the main camera, after its cutaway, so it looks once the
/// camera has moved and the pieces have faded.
/// </summary>
public sealed class RoomSight : Component
{
    /// <summary>The doors in the order of the corridors.</summary>
    public IReadOnlyList<Door> doors = [];

    private readonly PortalSight _portals = new(SightCells.OfDungeon());
    private readonly HashSet<int> _faded = [];
    private bool[] _shut = [];
    private DoorLeaf?[] _leaves = [];
    private PartsRenderer?[] _planks = [];
    private Camera? _camera;
    private SightCutaway? _cutaway;
    private Func<int, bool>? _isFaded;

    /// <summary>The cell the camera stood in at the last look, or -1.</summary>
    public int EyeCell => _portals.EyeCell;

    /// <summary>A draw group's name: the room's, or "corridor FROM-TO".</summary>
    public static string GroupName(int group) => group < DungeonPlan.Rooms.Count
        ? DungeonPlan.Rooms[group].Name
        : group - DungeonPlan.Rooms.Count < DungeonPlan.Corridors.Count
            ? $"corridor {DungeonPlan.Corridors[group - DungeonPlan.Rooms.Count].From}-{DungeonPlan.Corridors[group - DungeonPlan.Rooms.Count].To}"
            : $"group {group}";

    protected override void Created()
    {
        _camera = GetComponent<Camera>();
        _cutaway = GetComponent<SightCutaway>();
        _isFaded = _faded.Contains;
        _shut = new bool[doors.Count];
        _leaves = [.. doors.Select(d => d.Owner.GetChild(Door.LeafChild).GetComponent<DoorLeaf>())];
        _planks = [.. doors.Select(d => d.Owner.GetChild(Door.LeafChild).GetComponentInChildren<PartsRenderer>())];
    }

    protected override void OnDisabled() => Host.Rendering.Sight.DrawAll();

    protected override void FrameTick()
    {
        if (_camera == null || _isFaded == null)
            return;
        _faded.Clear();
        if (_cutaway != null)
            for (var i = 0; i < _cutaway.FadedCount; i++)
                _faded.Add(_cutaway.FadedPiece(i).DrawGroup);
        for (var k = 0; k < _shut.Length; k++)
            _shut[k] = _leaves[k] is { Openness: <= 0f } && _planks[k] is not { Fade: > 0f };
        var view = SightView.Looking(_camera.Position, _camera.Target, _camera.FieldOfView, _camera.Aspect);
        _portals.See(view, _shut, Host.Rendering.Sight, _isFaded);
    }
}
