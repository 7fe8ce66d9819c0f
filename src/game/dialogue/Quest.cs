namespace Gloomhold.Game.Dialogue;

/// <summary>A quest a dialogue hands out. Authored with the dialogue; the game reads none of it yet.</summary>
[Serializable]
public class Quest
{
    /// <summary>One slot per language, empty in a new quest.</summary>
    public QuestLocalization?[] localization = new QuestLocalization?[2];
    public TargetQuest targetQuest;
    public ObjectQuest objectQuest;
    public int amountObjectQuest;
    public RewardClass rewardQuest = new();
    public bool complete;
    public bool faild;
    public bool taken;
    public bool cancel;
    public bool isMain;
}
