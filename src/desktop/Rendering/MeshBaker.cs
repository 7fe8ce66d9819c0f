using System.Numerics;
using System.Runtime.InteropServices;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// Collects parts of still architecture into indexed, vertex-coloured meshes, one per square of
/// <see cref="ChunkSize"/> of floor plan (a part goes where its middle is) and per draw group (a room,
/// a corridor: <see cref="Group"/>), floors apart (<see cref="Flat"/>), so that a room draws in a few
/// calls instead of a few hundred and the view skips the squares and the groups it does not see. Triangles
/// that face down at or below the ground never make a pixel (the camera is never under the floor)
/// and are left out. Glow goes into the vertex alpha (the lit shader reads it), and the number of the
/// piece a part belongs to (<see cref="Piece"/>) into the texture coordinate, so that a frame can
/// leave single pieces out of a square.
/// </summary>
internal sealed class MeshBaker : IPartSink
{
    public const float ChunkSize = 8f;

    /// <summary>The height of the dungeon's floor, which the view is always above.</summary>
    private const float Ground = 0.01f;

    private readonly Primitives _primitives;
    private readonly Dictionary<(int Group, bool Flat, int X, int Z), Chunk> _chunks = [];
    private readonly List<Chunk> _full = [];
    private Vector3[] _placed = new Vector3[256];
    private Vector3[] _placedNormals = new Vector3[256];

    public MeshBaker(Primitives primitives) => _primitives = primitives;

    /// <summary>The number of the piece the next parts belong to; -1 for none that is ever left out.</summary>
    public int Piece { get; set; } = -1;

    /// <summary>The draw group the next parts belong to.</summary>
    public int Group { get; set; } = GroupSight.NoGroup;

    /// <summary>Whether the next parts are floor, baked apart from what stands on it: a floor hides
    /// nothing, so it is drawn after the rest, and its low bounds let the view leave out a floor that
    /// stands hidden behind walls.</summary>
    public bool Flat { get; set; }

    public void Part(Shape shape, in Matrix4x4 world, Rgba colour, float glow)
    {
        var triangles = _primitives.Triangles(shape);
        var n = triangles.VertexCount;
        if (_placed.Length < n)
        {
            _placed = new Vector3[n];
            _placedNormals = new Vector3[n];
        }
        var placed = _placed.AsSpan(0, n);
        triangles.Place(world, placed, _placedNormals);
        var middle = Vector3.Transform(Vector3.Zero, world);
        var key = (Group, Flat, (int)MathF.Floor(middle.X / ChunkSize), (int)MathF.Floor(middle.Z / ChunkSize));
        if (!_chunks.TryGetValue(key, out var chunk) || !chunk.Fits(n))
        {
            if (chunk != null)
                _full.Add(chunk);
            _chunks[key] = chunk = new Chunk(Group, Flat);
        }
        chunk.Add(placed, _placedNormals.AsSpan(0, n), Draw2D.VertexColour(colour, glow), Piece, triangles.Indices);
    }

    /// <summary>A triangle facing down at or below the ground: only seen from under the floor.</summary>
    private static bool Hidden(Vector3 a, Vector3 b, Vector3 c) =>
        MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) <= Ground && Vector3.Cross(b - a, c - a).Y < 0;

    /// <summary>Uploads what was collected, one mesh a square, with its bounds.</summary>
    public List<BakedMesh> Build()
    {
        var built = new List<BakedMesh>();
        foreach (var chunk in _full.Concat(_chunks.Values))
            if (chunk.Build() is { } mesh)
                built.Add(mesh);
        return built;
    }

    private sealed class Chunk(int group, bool flat)
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Color> _colours = [];
        private readonly List<Vector2> _pieces = [];
        private readonly List<ushort> _indices = [];
        private readonly SortedSet<int> _pieceNumbers = [];
        private Vector3 _min = new(float.MaxValue);
        private Vector3 _max = new(float.MinValue);

        /// <summary>Whether a part of <paramref name="vertices"/> more still fits 16-bit indices.</summary>
        public bool Fits(int vertices) => _positions.Count + vertices <= ushort.MaxValue;

        public void Add(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, Color colour, int piece, ReadOnlySpan<ushort> indices)
        {
            var first = _positions.Count;
            for (var t = 0; t < indices.Length; t += 3)
            {
                var (a, b, c) = (indices[t], indices[t + 1], indices[t + 2]);
                if (Hidden(positions[a], positions[b], positions[c]))
                    continue;
                _indices.Add((ushort)(first + a));
                _indices.Add((ushort)(first + b));
                _indices.Add((ushort)(first + c));
            }
            foreach (var p in positions)
            {
                _positions.Add(p);
                _min = Vector3.Min(_min, p);
                _max = Vector3.Max(_max, p);
            }
            foreach (var n in normals)
                _normals.Add(n);
            for (var i = 0; i < positions.Length; i++)
            {
                _colours.Add(colour);
                _pieces.Add(new Vector2(piece, 0));
            }
            if (piece >= 0)
                _pieceNumbers.Add(piece);
        }

        public unsafe BakedMesh? Build()
        {
            if (_indices.Count == 0)
                return null;
            var mesh = new Mesh(_positions.Count, _indices.Count / 3);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocColors();
            mesh.AllocTexCoords();
            mesh.AllocIndices();
            CollectionsMarshal.AsSpan(_positions).CopyTo(mesh.VerticesAs<Vector3>());
            CollectionsMarshal.AsSpan(_normals).CopyTo(mesh.NormalsAs<Vector3>());
            CollectionsMarshal.AsSpan(_colours).CopyTo(mesh.ColorsAs<Color>());
            CollectionsMarshal.AsSpan(_pieces).CopyTo(mesh.TexCoordsAs<Vector2>());
            CollectionsMarshal.AsSpan(_indices).CopyTo(mesh.IndicesAs<ushort>());
            Raylib.UploadMesh(ref mesh, false);
            return new BakedMesh(mesh, _min, _max, [.. _pieceNumbers], group, flat);
        }
    }
}
