namespace Gloomhold.Game.Hero;

/// <summary>One entry of the item catalogue: a sword, an artifact or a relic.</summary>
[Serializable]
public class Item
{
    public ItemType itemType;
    public ItemCategory itemCategory;
    /// <summary>Name of the picture the lists and the ad offer show.</summary>
    public string icon = "";
    /// <summary>The position the hero record stores for this entry.</summary>
    public int index;
    /// <summary>Texts by language index: 0 Russian, 1 English.</summary>
    public ItemLocalization[] itemLocalizations = [new(), new()];

    /// <summary>The texts in <paramref name="language"/> (any nonzero index is English), the last there
    /// is when the entry has fewer, none when it has no texts.</summary>
    public ItemLocalization? Texts(int language) =>
        itemLocalizations is { Length: > 0 } t ? t[Math.Min(language != 0 ? 1 : 0, t.Length - 1)] : null;

    /// <summary>The English name the journal and the state dump record, none without English texts.</summary>
    public string? EnglishName => itemLocalizations is { Length: > 1 } t ? t[1].name : null;
    /// <summary>Gold received when an artifact is sold.</summary>
    public int price;
    public bool isQuestItem;
    public int damageMin;
    public int damageMax;
    /// <summary>A sword's magic chance in percent.</summary>
    public int mageDamage;
    /// <summary>Player level needed to use the item.</summary>
    public int requierLevel;
    public bool isUse;
    public bool avialable;
    public TypeDamageMage swordMageType;
    /// <summary>The characteristic an artifact raises.</summary>
    public Bonus bonus;
    /// <summary>What the artifact adds to that characteristic while equipped.</summary>
    public int bonusValue;
}
