using System.Numerics;

namespace Gloomhold.Engine.Rendering;

/// <summary>Where the parts a recipe assembles go: the renderer batches them into the frame's draw, or
/// bakes them into one mesh with the rest of the still architecture. <paramref name="world"/> places the
/// unit <paramref name="shape"/> in System.Numerics order (row vectors); <paramref name="glow"/> is how
/// much it shines by itself, 0 none to 1 its full colour.</summary>
public interface IPartSink
{
    void Part(Shape shape, in Matrix4x4 world, Rgba colour, float glow);
}
