using System.Numerics;

namespace Gloomhold.Engine.Physics;

/// <summary>An axis-aligned box of <see cref="Size"/> around <see cref="Collider.Center"/>, scaled by
/// the object's scale. The object's rotation does not turn it.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            MarkShapeDirty();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var c = Owner.TransformPoint(Center);
        var half = Vector3.Abs(_size * Owner.LossyScale) * 0.5f;
        return WorldShape.Box(c - half, c + half);
    }
}
