using System.Numerics;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// Where the focus goes among the controls of a screen, by their rectangles on the window (pixels,
/// Y down): to the nearest one in a way, or on in reading order.
/// </summary>
internal static class FocusNavigation
{
    /// <summary>A control this far or less beyond along the way stands beside, not beyond.</summary>
    private const float Beyond = 1f;

    /// <summary>How much the gap across the way counts against an item that does not line up with the
    /// focused one, beside its distance along the way.</summary>
    private const float AsideWeight = 2f;

    /// <summary>The item nearest to item <paramref name="from"/> in <paramref name="way"/>, or -1 when
    /// none lies that way. The focus keeps to what lines up with it (overlaps it across the way) before
    /// it turns aside: of those, the nearest by the distance between the middles along the way; with
    /// none, that distance plus the gap across twice over. Of equals, the one whose middle is closer
    /// across, then the first.</summary>
    public static int Nearest(List<UiDrawItem> items, int from, FocusDirection way)
    {
        var origin = items[from].Rect;
        var along = way.Way();
        var across = way.IsAcross();
        var best = -1;
        var bestInLine = false;
        var bestScore = float.PositiveInfinity;
        var bestAside = float.PositiveInfinity;
        for (var i = 0; i < items.Count; i++)
        {
            if (i == from)
                continue;
            var rect = items[i].Rect;
            var delta = rect.Center - origin.Center;
            var distance = Vector2.Dot(delta, along);
            if (distance <= Beyond)
                continue;
            var gap = Gap(origin, rect, across);
            var inLine = gap <= 0f;
            var score = distance + AsideWeight * gap;
            var aside = MathF.Abs(across ? delta.Y : delta.X);
            if (best >= 0 && bestInLine && !inLine)
                continue;
            if ((inLine && !bestInLine) || score < bestScore || (score == bestScore && aside < bestAside))
                (best, bestInLine, bestScore, bestAside) = (i, inLine, score, aside);
        }
        return best;
    }

    /// <summary>Fills <paramref name="order"/> with the places of <paramref name="items"/> in reading
    /// order: lines from the top, each from the left; an item whose middle lies above the bottom of the
    /// first (highest) item of a line is on that line.</summary>
    public static void ReadingOrder(List<UiDrawItem> items, List<int> order)
    {
        order.Clear();
        for (var i = 0; i < items.Count; i++)
            order.Add(i);
        // Insertion sorts: stable, no garbage, and the lists are a screen's few controls.
        Sort(items, order, 0, order.Count, byColumn: false);
        var start = 0;
        while (start < order.Count)
        {
            var bottom = items[order[start]].Rect.Max.Y;
            var end = start + 1;
            while (end < order.Count && items[order[end]].Rect.Center.Y < bottom)
                end++;
            Sort(items, order, start, end, byColumn: true);
            start = end;
        }
    }

    /// <summary>The gap between two rectangles across the way (along Y for a step left or right).</summary>
    private static float Gap(RectF a, RectF b, bool alongY)
    {
        var (lowA, highA, lowB, highB) = alongY ? (a.Y, a.Max.Y, b.Y, b.Max.Y) : (a.X, a.Max.X, b.X, b.Max.X);
        return MathF.Max(0f, MathF.Max(lowA, lowB) - MathF.Min(highA, highB));
    }

    private static void Sort(List<UiDrawItem> items, List<int> order, int start, int end, bool byColumn)
    {
        for (var i = start + 1; i < end; i++)
        {
            var place = order[i];
            var j = i - 1;
            for (; j >= start && Before(items[place].Rect, items[order[j]].Rect, byColumn); j--)
                order[j + 1] = order[j];
            order[j + 1] = place;
        }
    }

    private static bool Before(RectF a, RectF b, bool byColumn) =>
        byColumn ? a.Center.X < b.Center.X : a.Center.Y < b.Center.Y || (a.Center.Y == b.Center.Y && a.Center.X < b.Center.X);
}
