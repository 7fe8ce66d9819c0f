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

    /// <summary>From a Raylib mesh, indexed or not.</summary>
    public ShapeTriangles(Mesh mesh)
        : this(Corners(mesh))
    {
    }

    /// <summary>From corners, three a triangle.</summary>
    public ShapeTriangles((Vector3[] Positions, Vector3[] Normals) corners)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var welded = new Dictionary<(Vector3, Vector3), ushort>();
        _indices = new ushort[corners.Positions.Length];
        for (var i = 0; i < _indices.Length; i++)
        {
            var key = (corners.Positions[i], corners.Normals[i]);
            if (!welded.TryGetValue(key, out var index))
            {
                index = (ushort)positions.Count;
                welded[key] = index;
                positions.Add(key.Item1);
                normals.Add(key.Item2);
            }
            _indices[i] = index;
        }
        _positions = [.. positions];
        _normals = [.. normals];
    }

    private static (Vector3[], Vector3[]) Corners(Mesh mesh)
    {
        var count = mesh.TriangleCount * 3;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            int v = mesh.Indices != null ? mesh.Indices[i] : i;
            positions[i] = new Vector3(mesh.Vertices[v * 3], mesh.Vertices[v * 3 + 1], mesh.Vertices[v * 3 + 2]);
            normals[i] = new Vector3(mesh.Normals[v * 3], mesh.Normals[v * 3 + 1], mesh.Normals[v * 3 + 2]);
        }
        return (positions, normals);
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
