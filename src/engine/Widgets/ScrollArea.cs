using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// Scrolls the children of its object up and down when they reach below its rectangle: each child is
/// placed by its own <see cref="UiRect"/> as usual, then all move up by <see cref="Scroll"/>, and with
/// <see cref="Clip"/> they show and take clicks only inside the rectangle. A page laid out for a wide
/// window that, narrower, stacks its columns into one long one is read this way. Content that fits
/// does not scroll, so the area changes nothing where everything fits. The mouse wheel over it
/// scrolls it, as a <see cref="StackLayout"/>. Its <see cref="Bar"/>, a child that shows the scroll,
/// stays put and does not count in the content.
/// </summary>
public sealed class ScrollArea : Component
{
    private float _scroll;

    /// <summary>Room kept below the lowest child when the content scrolls, in interface units.</summary>
    public float Padding { get; set; }

    public bool Clip { get; set; } = true;

    /// <summary>The child that shows the scroll (a <see cref="ScrollBar"/>'s object): neither scrolled
    /// nor measured; null for none.</summary>
    public SceneObject? Bar { get; set; }

    /// <summary>How far the content is scrolled up, in interface units; the layout holds it between 0
    /// and <see cref="MaxScroll"/>.</summary>
    public float Scroll
    {
        get => _scroll;
        set
        {
            var scroll = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f;
            if (scroll == _scroll)
                return;
            _scroll = scroll;
            Scrolled?.Invoke();
        }
    }

    /// <summary>Raised when <see cref="Scroll"/> changes (the wheel, or the game).</summary>
    public event Action? Scrolled;

    /// <summary>How far the content can scroll in a rectangle of <paramref name="rect"/>: how far its
    /// lowest active child reaches below it, and the padding; 0 when everything fits.</summary>
    public float MaxScroll(RectF rect)
    {
        var lowest = rect.Y;
        for (var i = 0; i < Owner.ChildCount; i++)
        {
            var child = Owner.GetChild(i);
            if (child.ActiveSelf && child != Bar && child.GetComponent<UiRect>() is { } own)
                lowest = MathF.Min(lowest, own.Place(rect).Y);
        }
        var below = rect.Y - lowest;
        return below > 0 ? below + Padding : 0f;
    }

    /// <summary>Scrolls as little as brings <paramref name="target"/> (a rectangle as laid out now, in
    /// interface units) whole into view in the area's rectangle <paramref name="rect"/>, its top first
    /// where it is taller.</summary>
    public void BringIntoView(RectF target, RectF rect)
    {
        var offset = Offset(rect);
        if (target.Max.Y > rect.Max.Y || target.Height > rect.Height)
            Scroll = offset - (target.Max.Y - rect.Max.Y);
        else if (target.Y < rect.Y)
            Scroll = offset + (rect.Y - target.Y);
    }

    /// <summary>The scroll in force for a rectangle of <paramref name="rect"/>.</summary>
    internal float Offset(RectF rect) => Math.Clamp(_scroll, 0f, MaxScroll(rect));

    /// <summary>How far <paramref name="child"/> moves up: the scroll in force, or nothing for the bar.</summary>
    internal float OffsetOf(SceneObject child, float offset) => child == Bar ? 0f : offset;

    /// <summary>A child's rectangle moved by the scroll in force.</summary>
    internal static RectF Shifted(RectF placed, float offset) => placed with { Y = placed.Y + offset };
}
