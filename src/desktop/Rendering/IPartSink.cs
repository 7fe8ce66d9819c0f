using System.Numerics;
using Gloomhold.Engine;

namespace Gloomhold.Desktop.Rendering;

/// <summary>Where assembled parts go: drawn at once, or baked into one mesh with the rest of the
/// still architecture. <paramref name="world"/> is in System.Numerics order (row vectors).</summary>
internal interface IPartSink
{
    void Part(Shape shape, in Matrix4x4 world, Rgba colour, float glow);
}
