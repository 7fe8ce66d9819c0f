using Gloomhold.Game.Enemies;

namespace Gloomhold.Game.Run;

/// <summary>
/// The death recap's texts, each in Russian and English (element 0 Russian, 1 English): its title and
/// column heads, the dealers, the moves and the elements by their values, the mark of the felling blow,
/// and the Watch button's caption. The dump names the same things by their values' names.
/// </summary>
public static class DeathRecapTexts
{
    public static readonly string[] Title = ["Последние удары", "Last blows"];

    /// <summary>The columns' heads: who, with what, element, damage, health left.</summary>
    public static readonly string[][] Heads =
        [["Кто", "Who"], ["Чем", "With"], ["Стихия", "Element"], ["Урон", "Damage"], ["Осталось", "Health left"]];

    /// <summary>Shown when the hero fell with no blow kept.</summary>
    public static readonly string[] NoBlows = ["Ни одного удара", "No blows taken"];

    /// <summary>Put before the dealer of the felling blow.</summary>
    public const string KillingMark = "† ";

    public static readonly string[] Watch = ["Смотреть", "Watch"];

    /// <summary>The dealers, by <see cref="BlowDealer"/>'s values.</summary>
    public static readonly string[][] Dealers =
    [
        ["Неизвестно кто", "Unknown"], ["Скелет", "Skeleton"], ["Лучник", "Archer"], ["Чудовище", "Monster"], ["Лич", "Lich"],
        ["Босс", "Boss"], ["Огр", "Ogre"], ["Голем", "Golem"], ["Минотавр", "Minotaur"], ["Ифрит", "Ifrit"], ["Демон", "Demon"],
        ["Горящий пол", "Burning floor"],
    ];

    /// <summary>The moves, by <see cref="BlowMove"/>'s values.</summary>
    public static readonly string[][] Moves =
    [
        ["Удар", "Blow"], ["Удар", "Strike"], ["Мощный удар", "Power strike"], ["Стрела", "Arrow"], ["Заряд", "Bolt"],
        ["Заклинание", "Spell"], ["Пламя", "Flames"],
    ];

    /// <summary>The elements, by <see cref="EnemyClass.EnemyMagic"/>'s values.</summary>
    public static readonly string[][] Elements =
        [["—", "—"], ["Огонь", "Fire"], ["Лёд", "Ice"], ["Свет", "Light"], ["Смерть", "Death"]];

    public static string[] Dealer(BlowDealer dealer) => Pick(Dealers, (int)dealer);

    public static string[] Move(BlowMove move) => Pick(Moves, (int)move);

    public static string[] Element(EnemyClass.EnemyMagic element) => Pick(Elements, (int)element);

    // A value outside the table (a stored number the game does not name) reads as the first entry.
    private static string[] Pick(string[][] table, int index) => table[(uint)index < (uint)table.Length ? index : 0];
}
