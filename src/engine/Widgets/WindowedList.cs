using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// A long list seen through a few rows, on the object of a <see cref="StackLayout"/> that holds nothing
/// else: as many copies of a row template as the stack's rectangle has room for, plus one, filled with
/// the items that the scroll brings into view. The stack keeps the room of the items without a row
/// before and after the rows, so its length, its scroll and the wheel are the whole list's, while the
/// objects, the layout and the drawing cost the same for 20 items as for 60,000. Every row is as long
/// as the template. The rows are filled again when the scroll moves past a row, when the rectangle
/// grows, and at each <see cref="Show"/>; the owner of the items finds a pressed row's item with
/// <see cref="ItemOf"/>.
/// </summary>
public sealed class WindowedList : Component
{
    private readonly List<SceneObject> _rows = [];
    private SceneObject? _template;
    private IListRows? _source;
    private StackLayout? _stack;
    private int _count;
    private int _first;
    private int _shown;
    private bool _windowing;

    /// <summary>The number of items.</summary>
    public int Count => _count;

    /// <summary>The item of the first row.</summary>
    public int First => _first;

    /// <summary>The row objects built so far, in order; the first <see cref="Shown"/> are shown.</summary>
    public IReadOnlyList<SceneObject> Rows => _rows;

    /// <summary>How many rows are shown: the items in view.</summary>
    public int Shown => _shown;

    /// <summary>Sets the row template and the owner of the items; rows are copied on the next
    /// <see cref="Show"/>.</summary>
    public void Bind(SceneObject template, IListRows source)
    {
        _template = template;
        _source = source;
    }

    /// <summary>Shows <paramref name="count"/> items at the present scroll (held within the new
    /// length) and fills every row again.</summary>
    public void Show(int count)
    {
        _count = Math.Max(count, 0);
        Window(refill: true);
    }

    /// <summary>The item that <paramref name="row"/> shows, or -1 when it is none of the shown rows.</summary>
    public int ItemOf(SceneObject row)
    {
        if (row.Parent != Owner)
            return -1;
        var j = row.SiblingIndex;
        return j < _shown ? _first + j : -1;
    }

    protected internal override void OnEnabled()
    {
        if (Stack is { } stack)
            stack.Scrolled += OnScrolled;
    }

    protected internal override void OnDisabled()
    {
        if (Stack is { } stack)
            stack.Scrolled -= OnScrolled;
    }

    /// <summary>A window resized to a taller list shows the rows it now has room for.</summary>
    protected internal override void FrameTick() => Window(refill: false);

    private StackLayout? Stack => _stack ??= GetComponent<StackLayout>();

    private void OnScrolled()
    {
        if (!_windowing)
            Window(refill: false);
    }

    private void Window(bool refill)
    {
        if (Stack is not { } stack || _template == null || _source == null)
            return;
        var rowLength = RowLength(stack);
        var pitch = rowLength + stack.Spacing;
        var visible = VisibleLength(stack);
        var whole = _count * rowLength + Math.Max(_count - 1, 0) * stack.Spacing + 2 * stack.Padding;
        var scroll = Math.Clamp(stack.Scroll, 0f, MathF.Max(whole - visible, 0f));
        var fit = pitch > 0 ? (int)MathF.Ceiling(visible / pitch) + 1 : 1;
        var first = pitch > 0 ? Math.Clamp((int)MathF.Floor((scroll - stack.Padding) / pitch), 0, Math.Max(_count - 1, 0)) : 0;
        var shown = Math.Min(fit, _count - first);
        if (!refill && first == _first && shown == _shown && _rows.Count >= fit)
            return;
        _windowing = true;
        try
        {
            // A list that grew shorter holds its scroll at the new end, so that the wheel moves at once.
            stack.Scroll = scroll;
            while (_rows.Count < fit)
                _rows.Add(Scene.Instantiate(_template, Owner));
            for (var j = 0; j < _rows.Count; j++)
                _rows[j].SetActive(j < shown);
            stack.SpaceBefore = first * pitch;
            stack.SpaceAfter = (_count - first - shown) * pitch;
            _first = first;
            _shown = shown;
            for (var j = 0; j < shown; j++)
                _source.FillRow(_rows[j], first + j);
        }
        finally
        {
            _windowing = false;
        }
    }

    private float RowLength(StackLayout stack) =>
        _template?.GetComponent<UiRect>() is { } r ? (stack.Horizontal ? r.Size.X : r.Size.Y) : 0f;

    private float VisibleLength(StackLayout stack) =>
        Host.Ui.GetRect(Owner) is { } rect ? (stack.Horizontal ? rect.Width : rect.Height) : 0f;
}
