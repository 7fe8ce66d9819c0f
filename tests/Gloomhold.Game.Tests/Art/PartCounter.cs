using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;

namespace Gloomhold.Game.Tests.Art;

/// <summary>Keeps where each emitted part's middle lands in the world and its colour, and checks what it is given.</summary>
internal sealed class PartCounter : IPartSink
{
    public List<Vector3> Middles { get; } = [];

    public List<Rgba> Colours { get; } = [];

    public void Part(Shape shape, in Matrix4x4 world, Rgba colour, float glow)
    {
        Assert.True(float.IsFinite(world.GetDeterminant()) && world.GetDeterminant() != 0, $"a {shape} placed by {world}");
        Assert.InRange(glow, 0f, 1f);
        Assert.True(colour.R is >= 0 and <= 1 && colour.G is >= 0 and <= 1 && colour.B is >= 0 and <= 1, $"a {shape} coloured {colour}");
        Middles.Add(Vector3.Transform(Vector3.Zero, world));
        Colours.Add(colour);
    }
}
