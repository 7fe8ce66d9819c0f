using System.Numerics;
using Gloomhold.Engine.Rendering;

namespace Gloomhold.Game.Rooms;

/// <summary>
/// Decides which draw groups of the level a view sees, into a <see cref="GroupSight"/>: the cell the
/// eye stands in, and every cell seen through a doorway of it, again and again, each doorway's
/// outline on the screen narrowing the part of the view the next one is looked for in. A shut door
/// leaves only the gap over its frame. The cells have no roofs: from above the walls the eye sees
/// every other cell over them, except through the open top of its own (whose walls stand in the way),
/// which the renderer then tests piece by piece. With the eye outside every cell, or a piece of the
/// way faded, everything is drawn.
/// </summary>
public sealed class PortalSight
{
    /// <summary>The nearest distance in front of the eye a doorway's corner is projected at; one
    /// nearer (or behind) makes the doorway fill the view.</summary>
    private const float Near = 0.05f;

    /// <summary>The most doorways a line of sight is followed through: farther than the fog reaches.</summary>
    public const int MostDoorways = 24;

    private readonly SightCells _cells;
    private readonly bool[] _onPath;

    public PortalSight(SightCells cells)
    {
        _cells = cells;
        _onPath = new bool[cells.Cells.Count];
    }

    /// <summary>The cell the last view's eye stood in, or -1.</summary>
    public int EyeCell { get; private set; } = -1;

    /// <summary>Writes what <paramref name="view"/> sees into <paramref name="sight"/>; a door whose
    /// <paramref name="shut"/> entry is true leaves only its gap; <paramref name="groupFaded"/> says a
    /// group has a faded piece, which hides nothing behind it: the eye group's walls then hide nothing
    /// seen over them, and below the walls everything is drawn.</summary>
    public void See(in SightView view, ReadOnlySpan<bool> shut, GroupSight sight, Func<int, bool> groupFaded)
    {
        EyeCell = _cells.CellAt(view.Eye);
        if (EyeCell < 0)
        {
            sight.DrawAll();
            return;
        }
        var overWalls = view.Eye.Y > DungeonPlan.WallHeight;
        var eye = _cells.Cells[EyeCell];
        sight.Begin(_cells.GroupCount, eye.Group);
        _onPath[EyeCell] = true;
        Search(view, shut, sight, EyeCell, new ScreenRect(-1, -1, 1, 1), 0);
        _onPath[EyeCell] = false;
        if (!overWalls)
        {
            // Below the walls only the doorways show anything; a faded piece could show more.
            for (var g = 0; g < _cells.GroupCount; g++)
                if (groupFaded(g))
                {
                    sight.DrawAll();
                    return;
                }
            return;
        }
        for (var g = 0; g < _cells.GroupCount; g++)
            sight.SeeOverWalls(g);
        if (!groupFaded(eye.Group))
            sight.LookDownThrough(DungeonPlan.WallHeight, eye.HoleMin, eye.HoleMax);
    }

    private void Search(in SightView view, ReadOnlySpan<bool> shut, GroupSight sight, int cell, ScreenRect through, int depth)
    {
        sight.SeeWhole(_cells.Cells[cell].Group);
        if (depth == MostDoorways)
            return;
        var doorways = _cells.Doorways;
        for (var i = 0; i < doorways.Count; i++)
        {
            var doorway = doorways[i];
            if (doorway.A != cell && doorway.B != cell)
                continue;
            var other = doorway.A == cell ? doorway.B : doorway.A;
            if (_onPath[other])
                continue;
            var corners = doorway.Shut != null && doorway.Door >= 0 && doorway.Door < shut.Length && shut[doorway.Door]
                ? doorway.Shut
                : doorway.Open;
            // Only a doorway the eye looks out through, from this cell's side of it.
            if (!SameSide(corners, view.Eye, _cells.Cells[cell].Centre))
                continue;
            var seen = through.Meet(Outline(view, corners, through));
            if (seen.IsEmpty)
                continue;
            _onPath[other] = true;
            Search(view, shut, sight, other, seen, depth + 1);
            _onPath[other] = false;
        }
    }

    /// <summary>Whether the eye and a cell's middle (x and z) lie on the same side of the doorway's
    /// upright plane (or the eye in it).</summary>
    private static bool SameSide(Vector3[] corners, Vector3 eye, Vector2 cellMiddle)
    {
        var along = corners[1] - corners[0];
        var normal = new Vector2(along.Z, -along.X);
        var origin = new Vector2(corners[0].X, corners[0].Z);
        var e = Vector2.Dot(new Vector2(eye.X, eye.Z) - origin, normal);
        var c = Vector2.Dot(cellMiddle - origin, normal);
        return e == 0f || MathF.Sign(e) == MathF.Sign(c);
    }

    /// <summary>The doorway's outline on the screen: none when it lies wholly behind the eye, all of
    /// <paramref name="whole"/> when only some of its corners do (it then reaches past the view's edge).</summary>
    private static ScreenRect Outline(in SightView view, Vector3[] corners, ScreenRect whole)
    {
        var rect = ScreenRect.Empty;
        var behind = 0;
        foreach (var corner in corners)
            if (Vector3.Dot(corner - view.Eye, view.Forward) < Near)
                behind++;
        if (behind == corners.Length)
            return ScreenRect.Empty;
        if (behind > 0)
            return whole;
        foreach (var corner in corners)
        {
            var d = corner - view.Eye;
            var depth = Vector3.Dot(d, view.Forward);
            rect = rect.Add(new Vector2(Vector3.Dot(d, view.Right) / (depth * view.TanHalfHeight * view.Aspect),
                Vector3.Dot(d, view.Up) / (depth * view.TanHalfHeight)));
        }
        return rect;
    }
}

/// <summary>A perspective view: the eye, its axes, the tangent of half its height's angle, and the
/// width over the height.</summary>
public readonly record struct SightView(Vector3 Eye, Vector3 Forward, Vector3 Right, Vector3 Up, float TanHalfHeight, float Aspect)
{
    /// <summary>A view from <paramref name="eye"/> towards <paramref name="target"/>, level (up is up).</summary>
    public static SightView Looking(Vector3 eye, Vector3 target, float fieldOfViewDegrees, float aspect)
    {
        var forward = Vector3.Normalize(target - eye);
        var side = Vector3.Cross(forward, Vector3.UnitY);
        // Straight down any side will do: the outlines are measured against a square view.
        var right = side.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(side);
        var up = Vector3.Cross(right, forward);
        return new SightView(eye, forward, right, up, MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f), aspect);
    }
}

/// <summary>A rectangle of the screen, from -1 to 1 on each axis.</summary>
public readonly record struct ScreenRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly ScreenRect Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public bool IsEmpty => MinX >= MaxX || MinY >= MaxY;

    public ScreenRect Add(Vector2 p) => new(MathF.Min(MinX, p.X), MathF.Min(MinY, p.Y), MathF.Max(MaxX, p.X), MathF.Max(MaxY, p.Y));

    public ScreenRect Meet(ScreenRect o) => new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));
}
