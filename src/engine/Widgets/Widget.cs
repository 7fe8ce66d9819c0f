using System.Numerics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// Something drawn on an interface screen. It is laid out by its object's <see cref="UiRect"/> (or
/// fills its parent) and is drawn and hit only while it is enabled on an active object under an
/// active <see cref="Screen"/>.
/// </summary>
public abstract class Widget : Component
{
    /// <summary>Whether a pointer press on this widget stops there, so that what lies below is not
    /// pressed. A press on a blocking widget that is no control goes to the nearest control among its
    /// object and its ancestors (a button's picture or caption presses the button).</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Whether <paramref name="point"/> (screen pixels) lies on this widget, whose rectangle is
    /// <paramref name="rect"/> (screen pixels).</summary>
    public virtual bool Contains(RectF rect, Vector2 point) => rect.Contains(point);
}
