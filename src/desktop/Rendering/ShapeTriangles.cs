using System.Numerics;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>A unit shape as a plain triangle list (three vertices a triangle, no indices), read once
/// from its mesh, so the batch and the baker only have to place it.</summary>
internal sealed unsafe class ShapeTriangles
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;

    public ShapeTriangles(Mesh mesh)
    {
        var count = mesh.TriangleCount * 3;
        _positions = new Vector3[count];
        _normals = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            int v = mesh.Indices != null ? mesh.Indices[i] : i;
            _positions[i] = new Vector3(mesh.Vertices[v * 3], mesh.Vertices[v * 3 + 1], mesh.Vertices[v * 3 + 2]);
            _normals[i] = new Vector3(mesh.Normals[v * 3], mesh.Normals[v * 3 + 1], mesh.Normals[v * 3 + 2]);
        }
    }

    public int VertexCount => _positions.Length;

    /// <summary>Writes the vertices placed by <paramref name="world"/> into the two spans (each
    /// <see cref="VertexCount"/> long). Normals go through the inverse transpose, so that stretched
    /// parts are still lit from the right side.</summary>
    public void Place(in Matrix4x4 world, Span<Vector3> positions, Span<Vector3> normals)
    {
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < _positions.Length; i++)
        {
            positions[i] = Vector3.Transform(_positions[i], world);
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(_normals[i], normalMatrix));
        }
    }
}
