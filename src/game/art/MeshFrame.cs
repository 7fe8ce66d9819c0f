using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;

namespace Gloomhold.Game.Art;

/// <summary>One generated mesh as it is being assembled: its size, colour and glow as its renderer
/// gives them, the seed that varies its details from object to object, the time its moving parts
/// stand at, and where its parts go (placed in the object's space, its base on the origin).</summary>
internal readonly struct MeshFrame(IPartSink sink, Matrix4x4 world, Vector3 size, Rgba colour, float glow, float time, int seed)
{
    private readonly IPartSink _sink = sink;
    private readonly Matrix4x4 _world = world;
    private readonly float _glow = glow;

    /// <summary>The extent the mesh is built to.</summary>
    public readonly Vector3 S = size;

    /// <summary>Its colour, which most parts take shaded lighter or darker.</summary>
    public readonly Rgba C = colour;

    public readonly float Time = time;
    public readonly int Seed = seed;

    /// <summary>One part, placed by <paramref name="local"/>, glowing at least as the whole mesh does.</summary>
    public void Part(Shape shape, in Matrix4x4 local, Rgba colour, float glow = 0f) =>
        _sink.Part(shape, local * _world, colour, Math.Max(glow, _glow));
}
