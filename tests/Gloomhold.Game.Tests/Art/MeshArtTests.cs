/*
 * Has each mesh kind emit its still and moving parts and holds them against what the renderer says
 * of itself: its bounds and whether it has moving parts. PartCounter also checks each part's
 * placing, glow and colour as it is emitted. A second test pins down which kinds are baked last.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Game.Art;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Art;

/// <summary>Every mesh kind has a recipe that emits parts, within the sphere the view tests it by; the
/// kinds with moving parts are the ones drawn every frame.</summary>
public sealed class MeshArtTests
{
    public static TheoryData<MeshKind> Kinds() => [.. Enum.GetValues<MeshKind>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_emits_its_parts_within_its_bounds(MeshKind kind)
    {
        using var game = new TestGame();
        MeshRenderer mesh = null!;
        game.Load(scene =>
        {
            var o = scene.Create("mesh");
            // Moved and scaled on purpose: the middles are world positions, so the bounds have to
            // take the object's place and scale into account to hold them.
            o.LocalPosition = new Vector3(-4, 0.5f, 7);
            o.LocalScale = new Vector3(1.3f);
            mesh = o.AddComponent(new MeshRenderer { Kind = kind, Size = new Vector3(3, 2.5f, 1.5f), Colour = Rgba.FromBytes(120, 100, 80) });
        });
        // Two counters, so that the moving parts can be counted apart from the still ones.
        var still = new PartCounter();
        var moving = new PartCounter();

        mesh.EmitStillParts(still);
        mesh.EmitMovingParts(moving, clock: 1.7f);

        Assert.NotEmpty(still.Middles.Concat(moving.Middles));
        // Holds both ways: a kind that emits moving parts must say so, and one that emits none
        // must not.
        Assert.Equal(moving.Middles.Count > 0, mesh.HasMovingParts);
        var bounds = mesh.Bounds;
        // Tests the middle of each part, not how far its shape reaches.
        Assert.All(still.Middles.Concat(moving.Middles), m => Assert.True(Vector3.Distance(m, bounds.Centre) <= bounds.Radius,
            $"a part of {kind} at {m}, outside {bounds}"));
    }

    /// <summary>
    /// The renderer is made without a scene or an owner, so the answer has to come from its kind
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(MeshKind.Floor, true)]
    [InlineData(MeshKind.Corridor, true)]
    [InlineData(MeshKind.Wall, false)]
    [InlineData(MeshKind.Pillar, false)]
    public void Floors_are_baked_after_what_stands_on_them(MeshKind kind, bool last) =>
        Assert.Equal(last, new MeshRenderer { Kind = kind }.BakedLast);
}
