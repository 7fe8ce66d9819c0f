using Gloomhold.Engine.Randomness;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// One enemy's stats: six characteristics, the weapon's damage range, the attack distance, the element
/// and what a kill is worth. Built from the kind table and scaled to the hero's progress at every
/// spawn; only a boss's fixed element carries over from one spawn to the next.
/// </summary>
public sealed class EnemyClass
{
    public enum EnemyMagic
    {
        none = 0,
        fire = 1,
        ice = 2,
        light = 3,
        dead = 4,
    }

    public enum Boss
    {
        None = 0,
        Ogre = 1,
        Golem = 2,
        Mino = 3,
        Ifrit = 4,
    }

    /// <summary>One row of the kind table; <see cref="CanSelectMagic"/> null leaves the flag as it is.</summary>
    private readonly record struct Kind(int Attack, int Helth, int Armor, int Magic, int Crit, int Accuracy,
        int GoldMin, int GoldMax, int Sword, float Distance, int Score, int Experiance, bool? CanSelectMagic);

    /// <summary>By <see cref="EnemyScript.EnemyType"/>: skeleton, archer, monster, lich, boss, demon.</summary>
    private static readonly Kind[] Kinds =
    [
        new(0, 40, 0, 0, 1, 50, 1, 2, 3, 1.5f, 90, 100, false),
        new(2, 40, 0, 0, 3, 55, 1, 2, 4, 5.0f, 150, 150, true),
        new(7, 100, 5, 1, 5, 60, 5, 6, 5, 2.0f, 170, 300, true),
        new(10, 100, 5, 3, 5, 65, 7, 8, 4, 5.0f, 250, 350, true),
        new(13, 250, 7, 10, 10, 65, 10, 14, 7, 2.5f, 350, 1500, null),
        new(20, 500, 15, 15, 15, 70, 25, 30, 10, 3.0f, 1000, 3000, null),
    ];

    /// <summary>The element roll: six chances in ten of none, one each of the four elements.</summary>
    private static readonly int[] MagicRoll = [0, 0, 0, 0, 0, 0, 1, 2, 3, 4];

    /// <summary>The scaled magic from which an element is rolled; below it a spawn has none.</summary>
    private const int MagicToRoll = 5;

    private readonly GameRandom _random;

    public int gold;
    public int score;
    public int experiance;
    /// <summary>Added to a power strike; its value × 5 / 2 is the critical bonus.</summary>
    public Characteristic attack = new(0);
    /// <summary>Current health: the enemy dies at 0 or less.</summary>
    public Characteristic helth = new(0);
    public Characteristic armor = new(0);
    public Characteristic magic = new(0);
    /// <summary>Chance in percent of a critical strike.</summary>
    public Characteristic crit = new(0);
    /// <summary>Chance in percent to hit; a miss halves the damage.</summary>
    public Characteristic accuracy = new(0);
    /// <summary>The health the enemy appeared with, scaled to the run: its bars show the share of it
    /// left. Until the first spawn, the table's.</summary>
    public int mainHelth;
    public EnemySword sword;
    /// <summary>The enemy attacks when the hero is this close or closer.</summary>
    public float distance;
    /// <summary>An <see cref="EnemyMagic"/> value.</summary>
    public int enemyMagic;
    /// <summary>Elemental damage added to each attack; 0 without an element.</summary>
    public int magicValue;
    private bool canSelectMagic;

    /// <summary>A record of kind <paramref name="i"/> (0 to 5) drawing its gold and element from the
    /// game's generator.</summary>
    public EnemyClass(int i, GameRandom random)
    {
        _random = random;
        EnemySet(i);
        mainHelth = helth.value;
    }

    public void IniStat(int a, int h, int ar, int m, int c, int ac)
    {
        attack = new Characteristic(a);
        helth = new Characteristic(h);
        armor = new Characteristic(ar);
        magic = new Characteristic(m);
        crit = new Characteristic(c);
        accuracy = new Characteristic(ac);
    }

    /// <summary>Back to kind <paramref name="i"/>'s row with its gold drawn anew; any other number
    /// leaves the record as it is.</summary>
    public void EnemySet(int i)
    {
        if (i < 0 || i >= Kinds.Length)
            return;
        var k = Kinds[i];
        IniStat(k.Attack, k.Helth, k.Armor, k.Magic, k.Crit, k.Accuracy);
        gold = _random.Range(k.GoldMin, k.GoldMax + 1);
        sword = new EnemySword(k.Sword);
        distance = k.Distance;
        score = k.Score;
        experiance = k.Experiance;
        if (k.CanSelectMagic is { } can)
            canSelectMagic = can;
    }

    /// <summary>Scales the record to the run: the arena by its wave, other rooms by the hero's game
    /// and dungeon levels and the room's level number; then a kind that may carry an element rolls one, or,
    /// with too little magic, has none.</summary>
    public void UpdateEnemy(RunState run, PlayerClass? hero)
    {
        var g = hero?.gameLevel ?? 1;
        var d = hero?.dungeonLevel ?? 0;
        var c = run.level.currentLevel;
        int s;
        if (run.level.levelType == LevelType.arena)
        {
            var w = run.waveOfArena;
            gold += w;
            score *= 2 * w + 52;
            attack.value += w + 5;
            s = w + 2;
        }
        else
        {
            // The hero's levels come from the save: however deep they are, the stats stop at the
            // end of the range instead of wrapping round to nothing.
            s = g >= 2
                ? Saturating.Multiply(Saturating.Add(d, Saturating.Multiply(4, c)), Saturating.Add(g, 3))
                : Saturating.Add(d, Saturating.Multiply(2, c));
            gold = Saturating.Add(gold, Saturating.Multiply(g, d));
            score = Saturating.Multiply(score, Saturating.Add(s, 50));
            attack.value = Saturating.Add(attack.value, s);
        }
        helth.value = Saturating.Add(helth.value, s, 20);
        armor.value = Saturating.Add(armor.value, s);
        magic.value = Saturating.Add(magic.value, s);
        crit.value = Saturating.Add(crit.value, s);
        accuracy.value = Saturating.Add(accuracy.value, s);
        mainHelth = helth.value;
        if (!canSelectMagic)
            return;
        // The pool hands the same record from room to room: an element rolled in a deeper room must not
        // follow it into a shallow one.
        if (magic.value >= MagicToRoll)
            SelectMagic();
        else
            ClearMagic();
    }

    private void ClearMagic()
    {
        enemyMagic = (int)EnemyMagic.none;
        magicValue = 0;
    }

    public void SelectMagic()
    {
        enemyMagic = MagicRoll[_random.Range(0, MagicRoll.Length)];
        magicValue = enemyMagic != 0 ? magic.value : 0;
    }
}
