using System.Numerics;

namespace Gloomhold.Engine.Rendering;

/// <summary>
/// The groups of baked still parts (<see cref="PartsRenderer.DrawGroup"/>) a frame draws, as the
/// scene's sight decided them: a group is seen whole (the eye's own, and those seen through its
/// openings), seen only over the walls, or not at all. An eye above the walls looks down into its
/// group through the group's open top (<see cref="Hole"/>): a ray that crosses the hole's height inside
/// it ends in that group, so a piece of a group seen over the walls that every ray reaches only
/// through the hole stands hidden behind the eye group's walls. Until a sight writes it, every group
/// is drawn.
/// </summary>
public sealed class GroupSight
{
    /// <summary>The group of parts that belong to none and are drawn whenever in view.</summary>
    public const int NoGroup = -1;

    private Seen[] _groups = [];

    /// <summary>Whether the groups are culled at all; false draws every group.</summary>
    public bool Culls { get; private set; }

    /// <summary>The group the eye stands in, or <see cref="NoGroup"/>.</summary>
    public int EyeGroup { get; private set; } = NoGroup;

    /// <summary>The eye group's open top, when the eye looks down through it: the rectangle of floor
    /// plan (x and z) at the walls' height.</summary>
    public (float Height, Vector2 Min, Vector2 Max)? Hole { get; private set; }

    /// <summary>How many groups the sight knows.</summary>
    public int GroupCount => _groups.Length;

    /// <summary>Every group drawn, none culled.</summary>
    public void DrawAll()
    {
        Culls = false;
        EyeGroup = NoGroup;
        Hole = null;
    }

    /// <summary>Starts a frame's sight over <paramref name="groups"/> groups, none seen yet.</summary>
    public void Begin(int groups, int eyeGroup)
    {
        if (_groups.Length != groups)
            _groups = new Seen[groups];
        else
            Array.Clear(_groups);
        Culls = true;
        EyeGroup = eyeGroup;
        Hole = null;
    }

    public void SeeWhole(int group)
    {
        if (InRange(group))
            _groups[group] = Seen.Whole;
    }

    public void SeeOverWalls(int group)
    {
        if (InRange(group) && _groups[group] == Seen.No)
            _groups[group] = Seen.OverWalls;
    }

    public void LookDownThrough(float height, Vector2 min, Vector2 max) => Hole = (height, min, max);

    /// <summary>Whether group <paramref name="group"/> is drawn at all this frame.</summary>
    public bool Draws(int group) => !Culls || !InRange(group) || _groups[group] != Seen.No;

    /// <summary>Whether group <paramref name="group"/> is seen only over the walls, so that its pieces
    /// behind the eye group's walls are left out.</summary>
    public bool OnlyOverWalls(int group) => Culls && InRange(group) && _groups[group] == Seen.OverWalls;

    /// <summary>Whether the box from <paramref name="min"/> to <paramref name="max"/> is seen from
    /// <paramref name="eye"/> only through the hole: every corner lies below the hole's height and the
    /// line to it crosses that height inside the hole (the lines to the whole box then do too).</summary>
    public bool BehindHoleWalls(Vector3 eye, Vector3 min, Vector3 max)
    {
        if (Hole is not var (height, holeMin, holeMax) || eye.Y <= height)
            return false;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            if (corner.Y >= height)
                return false;
            var t = (eye.Y - height) / (eye.Y - corner.Y);
            var x = eye.X + (corner.X - eye.X) * t;
            var z = eye.Z + (corner.Z - eye.Z) * t;
            if (x <= holeMin.X || x >= holeMax.X || z <= holeMin.Y || z >= holeMax.Y)
                return false;
        }
        return true;
    }

    /// <summary>Group <paramref name="group"/> as seen this frame: 0 not, 1 over the walls, 2 whole.</summary>
    public int SeenAs(int group) => InRange(group) ? (int)_groups[group] : (int)Seen.Whole;

    private bool InRange(int group) => group >= 0 && group < _groups.Length;

    private enum Seen : byte
    {
        No,
        OverWalls,
        Whole,
    }
}
