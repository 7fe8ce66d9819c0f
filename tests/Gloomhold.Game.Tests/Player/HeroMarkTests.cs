/*
 * Checks the floor mark drawn round the hero by collecting the parts it emits and measuring them
 * against his position and facing. The geometry is tested at several headings, since the arrowhead
 * has to turn with him, and visibility is tested by switching his alive flag.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Game.Art;
using Gloomhold.Game.Player;
using Gloomhold.Game.Tests.Art;
using Gloomhold.Game.Tests.Enemies;

namespace Gloomhold.Game.Tests.Player;

/// <summary>The mark at the hero's feet: a ring round them and an arrowhead in his facing, over the
/// figures, while he lives.</summary>
public sealed class HeroMarkTests : IDisposable
{
    private readonly EnemyStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private HeroMark Mark => _stage.Player.GetComponent<HeroMark>()!;

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(-135f)]
    [InlineData(33f)]
    public void The_mark_rings_the_hero_s_feet_and_points_the_way_he_faces(float heading)
    {
        var hero = _stage.Player;
        // Away from the origin, so that a mark drawn without regard to his position would fail the
        // distance checks.
        hero.Position = new Vector3(3f, 0f, -2f);
        hero.Rotation = MathUtil.Yaw(heading);
        _stage.Game.RunFrames(1);
        var facing = hero.Forward;

        var parts = new PartCounter();
        // The counter records the middle and the colour of each part, which is all the checks
        // below need.
        Mark.EmitMovingParts(parts, clock: 1f);

        Assert.NotEmpty(parts.Middles);
        Assert.All(parts.Colours, c => Assert.Equal(HeroMark.Colour, c));
        var offsets = parts.Middles.Select(m => m - hero.Position).ToList();
        // Flat on the floor, round his feet, just outside his body.
        Assert.All(offsets, o => Assert.InRange(o.Y, 0f, 0.1f));
        Assert.All(offsets, o => Assert.InRange(new Vector2(o.X, o.Z).Length(), HeroBuilder.Radius, HeroMark.Radius + 0.1f));
        // Exactly one part for each ring segment has its middle on the ring's radius, which
        // separates the ring from the parts of the arrowhead.
        Assert.Equal(GroundMarks.RingSegments, offsets.Count(o => MathF.Abs(new Vector2(o.X, o.Z).Length() - HeroMark.Radius) < 0.01f));
        // The part farthest out, the arrowhead, lies straight ahead of him.
        var pointer = offsets.MaxBy(o => new Vector2(o.X, o.Z).Length());
        // Height is dropped before comparing directions; a dot product above 0.99 allows about 8
        // degrees of error.
        Assert.True(Vector3.Dot(Vector3.Normalize(pointer with { Y = 0 }), facing) > 0.99f, $"the arrowhead at {pointer}, facing {facing}");
    }

    [Fact]
    public void The_mark_goes_over_the_figures_while_the_hero_lives_and_is_gone_while_he_is_dead()
    {
        Assert.True(Mark.OverFigures);
        Assert.False(_stage.Player.GetComponent<FigureRenderer>()!.OverFigures);
        _stage.Game.RunFrames(1);
        Assert.True(Mark.Shown);

        // No frame runs after this, so the mark must follow the flag at once. Shown and the
        // emitted parts are checked separately, because a hidden mark must also draw nothing when
        // asked to.
        _stage.Game.Hero().alive = false;

        Assert.False(Mark.Shown);
        var parts = new PartCounter();
        Mark.EmitMovingParts(parts, clock: 1f);
        Assert.Empty(parts.Middles);
    }
}
