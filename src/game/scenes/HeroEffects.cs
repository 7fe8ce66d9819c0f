namespace Gloomhold.Game.Scenes;

/// <summary>Which effect of the library fills each entry of the hero's effect lists, by index.</summary>
public static class HeroEffects
{
    /// <summary>By hit code and element; see the hero's health for the table.</summary>
    public static readonly IReadOnlyList<string> Hits =
        ["hit", "hit", "hit", "hit", "hit", "hit", "hit", "hit", "hit", "hit", "hit", "hit", "hit", "hit", "hit"];

    public static readonly IReadOnlyList<string> Slashes = ["slash", "slash fire", "slash ice", "slash electricity", "slash death"];

    /// <summary>By skill number: 0 the plain effect, 1 ground, 2 bird, 3 shield, 4 heal.</summary>
    public static readonly IReadOnlyList<string> Skills = ["skill shock", "skill ground", "skill bird", "skill shield", "heal"];

    /// <summary>0 resurrection, 1 unused, 2 boss victory, 3 demon victory, 4 attack start.</summary>
    public static readonly IReadOnlyList<string> Common = ["heal", "hit", "gold burst", "boss explosion", "slash"];

    /// <summary>The skill effect that carries the shield's follower.</summary>
    public const int ShieldSkill = 3;
}
