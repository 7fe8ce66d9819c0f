namespace Gloomhold.Game.Enemies;

/// <summary>
/// One enemy's death as its listeners hear it: who fell, and what the hero was paid for it, which the
/// rewards write and the fall's own effects read (the gold burst, the journal's line). Each enemy keeps
/// one and fills it afresh at every death, so that a kill allocates nothing.
/// </summary>
public sealed class EnemyDeath
{
    /// <summary>The enemy that fell.</summary>
    public EnemyScript enemy = null!;

    /// <summary>The luck roll let gold fall.</summary>
    public bool goldFell;

    public int gold;
    public int score;

    internal EnemyDeath Of(EnemyScript fallen)
    {
        enemy = fallen;
        goldFell = false;
        gold = score = 0;
        return this;
    }
}
