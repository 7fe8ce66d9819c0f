using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Gloomhold.Game.Art;

namespace Gloomhold.Bench;

/// <summary>The drawing's work on the CPU for the characters of one frame: posing and assembling the
/// hero and ten enemies from parts (the figure gallery's mix), without the vertex transforms.</summary>
[MemoryDiagnoser]
public class FigureBenchmark
{
    private static readonly FigureKind[] Kinds =
    [
        FigureKind.Hero, FigureKind.Skeleton, FigureKind.Skeleton, FigureKind.Archer, FigureKind.Archer, FigureKind.Monster1,
        FigureKind.Monster2, FigureKind.Monster3, FigureKind.Lich, FigureKind.Ogre, FigureKind.Demon,
    ];

    private static readonly string[] States = ["Base Layer.idle", "Base Layer.run", "Base Layer.attack1", "Base Layer.hit"];

    private readonly CountingSink _sink = new();

    [Benchmark]
    public int PoseAndAssembleElevenFigures()
    {
        _sink.Parts = 0;
        for (var i = 0; i < Kinds.Length; i++)
        {
            var pose = Pose.For(States[i % States.Length], 0.37f, 1.5f);
            FigureArt.Emit(_sink, FigureLook.Of(Kinds[i]), pose, Matrix4x4.CreateTranslation(i * 2f, 0, 0), null, 1.5f);
        }
        return _sink.Parts;
    }

    private sealed class CountingSink : IPartSink
    {
        public int Parts;

        public void Part(Shape shape, in Matrix4x4 world, Rgba colour, float glow) => Parts++;
    }
}
