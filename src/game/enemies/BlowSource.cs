namespace Gloomhold.Game.Enemies;

/// <summary>Who dealt a blow to the hero and with what, handed to his health with the blow: the dealer,
/// the move and the name the journal and the dump tell the dealer by (an enemy's spawner and member,
/// a fire zone's object).</summary>
public readonly record struct BlowSource(BlowDealer Dealer, BlowMove Move, string By)
{
    /// <summary>The blow <paramref name="move"/> of <paramref name="enemy"/>.</summary>
    public static BlowSource Of(EnemyScript enemy, BlowMove move) => new(DealerOf(enemy), move, enemy.FullName);

    /// <summary>A burn from the floor named <paramref name="by"/>.</summary>
    public static BlowSource Burn(string by) => new(BlowDealer.BurningFloor, BlowMove.Burn, by);

    /// <summary>The dealer an enemy is: its kind, a boss by its name.</summary>
    public static BlowDealer DealerOf(EnemyScript enemy) => enemy.enemyType switch
    {
        EnemyScript.EnemyType.skelet => BlowDealer.Skeleton,
        EnemyScript.EnemyType.archer => BlowDealer.Archer,
        EnemyScript.EnemyType.monster => BlowDealer.Monster,
        EnemyScript.EnemyType.lich => BlowDealer.Lich,
        EnemyScript.EnemyType.demon => BlowDealer.Demon,
        EnemyScript.EnemyType.boss => enemy.boss switch
        {
            EnemyClass.Boss.Ogre => BlowDealer.Ogre,
            EnemyClass.Boss.Golem => BlowDealer.Golem,
            EnemyClass.Boss.Mino => BlowDealer.Minotaur,
            EnemyClass.Boss.Ifrit => BlowDealer.Ifrit,
            _ => BlowDealer.Boss,
        },
        _ => BlowDealer.Unknown,
    };

    /// <summary>A shot from an enemy's bow emitters: a lich's is a bolt, any other's an arrow.</summary>
    public static BlowMove ShotOf(EnemyScript enemy) =>
        enemy.enemyType == EnemyScript.EnemyType.lich ? BlowMove.Bolt : BlowMove.Arrow;
}
