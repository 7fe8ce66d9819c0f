using System.Numerics;
using Gloomhold.Engine;

namespace Gloomhold.Game.Loot;

/// <summary>
/// The loot of the dungeon as data, in one place: the chests' look and reach, the crystals and the
/// gold piles, where the chest and crystal sets stand before the first room places them, and the
/// floating gold label.
/// </summary>
public static class LootPlan
{
    /// <summary>A chest's outer size (its body and lid together) and the radius of the volume in which
    /// the hero's kick reaches it.</summary>
    public static readonly Vector3 ChestSize = new(1.3f, 1f, 0.9f);
    public const float ChestReach = 1.5f;

    /// <summary>The share of the chest's height that is its body; the lid is the rest.</summary>
    public const float BodyShare = 0.62f;

    /// <summary>How far the lid swings open, in degrees, and how fast it moves.</summary>
    public const float LidOpenAngle = 105f;
    public const float LidDegreesPerSecond = 260f;

    /// <summary>The models by <see cref="ChestType"/>: body colour, band colour.</summary>
    public static readonly (string Name, Rgba Body, Rgba Bands)[] Models =
    [
        ("ChestWood", Rgba.FromBytes(128, 84, 46), Rgba.FromBytes(66, 62, 58)),
        ("ChestSteampunk", Rgba.FromBytes(150, 104, 52), Rgba.FromBytes(196, 150, 64)),
        ("ChestSkull", Rgba.FromBytes(214, 206, 186), Rgba.FromBytes(92, 70, 62)),
    ];

    /// <summary>The controller of every chest model: closed until kicked, then "open" (held), "close",
    /// and the "Shake" of a drop chest vanishing.</summary>
    public static Engine.Animation.AnimatorController ChestController() => new()
    {
        Name = "chest",
        DefaultState = "closed",
        States =
        [
            new() { Name = "closed", Loop = true, Length = 1f },
            new() { Name = Chest.OpenState, Length = 0.45f },
            new() { Name = Chest.CloseState, Length = 0.4f, Next = "closed" },
            new() { Name = Chest.ShakeState, Length = 0.4f, Next = "closed" },
        ],
    };

    /// <summary>The chest set and the crystal set: how many members, and the room whose spots they
    /// hold until the hero's first room entry places them.</summary>
    public const int ChestsInSet = 2;
    public const int CrystalsInSet = 3;
    public const int FirstRoom = 1;

    public static readonly Vector3 CrystalSize = new(0.7f, 1.3f, 0.7f);
    public static readonly Rgba CrystalColour = Rgba.FromBytes(120, 210, 255);
    public const float CrystalReach = 0.9f;

    /// <summary>Gold piles: the rooms that hold one, and its spot relative to the room's centre, clear of
    /// the pillars, the spawn ring, the crystals and the chests.</summary>
    public static readonly int[] PileRooms = [1, 2, 3, 4, 5, 6, 7, 9];
    public static readonly Vector3 PileSpot = new(-6f, 0, 3f);
    public static readonly Vector3 PileSize = new(0.9f, 0.4f, 0.9f);
    public static readonly Rgba PileColour = Rgba.FromBytes(240, 190, 60);
    public const float PileReach = 0.9f;

    /// <summary>The gold heap inside an open chest.</summary>
    public static readonly Vector3 HeapSize = new(0.9f, 0.3f, 0.6f);

    /// <summary>The blades of the swords by magic element (none, fire, ice, electricity, death), and the
    /// guards of ordinary and rare swords.</summary>
    public static readonly Rgba[] Blades =
    [
        Rgba.FromBytes(185, 188, 196), Rgba.FromBytes(255, 110, 40), Rgba.FromBytes(140, 210, 255),
        Rgba.FromBytes(255, 240, 90), Rgba.FromBytes(170, 90, 230),
    ];
    public static readonly Rgba PlainGuard = Rgba.FromBytes(110, 100, 92);
    public static readonly Rgba RareGuard = Rgba.FromBytes(225, 185, 70);

    /// <summary>A sword's blade grows with its greatest damage: this long (a share of the hero's
    /// height) with no damage, and this much longer per point.</summary>
    public const float BladeBase = 0.4f;
    public const float BladePerDamage = 0.007f;
    public const float MagicGlow = 0.55f;

    public static readonly Rgba LabelColour = new(1f, 0.85f, 0.3f);
    public static readonly Vector2 LabelSize = new(160, 40);
    public const int LabelFontSize = 28;
}
