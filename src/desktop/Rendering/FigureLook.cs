/*
 * Maps each figure kind to one immutable record of measures, colours, weapon and extras. Make
 * holds the table as a switch, Looks runs it once per kind when the type is first used, and Of
 * answers from that array. The two enums are the record's vocabulary: a figure has one weapon but
 * may combine several extras.
 */
using Gloomhold.Engine.Rendering;

namespace Gloomhold.Desktop.Rendering;

/// <summary>What a figure kind looks like: its size and build, colours, weapon and extras.</summary>
internal sealed record FigureLook(
    float Height, float Build, Colour Body, Colour Skin, Colour Limbs, Colour Accent,
    FigureWeapon Weapon, FigureExtra Extras = FigureExtra.None, float Hover = 0f)
{
    /// <summary>
    /// Indexed by the kind's number in Of, so the kinds must count up from 0 without gaps or
    /// repeats; otherwise a kind would get another's look. Enum.GetValues returns them in ascending
    /// order. A number outside the array, a negative one included since the uint cast makes it
    /// huge, goes to Make instead.
    /// </summary>
    private static readonly FigureLook[] Looks = [.. Enum.GetValues<FigureKind>().Select(Make)];

    /// <summary>The look of a kind (made once: the renderer asks for every figure every frame).</summary>
    public static FigureLook Of(FigureKind kind) => (uint)kind < (uint)Looks.Length ? Looks[(int)kind] : Make(kind);

    /// <summary>
    /// The four colours are positional, in the order body, skin, limbs, accent, so swapping two
    /// still compiles. Hover stays 0 unless named, as for the Lich (0.25) and the Ifrit (0.4). A
    /// kind without its own arm gets the plain grey, unarmed look rather than an exception.
    /// </summary>
    private static FigureLook Make(FigureKind kind) => kind switch
    {
        FigureKind.Hero => new(1.8f, 1f, new(40, 80, 160), new(230, 190, 160), new(70, 55, 45), new(200, 205, 215),
            FigureWeapon.Sword, FigureExtra.Helmet | FigureExtra.Cape),
        FigureKind.Skeleton => new(1.75f, 0.7f, new(215, 210, 190), new(235, 230, 210), new(205, 200, 180), new(140, 110, 80),
            FigureWeapon.Sword, FigureExtra.Skull | FigureExtra.Ribs),
        FigureKind.Archer => new(1.75f, 0.85f, new(50, 100, 50), new(215, 200, 170), new(80, 60, 40), new(120, 80, 40),
            FigureWeapon.Bow, FigureExtra.Hood | FigureExtra.Quiver),
        FigureKind.Monster1 => new(1.7f, 1.4f, new(70, 120, 60), new(95, 150, 75), new(60, 100, 50), new(230, 220, 180),
            FigureWeapon.Claws, FigureExtra.Hunch | FigureExtra.Tusks),
        FigureKind.Monster2 => new(1.9f, 1.3f, new(110, 60, 130), new(140, 90, 160), new(90, 50, 110), new(230, 220, 180),
            FigureWeapon.Claws, FigureExtra.Hunch | FigureExtra.Horns),
        FigureKind.Monster3 => new(1.6f, 1.6f, new(140, 80, 40), new(170, 110, 60), new(110, 60, 30), new(90, 90, 95),
            FigureWeapon.Club, FigureExtra.Hunch | FigureExtra.Spikes),
        FigureKind.Lich => new(1.95f, 0.9f, new(50, 30, 70), new(200, 200, 220), new(40, 25, 55), new(150, 90, 255),
            FigureWeapon.Staff, FigureExtra.Robe | FigureExtra.Skull | FigureExtra.Crown, Hover: 0.25f),
        FigureKind.Ogre => new(3.2f, 1.9f, new(150, 130, 80), new(180, 160, 100), new(120, 100, 60), new(110, 80, 50),
            FigureWeapon.Club, FigureExtra.Belly | FigureExtra.Tusks),
        FigureKind.Golem => new(3.4f, 2f, new(110, 110, 115), new(130, 130, 135), new(95, 95, 100), new(80, 220, 255),
            FigureWeapon.Fists, FigureExtra.Blocky | FigureExtra.GlowEyes),
        FigureKind.Mino => new(3.1f, 1.6f, new(110, 70, 45), new(130, 85, 55), new(90, 55, 35), new(170, 170, 180),
            FigureWeapon.Axe, FigureExtra.BullHead | FigureExtra.Horns),
        FigureKind.Ifrit => new(3.2f, 1.5f, new(210, 70, 20), new(255, 130, 40), new(190, 60, 20), new(255, 200, 80),
            FigureWeapon.Fists, FigureExtra.Flames | FigureExtra.Horns | FigureExtra.NoLegs | FigureExtra.GlowEyes, Hover: 0.4f),
        FigureKind.Demon => new(3.8f, 1.7f, new(110, 20, 25), new(140, 30, 30), new(80, 15, 20), new(255, 90, 30),
            FigureWeapon.Axe, FigureExtra.Horns | FigureExtra.Wings | FigureExtra.Tail | FigureExtra.GlowEyes),
        FigureKind.Stranger => new(1.8f, 0.95f, new(90, 85, 80), new(220, 190, 160), new(70, 65, 60), new(255, 200, 100),
            FigureWeapon.Lantern, FigureExtra.Robe | FigureExtra.Hood),
        _ => new(1.8f, 1f, new(128, 128, 128), new(200, 200, 200), new(100, 100, 100), new(200, 200, 200), FigureWeapon.None),
    };
}

internal enum FigureWeapon { None, Sword, Bow, Staff, Club, Axe, Claws, Fists, Lantern }

/// <summary>
/// Each extra owns one bit, so sets join with | without clashing: the Lich's Robe, Skull and Crown
/// give 1024 + 4 + 2048 = 3076. A new extra needs the next free power of two, 1048576.
/// </summary>
[Flags]
internal enum FigureExtra
{
    /// <summary>
    /// Has no bit, so HasFlag(None) is true for any set; test for no extras with == instead.
    /// </summary>
    None = 0,
    Helmet = 1, Cape = 2, Skull = 4, Ribs = 8, Hood = 16, Quiver = 32, Hunch = 64, Tusks = 128,
    Horns = 256, Spikes = 512, Robe = 1024, Crown = 2048, Belly = 4096, Blocky = 8192,
    GlowEyes = 16384, BullHead = 32768, Flames = 65536, NoLegs = 131072, Wings = 262144, Tail = 524288,
}
