using static Gloomhold.Game.Hero.CharactersClass;

namespace Gloomhold.Game.Dialogue;

/// <summary>What choosing one answer does: where the conversation goes, whether it closes or hands
/// out a quest, the karma it sets and the reward it grants.</summary>
[Serializable]
public class PlayerAnswer
{
    /// <summary>The node to show next in the same dialogue.</summary>
    public int nextNodeId;
    /// <summary>Go to node 0 of <see cref="nextIdDialogue"/> instead.</summary>
    public bool isNewDialogue;
    public int nextIdDialogue;
    public bool isCloseDialogue;
    /// <summary>Accepts the dialogue's quest and closes the conversation.</summary>
    public bool isGetQest;
    public bool isBastard;
    public bool isVariable;
    public bool isAvialable = true;
    public RewardClass playerReward = new();
    /// <summary>The answer sets the hero's karma to <see cref="carma"/>.</summary>
    public bool isCarmaChange;
    public Carma carma;
}
