using System.Numerics;

namespace Gloomhold.Engine.Widgets;

/// <summary>An on/off switch: a click flips it. Setting <see cref="IsOn"/> to a new value notifies the
/// listeners; <see cref="SetIsOnWithoutNotify"/> does not.</summary>
public sealed class Toggle : Control
{
    private bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            OnValueChanged?.Invoke(value);
        }
    }

    /// <summary>Raised with the new state whenever it changes.</summary>
    public event Action<bool>? OnValueChanged;

    public void SetIsOnWithoutNotify(bool on) => _isOn = on;

    protected internal override void PointerUp(Vector2 point, RectF rect, bool over)
    {
        if (over && Interactable)
            IsOn = !IsOn;
    }
}
