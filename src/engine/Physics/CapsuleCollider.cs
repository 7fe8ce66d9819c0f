using System.Numerics;

namespace Gloomhold.Engine.Physics;

/// <summary>An upright capsule: total <see cref="Height"/> along Y (the two caps included) and
/// <see cref="Radius"/>, around <see cref="Collider.Center"/>. The radius scales with the larger of the
/// X and Z scales, the height with the Y scale; a height below twice the radius gives a sphere.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeDirty();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            MarkShapeDirty();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var c = Owner.TransformPoint(Center);
        var s = Owner.LossyScale;
        var r = _radius * MaxAbs(s.X, s.Z);
        var half = MathF.Max(_height * MathF.Abs(s.Y) * 0.5f - r, 0f);
        return WorldShape.Round(c - new Vector3(0, half, 0), c + new Vector3(0, half, 0), r);
    }
}
