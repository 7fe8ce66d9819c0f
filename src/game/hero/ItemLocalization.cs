namespace Gloomhold.Game.Hero;

/// <summary>An item's texts in one language.</summary>
[Serializable]
public class ItemLocalization
{
    public string name = "Название";
    public string category = "Обычный";
    public string title = "Заголовок";
    public string description = "Описание";
}
