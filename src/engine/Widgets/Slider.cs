using System.Numerics;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// A horizontal bar with a value between <see cref="MinValue"/> and <see cref="MaxValue"/>, filled from
/// the left: the game's health, experience and boss bars and the settings sliders. Pressing or dragging
/// sets the value from the pointer's place along the bar. A value outside the range is clamped, an
/// undefined one ignored; with <see cref="WholeNumbers"/> it is rounded.
/// </summary>
public sealed class Slider : Control
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public float MinValue
    {
        get => _min;
        set { _min = Finite(value, _min); SetValueWithoutNotify(_value); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = Finite(value, _max); SetValueWithoutNotify(_value); }
    }

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var old = _value;
            SetValueWithoutNotify(value);
            if (_value != old)
                OnValueChanged?.Invoke(_value);
        }
    }

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? OnValueChanged;

    /// <summary>The value as a fraction of the range: how much of the bar is filled.</summary>
    public float NormalizedValue => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);

    public Rgba BackgroundColor { get; set; } = new(0.15f, 0.15f, 0.15f, 0.8f);
    public Rgba FillColor { get; set; } = new(0.8f, 0.15f, 0.1f);

    /// <summary>Settings sliders show a handle; bars do not.</summary>
    public bool HandleVisible { get; set; }

    public void SetValueWithoutNotify(float value)
    {
        if (float.IsNaN(value))
            return;
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        var v = Math.Clamp(value, low, high);
        if (WholeNumbers)
        {
            // A range with no whole number inside keeps the clamped value rather than leave the range.
            var whole = MathF.Round(v);
            v = whole < low ? MathF.Ceiling(low) : whole > high ? MathF.Floor(high) : whole;
            if (v < low || v > high)
                v = Math.Clamp(value, low, high);
        }
        _value = v;
    }

    protected internal override void PointerDown(Vector2 point, RectF rect) => SetFromPointer(point, rect);

    protected internal override void PointerDrag(Vector2 point, RectF rect) => SetFromPointer(point, rect);

    protected internal override void PointerUp(Vector2 point, RectF rect, bool over) => SetFromPointer(point, rect);

    private void SetFromPointer(Vector2 point, RectF rect)
    {
        if (!Interactable || rect.Width <= 0)
            return;
        var t = Math.Clamp((point.X - rect.X) / rect.Width, 0f, 1f);
        Value = _min + (_max - _min) * t;
    }

    private static float Finite(float value, float fallback) => float.IsFinite(value) ? value : fallback;
}
