using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>Collects parts of still architecture into one vertex-coloured mesh, so a room draws in
/// one call instead of a few hundred. Glow goes into the vertex alpha (the lit shader reads it).</summary>
internal sealed unsafe class MeshBaker : IPartSink
{
    private readonly Primitives _primitives;
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colours = [];

    public MeshBaker(Primitives primitives) => _primitives = primitives;

    public int VertexCount => _positions.Count;

    /// <summary>Bounds of what was collected.</summary>
    public Vector3 Min { get; private set; } = new(float.MaxValue);
    public Vector3 Max { get; private set; } = new(float.MinValue);

    public void Part(Shape shape, in Matrix4x4 world, Rgba colour, float glow)
    {
        var mesh = _primitives.Mesh(shape);
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var vertexColour = Draw2D.VertexColour(colour, glow);
        var count = mesh.TriangleCount * 3;
        for (var i = 0; i < count; i++)
        {
            int v = mesh.Indices != null ? mesh.Indices[i] : i;
            var p = Vector3.Transform(new Vector3(mesh.Vertices[v * 3], mesh.Vertices[v * 3 + 1], mesh.Vertices[v * 3 + 2]), world);
            var n = Vector3.Normalize(Vector3.TransformNormal(
                new Vector3(mesh.Normals[v * 3], mesh.Normals[v * 3 + 1], mesh.Normals[v * 3 + 2]), normalMatrix));
            _positions.Add(p);
            _normals.Add(n);
            _colours.Add(vertexColour);
            Min = Vector3.Min(Min, p);
            Max = Vector3.Max(Max, p);
        }
    }

    /// <summary>Uploads what was collected as one mesh; null when nothing was.</summary>
    public Mesh? Build()
    {
        if (_positions.Count == 0)
            return null;
        var mesh = new Mesh(_positions.Count, _positions.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var colours = mesh.ColorsAs<Color>();
        for (var i = 0; i < _positions.Count; i++)
        {
            vertices[i] = _positions[i];
            normals[i] = _normals[i];
            colours[i] = _colours[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
