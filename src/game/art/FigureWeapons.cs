using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using static Gloomhold.Engine.Rendering.Parts;
using static Gloomhold.Game.Art.FigureArt;

namespace Gloomhold.Game.Art;

/// <summary>What a figure's hands hold, one recipe per weapon. A weapon colour given to the figure
/// (the hero's sword follows the wielded sword's element) colours the blade; an enemy's weapon flares
/// while its blow is on the way.</summary>
internal static class FigureWeapons
{
    private static readonly Rgba Brass = Rgba.FromBytes(180, 150, 60);

    public static void Emit(in FigureFrame f, in FigureHands hands, Rgba? weaponColour, SwordLook? sword)
    {
        switch (f.Look.Weapon)
        {
            case FigureWeapon.Sword when sword != null:
                ModelledSword(f, hands, sword);
                break;
            case FigureWeapon.Sword:
                Sword(f, hands, weaponColour);
                break;
            case FigureWeapon.Club:
                Club(f, hands);
                break;
            case FigureWeapon.Axe:
                Axe(f, hands, weaponColour ?? f.Look.Accent);
                break;
            case FigureWeapon.Staff:
                Staff(f, hands);
                break;
            case FigureWeapon.Bow:
                Bow(f, hands);
                break;
            case FigureWeapon.Claws:
                Claws(f, hands.Left);
                Claws(f, hands.Right);
                break;
            case FigureWeapon.Fists:
                Fists(f, hands);
                break;
            case FigureWeapon.Lantern:
                Lantern(f, hands);
                break;
        }
    }

    /// <summary>The wielded sword as its model says: the blade from the guard out, a bright edge, the grip.</summary>
    private static void ModelledSword(in FigureFrame f, in FigureHands hands, SwordLook sword)
    {
        var h = f.H;
        var length = sword.Length * h;
        f.Part(Shape.Cube, hands.Held(new(sword.Width * h, 0.02f * h, length), 0.05f * h + length / 2), sword.Blade, sword.Glow);
        f.Part(Shape.Cube, hands.Held(new(sword.Width * h * 0.35f, 0.024f * h, length * 0.9f), 0.05f * h + length * 0.45f),
            sword.Blade.Lerp(Rgba.White, 0.5f), sword.Glow);
        f.Part(Shape.Cube, hands.Held(new(0.2f * h, 0.035f * h, 0.035f * h), 0.05f * h), sword.Guard);
        f.Part(Shape.Cube, hands.Held(new(0.03f * h, 0.03f * h, 0.1f * h), -0.01f * h), Wood);
    }

    /// <summary>A plain blade and guard; a coloured blade glows.</summary>
    private static void Sword(in FigureFrame f, in FigureHands hands, Rgba? colour)
    {
        var h = f.H;
        f.Flaring(Shape.Cube, hands.Held(new(0.06f * h, 0.02f * h, 0.5f * h), 0.3f * h), colour ?? Steel, colour.HasValue ? 0.45f : 0.1f);
        f.Flaring(Shape.Cube, hands.Held(new(0.18f * h, 0.03f * h, 0.03f * h), 0.05f * h), Brass);
    }

    private static void Club(in FigureFrame f, in FigureHands hands)
    {
        var h = f.H;
        f.Flaring(Shape.Cone, hands.Held(new(0.12f * h, 0.12f * h, 0.55f * h), 0.3f * h), Wood);
        f.Flaring(Shape.Sphere, hands.Held(new(0.14f * h), 0.5f * h), Wood.Scaled(0.8f));
    }

    private static void Axe(in FigureFrame f, in FigureHands hands, Rgba blade)
    {
        var h = f.H;
        f.Flaring(Shape.Cube, hands.Held(new(0.04f * h, 0.04f * h, 0.6f * h), 0.28f * h), Wood);
        f.Flaring(Shape.Cube, hands.Held(new(0.03f * h, 0.22f * h, 0.18f * h), 0.5f * h), blade.Scaled(0.9f), 0.15f);
    }

    /// <summary>A staff upright in the right hand with a glowing orb on top.</summary>
    private static void Staff(in FigureFrame f, in FigureHands hands)
    {
        var h = f.H;
        f.Flaring(Shape.Cylinder, Standing(hands.Right - new Vector3(0, h * 0.45f, 0), 0.04f * h, h * 0.9f), Wood);
        f.Flaring(Shape.Sphere, At(hands.Right + new Vector3(0, h * 0.5f, 0), new(0.1f * h)), f.Look.Accent, 1f);
    }

    /// <summary>A bow upright in the left hand.</summary>
    private static void Bow(in FigureFrame f, in FigureHands hands)
    {
        var h = f.H;
        f.Flaring(Shape.Torus, At(hands.Left + new Vector3(0, 0, 0.05f * h), new(0.1f * h, 0.4f * h, 0.12f * h),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2)), Wood);
    }

    /// <summary>Three claws curling forward from a hand.</summary>
    private static void Claws(in FigureFrame f, Vector3 hand)
    {
        var limb = f.Limb;
        for (var i = -1; i <= 1; i++)
            f.Flaring(Shape.Cone, At(hand + new Vector3(i * limb * 0.5f, 0, limb * 0.4f), new(limb * 0.35f, limb * 1.6f, limb * 0.35f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, 2.3f)), f.Look.Accent);
    }

    private static void Fists(in FigureFrame f, in FigureHands hands)
    {
        f.Flaring(Shape.Sphere, At(hands.Left, new(f.Limb * 2.4f)), f.Look.Skin.Scaled(0.9f));
        f.Flaring(Shape.Sphere, At(hands.Right, new(f.Limb * 2.4f)), f.Look.Skin.Scaled(0.9f));
    }

    /// <summary>A glowing lantern hanging from the left hand.</summary>
    private static void Lantern(in FigureFrame f, in FigureHands hands)
    {
        var h = f.H;
        f.Part(Shape.Cube, At(hands.Left - new Vector3(0, h * 0.07f, 0), new(0.08f * h, 0.1f * h, 0.08f * h)), f.Look.Accent, 1f);
    }
}
