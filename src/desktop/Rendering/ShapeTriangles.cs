using System.Numerics;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>A unit shape as indexed triangles, read once from its mesh with the corners that share a
/// place and a normal welded into one vertex (a cube has 24 instead of 36), so the batch and the
/// baker place each corner once and the rasteriser's vertex stage shades it once.</summary>
internal sealed unsafe class ShapeTriangles
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly ushort[] _indices;

    public ShapeTriangles(Mesh mesh)
    {
        var corners = mesh.TriangleCount * 3;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var welded = new Dictionary<(Vector3, Vector3), ushort>();
        _indices = new ushort[corners];
        for (var i = 0; i < corners; i++)
        {
            int v = mesh.Indices != null ? mesh.Indices[i] : i;
            var p = new Vector3(mesh.Vertices[v * 3], mesh.Vertices[v * 3 + 1], mesh.Vertices[v * 3 + 2]);
            var n = new Vector3(mesh.Normals[v * 3], mesh.Normals[v * 3 + 1], mesh.Normals[v * 3 + 2]);
            if (!welded.TryGetValue((p, n), out var index))
            {
                index = (ushort)positions.Count;
                welded[(p, n)] = index;
                positions.Add(p);
                normals.Add(n);
            }
            _indices[i] = index;
        }
        _positions = [.. positions];
        _normals = [.. normals];
    }

    public int VertexCount => _positions.Length;

    /// <summary>Three a triangle, into the placed vertices.</summary>
    public ReadOnlySpan<ushort> Indices => _indices;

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
