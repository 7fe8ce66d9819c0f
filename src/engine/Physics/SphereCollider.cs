using System.Numerics;

namespace Gloomhold.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>, scaled by the largest
/// scale component.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeDirty();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var c = Owner.TransformPoint(Center);
        var s = Owner.LossyScale;
        var r = _radius * MathF.Max(MaxAbs(s.X, s.Y), MathF.Abs(s.Z));
        return WorldShape.Round(c, c, r);
    }
}
