using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Dialogue;

/// <summary>On the stranger: he turns to face the hero while the hero is within <see cref="reach"/>,
/// and back to his resting facing when the hero walks off. Only his heading turns.</summary>
public sealed class TurnToHero : Component
{
    /// <summary>How near the hero must be for the stranger to look at him.</summary>
    public float reach = 7f;
    /// <summary>Degrees a second.</summary>
    public float turnSpeed = 180f;
    /// <summary>The hero he watches; set by the scene.</summary>
    public SceneObject? hero;

    private Quaternion _rest;

    protected override void FirstFrame() => _rest = Owner.Rotation;

    protected override void FrameTick()
    {
        var target = _rest;
        if (hero is { ActiveInHierarchy: true } watched)
        {
            var toHero = MathUtil.Flat(watched.Position - Owner.Position);
            if (toHero.LengthSquared() > 1e-4f && toHero.LengthSquared() <= reach * reach)
                target = MathUtil.LookRotation(toHero, Vector3.UnitY);
        }
        Owner.Rotation = MathUtil.RotateTowards(Owner.Rotation, target, turnSpeed * Time.DeltaTime);
    }
}
