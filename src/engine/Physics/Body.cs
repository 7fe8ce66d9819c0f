using System.Numerics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Physics;

/// <summary>
/// A physics body: the object it is on (with the colliders on it and below it) is moved by the physics
/// step. At each step, after the components' physics ticks, the body first takes a rotation given to
/// <see cref="MoveRotation"/> and a position given to <see cref="MovePosition"/>; then a body that is
/// not kinematic moves by its <see cref="Velocity"/>, sliding along solid scenery when it has a solid
/// sphere or capsule collider. A <see cref="CharacterMotor"/> on the same object moves it instead.
/// Bodies do not block each other.
/// </summary>
public sealed class Body : Component
{
    private Quaternion _pendingRotation;
    private Vector3 _pendingPosition;
    private bool _hasPendingRotation;
    private bool _hasPendingPosition;

    /// <summary>A kinematic body moves only by <see cref="MovePosition"/>, <see cref="MoveRotation"/>
    /// and direct placement, never by its velocity.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Units per second. With a motor, the velocity the motor achieved in the last step.</summary>
    public Vector3 Velocity { get; set; }

    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    public Quaternion Rotation
    {
        get => Owner.Rotation;
        set => Owner.Rotation = value;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> at the next physics step (the step turns
    /// it, so a rotation given in a physics tick takes effect in the same step).</summary>
    public void MoveRotation(Quaternion rotation)
    {
        _pendingRotation = rotation;
        _hasPendingRotation = true;
    }

    /// <summary>Places the body at <paramref name="position"/> at the next physics step, without
    /// collision; its velocity does not move it in that step.</summary>
    public void MovePosition(Vector3 position)
    {
        _pendingPosition = position;
        _hasPendingPosition = true;
    }

    internal CharacterMotor? Motor { get; set; }

    internal void Step(PhysicsWorld world, float dt)
    {
        if (_hasPendingRotation)
        {
            _hasPendingRotation = false;
            Owner.Rotation = _pendingRotation;
        }
        if (_hasPendingPosition)
        {
            _hasPendingPosition = false;
            Owner.Position = _pendingPosition;
            return;
        }
        if (Motor is { IsLive: true } motor)
        {
            var before = Owner.Position;
            motor.Step(world, dt);
            Velocity = (Owner.Position - before) / dt;
            return;
        }
        if (IsKinematic)
            return;
        SlideMover.StepMove(world, Owner, Velocity * dt);
    }

    protected internal override void OnEnabled()
    {
        Motor = GetComponent<CharacterMotor>();
        Scene.Physics.AddBody(this);
    }

    protected internal override void OnDisabled()
    {
        _hasPendingPosition = _hasPendingRotation = false;
        // A motor's body reports what it moved; hidden, it moves nothing.
        if (Motor != null)
            Velocity = Vector3.Zero;
        Owner.Scene?.Physics.RemoveBody(this);
    }

    protected internal override void OnCopied(Component original) => Motor = null;
}
