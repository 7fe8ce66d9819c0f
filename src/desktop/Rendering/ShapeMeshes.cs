using System.Numerics;

namespace Gloomhold.Desktop.Rendering;

/// <summary>The unit cylinder and cone as one band of sides and flat caps, corners three a triangle,
/// counter-clockwise seen from outside. Raylib's own cut the sides into eight stacks, which look the
/// same in flat light but cost the vertex stage four times the triangles.</summary>
internal static class ShapeMeshes
{
    /// <summary>Diameter 1, standing on the origin, height 1.</summary>
    public static (Vector3[] Positions, Vector3[] Normals) Cylinder(int slices) => Build(slices, cone: false);

    /// <summary>Base diameter 1 on the origin, the point at height 1.</summary>
    public static (Vector3[] Positions, Vector3[] Normals) Cone(int slices) => Build(slices, cone: true);

    private static (Vector3[], Vector3[]) Build(int slices, bool cone)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        void Corner(Vector3 p, Vector3 n)
        {
            positions.Add(p);
            normals.Add(n);
        }
        var top = new Vector3(0, 1, 0);
        for (var i = 0; i < slices; i++)
        {
            var a0 = i * 2 * MathF.PI / slices;
            var a1 = (i + 1) * 2 * MathF.PI / slices;
            var b0 = Rim(a0, 0);
            var b1 = Rim(a1, 0);
            if (cone)
            {
                // The side's normal leans up by the slope: radius 0.5 over height 1.
                Corner(b0, Side(a0, 0.5f));
                Corner(top, Side((a0 + a1) / 2, 0.5f));
                Corner(b1, Side(a1, 0.5f));
            }
            else
            {
                var t0 = Rim(a0, 1);
                var t1 = Rim(a1, 1);
                Corner(b0, Side(a0, 0));
                Corner(t1, Side(a1, 0));
                Corner(b1, Side(a1, 0));
                Corner(b0, Side(a0, 0));
                Corner(t0, Side(a0, 0));
                Corner(t1, Side(a1, 0));
                Corner(top, Vector3.UnitY);
                Corner(t1, Vector3.UnitY);
                Corner(t0, Vector3.UnitY);
            }
            Corner(Vector3.Zero, -Vector3.UnitY);
            Corner(b0, -Vector3.UnitY);
            Corner(b1, -Vector3.UnitY);
        }
        return ([.. positions], [.. normals]);
    }

    private static Vector3 Rim(float angle, float y) => new(0.5f * MathF.Cos(angle), y, 0.5f * MathF.Sin(angle));

    private static Vector3 Side(float angle, float rise) => Vector3.Normalize(new Vector3(MathF.Cos(angle), rise, MathF.Sin(angle)));
}
