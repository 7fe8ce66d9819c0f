/*
 * Poses each kind of figure in each state that PoseCycler lists, at several moments, and collects
 * the middles of the parts it emits. Middles does the posing and collecting, and PartCounter
 * checks each part's placing, glow and colour as it arrives, so a bad part fails the test from
 * inside the emit call.
 */
using System.Numerics;
using Gloomhold.Game.Art;
using Gloomhold.Showcase.Visual;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Art;

/// <summary>Every figure kind is assembled in every pose it can take, the pose moving it, with a shadow
/// under it.</summary>
public sealed class FigureArtTests
{
    public static TheoryData<FigureKind> Kinds() => [.. Enum.GetValues<FigureKind>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_is_assembled_in_every_state(FigureKind kind)
    {
        using var game = new TestGame();
        FigureRenderer figure = null!;
        game.Load(scene =>
        {
            var o = scene.Create("figure");
            o.LocalPosition = new Vector3(3, 0, -2);
            figure = o.AddComponent(new FigureRenderer { Kind = kind, Scale = 1.2f });
        });
        var standing = Middles(figure, "idle", 0.5f);

        foreach (var state in PoseCycler.States)
            foreach (var time in (ReadOnlySpan<float>)[0.1f, 0.5f, 0.9f, 1.4f])
            {
                var parts = Middles(figure, state, time);

                Assert.True(parts.Count > 5, $"{kind} in {state}: {parts.Count} parts");
                // Only a late moment of dying is held against the idle pose. The lists are
                // compared item by item, so one part moved is enough to tell them apart.
                if (state == "dead" && time >= 0.9f)
                    Assert.NotEqual(standing, parts);
            }
        Assert.True(figure.HasMovingParts);
        Assert.InRange(figure.ShadowWidth, 0.2f, figure.Bounds.Radius);
    }

    /// <summary>
    /// State and time are set before anything is emitted. The clock is fixed, so two results differ
    /// only through the pose, and the parts come in a fixed order, moving ones first, so lists can
    /// be compared.
    /// </summary>
    private static List<Vector3> Middles(FigureRenderer figure, string state, float time)
    {
        figure.State = state;
        figure.NormalizedTime = time;
        var parts = new PartCounter();
        figure.EmitMovingParts(parts, clock: 2.5f);
        figure.EmitStillParts(parts);
        return parts.Middles;
    }
}
