namespace Gloomhold.Game.Hero;

/// <summary>A sword's magic element.</summary>
public enum TypeDamageMage
{
    none = 0,
    fire = 1,
    ice = 2,
    electricity = 3,
    death = 4,
}
