using System.Numerics;

namespace Gloomhold.Desktop.Rendering;

/// <summary>The four side planes and the far distance of the view, for skipping what is not seen.</summary>
internal struct Frustum
{
    private Plane _left, _right, _bottom, _top;
    private Vector3 _eye;
    private float _far;

    public static Frustum From(Vector3 eye, Vector3 target, Vector3 up, float fovYDegrees, float aspect, float far)
    {
        var view = Matrix4x4.CreateLookAt(eye, target, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fovYDegrees * MathF.PI / 180f, aspect, 0.05f, far);
        var m = view * projection;
        return new Frustum
        {
            _left = Plane.Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41)),
            _right = Plane.Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41)),
            _bottom = Plane.Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42)),
            _top = Plane.Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42)),
            _eye = eye,
            _far = far,
        };
    }

    public readonly bool Sees(Vector3 centre, float radius) =>
        Vector3.Distance(centre, _eye) - radius < _far &&
        Side(_left, centre) > -radius && Side(_right, centre) > -radius &&
        Side(_bottom, centre) > -radius && Side(_top, centre) > -radius;

    /// <summary>Whether any of the box from <paramref name="min"/> to <paramref name="max"/> is in view:
    /// its corner furthest inside each side plane is, and its nearest point is closer than the far distance.</summary>
    public readonly bool SeesBox(Vector3 min, Vector3 max) =>
        Vector3.Distance(Vector3.Clamp(_eye, min, max), _eye) < _far &&
        Inside(_left, min, max) && Inside(_right, min, max) && Inside(_bottom, min, max) && Inside(_top, min, max);

    private static bool Inside(Plane p, Vector3 min, Vector3 max) =>
        Side(p, new Vector3(p.Normal.X >= 0 ? max.X : min.X, p.Normal.Y >= 0 ? max.Y : min.Y, p.Normal.Z >= 0 ? max.Z : min.Z)) > 0;

    private static float Side(Plane p, Vector3 v) => Plane.DotCoordinate(p, v);
}
