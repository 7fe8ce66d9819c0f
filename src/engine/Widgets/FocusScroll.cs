using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// The lists the focus walks through (<see cref="StackLayout"/>s that scroll): each scrolls to keep the
/// focused control's row in view (a page that scrolls whole, a <see cref="ScrollArea"/>, the control), and scrolls on where the focus can go no further. A windowed list
/// (<see cref="WindowedList"/>) fills its rows again as it scrolls, so the control the focus stays on
/// is the one of the row that shows its item after the scroll.
/// </summary>
internal sealed class FocusScroll
{
    // A control sits in a row of a list at most this deep.
    private const int MaxDepth = 32;

    private readonly UiSystem _ui;
    private readonly int[] _path = new int[MaxDepth];

    public FocusScroll(UiSystem ui) => _ui = ui;

    /// <summary>Scrolls each list that holds <paramref name="control"/> so that its row is in view;
    /// returns the control as it stands after.</summary>
    public Control IntoView(Control control)
    {
        for (var row = control.Owner; row.Parent is { } list; row = list)
        {
            // A page that scrolls whole (its columns stacked into one) brings the control itself into view.
            if (list.GetComponent<ScrollArea>() is { Enabled: true } area)
            {
                if (_ui.GetRect(list) is { } page && _ui.GetRect(control.Owner) is { } shown)
                    area.BringIntoView(shown, page);
                continue;
            }
            if (list.GetComponent<StackLayout>() is not { Enabled: true } stack || _ui.GetRect(list) is not { } view
                || _ui.GetRect(row) is not { } rect)
                continue;
            var delta = stack.Horizontal
                ? rect.Max.X > view.Max.X ? rect.Max.X - view.Max.X : rect.X < view.X ? rect.X - view.X : 0f
                : rect.Y < view.Y ? view.Y - rect.Y : rect.Max.Y > view.Max.Y ? view.Max.Y - rect.Max.Y : 0f;
            if (delta != 0f)
                control = By(stack, view, row, delta, control);
        }
        return control;
    }

    /// <summary>The innermost list along <paramref name="way"/> that holds <paramref name="control"/>
    /// and can scroll on that way does, a wheel's notch, to show what lies beyond. Returns the control
    /// as it stands after, or null when no list scrolled.</summary>
    public Control? On(Control control, FocusDirection way)
    {
        for (var row = control.Owner; row.Parent is { } list; row = list)
        {
            if (list.GetComponent<StackLayout>() is not { Enabled: true } stack || stack.Horizontal != way.IsAcross()
                || _ui.GetRect(list) is not { } view)
                continue;
            var scroll = Math.Clamp(stack.Scroll + way.Sign() * StackLayout.ScrollStep, 0f, stack.MaxScroll(view));
            if (scroll != stack.Scroll)
                return By(stack, view, row, scroll - stack.Scroll, control);
        }
        return null;
    }

    private Control By(StackLayout stack, RectF view, SceneObject row, float delta, Control control)
    {
        var windowed = stack.Owner.GetComponent<WindowedList>();
        var item = windowed?.ItemOf(row) ?? -1;
        var depth = PathIn(row, control.Owner);
        var component = IndexIn(control.Owner, control);
        stack.Scroll = Math.Clamp(stack.Scroll + delta, 0f, stack.MaxScroll(view));
        if (windowed == null || item < 0 || depth < 0 || item - windowed.First is not (>= 0 and var j) || j >= windowed.Shown)
            return control;
        var obj = windowed.Rows[j];
        for (var d = depth - 1; d >= 0 && obj != null; d--)
            obj = _path[d] < obj.ChildCount ? obj.GetChild(_path[d]) : null;
        return obj != null && component < obj.Components.Count && obj.Components[component] is Control same ? same : control;
    }

    /// <summary>Fills <see cref="_path"/> with the sibling places from <paramref name="obj"/> up to
    /// <paramref name="row"/> (innermost first); returns their number, or -1 when it is too deep.</summary>
    private int PathIn(SceneObject row, SceneObject obj)
    {
        var depth = 0;
        for (var o = obj; o != row; o = o.Parent!)
        {
            if (depth == MaxDepth)
                return -1;
            _path[depth++] = o.SiblingIndex;
        }
        return depth;
    }

    private static int IndexIn(SceneObject obj, Component component)
    {
        for (var i = 0; i < obj.Components.Count; i++)
            if (obj.Components[i] == component)
                return i;
        return -1;
    }
}
