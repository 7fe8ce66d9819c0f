/*
 * Keeps one shared, unchanging look for each figure kind and hands it out by the kind's number.
 * Looks is filled by running Make over the enum when the type is initialised, and Of then reads
 * from that table. FigureFrame turns height and build into body measures, FigureArt tests the
 * extras and takes the colours, and the weapon decides both the held parts and, through the
 * renderer, the pose.
 */
using Gloomhold.Engine;

namespace Gloomhold.Game.Art;

/// <summary>What a figure kind looks like: its size and build, colours, weapon and extras.</summary>
internal sealed record FigureLook(
    float Height, float Build, Rgba Body, Rgba Skin, Rgba Limbs, Rgba Accent,
    FigureWeapon Weapon, FigureExtra Extras = FigureExtra.None, float Hover = 0f)
{
    /// <summary>
    /// The index is the kind's value, which works because GetValues returns values in ascending
    /// order and FigureKind counts up from 0 without gaps: Hero is 0, Bat is 13. A gap or repeated
    /// value would shift the looks after it. Make must not read a static field declared below this
    /// one, which would still be unset when this runs.
    /// </summary>
    private static readonly FigureLook[] Looks = [.. Enum.GetValues<FigureKind>().Select(Make)];

    /// <summary>The look of a kind (made once: the renderer asks for every figure every frame).</summary>
    public static FigureLook Of(FigureKind kind) => (uint)kind < (uint)Looks.Length ? Looks[(int)kind] : Make(kind);

    // Written as 8-bit channels, as the looks were picked.
    private static Rgba B(byte r, byte g, byte b) => Rgba.FromBytes(r, g, b);

    /// <summary>
    /// Build multiplies widths, not heights: the golem's limbs are 3.4 * 0.075 * 2 = 0.51 thick.
    /// Accent colours lit eyes, claws, the staff's orb, the lantern and an axe given no weapon
    /// colour. The last arm gives a kind without a row a plain grey, unarmed figure instead of
    /// throwing, and Of relies on it for values outside the table.
    /// </summary>
    private static FigureLook Make(FigureKind kind) => kind switch
    {
        FigureKind.Hero => new(1.8f, 1f, B(40, 80, 160), B(230, 190, 160), B(70, 55, 45), B(200, 205, 215),
            FigureWeapon.Sword, FigureExtra.Helmet | FigureExtra.Cape),
        FigureKind.Skeleton => new(1.75f, 0.7f, B(215, 210, 190), B(235, 230, 210), B(205, 200, 180), B(140, 110, 80),
            FigureWeapon.Sword, FigureExtra.Skull | FigureExtra.Ribs),
        FigureKind.Archer => new(1.75f, 0.85f, B(50, 100, 50), B(215, 200, 170), B(80, 60, 40), B(120, 80, 40),
            FigureWeapon.Bow, FigureExtra.Hood | FigureExtra.Quiver),
        FigureKind.Monster1 => new(1.7f, 1.4f, B(70, 120, 60), B(95, 150, 75), B(60, 100, 50), B(230, 220, 180),
            FigureWeapon.Claws, FigureExtra.Hunch | FigureExtra.Tusks),
        FigureKind.Monster2 => new(1.9f, 1.3f, B(110, 60, 130), B(140, 90, 160), B(90, 50, 110), B(230, 220, 180),
            FigureWeapon.Claws, FigureExtra.Hunch | FigureExtra.Horns),
        FigureKind.Monster3 => new(1.6f, 1.6f, B(140, 80, 40), B(170, 110, 60), B(110, 60, 30), B(90, 90, 95),
            FigureWeapon.Club, FigureExtra.Hunch | FigureExtra.Spikes),
        FigureKind.Lich => new(1.95f, 0.9f, B(50, 30, 70), B(200, 200, 220), B(40, 25, 55), B(150, 90, 255),
            FigureWeapon.Staff, FigureExtra.Robe | FigureExtra.Skull | FigureExtra.Crown, Hover: 0.25f),
        FigureKind.Ogre => new(3.2f, 1.9f, B(150, 130, 80), B(180, 160, 100), B(120, 100, 60), B(110, 80, 50),
            FigureWeapon.Club, FigureExtra.Belly | FigureExtra.Tusks),
        FigureKind.Golem => new(3.4f, 2f, B(110, 110, 115), B(130, 130, 135), B(95, 95, 100), B(80, 220, 255),
            FigureWeapon.Fists, FigureExtra.Blocky | FigureExtra.GlowEyes),
        FigureKind.Mino => new(3.1f, 1.6f, B(110, 70, 45), B(130, 85, 55), B(90, 55, 35), B(170, 170, 180),
            FigureWeapon.Axe, FigureExtra.BullHead | FigureExtra.Horns),
        FigureKind.Ifrit => new(3.2f, 1.5f, B(210, 70, 20), B(255, 130, 40), B(190, 60, 20), B(255, 200, 80),
            FigureWeapon.Fists, FigureExtra.Flames | FigureExtra.Horns | FigureExtra.NoLegs | FigureExtra.GlowEyes, Hover: 0.4f),
        FigureKind.Demon => new(3.8f, 1.7f, B(110, 20, 25), B(140, 30, 30), B(80, 15, 20), B(255, 90, 30),
            FigureWeapon.Axe, FigureExtra.Horns | FigureExtra.Wings | FigureExtra.Tail | FigureExtra.GlowEyes),
        FigureKind.Stranger => new(1.8f, 0.95f, B(90, 85, 80), B(220, 190, 160), B(70, 65, 60), B(255, 200, 100),
            FigureWeapon.Lantern, FigureExtra.Robe | FigureExtra.Hood),
        FigureKind.Bat => new(0.8f, 1.1f, B(45, 35, 45), B(70, 55, 65), B(35, 28, 38), B(255, 60, 40),
            FigureWeapon.None, FigureExtra.Wings | FigureExtra.NoLegs | FigureExtra.GlowEyes | FigureExtra.Horns, Hover: 0.15f),
        _ => new(1.8f, 1f, B(128, 128, 128), B(200, 200, 200), B(100, 100, 100), B(200, 200, 200), FigureWeapon.None),
    };
}
