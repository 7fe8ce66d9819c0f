namespace Gloomhold.Game.Player;

/// <summary>Which effect of the library fills each entry of the hero's effect lists, by index.</summary>
public static class HeroEffects
{
    /// <summary>By hit code and element, as the hero's health picks them: 0 a plain blow, 1 a heavy one,
    /// 2 an arrow, 3 a power strike and 4 to 7 a power strike of fire, ice, light and death, 8 a claw,
    /// 9 a bite (7 to 10 are the random pick), 10 a blast, 11 to 14 a blow of fire, ice, light and death.</summary>
    public static readonly IReadOnlyList<string> Hits =
    [
        "hit", "hit heavy", "hit arrow", "hit power", "hit power fire", "hit power ice", "hit power light", "hit power dead",
        "hit claw", "hit bite", "hit blast", "hit fire", "hit ice", "hit light", "hit dead",
    ];

    public static readonly IReadOnlyList<string> Slashes = ["slash", "slash fire", "slash ice", "slash electricity", "slash death"];

    /// <summary>By skill number: 0 the plain effect, 1 ground, 2 bird, 3 shield, 4 heal.</summary>
    public static readonly IReadOnlyList<string> Skills = ["skill shock", "skill ground", "skill bird", "skill shield", "heal"];

    /// <summary>By the entries of <see cref="PlayerFXmanager.common"/>: 0 resurrection, 1 unused,
    /// 2 boss victory, 3 demon victory, 4 attack start. They stand on
    /// the hero, so those played where they stand play at his feet.</summary>
    public static readonly IReadOnlyList<string> Common = ["resurrection", "hit", "victory boss", "victory demon", "attack start"];

    /// <summary>The skill effect that carries the shield's follower.</summary>
    public const int ShieldSkill = Attack.ShieldSkill;
}
