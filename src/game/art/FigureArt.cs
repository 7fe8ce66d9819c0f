/*
 * Turns a look and a pose into shaped, coloured parts sent to a sink, afresh each time a figure is
 * drawn. Emit first builds a FigureFrame, which derives the body's measures from height and build
 * and carries the transform to the world; the steps after it read that frame and keep nothing
 * between calls. Their order matters in one place: the weapon needs the hand positions that Arms
 * returns. Which pieces appear is decided by testing the look's extras, so one set of methods
 * serves all kinds.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using static Gloomhold.Engine.Rendering.Parts;

namespace Gloomhold.Game.Art;

/// <summary>Assembles a character from unit shapes in its pose: legs, body, head, arms, what the hands
/// hold and the kind's extras (horns, wings, robe, ...). The figure faces +Z and stands on its object's
/// origin.</summary>
internal static class FigureArt
{
    internal static readonly Rgba Dark = Rgba.FromBytes(20, 18, 22);
    internal static readonly Rgba Bone = Rgba.FromBytes(235, 230, 210);
    internal static readonly Rgba Steel = Rgba.FromBytes(190, 195, 205);
    internal static readonly Rgba Wood = Rgba.FromBytes(110, 75, 45);
    private static readonly Rgba CapeRed = Rgba.FromBytes(150, 30, 35);
    private static readonly Rgba Flame = Rgba.FromBytes(255, 190, 60);
    private static readonly Rgba Plume = Rgba.FromBytes(170, 40, 40);
    private static readonly Rgba Gold = Rgba.FromBytes(220, 180, 60);
    /// <summary>
    /// Mirrors paired parts: x offsets and turns about Y or Z are multiplied by it, +1 for the
    /// figure's left and -1 for its right.
    /// </summary>
    private static readonly float[] Sides = [1f, -1f];

    /// <summary>The soft shadow under a figure is this share of its height wide, for a build of 1 ...</summary>
    public const float ShadowShare = 0.32f;

    /// <summary>... and never narrower than for this build.</summary>
    public const float SlimmestShadowBuild = 0.8f;

    /// <summary>
    /// The clock moves only what sways by itself, such as the hover, cape and flames; the limbs'
    /// swing is already fixed in the pose. A sword look counts only for a kind that holds a sword,
    /// and then replaces weaponColour.
    /// </summary>
    public static void Emit(IPartSink sink, FigureLook look, in Pose pose, in Matrix4x4 world, Rgba? weaponColour, float clock,
        SwordLook? sword = null, float flare = 0f)
    {
        var f = new FigureFrame(sink, look, pose, world, clock, flare);
        Legs(f);
        Body(f);
        BodyExtras(f);
        // Shared by the head and its extras so they stay together. For the hero, 1.8 high, the
        // centre is 0.81 + 0.594 + 0.27 * 0.55 = 1.5525 up. A hunched kind's also moves forward,
        // by 0.35 * 0.12 = 0.042 of its height.
        var headC = new Vector3(0, f.Leg + f.Torso + f.Head * 0.55f, f.Hunch * f.H * 0.12f);
        Head(f, headC);
        HeadExtras(f, headC);
        // Arms runs first, as an argument: it draws the arms and hands, then returns where the
        // hands ended up in this pose.
        FigureWeapons.Emit(f, Arms(f), weaponColour, sword);
    }

    /// <summary>Legs and feet, or a robe's skirt, or a fiery tail.</summary>
    private static void Legs(in FigureFrame f)
    {
        // NoLegs is tested before Robe, while Body leaves out the plain trunk for any robe, so a
        // kind given both would get the tail but no chest.
        var (h, b, leg, limb, pose) = (f.H, f.B, f.Leg, f.Limb, f.Pose);
        if (f.Has(FigureExtra.NoLegs))
            f.Part(Shape.Cone, At(new(0, leg, 0), new(h * 0.3f * b, leg * 1.1f, h * 0.25f * b), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI)), f.Look.Body, 0.6f);
        else if (f.Has(FigureExtra.Robe))
            f.Part(Shape.Cone, Standing(Vector3.Zero, h * 0.42f * b, leg + f.Torso * 1.1f), f.Look.Body);
        else
        {
            f.Part(Shape.Cylinder, Hanging(new(f.HipW, leg, 0), leg, limb * 1.1f, pose.LeftLeg), f.Look.Limbs);
            f.Part(Shape.Cylinder, Hanging(new(-f.HipW, leg, 0), leg, limb * 1.1f, pose.RightLeg), f.Look.Limbs);
            // The foot starts from the posed end of the leg but is not turned with it, so it stays
            // level in the figure's space. Raising it by 0.04, half its height, puts the sole at
            // the leg's end. These lengths are fixed and do not grow with the figure.
            f.Part(Shape.Cube, At(LimbEnd(new(f.HipW, leg, 0), leg, pose.LeftLeg) + new Vector3(0, 0.04f, 0.05f), new(limb * 1.3f, 0.08f, limb * 2f)), Dark);
            f.Part(Shape.Cube, At(LimbEnd(new(-f.HipW, leg, 0), leg, pose.RightLeg) + new Vector3(0, 0.04f, 0.05f), new(limb * 1.3f, 0.08f, limb * 2f)), Dark);
        }
    }

    /// <summary>The trunk, bent forward for hunched kinds: a belly, a block with a glowing core, or a
    /// plain chest (a robe's skirt is its trunk).</summary>
    private static void Body(in FigureFrame f)
    {
        var (h, b, leg, torso) = (f.H, f.B, f.Leg, f.Torso);
        // A positive turn about X tips the top towards +Z. Head and shoulders do not turn with the
        // trunk; they are shifted forward by their own shares of Hunch, so a change here must be
        // matched there.
        var bodyTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, f.Hunch);
        if (f.Has(FigureExtra.Belly))
            f.Part(Shape.Sphere, At(new(0, leg + torso * 0.45f, 0.05f * h), new(h * 0.36f * b, torso * 1.2f, h * 0.3f * b)), f.Look.Body);
        else if (f.Has(FigureExtra.Blocky))
        {
            f.Part(Shape.Cube, At(new(0, leg + torso * 0.5f, 0), new(h * 0.3f * b, torso, h * 0.18f * b), bodyTurn), f.Look.Body);
            // The block's front is 0.09 * h * b from its middle, so 0.01 more rests the back of
            // this 0.02 thick core on it. The core ignores bodyTurn, which fits only while no
            // blocky kind is hunched.
            f.Part(Shape.Cube, At(new(0, leg + torso * 0.55f, 0.09f * h * b + 0.01f), new(h * 0.1f, torso * 0.4f, 0.02f)), f.Look.Accent, 1f);
        }
        else if (!f.Has(FigureExtra.Robe))
            f.Part(Shape.Cube, At(new(0, leg + torso * 0.5f, 0), new(h * 0.26f * b, torso, h * 0.14f * b), bodyTurn), f.Look.Body);
    }

    /// <summary>What the trunk carries: ribs, a cape, a quiver, spikes, wings, a tail, flames.</summary>
    private static void BodyExtras(in FigureFrame f)
    {
        var (h, b, leg, torso, clock) = (f.H, f.B, f.Leg, f.Torso, f.Clock);
        if (f.Has(FigureExtra.Ribs))
            for (var i = 0; i < 3; i++)
                f.Part(Shape.Cube, At(new(0, leg + torso * (0.45f + 0.15f * i), h * 0.075f * b), new(h * 0.22f * b, 0.03f, 0.02f)), Dark);
        // The cape's width and distance ignore the build. The trunk's back is at 0.07 * h * b, so
        // from a build of about 1.14 it would reach the cape's middle at 0.08 * h.
        if (f.Has(FigureExtra.Cape))
            f.Part(Shape.Cube, At(new(0, leg + torso * 0.35f, -h * 0.08f), new(h * 0.26f, torso * 1.5f, 0.03f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f + 0.05f * MathF.Sin(clock * 3f))), CapeRed);
        if (f.Has(FigureExtra.Quiver))
            f.Part(Shape.Cylinder, At(new(h * 0.06f, leg + torso * 0.3f, -h * 0.09f), new(h * 0.07f, torso * 1.1f, h * 0.07f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f)), Wood);
        if (f.Has(FigureExtra.Spikes))
            for (var i = 0; i < 3; i++)
                f.Part(Shape.Cone, At(new(0, leg + torso * (0.4f + 0.25f * i), -h * 0.09f * b), new(h * 0.06f, h * 0.12f, h * 0.06f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.2f)), Bone);
        if (f.Has(FigureExtra.Wings))
        {
            // Swings between 0.25 and 0.75 radians; the side factor mirrors it, so both wings beat
            // together.
            var flap = 0.5f + 0.25f * MathF.Sin(clock * 3f);
            foreach (var side in Sides)
                f.Part(Shape.Cube, At(new(side * h * 0.22f, f.ShoulderY + h * 0.05f, -h * 0.12f), new(h * 0.45f, h * 0.35f, 0.04f),
                    Quaternion.CreateFromYawPitchRoll(side * flap, 0, side * 0.4f)), f.Look.Limbs.Scaled(0.8f));
        }
        if (f.Has(FigureExtra.Tail))
            f.Part(Shape.Cone, At(new(0, leg * 0.9f, -h * 0.08f), new(h * 0.06f, h * 0.5f, h * 0.06f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, -2.2f + 0.2f * MathF.Sin(clock * 2f))), f.Look.Limbs);
        if (f.Has(FigureExtra.Flames))
            for (var i = 0; i < 3; i++)
            {
                // Each flame has its own speed (9, 12, 15), so they drift out of step. The factor
                // runs from 0.5 to 1.1 and scales the height only, which leaves the foot of the
                // flame in place.
                var flick = 0.8f + 0.3f * MathF.Sin(clock * (9f + i * 3f));
                f.Part(Shape.Cone, Standing(new((i - 1) * h * 0.1f, f.ShoulderY + f.Head * 1.6f, -h * 0.03f), h * 0.08f, h * 0.2f * flick), Flame, 1f);
            }
    }

    /// <summary>The head (a bull's, a block or a round one, bare bone for skulls) and its eyes, which
    /// glow in the accent colour for glowing-eyed and crowned kinds, and flare as a blow is on its way.</summary>
    private static void Head(in FigureFrame f, Vector3 headC)
    {
        var head = f.Head;
        var look = f.Look;
        if (f.Has(FigureExtra.BullHead))
        {
            f.Part(Shape.Cube, At(headC, new(head * 1.1f, head * 1.1f, head * 1.2f)), look.Skin);
            f.Part(Shape.Cube, At(headC + new Vector3(0, -head * 0.2f, head * 0.7f), new(head * 0.8f, head * 0.6f, head * 0.6f)), look.Skin.Scaled(0.8f));
        }
        else if (f.Has(FigureExtra.Blocky))
            f.Part(Shape.Cube, At(headC, new(head * 1.2f)), look.Skin);
        else
            f.Part(Shape.Sphere, At(headC, new(head * 1.15f, head * 1.25f, head * 1.15f)), f.Has(FigureExtra.Skull) ? Bone : look.Skin);
        // A crown lights the eyes just as GlowEyes does, which is how the lich gets its glow;
        // Skull alone gives larger, dark eyes.
        var eyeColour = f.Has(FigureExtra.GlowEyes) || f.Has(FigureExtra.Crown) ? look.Accent : Dark;
        var eyeGlow = eyeColour == look.Accent ? 1f : 0f;
        foreach (var side in Sides)
            f.Flaring(Shape.Sphere, At(headC + new Vector3(side * head * 0.22f, head * 0.08f, head * 0.5f), new(head * (f.Has(FigureExtra.Skull) ? 0.3f : 0.18f))), eyeColour, eyeGlow);
    }

    /// <summary>What the head wears or grows: a helmet with its plume, a hood, a crown, horns, tusks.</summary>
    private static void HeadExtras(in FigureFrame f, Vector3 headC)
    {
        var head = f.Head;
        if (f.Has(FigureExtra.Helmet))
        {
            f.Part(Shape.Hemisphere, At(headC + new Vector3(0, head * 0.05f, 0), new(head * 1.3f, head * 1.1f, head * 1.3f)), Steel);
            f.Part(Shape.Cube, At(headC + new Vector3(0, head * 0.75f, 0), new(head * 0.12f, head * 0.35f, head * 0.9f)), Plume);
        }
        // Subtracting the offset lowers the hood's foot and also moves it back, away from the eyes
        // at the front of the head.
        if (f.Has(FigureExtra.Hood))
            f.Part(Shape.Cone, Standing(headC - new Vector3(0, head * 0.45f, head * 0.1f), head * 1.55f, head * 1.7f), f.Look.Body.Scaled(0.85f));
        if (f.Has(FigureExtra.Crown))
            f.Part(Shape.Cylinder, Standing(headC + new Vector3(0, head * 0.5f, 0), head * 0.95f, head * 0.3f), Gold, 0.4f);
        if (f.Has(FigureExtra.Horns))
            foreach (var side in Sides)
                f.Part(Shape.Cone, At(headC + new Vector3(side * head * 0.45f, head * 0.35f, 0), new(head * 0.25f, head * 0.8f, head * 0.25f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.7f)), Bone);
        if (f.Has(FigureExtra.Tusks))
            foreach (var side in Sides)
                f.Part(Shape.Cone, Standing(headC + new Vector3(side * head * 0.25f, -head * 0.45f, head * 0.45f), head * 0.15f, head * 0.35f), Bone);
    }

    /// <summary>Both arms and hands in their swing; where the hands are, for what they hold.</summary>
    private static FigureHands Arms(in FigureFrame f)
    {
        var pose = f.Pose;
        var left = new Vector3(f.ShoulderW, f.ShoulderY, f.Hunch * f.H * 0.08f);
        var right = new Vector3(-f.ShoulderW, f.ShoulderY, f.Hunch * f.H * 0.08f);
        var armLen = f.H * 0.36f;
        f.Part(Shape.Cylinder, Hanging(left, armLen, f.Limb, pose.LeftArm, pose.LeftArmRoll), f.Look.Limbs);
        f.Part(Shape.Cylinder, Hanging(right, armLen, f.Limb, pose.RightArm, pose.RightArmRoll), f.Look.Limbs);
        // LimbEnd needs the same joint, length, swing and roll as Hanging above, or the hands and
        // weapons come away from the arms. Only the right arm's turn is kept as a grip; the bow
        // and lantern use just the left hand's position and stay upright.
        var hands = new FigureHands(LimbEnd(left, armLen, pose.LeftArm, pose.LeftArmRoll),
            LimbEnd(right, armLen, pose.RightArm, pose.RightArmRoll), Swing(pose.RightArm, pose.RightArmRoll));
        f.Part(Shape.Sphere, At(hands.Left, new(f.Limb * 1.3f)), f.Look.Skin);
        f.Part(Shape.Sphere, At(hands.Right, new(f.Limb * 1.3f)), f.Look.Skin);
        return hands;
    }
}
