using System.Numerics;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Engine.Input;

/// <summary>An on-screen button of the virtual input layer (the attack button is "Fire1"): the named
/// button is held from the press on it until the pointer comes up, wherever it has moved meanwhile.</summary>
public sealed class VirtualButton : Control
{
    private string _buttonName = VirtualBindings.Fire1;

    /// <summary>The virtual button it holds; set it before the object goes live.</summary>
    public string ButtonName
    {
        get => _buttonName;
        set => _buttonName = value ?? VirtualBindings.Fire1;
    }

    /// <summary>The named picture drawn on the button (the attack button's crossed swords); none when empty.</summary>
    public string? Picture { get; set; }

    public bool IsHeld { get; private set; }

    protected internal override void OnEnabled() => Host.Input.Register(this);

    protected internal override void OnDisabled()
    {
        Host.Input.Unregister(this);
        IsHeld = false;
    }

    protected internal override void PointerDown(Vector2 point, RectF rect) => IsHeld = Interactable;

    protected internal override void PointerUp(Vector2 point, RectF rect, bool over) => IsHeld = false;

    protected internal override void PointerCancel() => IsHeld = false;
}
