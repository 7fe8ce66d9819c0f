using System.Numerics;

namespace Gloomhold.Engine.Widgets;

/// <summary>A push button: a press that is released over it calls the click handlers in the order they
/// were added, as the interface layout binds them.</summary>
public sealed class Button : Control
{
    /// <summary>Raised on each click of an interactable button.</summary>
    public event Action? OnClick;

    /// <summary>The button is held down by the pointer (for the renderer's pressed look).</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Clicks the button as the pointer would (key shortcuts): the handlers run when it is
    /// interactable and enabled on an active object. Returns whether they ran.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return false;
        OnClick?.Invoke();
        return true;
    }

    protected internal override void PointerDown(Vector2 point, RectF rect) => IsPressed = true;

    protected internal override void PointerUp(Vector2 point, RectF rect, bool over)
    {
        IsPressed = false;
        if (over)
            Click();
    }

    protected internal override void PointerCancel() => IsPressed = false;

    protected internal override void OnDisabled() => IsPressed = false;
}
