namespace Gloomhold.Game.Dialogue;

/// <summary>A quest's name and description in one language.</summary>
[Serializable]
public class QuestLocalization
{
    public string nameQuest = "Название квеста";
    public string titleQuest = "Описание квеста";
}
