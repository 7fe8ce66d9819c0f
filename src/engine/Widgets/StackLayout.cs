using System.Numerics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// Lays out the active children of its object one after another, top to bottom (or left to right),
/// in sibling order: the list containers that rows are copied into (swords, artifacts, dialogue
/// answers). A hidden row takes no room. Each child's length along the stack is its
/// <see cref="UiRect.Size"/> (a child without one takes none); across it fills the stack less the
/// padding, or keeps its own size centred. Its anchors and position are not used. A stack longer than
/// its rectangle scrolls by <see cref="Scroll"/> (the mouse wheel over it) and, with
/// <see cref="Clip"/>, shows and takes clicks only inside its rectangle. The room of rows that are
/// not built (<see cref="SpaceBefore"/>, <see cref="SpaceAfter"/>, kept by a <see cref="WindowedList"/>)
/// counts in its length and its scroll as if they were there.
/// </summary>
public sealed class StackLayout : Component
{
    /// <summary>Interface units one wheel notch scrolls.</summary>
    public const float ScrollStep = 40f;

    private float _scroll;
    private float _spaceBefore;
    private float _spaceAfter;

    public bool Horizontal { get; set; }
    public float Spacing { get; set; }
    public float Padding { get; set; }
    public bool StretchAcross { get; set; } = true;
    public bool Clip { get; set; } = true;

    /// <summary>How far the content is scrolled from its start, in interface units; the layout holds
    /// it between 0 and the overflow.</summary>
    public float Scroll
    {
        get => _scroll;
        set
        {
            var scroll = NonNegative(value);
            if (scroll == _scroll)
                return;
            _scroll = scroll;
            Scrolled?.Invoke();
        }
    }

    /// <summary>Raised when <see cref="Scroll"/> changes (the wheel, or the game).</summary>
    public event Action? Scrolled;

    /// <summary>Room before the first child, in interface units.</summary>
    public float SpaceBefore
    {
        get => _spaceBefore;
        set => _spaceBefore = NonNegative(value);
    }

    /// <summary>Room after the last child, in interface units.</summary>
    public float SpaceAfter
    {
        get => _spaceAfter;
        set => _spaceAfter = NonNegative(value);
    }

    /// <summary>The length of all active children with the spacing between them, the room before and
    /// after them and the padding.</summary>
    public float ContentLength()
    {
        var length = 0f;
        var count = 0;
        for (var i = 0; i < Owner.ChildCount; i++)
        {
            var child = Owner.GetChild(i);
            if (!child.ActiveSelf)
                continue;
            length += LengthOf(child);
            count++;
        }
        return length + Spacing * Math.Max(count - 1, 0) + _spaceBefore + _spaceAfter + 2 * Padding;
    }

    /// <summary>How far the content can scroll in a rectangle of <paramref name="rect"/>.</summary>
    public float MaxScroll(RectF rect) => MathF.Max(ContentLength() - (Horizontal ? rect.Width : rect.Height), 0f);

    /// <summary>The rectangle of <paramref name="child"/> (one of this object's children) when the
    /// stack's rectangle is <paramref name="rect"/>.</summary>
    public RectF Place(RectF rect, SceneObject child)
    {
        var offset = FirstOffset(rect);
        for (var i = 0; i < Owner.ChildCount; i++)
        {
            var sibling = Owner.GetChild(i);
            if (sibling == child)
                break;
            if (sibling.ActiveSelf)
                offset += Advance(sibling);
        }
        return Slot(rect, offset, child);
    }

    /// <summary>Where the first child starts along the stack, scrolled, when the stack's rectangle is
    /// <paramref name="rect"/>. A walk over all children starts here, lays each out with
    /// <see cref="Slot"/> and moves on by <see cref="Advance"/>: one pass, the same rectangles as
    /// <see cref="Place"/>.</summary>
    internal float FirstOffset(RectF rect) => Padding + _spaceBefore - Math.Clamp(_scroll, 0f, MaxScroll(rect));

    /// <summary>How far the next child starts after an active <paramref name="child"/>.</summary>
    internal float Advance(SceneObject child) => LengthOf(child) + Spacing;

    internal RectF Slot(RectF rect, float offset, SceneObject child)
    {
        var size = child.GetComponent<UiRect>()?.Size ?? Vector2.Zero;
        if (Horizontal)
        {
            var height = StretchAcross ? rect.Height - 2 * Padding : size.Y;
            var y = StretchAcross ? rect.Y + Padding : rect.Y + (rect.Height - height) * 0.5f;
            return new RectF(rect.X + offset, y, size.X, height);
        }
        var width = StretchAcross ? rect.Width - 2 * Padding : size.X;
        var x = StretchAcross ? rect.X + Padding : rect.X + (rect.Width - width) * 0.5f;
        return new RectF(x, rect.Y + rect.Height - offset - size.Y, width, size.Y);
    }

    private static float NonNegative(float value) => float.IsFinite(value) ? MathF.Max(value, 0f) : 0f;

    private float LengthOf(SceneObject child) =>
        child.GetComponent<UiRect>() is { } r ? (Horizontal ? r.Size.X : r.Size.Y) : 0f;
}
