using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Showcase.Visual;

/// <summary>Keeps the widgets scene moving: the skill buttons' radial fills go round, each a little
/// behind the one before, and the health bar rises and falls.</summary>
public sealed class CoolDownSweep : Component
{
    private readonly List<Image> _fills = [];
    private Slider? _health;
    private float _time;

    protected override void Created()
    {
        Owner.GetComponentsInChildren(_fills);
        _fills.RemoveAll(static i => i.Fill != ImageFill.Radial);
        _health = Owner.FindChild("health")?.GetComponent<Slider>();
    }

    protected override void FrameTick()
    {
        _time += Time.DeltaTime;
        for (var i = 0; i < _fills.Count; i++)
            _fills[i].FillAmount = (_time / 3f + i * 0.2f) % 1f;
        if (_health != null)
            _health.Value = 0.5f + 0.5f * MathF.Sin(_time);
    }
}
