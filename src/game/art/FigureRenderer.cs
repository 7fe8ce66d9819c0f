using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Art;

/// <summary>Says that the object is drawn as a character figure of its kind, in its pose, with a soft
/// shadow under it. The pose comes from the object's animator when it has one; otherwise from
/// <see cref="State"/> and <see cref="NormalizedTime"/>, which scenes without an animator (the figure
/// gallery) set themselves.</summary>
public sealed class FigureRenderer : PartsRenderer
{
    public FigureKind Kind { get; set; }

    /// <summary>Overall size factor on top of the kind's own size.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Colour of the held weapon (the hero's sword follows the wielded sword's element).</summary>
    public Rgba? WeaponColour { get; set; }

    /// <summary>The sword models, one of them shown: the shown child's <see cref="SwordLook"/> is the
    /// sword drawn in the hand (the hero's follows the wielded sword).</summary>
    public SceneObject? Weapons { get; set; }

    /// <summary>The look of the sword in the hand: the first shown child of <see cref="Weapons"/> with one.</summary>
    public SwordLook? HeldSword
    {
        get
        {
            if (Weapons == null)
                return null;
            for (var i = 0; i < Weapons.ChildCount; i++)
                if (Weapons.GetChild(i) is { ActiveSelf: true } model && model.GetComponent<SwordLook>() is { } look)
                    return look;
            return null;
        }
    }

    /// <summary>What says the blow the figure is winding up to (an enemy's); none for figures that never strike.</summary>
    public ITelegraph? Telegraph { get; set; }

    /// <summary>Animation state name ("idle", "run", "attack1", "dead", ...) when there is no animator.</summary>
    public string State { get; set; } = "idle";

    /// <summary>Progress through <see cref="State"/>, 0 to 1 (loops count up past 1).</summary>
    public float NormalizedTime { get; set; }

    /// <summary>A figure moves as a whole: every part of it is drawn each frame.</summary>
    public override bool HasMovingParts => true;

    public override BoundingSphere Bounds
    {
        get
        {
            var h = Height;
            return new BoundingSphere(Owner.Position + new Vector3(0, h / 2, 0), h);
        }
    }

    public override float ShadowWidth => Height * FigureArt.ShadowShare * MathF.Max(FigureLook.Of(Kind).Build, FigureArt.SlimmestShadowBuild);

    /// <summary>The figure's height in the world.</summary>
    private float Height => FigureLook.Of(Kind).Height * Scale * Owner.LossyScale.Y;

    public override void EmitStillParts(IPartSink sink)
    {
    }

    public override void EmitMovingParts(IPartSink sink, float clock)
    {
        var look = FigureLook.Of(Kind);
        var (state, time) = PoseState();
        var world = Matrix4x4.CreateScale(Scale) * Owner.WorldMatrix;
        var telegraph = Telegraph?.Now ?? Art.Telegraph.None;
        // Each figure breathes on a clock of its own, so a crowd does not move as one.
        FigureArt.Emit(sink, look, Pose.For(state, time, clock + Owner.Name.Length, look.Weapon), world, WeaponColour, clock, HeldSword,
            TelegraphArt.Flare(telegraph));
        if (telegraph.Shown)
            TelegraphArt.Ground(sink, Height, telegraph, Owner.WorldMatrix);
    }

    /// <summary>The state posed: the animator's current state and normalised time, or the figure's own
    /// fields when its object has no playing animator.</summary>
    private (string State, float Time) PoseState() =>
        Owner.GetComponent<Animator>() is { IsActiveAndEnabled: true, CurrentStatePath: { } path } animator
            ? (path, animator.NormalizedTime)
            : (State, NormalizedTime);
}
