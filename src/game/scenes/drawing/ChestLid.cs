using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Scenes.Drawing;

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

    protected override void Created()
    {
        _animator = Owner.Parent?.GetComponent<Animator>();
        _rest = Owner.Parent?.LocalRotation ?? Quaternion.Identity;
    }

    protected override void OnEnabled()
    {
        // Shown again (a drop chest at a death), the chest starts shut.
        Angle = 0f;
        Owner.LocalRotation = Quaternion.Identity;
    }

    protected override void FrameTick()
    {
        var state = _animator?.CurrentState;
        var target = state == Loot.Chest.OpenState ? OpenAngle : 0f;
        var step = DegreesPerSecond * Time.DeltaTime;
        Angle = Angle < target ? MathF.Min(Angle + step, target) : MathF.Max(Angle - step, target);
        Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -Angle * MathF.PI / 180f);
        if (Owner.Parent is { } model)
            model.LocalRotation = state == Loot.Chest.ShakeState
                ? _rest * MathUtil.Yaw(6f * MathF.Sin(_animator!.NormalizedTime * MathF.PI * 8f))
                : _rest;
    }
}
