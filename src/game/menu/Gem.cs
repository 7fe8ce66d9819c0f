namespace Gloomhold.Game.Menu;

/// <summary>One offer of the gem shop: upgrade points for gold.</summary>
[Serializable]
public sealed class Gem
{
    public string sprite = "";
    /// <summary>Gold.</summary>
    public int price;
    /// <summary>Upgrade points.</summary>
    public int amount;
}
