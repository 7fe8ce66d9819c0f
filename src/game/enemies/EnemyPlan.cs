using System.Numerics;
using Gloomhold.Game.Art;
using static Gloomhold.Game.Enemies.EnemyClass;
using static Gloomhold.Game.Enemies.EnemyScript;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// The enemy pool as data, in one place: the spawners, each spawner's eleven members by member number
/// with their look, body and pace, where their bows and spells leave from, and the effects and drop
/// chests that each spawner's enemies share, by the entry positions the enemies address them by.
/// </summary>
public static class EnemyPlan
{
    public const int Spawners = 10;

    /// <summary>One member of a spawner: its kind and boss, its figure, its capsule, its agent's pace
    /// (speed, and how far from the hero it stops), where its bow emitters (one per element) or its
    /// spell emitter leave from, and the height of its health bar.</summary>
    public sealed record Member(string Name, EnemyType Kind, Boss Boss, FigureKind Figure, float Radius, float Height,
        float Speed, float StoppingDistance, string[] Bows, string? Spell, Vector3 Muzzle);

    private static readonly string[] Arrows = ["arrow", "arrow fire", "arrow ice", "arrow light", "arrow dead"];
    private static readonly string[] Bolts = ["bolt", "bolt fire", "bolt ice", "bolt light", "bolt dead"];

    // The archer's bow is held in its left hand, the lich's staff in its right; a boss throws its
    // spell from its chest.
    private static readonly Vector3 BowHand = new(0.22f, 1.22f, 0.5f);
    private static readonly Vector3 StaffTip = new(-0.3f, 1.75f, 0.35f);
    private static readonly Vector3 BossChest = new(0, 1.6f, 1f);

    public static IReadOnlyList<Member> Members { get; } =
    [
        new("skeleton", EnemyType.skelet, Boss.None, FigureKind.Skeleton, 0.35f, 1.75f, 3.2f, 1f, [], null, Vector3.Zero),
        new("archer", EnemyType.archer, Boss.None, FigureKind.Archer, 0.35f, 1.75f, 3f, 3.5f, Arrows, null, BowHand),
        new("monster 1", EnemyType.monster, Boss.None, FigureKind.Monster1, 0.5f, 1.7f, 2.9f, 1.2f, [], null, Vector3.Zero),
        new("monster 2", EnemyType.monster, Boss.None, FigureKind.Monster2, 0.5f, 1.9f, 2.9f, 1.2f, [], null, Vector3.Zero),
        new("monster 3", EnemyType.monster, Boss.None, FigureKind.Monster3, 0.55f, 1.6f, 2.7f, 1.2f, [], null, Vector3.Zero),
        new("lich", EnemyType.lich, Boss.None, FigureKind.Lich, 0.4f, 1.95f, 2.6f, 3.5f, Bolts, null, StaffTip),
        new("Ogre", EnemyType.boss, Boss.Ogre, FigureKind.Ogre, 0.9f, 3.2f, 2.6f, 1.6f, [], "boss fan", BossChest),
        new("Golem", EnemyType.boss, Boss.Golem, FigureKind.Golem, 0.9f, 3.4f, 2.4f, 1.6f, [], "boss fan", BossChest),
        new("Mino", EnemyType.boss, Boss.Mino, FigureKind.Mino, 0.85f, 3.1f, 2.9f, 1.6f, [], "boss fan", BossChest),
        new("Ifrit", EnemyType.boss, Boss.Ifrit, FigureKind.Ifrit, 0.85f, 3.2f, 2.8f, 1.6f, [], "boss fan", BossChest),
        new("demon", EnemyType.demon, Boss.None, FigureKind.Demon, 1f, 3.8f, 2.8f, 2f, [], "demon fan", BossChest),
    ];

    // The spawners' shared effects, by entry (see EnemyManager).
    public static readonly string[] GeneralEffects = ["gold burst", "skull burst", "bones burst", "enemy skill hit"];
    public static readonly string[] HitParticle = ["hit"];
    public static readonly string[] MagicHit = ["magic hit fire", "magic hit ice", "magic hit electricity", "magic hit death"];
    public static readonly string[] SpellHit = ["spell hit ground", "spell hit bird"];
    public static readonly string[] BossExpl = ["boss explosion", "boss explosion", "boss explosion", "boss explosion"];
    public const string Pentagram = "pentagram";

    /// <summary>The drop chests by entry: a monster's or lich's (a brass-bound steampunk chest) and a
    /// boss's (a bone-white skull chest).</summary>
    public static readonly (string Name, Loot.ChestType Type)[] DropChests =
        [("ChestSteampunk", Loot.ChestType.ChestSteampunk), ("ChestSkull", Loot.ChestType.ChestSkull)];
}
