using System.Numerics;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// A widget the pointer works: a press on it captures the pointer until the release, drags in between
/// go to it wherever the pointer is. <see cref="UiSystem"/> calls the pointer hooks in the input phase
/// at the start of a frame; rectangles and points are in screen pixels.
/// </summary>
public abstract class Control : Widget
{
    protected Control() => BlocksPointer = true;

    /// <summary>A control that is not interactable still blocks the pointer but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    protected internal virtual void PointerDown(Vector2 point, RectF rect) { }

    protected internal virtual void PointerDrag(Vector2 point, RectF rect) { }

    /// <summary>The captured press ends; <paramref name="over"/> tells whether the release is over
    /// this control (a click) or somewhere else (a press that was dragged off).</summary>
    protected internal virtual void PointerUp(Vector2 point, RectF rect, bool over) { }

    /// <summary>The capture ends without a release: the control was hidden or disabled.</summary>
    protected internal virtual void PointerCancel() { }
}
