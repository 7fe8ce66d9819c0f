using Gloomhold.Game.Run;

namespace Gloomhold.Game.Cues;

/// <summary>
/// The cues' texts, each in Russian and English, and the text keys the journal and the dump name them
/// by. The level-up banner takes the menu's "Level" and the counters' "Upgrade points"; the rest are
/// the cues' own.
/// </summary>
public static class CueTexts
{
    public const string LevelUpKey = "level up";
    public const string RoomClearedKey = "room cleared";
    public const string RoomEnteredKey = "room entered";
    public const string SkillUnlockedKey = "skill unlocked";
    public const string FaceEnemiesKey = "face the enemies";

    /// <summary>The points a level granted, after the name of their counter ("Upgrade points +5"): {0}
    /// the points, {1} the name.</summary>
    public static readonly string[] PointsGained = ["{1} +{0}", "{1} +{0}"];

    public static readonly string[] RoomCleared = ["Комната очищена", "Room cleared"];
    public static readonly string[] DoorsOpen = ["Двери открыты", "The doors are open"];

    /// <summary>A room by its number: {0}.</summary>
    public static readonly string[] Room = ["Комната {0}", "Room {0}"];

    public static readonly string[] EntranceHall = ["Входной зал", "Entrance hall"];
    public static readonly string[] TreasureRoom = ["Сокровищница", "Treasure room"];
    public static readonly string[] BossRoom = ["Логово босса", "Boss room"];
    public static readonly string[] Arena = ["Арена", "Arena"];
    public static readonly string[] DemonHall = ["Зал демона", "Demon hall"];

    /// <summary>The dungeon's room numbers that have a name of their own: the entrance hall and the
    /// treasure room behind the boss room.</summary>
    public const int EntranceHallIndex = 0;
    public const int TreasureRoomIndex = 9;

    /// <summary>The name a room of <paramref name="levelType"/> and number <paramref name="index"/> has,
    /// or null: the boss room, the arena and the demon hall by their kind, the entrance hall and the
    /// treasure room by their number.</summary>
    public static string[]? RoomName(LevelType levelType, int index) => levelType switch
    {
        LevelType.bossLevel => BossRoom,
        LevelType.arena => Arena,
        LevelType.demonLevel => DemonHall,
        _ => index switch
        {
            EntranceHallIndex => EntranceHall,
            TreasureRoomIndex => TreasureRoom,
            _ => null,
        },
    };

    /// <summary>The skills by their buttons' order: shield, bird, whirpool, ground, shock.</summary>
    public static readonly string[][] Skills =
    [
        ["Щит", "Shield"], ["Птица", "Bird"], ["Вихрь", "Whirlpool"], ["Удар о землю", "Ground slam"], ["Разряд", "Shock"],
    ];

    /// <summary>The first skill unlocked: {0} its name, {1} its key.</summary>
    public static readonly string[] SkillUnlocked = ["Навык «{0}» открыт: нажмите {1}", "{0} unlocked: press {1}"];

    /// <summary>The hint to face the enemies: {0} the attack's key as the player bound it (J by default).</summary>
    public static readonly string[] FaceEnemies =
        ["Встаньте лицом к врагам: идите на них, удерживая {0}", "Face the enemies: move towards them while you hold {0}"];
}
