using System.Numerics;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// Where a new floating number goes on the screen so that it covers none of the numbers showing: from
/// its own place it is pushed, in each of eight directions, just past every label in its way, and the
/// nearest free place wins, sideways and upward before downward (into the figure it stands over). The
/// same labels always give the same place, so no roll of chance is spent on it.
/// </summary>
public static class NumberLayout
{
    /// <summary>The clear space kept between two labels, in pixels.</summary>
    public const float Gap = 4f;

    // A push ends this far past the edge it clears, so that rounding never leaves it touching.
    private const float Clear = 0.01f;

    private const float Diagonal = 0.70710677f;

    /// <summary>The directions tried (screen pixels, Y down) and what a pixel of each costs: a number
    /// pushed down sits lower than the blow it tells of, so that way is taken last.</summary>
    private static readonly (Vector2 Direction, float Cost)[] Directions =
    [
        (new(1, 0), 1f), (new(-1, 0), 1f), (new(0, -1), 1.1f), (new(0, 1), 1.4f),
        (new(Diagonal, -Diagonal), 1.2f), (new(-Diagonal, -Diagonal), 1.2f),
        (new(Diagonal, Diagonal), 1.6f), (new(-Diagonal, Diagonal), 1.6f),
    ];

    /// <summary>The shift that takes <paramref name="wanted"/> clear of every rectangle of
    /// <paramref name="showing"/>, (0, 0) when it is clear already.</summary>
    public static Vector2 Place(RectF wanted, ReadOnlySpan<RectF> showing)
    {
        if (!OverlapsAny(wanted, showing))
            return Vector2.Zero;
        var best = Vector2.Zero;
        var bestCost = float.PositiveInfinity;
        foreach (var (direction, cost) in Directions)
        {
            if (Push(wanted, showing, direction) is not { } shift)
                continue;
            var c = shift.Length() * cost;
            if (c < bestCost)
                (best, bestCost) = (shift, c);
        }
        return best;
    }

    /// <summary>Whether <paramref name="a"/> and <paramref name="b"/> come nearer than <see cref="Gap"/>.</summary>
    public static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width + Gap && b.X < a.X + a.Width + Gap &&
        a.Y < b.Y + b.Height + Gap && b.Y < a.Y + a.Height + Gap;

    private static bool OverlapsAny(RectF r, ReadOnlySpan<RectF> showing)
    {
        foreach (var s in showing)
            if (Overlap(r, s))
                return true;
        return false;
    }

    /// <summary>The shift along <paramref name="d"/> to the first free place, or null. Each push clears
    /// a label for good (the shift only grows along one direction), so there are at most as many
    /// pushes as labels.</summary>
    private static Vector2? Push(RectF wanted, ReadOnlySpan<RectF> showing, Vector2 d)
    {
        var travelled = 0f;
        for (var step = 0; step <= showing.Length; step++)
        {
            var moved = wanted with { X = wanted.X + d.X * travelled, Y = wanted.Y + d.Y * travelled };
            var push = 0f;
            foreach (var s in showing)
                if (Overlap(moved, s))
                    push = MathF.Max(push, Clearance(moved, s, d));
            if (push <= 0f)
                return d * travelled;
            travelled += push + Clear;
        }
        return null;
    }

    /// <summary>How far <paramref name="r"/> must go along <paramref name="d"/> to part from
    /// <paramref name="s"/> in one of the two axes.</summary>
    private static float Clearance(RectF r, RectF s, Vector2 d)
    {
        var x = d.X > 0 ? (s.X + s.Width + Gap - r.X) / d.X
            : d.X < 0 ? (r.X + r.Width - (s.X - Gap)) / -d.X
            : float.PositiveInfinity;
        var y = d.Y > 0 ? (s.Y + s.Height + Gap - r.Y) / d.Y
            : d.Y < 0 ? (r.Y + r.Height - (s.Y - Gap)) / -d.Y
            : float.PositiveInfinity;
        return MathF.Min(x, y);
    }
}
