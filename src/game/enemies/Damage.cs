namespace Gloomhold.Game.Enemies;

/// <summary>One hit, in either direction (hero to enemy, enemy or fire to hero). A value type, so every
/// hand-over, a message included, is a copy: a receiver's changes never reach the sender.</summary>
public struct Damage
{
    /// <summary>Physical damage before the target's armour.</summary>
    public int damage;

    /// <summary>The element: an enemy's magic kind (0 to 4), or the hero characteristic index 0 to 3
    /// that powered a magic sword blow (0 when none).</summary>
    public int elementalType;

    /// <summary>Elemental damage on top; 0 for none.</summary>
    public int damageElemental;

    /// <summary>Critical bonus damage; 0 for no critical hit.</summary>
    public int crit;

    public bool isBow;

    /// <summary>The hit comes from a hero skill or a skill-charged blow.</summary>
    public bool isSpell;

    /// <summary>0 for no spell, else the skill that dealt it (1 ground, 2 bird).</summary>
    public int spellID;

    public Damage(int damage, int elementalType, int damageElemental, int crit, bool isBow, bool isSpell, int spellID)
    {
        this.damage = damage;
        this.elementalType = elementalType;
        this.damageElemental = damageElemental;
        this.crit = crit;
        this.isBow = isBow;
        this.isSpell = isSpell;
        this.spellID = spellID;
    }

    public override readonly string ToString() =>
        $"{{damage {damage}, element {elementalType}, elemental {damageElemental}, crit {crit}, bow {isBow}, spell {isSpell}, spellID {spellID}}}";
}
