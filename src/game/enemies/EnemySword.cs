namespace Gloomhold.Game.Enemies;

/// <summary>The damage range of an enemy's normal strike. A value: copied with its record.</summary>
public struct EnemySword
{
    public int damageMin;
    public int damageMax;

    /// <summary>A blade that deals <paramref name="d"/> to <paramref name="d"/> + 5.</summary>
    public EnemySword(int d)
    {
        damageMin = d;
        damageMax = d + 5;
    }
}
