using System.Numerics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Physics;

/// <summary>
/// Moves a character's <see cref="Body"/> on the ground plane: at each physics step (in the body's
/// turn, after the physics ticks) it moves the body by <see cref="Velocity"/> × the step, sliding along
/// walls, pillars and closed doors (solid scenery whose layer the character's layer sees) without ever
/// passing through them, whatever the speed, and keeps the body's feet at <see cref="FloorHeight"/>.
/// Needs a body and a solid sphere or capsule collider on the same object.
/// </summary>
public sealed class CharacterMotor : Component
{
    private Body? _body;

    /// <summary>The wished velocity in units per second; its height part is ignored.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>The height of the floor the character stands on; the dungeon is flat.</summary>
    public float FloorHeight { get; set; }

    /// <summary>True when the last step met an obstacle (the character slid or stopped).</summary>
    public bool Blocked { get; private set; }

    /// <summary>Moves the character by <paramref name="displacement"/> now, sliding as a step does.</summary>
    public void Move(Vector3 displacement)
    {
        var mover = SlideMover.FindShape(Owner);
        Blocked = mover != null && SlideMover.Move(Scene.Physics, mover, new Vector3(displacement.X, 0, displacement.Z));
        KeepOnFloor();
    }

    internal void Step(PhysicsWorld world, float dt)
    {
        Blocked = SlideMover.StepMove(world, Owner, new Vector3(Velocity.X, 0, Velocity.Z) * dt);
        KeepOnFloor();
    }

    private void KeepOnFloor()
    {
        var p = Owner.Position;
        if (p.Y != FloorHeight)
            Owner.Position = new Vector3(p.X, FloorHeight, p.Z);
    }

    protected internal override void OnEnabled()
    {
        _body = GetComponent<Body>();
        if (_body != null)
            _body.Motor = this;
    }

    protected internal override void OnDisabled()
    {
        if (_body != null && _body.Motor == this)
            _body.Motor = null;
        _body = null;
    }

    protected internal override void OnCopied(Component original) => _body = null;
}
