using System.Numerics;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// Where a rectangle goes in its parent, as a <see cref="UiRect"/> places it: the anchors (fractions of
/// the parent), the pivot, the size added to the span between the anchors and the pivot's offset from
/// the anchor point. A rectangle keeps one for a narrow parent beside its own (see
/// <see cref="UiRect.WhenNarrowerThan"/>).
/// </summary>
public readonly record struct UiPlacement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Size, Vector2 Position)
{
    /// <summary>A fixed size whose pivot sits at <paramref name="position"/> from the parent's point
    /// <paramref name="anchor"/>; the pivot is the middle unless given.</summary>
    public static UiPlacement Anchored(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        new(anchor, anchor, pivot ?? new(0.5f, 0.5f), size, position);

    /// <summary>As wide as the parent less <paramref name="left"/> and <paramref name="right"/>,
    /// <paramref name="height"/> high, its top <paramref name="top"/> below the parent's.</summary>
    public static UiPlacement AcrossTop(float top, float height, float left = 0, float right = 0) =>
        new(new(0, 1), new(1, 1), new(0, 1), new(-left - right, height), new(left, -top));

    /// <summary>This placement inside <paramref name="parent"/> (both in interface units, Y up).</summary>
    public RectF Place(RectF parent)
    {
        var anchorLow = parent.Min + parent.Size * AnchorMin;
        var anchorHigh = parent.Min + parent.Size * AnchorMax;
        var size = anchorHigh - anchorLow + Size;
        var pivotAt = anchorLow + (anchorHigh - anchorLow) * Pivot + Position;
        var min = pivotAt - size * Pivot;
        return new RectF(min.X, min.Y, size.X, size.Y);
    }
}
