/*
 * Turns a look and a pose into a stream of coloured, glowing primitives, each handed to the
 * caller's sink as soon as it is worked out. Emit first derives one root matrix and a set of body
 * proportions from the look's height and build, then goes from the legs up to the weapon. The
 * local function P is the way out to the sink, so the root and the pose's glow reach each part.
 * Nothing is kept between calls: idle motion such as flapping and flickering is computed from the
 * clock passed in, so equal arguments give equal parts.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using static Gloomhold.Engine.Rendering.Parts;

namespace Gloomhold.Desktop.Rendering;

/// <summary>Assembles a character from primitives in its pose: legs, body, head, arms, weapon and the
/// kind's extras (horns, wings, robe, ...). The figure faces +Z and stands on its object's origin.</summary>
internal static class FigureDrawer
{
    /// <summary>
    /// Shared by the boots, the ribs and eyes that do not glow, so a change here shows in all
    /// three.
    /// </summary>
    private static readonly Rgba Dark = Rgba.FromBytes(20, 18, 22);
    private static readonly Rgba Bone = Rgba.FromBytes(235, 230, 210);
    private static readonly Rgba Steel = Rgba.FromBytes(190, 195, 205);
    private static readonly Rgba Wood = Rgba.FromBytes(110, 75, 45);
    /// <summary>
    /// Mirrors paired parts: 1 is the figure's left, since it faces +Z and its left is +X, and -1
    /// is its right.
    /// </summary>
    private static readonly float[] Sides = [1f, -1f];

    /// <summary>
    /// The sword look counts only when the look's weapon is a sword; other weapons ignore it. A
    /// null weapon colour leaves each weapon its own fallback.
    /// </summary>
    public static void Emit(IPartSink sink, FigureLook look, Pose pose, in Matrix4x4 world, Rgba? weaponColour, float clock,
        Game.Scenes.Drawing.SwordLook? sword = null)
    {
        var h = look.Height;
        // Build thickens the body and limbs but leaves the lengths of legs, torso and arms alone,
        // so a broad figure is no taller.
        var b = look.Build;
        // Bit tests rather than HasFlag, which boxes on every call in unoptimised builds.
        var x = look.Extras;
        // Swings between 0.75 and 1.25 times the look's hover; a hover of 0 stays 0, so walkers
        // keep to the ground.
        var hover = look.Hover * (1f + 0.25f * MathF.Sin(clock * 2.5f));
        // Matrices apply from left to right: the lean tips the figure about its feet, then it
        // spins, is lifted, and is placed in the world. A positive lean tips the head back, away
        // from +Z. Bob and sink are fractions of the height, while hover is a plain distance.
        var root = Matrix4x4.CreateRotationX(-pose.Lean) * Matrix4x4.CreateRotationY(pose.Spin) *
                   Matrix4x4.CreateTranslation(0, pose.Bob * h + hover - pose.Sink * h, 0) * world;
        // Works as a floor under each part's own glow: a pose glow of 1 lifts dull parts to 0.5
        // and leaves a part already at 1 unchanged.
        var glow = pose.Glow * 0.5f;
        void P(Shape shape, Matrix4x4 local, Rgba colour, float g = 0f) => sink.Part(shape, local * root, colour, Math.Max(g, glow));

        // At height 1.8 the legs are 0.81, the torso 0.594 and the head unit 0.27; later sizes and
        // offsets are mostly multiples of these.
        var leg = h * 0.45f;
        var torso = h * 0.33f;
        var head = h * 0.15f;
        var hipW = h * 0.07f * b;
        // Half the ordinary torso's width plus a margin of about half a limb, so the arms hang
        // beside the body instead of inside it.
        var shoulderW = h * 0.13f * b + h * 0.035f;
        var limb = h * 0.075f * b;
        var shoulderY = leg + torso * 0.92f;
        // An angle in radians, about 20 degrees. It also serves as a factor below that moves the
        // head and shoulders forward to meet the bent torso.
        var hunch = (x & FigureExtra.Hunch) != 0 ? 0.35f : 0f;

        // Legs, or a robe's skirt, or a fiery tail.
        if ((x & FigureExtra.NoLegs) != 0)
            P(Shape.Cone, At(new(0, leg, 0), new(h * 0.3f * b, leg * 1.1f, h * 0.25f * b), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI)), look.Body, 0.6f);
        else if ((x & FigureExtra.Robe) != 0)
            P(Shape.Cone, Standing(Vector3.Zero, h * 0.42f * b, leg + torso * 1.1f), look.Body);
        else
        {
            P(Shape.Cylinder, Hanging(new(hipW, leg, 0), leg, limb * 1.1f, pose.LeftLeg), look.Limbs);
            P(Shape.Cylinder, Hanging(new(-hipW, leg, 0), leg, limb * 1.1f, pose.RightLeg), look.Limbs);
            // LimbEnd gets the same hip, length and angle as the leg above, so the boot follows
            // the swing. The boot is 0.08 high and raised by half of that, which puts its sole at
            // ground level under a straight leg.
            P(Shape.Cube, At(LimbEnd(new(hipW, leg, 0), leg, pose.LeftLeg) + new Vector3(0, 0.04f, 0.05f), new(limb * 1.3f, 0.08f, limb * 2f)), Dark);
            P(Shape.Cube, At(LimbEnd(new(-hipW, leg, 0), leg, pose.RightLeg) + new Vector3(0, 0.04f, 0.05f), new(limb * 1.3f, 0.08f, limb * 2f)), Dark);
        }

        // Body (bent forward for hunched kinds).
        var bodyTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, hunch);
        // The first match wins: belly, then blocky, then the plain torso. A robe needs no plain
        // torso because its skirt already rises past the shoulders.
        if ((x & FigureExtra.Belly) != 0)
            P(Shape.Sphere, At(new(0, leg + torso * 0.45f, 0.05f * h), new(h * 0.36f * b, torso * 1.2f, h * 0.3f * b)), look.Body);
        else if ((x & FigureExtra.Blocky) != 0)
        {
            P(Shape.Cube, At(new(0, leg + torso * 0.5f, 0), new(h * 0.3f * b, torso, h * 0.18f * b), bodyTurn), look.Body);
            // The block's front face lies at 0.09 * h * b; adding half the plate's 0.02 thickness
            // rests the plate on that face instead of sinking it in.
            P(Shape.Cube, At(new(0, leg + torso * 0.55f, 0.09f * h * b + 0.01f), new(h * 0.1f, torso * 0.4f, 0.02f)), look.Accent, 1f);
        }
        else if ((x & FigureExtra.Robe) == 0)
            P(Shape.Cube, At(new(0, leg + torso * 0.5f, 0), new(h * 0.26f * b, torso, h * 0.14f * b), bodyTurn), look.Body);
        if ((x & FigureExtra.Ribs) != 0)
            for (var i = 0; i < 3; i++)
                P(Shape.Cube, At(new(0, leg + torso * (0.45f + 0.15f * i), h * 0.075f * b), new(h * 0.22f * b, 0.03f, 0.02f)), Dark);
        // The sway keeps the angle between 0.07 and 0.17, so the hem stays swung out behind the
        // figure and never crosses to the front.
        if ((x & FigureExtra.Cape) != 0)
            P(Shape.Cube, At(new(0, leg + torso * 0.35f, -h * 0.08f), new(h * 0.26f, torso * 1.5f, 0.03f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f + 0.05f * MathF.Sin(clock * 3f))), Rgba.FromBytes(150, 30, 35));
        if ((x & FigureExtra.Quiver) != 0)
            P(Shape.Cylinder, At(new(h * 0.06f, leg + torso * 0.3f, -h * 0.09f), new(h * 0.07f, torso * 1.1f, h * 0.07f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f)), Wood);
        if ((x & FigureExtra.Spikes) != 0)
            for (var i = 0; i < 3; i++)
                P(Shape.Cone, At(new(0, leg + torso * (0.4f + 0.25f * i), -h * 0.09f * b), new(h * 0.06f, h * 0.12f, h * 0.06f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.2f)), Bone);
        if ((x & FigureExtra.Wings) != 0)
        {
            // Runs from 0.25 to 0.75 radians; multiplying by the side makes both wings beat
            // together as mirror images.
            var flap = 0.5f + 0.25f * MathF.Sin(clock * 3f);
            foreach (var side in Sides)
                P(Shape.Cube, At(new(side * h * 0.22f, shoulderY + h * 0.05f, -h * 0.12f), new(h * 0.45f, h * 0.35f, 0.04f),
                    Quaternion.CreateFromYawPitchRoll(side * flap, 0, side * 0.4f)), look.Limbs.Scaled(0.8f));
        }
        if ((x & FigureExtra.Tail) != 0)
            P(Shape.Cone, At(new(0, leg * 0.9f, -h * 0.08f), new(h * 0.06f, h * 0.5f, h * 0.06f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, -2.2f + 0.2f * MathF.Sin(clock * 2f))), look.Limbs);
        if ((x & FigureExtra.Flames) != 0)
            for (var i = 0; i < 3; i++)
            {
                // Each flame has its own rate (9, 12 and 15), so the three do not flicker in step;
                // their heights run from 0.5 to 1.1 of the base size.
                var flick = 0.8f + 0.3f * MathF.Sin(clock * (9f + i * 3f));
                P(Shape.Cone, Standing(new((i - 1) * h * 0.1f, shoulderY + head * 1.6f, -h * 0.03f), h * 0.08f, h * 0.2f * flick),
                    Rgba.FromBytes(255, 190, 60), 1f);
            }

        // Head.
        var headC = new Vector3(0, leg + torso + head * 0.55f, hunch * h * 0.12f);
        // A bull's head takes precedence over a blocky one, and a skull recolours only the round
        // head.
        if ((x & FigureExtra.BullHead) != 0)
        {
            P(Shape.Cube, At(headC, new(head * 1.1f, head * 1.1f, head * 1.2f)), look.Skin);
            P(Shape.Cube, At(headC + new Vector3(0, -head * 0.2f, head * 0.7f), new(head * 0.8f, head * 0.6f, head * 0.6f)), look.Skin.Scaled(0.8f));
        }
        else if ((x & FigureExtra.Blocky) != 0)
            P(Shape.Cube, At(headC, new(head * 1.2f)), look.Skin);
        else
            P(Shape.Sphere, At(headC, new(head * 1.15f, head * 1.25f, head * 1.15f)), (x & FigureExtra.Skull) != 0 ? Bone : look.Skin);
        // A crown lights the eyes just as the glowing-eyes extra does.
        var eyeColour = (x & FigureExtra.GlowEyes) != 0 || (x & FigureExtra.Crown) != 0 ? look.Accent : Dark;
        var eyeGlow = eyeColour == look.Accent ? 1f : 0f;
        foreach (var side in Sides)
            P(Shape.Sphere, At(headC + new Vector3(side * head * 0.22f, head * 0.08f, head * 0.5f), new(head * ((x & FigureExtra.Skull) != 0 ? 0.3f : 0.18f))), eyeColour, eyeGlow);
        if ((x & FigureExtra.Helmet) != 0)
        {
            P(Shape.Hemisphere, At(headC + new Vector3(0, head * 0.05f, 0), new(head * 1.3f, head * 1.1f, head * 1.3f)), Steel);
            P(Shape.Cube, At(headC + new Vector3(0, head * 0.75f, 0), new(head * 0.12f, head * 0.35f, head * 0.9f)), Rgba.FromBytes(170, 40, 40));
        }
        // Set back a little, so the eyes, half a head in front of the centre, still show through
        // the cone's front.
        if ((x & FigureExtra.Hood) != 0)
            P(Shape.Cone, Standing(headC - new Vector3(0, head * 0.45f, head * 0.1f), head * 1.55f, head * 1.7f), look.Body.Scaled(0.85f));
        if ((x & FigureExtra.Crown) != 0)
            P(Shape.Cylinder, Standing(headC + new Vector3(0, head * 0.5f, 0), head * 0.95f, head * 0.3f), Rgba.FromBytes(220, 180, 60), 0.4f);
        if ((x & FigureExtra.Horns) != 0)
            foreach (var side in Sides)
                P(Shape.Cone, At(headC + new Vector3(side * head * 0.45f, head * 0.35f, 0), new(head * 0.25f, head * 0.8f, head * 0.25f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.7f)), Bone);
        if ((x & FigureExtra.Tusks) != 0)
            foreach (var side in Sides)
                P(Shape.Cone, Standing(headC + new Vector3(side * head * 0.25f, -head * 0.45f, head * 0.45f), head * 0.15f, head * 0.35f), Bone);

        // Arms and what the hands hold.
        var left = new Vector3(shoulderW, shoulderY, hunch * h * 0.08f);
        var right = new Vector3(-shoulderW, shoulderY, hunch * h * 0.08f);
        var armLen = h * 0.36f;
        P(Shape.Cylinder, Hanging(left, armLen, limb, pose.LeftArm, pose.LeftArmRoll), look.Limbs);
        P(Shape.Cylinder, Hanging(right, armLen, limb, pose.RightArm, pose.RightArmRoll), look.Limbs);
        // The hands must use the same arguments as the arms above, or they and whatever they hold
        // come away from the arm's end.
        var leftHand = LimbEnd(left, armLen, pose.LeftArm, pose.LeftArmRoll);
        var rightHand = LimbEnd(right, armLen, pose.RightArm, pose.RightArmRoll);
        P(Shape.Sphere, At(leftHand, new(limb * 1.3f)), look.Skin);
        P(Shape.Sphere, At(rightHand, new(limb * 1.3f)), look.Skin);
        var grip = Swing(pose.RightArm, pose.RightArmRoll);
        // Held parts are laid out along +Z from the hand. Sliding comes before the grip's
        // rotation, so the offset turns with the arm and the weapon swings around the fist.
        Matrix4x4 Held(Vector3 size, float along) =>
            Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(0, 0, along) * grip * Matrix4x4.CreateTranslation(rightHand);
        var wc = weaponColour ?? look.Accent;
        switch (look.Weapon)
        {
            case FigureWeapon.Sword when sword != null:
            {
                // The wielded sword as its model says: the blade from the guard out, a bright edge, the grip.
                var length = sword.Length * h;
                // The centre is half a length beyond the guard: with h = 2 and Length = 0.5 the
                // blade is 1 long and runs from 0.1 to 1.1.
                P(Shape.Cube, Held(new(sword.Width * h, 0.02f * h, length), 0.05f * h + length / 2), sword.Blade, sword.Glow);
                // Slightly thicker than the blade (0.024 against 0.02), so it stands out of the
                // flat sides instead of being hidden; it starts at the guard too and stops at nine
                // tenths of the length.
                P(Shape.Cube, Held(new(sword.Width * h * 0.35f, 0.024f * h, length * 0.9f), 0.05f * h + length * 0.45f),
                    sword.Blade.Lerp(Rgba.White, 0.5f), sword.Glow);
                P(Shape.Cube, Held(new(0.2f * h, 0.035f * h, 0.035f * h), 0.05f * h), sword.Guard);
                P(Shape.Cube, Held(new(0.03f * h, 0.03f * h, 0.1f * h), -0.01f * h), Wood);
                break;
            }
            case FigureWeapon.Sword:
                // Without a sword look, a given colour also raises the glow from 0.1 to 0.45,
                // which sets such a blade apart from plain steel.
                P(Shape.Cube, Held(new(0.06f * h, 0.02f * h, 0.5f * h), 0.3f * h), weaponColour ?? Steel, weaponColour.HasValue ? 0.45f : 0.1f);
                P(Shape.Cube, Held(new(0.18f * h, 0.03f * h, 0.03f * h), 0.05f * h), Rgba.FromBytes(180, 150, 60));
                break;
            case FigureWeapon.Club:
                P(Shape.Cone, Held(new(0.12f * h, 0.12f * h, 0.55f * h), 0.3f * h), Wood);
                P(Shape.Sphere, Held(new(0.14f * h), 0.5f * h), Wood.Scaled(0.8f));
                break;
            case FigureWeapon.Axe:
                P(Shape.Cube, Held(new(0.04f * h, 0.04f * h, 0.6f * h), 0.28f * h), Wood);
                P(Shape.Cube, Held(new(0.03f * h, 0.22f * h, 0.18f * h), 0.5f * h), wc.Scaled(0.9f), 0.15f);
                break;
            case FigureWeapon.Staff:
                // Placed at the hand but without the grip, so the staff stays upright in the
                // figure's frame however the arm swings. The orb's centre is 0.05 * h above the
                // top, so it just rests there.
                P(Shape.Cylinder, Standing(rightHand - new Vector3(0, h * 0.45f, 0), 0.04f * h, h * 0.9f), Wood);
                P(Shape.Sphere, At(rightHand + new Vector3(0, h * 0.5f, 0), new(0.1f * h)), look.Accent, 1f);
                break;
            case FigureWeapon.Bow:
                // Held in the left hand, unlike the swung weapons, and it follows that hand's
                // position but not the arm's angle.
                P(Shape.Torus, At(leftHand + new Vector3(0, 0, 0.05f * h), new(0.1f * h, 0.4f * h, 0.12f * h),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2)), Wood);
                break;
            case FigureWeapon.Claws:
                // Three claws to a hand, half a limb's thickness apart, tilted so the tips point
                // forward and down.
                foreach (var hand in (ReadOnlySpan<Vector3>)[leftHand, rightHand])
                    for (var i = -1; i <= 1; i++)
                        P(Shape.Cone, At(hand + new Vector3(i * limb * 0.5f, 0, limb * 0.4f), new(limb * 0.35f, limb * 1.6f, limb * 0.35f),
                            Quaternion.CreateFromAxisAngle(Vector3.UnitX, 2.3f)), look.Accent);
                break;
            case FigureWeapon.Fists:
                // Larger than the ordinary hand spheres (2.4 limbs against 1.3), so they swallow
                // them.
                P(Shape.Sphere, At(leftHand, new(limb * 2.4f)), look.Skin.Scaled(0.9f));
                P(Shape.Sphere, At(rightHand, new(limb * 2.4f)), look.Skin.Scaled(0.9f));
                break;
            case FigureWeapon.Lantern:
                P(Shape.Cube, At(leftHand - new Vector3(0, h * 0.07f, 0), new(0.08f * h, 0.1f * h, 0.08f * h)), look.Accent, 1f);
                break;
        }
    }
}
