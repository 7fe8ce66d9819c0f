namespace Gloomhold.Game.Hero;

/// <summary>
/// One characteristic of the hero (and, by <see cref="value"/> alone, of an enemy). A class, so the
/// hero's named field and its slot in <see cref="CharactersClass.characterList"/> are one object.
/// </summary>
[Serializable]
public class Characteristic
{
    /// <summary>Effective value: <see cref="bonus"/> plus the equipped artifacts, at most <see cref="maxValue"/>.</summary>
    public int value;
    public int maxValue;
    /// <summary>What one upgrade point adds to <see cref="bonus"/>.</summary>
    public int k;
    /// <summary>Shown with a leading "+".</summary>
    public bool plus;
    /// <summary>Shown with a trailing "%".</summary>
    public bool percent;
    /// <summary>The hero's own value, without artifacts.</summary>
    public int bonus;
    /// <summary>Equipped artifacts raise it.</summary>
    public bool isUp;

    /// <summary>A hero characteristic: its own value starts at <paramref name="v"/>.</summary>
    public Characteristic(int v, int mV, int kC, bool pl, bool per)
    {
        value = v;
        maxValue = mV;
        k = kC;
        plus = pl;
        percent = per;
        bonus = v;
    }

    /// <summary>An enemy stat: only the value counts.</summary>
    public Characteristic(int v)
    {
        value = v;
        maxValue = 100;
    }

    /// <summary>The value as the upgrade and artifact screens show it.</summary>
    public string DisplayText() => (plus ? "+" : "") + value + (percent ? "%" : "");
}
