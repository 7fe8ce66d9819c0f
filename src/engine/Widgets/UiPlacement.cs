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

    /// <summary>The parent less the given insets.</summary>
    public static UiPlacement Stretched(float left = 0, float bottom = 0, float right = 0, float top = 0) =>
        new(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-left - right, -bottom - top), new((left - right) / 2, (bottom - top) / 2));

    /// <summary>Slot <paramref name="index"/> of <paramref name="count"/> equal slots side by side across
    /// the parent less <paramref name="inset"/> at each end, <paramref name="gap"/> between two, each
    /// <paramref name="height"/> high with its middle <paramref name="middle"/> from the parent's top
    /// (negative: below it): a row of tabs that shares out whatever width the parent has.</summary>
    public static UiPlacement Slot(int index, int count, float inset, float gap, float middle, float height)
    {
        var n = Math.Max(count, 1);
        var width = -(2 * inset + (n - 1) * gap) / n;
        var x = inset - index * (2 * inset - gap) / n + width / 2;
        return new(new((float)index / n, 1), new((float)(index + 1) / n, 1), new(0.5f, 0.5f), new(width, height), new(x, middle));
    }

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
