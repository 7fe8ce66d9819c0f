using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// Gathers the parts that change every frame (figures, flames, doors) into one indexed vertex buffer
/// and draws them in one call: with a software rasteriser each draw call costs far more than moving a
/// few thousand vertices on the CPU. Glow travels in the vertex alpha, as in baked architecture.
/// </summary>
internal sealed unsafe class PartBatch : IPartBatch, IDisposable
{
    /// <summary>Vertices a draw (16-bit indices) and indices a draw.</summary>
    private const int VertexCapacity = 65_000;
    private const int IndexCapacity = 240_000;
    private readonly Primitives _primitives;
    private readonly Vector3[] _positions = new Vector3[VertexCapacity];
    private readonly Vector3[] _normals = new Vector3[VertexCapacity];
    private readonly Color[] _colours = new Color[VertexCapacity];
    private readonly ushort[] _indices = new ushort[IndexCapacity];
    private Mesh _mesh;
    private int _count;
    private int _indexCount;

    public bool DrawsOver { get; set; }

    public PartBatch(Primitives primitives)
    {
        _primitives = primitives;
        _mesh = new Mesh(VertexCapacity, IndexCapacity / 3);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        Raylib.UploadMesh(ref _mesh, true);
    }

    public void Part(Shape shape, in Matrix4x4 world, Rgba colour, float glow)
    {
        var triangles = _primitives.Triangles(shape);
        var n = triangles.VertexCount;
        var indices = triangles.Indices;
        if (_count + n > VertexCapacity || _indexCount + indices.Length > IndexCapacity)
            Flush();
        triangles.Place(world, _positions.AsSpan(_count, n), _normals.AsSpan(_count, n));
        _colours.AsSpan(_count, n).Fill(Draw2D.VertexColour(colour, glow));
        var first = (ushort)_count;
        var into = _indices.AsSpan(_indexCount, indices.Length);
        for (var i = 0; i < indices.Length; i++)
            into[i] = (ushort)(first + indices[i]);
        _count += n;
        _indexCount += indices.Length;
    }

    /// <summary>Draws what was gathered (inside the 3D pass, after the environment is set).</summary>
    public void Flush()
    {
        Draw(Rgba.White);
        Clear();
    }

    /// <summary>Draws what was gathered tinted by <paramref name="tint"/> (its alpha blends it over
    /// what is drawn), and keeps it for another draw.</summary>
    public void Draw(Rgba tint)
    {
        if (_count == 0)
            return;
        fixed (Vector3* p = _positions)
            Raylib.UpdateMeshBuffer(_mesh, 0, p, _count * sizeof(Vector3), 0);
        fixed (Vector3* n = _normals)
            Raylib.UpdateMeshBuffer(_mesh, 2, n, _count * sizeof(Vector3), 0);
        fixed (Color* c = _colours)
            Raylib.UpdateMeshBuffer(_mesh, 3, c, _count * sizeof(Color), 0);
        fixed (ushort* i = _indices)
            Rlgl.UpdateVertexBufferElements(_mesh.VboId[6], i, _indexCount * sizeof(ushort), 0);
        var drawn = _mesh;
        drawn.VertexCount = _count;
        drawn.TriangleCount = _indexCount / 3;
        if (DrawsOver)
            Rlgl.DisableDepthTest();
        _primitives.DrawMesh(drawn, Matrix4x4.Identity, tint, 0f);
        if (DrawsOver)
            Rlgl.EnableDepthTest();
    }

    /// <summary>Lets go of what was gathered.</summary>
    public void Clear()
    {
        _count = 0;
        _indexCount = 0;
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
