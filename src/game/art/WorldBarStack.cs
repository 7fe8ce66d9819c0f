using System.Numerics;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Art;

/// <summary>
/// Keeps the shown bars of <see cref="bars"/> (the enemies' health) from covering one another on the
/// screen: each frame, a bar that would lie on another one already placed goes up a row, as many rows
/// as it takes. Bars are placed lowest row first, then in list order, so a bar keeps its row while it
/// can and one newly shown gives way; a raised bar comes down only once the row below is clear by
/// <see cref="ComeDownMargin"/> of a row, so two bars at the edge of touching do not flicker. A bar
/// glides to its row rather than jumping.
/// </summary>
public sealed class WorldBarStack : Component
{
    /// <summary>The most rows a bar goes up; a crowd thicker than that may overlap above.</summary>
    public const int MaxRows = 6;

    /// <summary>The clear space between two stacked bars, in pixels.</summary>
    public const float GapPixels = 2f;

    /// <summary>How much of a row the space below a raised bar must have to spare before it comes down.</summary>
    public const float ComeDownMargin = 0.5f;

    /// <summary>How fast a bar glides to its row: the share of the way covered in a second's sixtieth, times 60.</summary>
    private const float GlideRate = 14f;

    /// <summary>Handed in by the builder: the bars it keeps apart, in the order that decides who yields.</summary>
    public WorldBar[] bars = [];

    private Slot[] _slots = [];
    private int[] _order = [];
    private RectF[] _placed = [];
    private Camera? _camera;

    private sealed class Slot(Vector3 home)
    {
        /// <summary>Where the bar stands over its object, in the object's space, when not raised.</summary>
        public readonly Vector3 Home = home;
        public int Row;
        public float Lift;
    }

    /// <summary>A shown bar, the row it stands in and how far it has glided there (in rows).</summary>
    public readonly record struct StackedBar(WorldBar Bar, int Row, float Lift);

    /// <summary>The shown bars in list order, for the dump and tests.</summary>
    public IEnumerable<StackedBar> Shown =>
        Enumerable.Range(0, _slots.Length).Where(i => IsShown(bars[i])).Select(i => new StackedBar(bars[i], _slots[i].Row, _slots[i].Lift));

    /// <summary>Writes into <paramref name="into"/> the screen rectangles of the shown bars in their
    /// rows as <paramref name="view"/> shows them now (a bar shown since the last frame in its own
    /// place), for what else is laid out over the view: the numbers keep off them. Returns how many.</summary>
    public int Rects(ScreenView view, Span<RectF> into)
    {
        var count = 0;
        for (var i = 0; i < _slots.Length && count < into.Length; i++)
        {
            if (!IsShown(bars[i]) || !Measure(bars[i], _slots[i], view, out var home, out var centre, out var size, out _))
                continue;
            into[count++] = RowRect(centre, size, size.Y + GapPixels, _slots[i].Row, 0f);
        }
        return count;
    }

    protected override void Created()
    {
        _slots = [.. bars.Select(b => new Slot(b.Owner.LocalPosition))];
        _order = [.. Enumerable.Range(0, bars.Length)];
        _placed = new RectF[bars.Length];
    }

    protected override void FrameTick()
    {
        var view = ScreenView.Of(Scene, ref _camera);
        SortByRow();
        var placed = 0;
        var glide = Math.Clamp(Time.DeltaTime * GlideRate, 0f, 1f);
        foreach (var i in _order)
        {
            var bar = bars[i];
            var slot = _slots[i];
            if (!IsShown(bar))
            {
                if (slot.Row != 0 || slot.Lift != 0f)
                {
                    (slot.Row, slot.Lift) = (0, 0f);
                    bar.Owner.LocalPosition = slot.Home;
                }
                continue;
            }
            if (!Measure(bar, slot, view, out var home, out var centre, out var size, out var perUnit))
                continue;
            var step = size.Y + GapPixels;
            slot.Row = FreeRow(centre, size, step, slot.Row, placed);
            _placed[placed++] = RowRect(centre, size, step, slot.Row, 0f);
            slot.Lift = MathF.Abs(slot.Row - slot.Lift) < 0.01f ? slot.Row : slot.Lift + (slot.Row - slot.Lift) * glide;
            bar.Owner.Position = home + view.WorldOffset(new Vector2(0, -slot.Lift * step), perUnit);
        }
    }

    /// <summary>Where a bar's own place is in the world and on the screen, and its size there;
    /// false when the camera cannot show it.</summary>
    private static bool Measure(WorldBar bar, Slot slot, ScreenView view, out Vector3 home, out Vector2 centre, out Vector2 size, out float perUnit)
    {
        home = bar.Owner.Parent?.TransformPoint(slot.Home) ?? slot.Home;
        var seen = view.Project(home, out centre, out perUnit);
        size = new Vector2(bar.Width * perUnit, MathF.Max(IWorldBar.MinPixels, bar.Height * perUnit));
        return seen;
    }

    private static bool IsShown(WorldBar bar) => bar.Shown && bar.IsActiveAndEnabled;

    /// <summary>The lowest row clear of the bars placed so far; a row below the bar's own must be
    /// clear by the margin too.</summary>
    private int FreeRow(Vector2 centre, Vector2 size, float step, int current, int placed)
    {
        for (var row = 0; row < MaxRows; row++)
        {
            var margin = row < current ? ComeDownMargin * step : 0f;
            if (IsClear(RowRect(centre, size, step, row, margin), placed))
                return row;
        }
        return MaxRows;
    }

    private bool IsClear(RectF r, int placed)
    {
        for (var j = 0; j < placed; j++)
        {
            var p = _placed[j];
            if (r.X < p.X + p.Width && p.X < r.X + r.Width && r.Y < p.Y + p.Height && p.Y < r.Y + r.Height)
                return false;
        }
        return true;
    }

    /// <summary>The bar's rectangle raised <paramref name="row"/> rows, grown by <paramref name="margin"/> on every side.</summary>
    private static RectF RowRect(Vector2 centre, Vector2 size, float step, int row, float margin) =>
        new(centre.X - size.X / 2 - margin, centre.Y - row * step - size.Y / 2 - margin, size.X + 2 * margin, size.Y + 2 * margin);

    /// <summary>Insertion sort of the bars by row, then list order: stable and without garbage.</summary>
    private void SortByRow()
    {
        for (var k = 1; k < _order.Length; k++)
        {
            var i = _order[k];
            var j = k - 1;
            for (; j >= 0 && Before(i, _order[j]); j--)
                _order[j + 1] = _order[j];
            _order[j + 1] = i;
        }
    }

    private bool Before(int a, int b) => _slots[a].Row < _slots[b].Row || (_slots[a].Row == _slots[b].Row && a < b);
}
