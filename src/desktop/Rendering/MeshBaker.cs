using System.Numerics;
using System.Runtime.InteropServices;
using Gloomhold.Engine;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>Collects parts of still architecture into one vertex-coloured mesh, so a room draws in
/// one call instead of a few hundred. Glow goes into the vertex alpha (the lit shader reads it).</summary>
internal sealed class MeshBaker : IPartSink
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
        var triangles = _primitives.Triangles(shape);
        var start = _positions.Count;
        var n = triangles.VertexCount;
        CollectionsMarshal.SetCount(_positions, start + n);
        CollectionsMarshal.SetCount(_normals, start + n);
        CollectionsMarshal.SetCount(_colours, start + n);
        var placed = CollectionsMarshal.AsSpan(_positions).Slice(start, n);
        triangles.Place(world, placed, CollectionsMarshal.AsSpan(_normals).Slice(start, n));
        CollectionsMarshal.AsSpan(_colours).Slice(start, n).Fill(Draw2D.VertexColour(colour, glow));
        foreach (var p in placed)
        {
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
        CollectionsMarshal.AsSpan(_positions).CopyTo(mesh.VerticesAs<Vector3>());
        CollectionsMarshal.AsSpan(_normals).CopyTo(mesh.NormalsAs<Vector3>());
        CollectionsMarshal.AsSpan(_colours).CopyTo(mesh.ColorsAs<Color>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
