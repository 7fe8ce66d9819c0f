using System.Numerics;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Engine.Input;

/// <summary>
/// The on-screen movement pad of the virtual input layer: a circle inscribed in its rectangle. A press
/// inside the circle grabs the knob, which then follows the pointer, held within the circle; the axes
/// read the knob's offset over the radius (right and up positive), times the sensitivity of each axis.
/// A press outside the circle passes to whatever lies below. Letting go, hiding or disabling the pad
/// puts the knob back at rest.
/// </summary>
public sealed class TouchPad : Control
{
    public string HorizontalAxis { get; set; } = VirtualBindings.Horizontal;
    public string VerticalAxis { get; set; } = VirtualBindings.Vertical;

    /// <summary>Scales the horizontal axis (the settings' pad sensitivity).</summary>
    public float HorizontalSensitivity { get; set; } = 1f;

    /// <summary>Scales the vertical axis (the settings' pad sensitivity).</summary>
    public float VerticalSensitivity { get; set; } = 1f;

    /// <summary>The knob's offset from the centre over the radius: inside the unit circle, Y up.</summary>
    public Vector2 Knob { get; private set; }

    public bool IsDragging { get; private set; }

    public float Horizontal => Knob.X * Finite(HorizontalSensitivity);
    public float Vertical => Knob.Y * Finite(VerticalSensitivity);

    public override bool Contains(RectF rect, Vector2 point)
    {
        var radius = Radius(rect);
        return radius > 0 && Vector2.DistanceSquared(point, rect.Center) <= radius * radius;
    }

    protected internal override void OnEnabled() => Host.Input.Register(this);

    protected internal override void OnDisabled()
    {
        Host.Input.Unregister(this);
        Rest();
    }

    protected internal override void PointerDown(Vector2 point, RectF rect)
    {
        IsDragging = true;
        Follow(point, rect);
    }

    protected internal override void PointerDrag(Vector2 point, RectF rect) => Follow(point, rect);

    protected internal override void PointerUp(Vector2 point, RectF rect, bool over) => Rest();

    protected internal override void PointerCancel() => Rest();

    private void Follow(Vector2 point, RectF rect)
    {
        var radius = Radius(rect);
        if (!IsDragging || !Interactable || radius <= 0)
            return;
        // Screen pixels go down; the axes go up.
        var offset = new Vector2(point.X - rect.Center.X, rect.Center.Y - point.Y) / radius;
        Knob = offset.LengthSquared() > 1f ? Vector2.Normalize(offset) : offset;
    }

    private void Rest()
    {
        IsDragging = false;
        Knob = Vector2.Zero;
    }

    private static float Radius(RectF rect) => MathF.Min(rect.Width, rect.Height) * 0.5f;

    private static float Finite(float value) => float.IsFinite(value) ? value : 1f;
}
