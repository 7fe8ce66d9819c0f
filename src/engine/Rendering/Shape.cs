namespace Gloomhold.Engine.Rendering;

/// <summary>The unit primitives every mesh and figure is assembled from. Cube, sphere and torus are
/// centred on the origin; cylinder, cone and hemisphere stand on it; the plane lies on it facing up.
/// Unit size: cube edge 1, sphere / cylinder / cone diameter 1 and height 1.</summary>
public enum Shape
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Plane,
    Torus,
    Hemisphere,
}
