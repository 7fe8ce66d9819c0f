using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// Gathers the parts that change every frame (figures, flames, doors) into one vertex buffer and draws
/// them in one call: with a software rasteriser each draw call costs far more than moving a few
/// thousand vertices on the CPU. Glow travels in the vertex alpha, as in baked architecture.
/// </summary>
internal sealed unsafe class PartBatch : IPartSink, IDisposable
{
    private const int Capacity = 120_000;
    private readonly Primitives _primitives;
    private readonly Vector3[] _positions = new Vector3[Capacity];
    private readonly Vector3[] _normals = new Vector3[Capacity];
    private readonly Color[] _colours = new Color[Capacity];
    private readonly (Vector3[] Positions, Vector3[] Normals)[] _shapes;
    private Mesh _mesh;
    private int _count;

    public PartBatch(Primitives primitives)
    {
        _primitives = primitives;
        _shapes = new (Vector3[], Vector3[])[Enum.GetValues<Shape>().Length];
        foreach (var shape in Enum.GetValues<Shape>())
            _shapes[(int)shape] = Expand(primitives.Mesh(shape));
        _mesh = new Mesh(Capacity, Capacity / 3);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        Raylib.UploadMesh(ref _mesh, true);
    }

    public void Part(Shape shape, in Matrix4x4 world, Rgba colour, float glow)
    {
        var (positions, normals) = _shapes[(int)shape];
        if (_count + positions.Length > Capacity)
            Flush();
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var c = Draw2D.VertexColour(colour, glow);
        for (var i = 0; i < positions.Length; i++)
        {
            _positions[_count] = Vector3.Transform(positions[i], world);
            _normals[_count] = Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix));
            _colours[_count] = c;
            _count++;
        }
    }

    /// <summary>Draws what was gathered (inside the 3D pass, after the environment is set).</summary>
    public void Flush()
    {
        if (_count == 0)
            return;
        fixed (Vector3* p = _positions)
            Raylib.UpdateMeshBuffer(_mesh, 0, p, _count * sizeof(Vector3), 0);
        fixed (Vector3* n = _normals)
            Raylib.UpdateMeshBuffer(_mesh, 2, n, _count * sizeof(Vector3), 0);
        fixed (Color* c = _colours)
            Raylib.UpdateMeshBuffer(_mesh, 3, c, _count * sizeof(Color), 0);
        var drawn = _mesh;
        drawn.VertexCount = _count;
        drawn.TriangleCount = _count / 3;
        _primitives.DrawMesh(drawn, Matrix4x4.Identity, Rgba.White, 0f);
        _count = 0;
    }

    private static (Vector3[], Vector3[]) Expand(Mesh mesh)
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

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
