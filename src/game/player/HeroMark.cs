using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Gloomhold.Game.Art;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Player;

/// <summary>
/// The mark that shows where the hero stands and which way he faces, even inside a crowd: a ring at
/// his feet with an arrowhead ahead of it in his facing, drawn over the figures round him, yet not over
/// a wall that stands in front of him. Shown while he lives.
/// </summary>
public sealed class HeroMark : PartsRenderer
{
    /// <summary>A cyan, apart from the warm floors and torchlight of every room, from every enemy's
    /// colours and from the red of an enemy's blow on its way.</summary>
    public static readonly Rgba Colour = Rgba.FromBytes(70, 225, 255);

    /// <summary>The ring's radius: round his feet and his shadow, inside the reach of the enemies at him.</summary>
    public const float Radius = 0.7f;

    private const float RingWidth = 0.07f;
    private const float Glow = 0.8f;

    // The arrowhead, just outside the ring.
    private const float PointerGap = 0.06f;
    private const float PointerLength = 0.45f;
    private const float PointerWidth = 0.42f;

    /// <summary>Whether the mark is drawn: while the hero lives.</summary>
    public bool Shown => Scene.State<HeroState>().alive;

    public override bool HasMovingParts => true;

    public override bool OverFigures => true;

    public override BoundingSphere Bounds => new(Owner.Position, Radius + PointerGap + PointerLength);

    public override void EmitStillParts(IPartSink sink)
    {
    }

    public override void EmitMovingParts(IPartSink sink, float clock)
    {
        if (!Shown)
            return;
        var world = Owner.WorldMatrix;
        GroundMarks.Ring(sink, world, Radius, RingWidth, Colour, Glow);
        GroundMarks.Arrowhead(sink, world, Radius + PointerGap, PointerLength, PointerWidth, Colour, Glow);
    }
}
