namespace Gloomhold.Game.Hero;

/// <summary>The characteristic an artifact raises. Each value is that characteristic's position in
/// <see cref="CharactersClass.characterList"/>: the order must not change.</summary>
public enum Bonus
{
    fire = 0,
    ice = 1,
    electricity = 2,
    death = 3,
    attack = 4,
    helth = 5,
    armor = 6,
    accurcy = 7,
    miner = 8,
    jesus = 9,
    medal = 10,
    lucky = 11,
}
