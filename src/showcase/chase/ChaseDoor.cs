using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Showcase.Chase;

/// <summary>The chase room's door: every <see cref="Period"/> seconds it sinks into the floor or rises
/// back into the doorway. It rises only into an empty doorway, as a real door would not shut on anyone.</summary>
public sealed class ChaseDoor : Component
{
    private readonly Collider[] _inTheWay = new Collider[1];
    private Vector3 _closedAt;
    private BoxCollider? _box;
    private float _timer;

    public float Period { get; set; } = 4f;

    /// <summary>How far the open door moves up (negative: down, out of sight under the floor).</summary>
    public float Lift { get; set; } = -3.2f;

    /// <summary>Layers of the characters the door must not shut on.</summary>
    public int KeepClearOf { get; set; }

    public bool IsOpen { get; private set; }

    protected override void Created()
    {
        _closedAt = Owner.Position;
        _box = GetComponent<BoxCollider>();
    }

    protected override void PhysicsTick()
    {
        _timer += Time.DeltaTime;
        if (_timer < Period || _box == null)
            return;
        if (IsOpen)
        {
            var center = _closedAt + _box.Center;
            if (Scene.Physics.OverlapBox(center, _box.Size * 0.5f, KeepClearOf, _inTheWay) > 0)
                return;
            Owner.Position = _closedAt;
        }
        else
            Owner.Position = _closedAt + new Vector3(0, Lift, 0);
        IsOpen = !IsOpen;
        _timer = 0;
    }
}
