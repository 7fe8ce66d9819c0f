using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Loot;

namespace Gloomhold.Game.Art;

/// <summary>Swings a chest's lid on its hinge after the model's animator: open in "open", shut in the
/// other states, and the whole model rattles in "Shake". On the hinge, a child of the model.</summary>
public sealed class ChestLid : Component
{
    public float OpenAngle { get; set; } = LootPlan.LidOpenAngle;
    public float DegreesPerSecond { get; set; } = LootPlan.LidDegreesPerSecond;

    /// <summary>How far the lid stands open now, in degrees.</summary>
    public float Angle { get; private set; }

    private Animator? _animator;
    private Quaternion _rest = Quaternion.Identity;
    private bool _posed;
    private bool _shaking;

    protected override void Created()
    {
        _animator = Owner.Parent?.GetComponent<Animator>();
        _rest = Owner.Parent?.LocalRotation ?? Quaternion.Identity;
    }

    protected override void OnEnabled()
    {
        // Shown again (a drop chest at a death), the chest starts shut and is posed on its next frame.
        Angle = 0f;
        Owner.LocalRotation = Quaternion.Identity;
        _posed = false;
    }

    protected override void FrameTick()
    {
        var state = _animator?.CurrentState;
        var target = state == Loot.Chest.OpenState ? OpenAngle : 0f;
        var step = DegreesPerSecond * Time.DeltaTime;
        var angle = Angle < target ? MathF.Min(Angle + step, target) : MathF.Max(Angle - step, target);
        var shaking = state == Loot.Chest.ShakeState;
        // A still chest is left alone: each transform written bumps its version and has the physics look
        // at the colliders again, so the lid is written only while it swings and the model only while it
        // rattles, and once as it settles.
        if (_posed && angle == Angle && !shaking && !_shaking)
            return;
        if (!_posed || angle != Angle)
        {
            Angle = angle;
            Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -Angle * MathF.PI / 180f);
        }
        if (Owner.Parent is { } model && (!_posed || shaking || _shaking))
            model.LocalRotation = shaking
                ? _rest * MathUtil.Yaw(6f * MathF.Sin(_animator!.NormalizedTime * MathF.PI * 8f))
                : _rest;
        _posed = true;
        _shaking = shaking;
    }
}
