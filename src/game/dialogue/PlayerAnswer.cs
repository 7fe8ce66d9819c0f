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

    /// <summary>Where the answer takes the conversation. Turning the hero bastard comes first and
    /// outweighs the rest; a quest or a close ends it; anything else moves on.</summary>
    public AnswerWay Way() =>
        isCarmaChange && carma == Carma.bastard ? AnswerWay.PicksAgain
        : isGetQest || isCloseDialogue ? AnswerWay.Ends
        : AnswerWay.Moves;

    /// <summary>The answer pays its reward: an answer that turns the hero bastard pays none.</summary>
    public bool Pays() => Way() != AnswerWay.PicksAgain && playerReward.reward != Reward.NONE;

    /// <summary>The node an answer that moves shows next, from a node of dialogue <paramref name="shown"/>.</summary>
    public DialogueNode MovesTo(int shown) => isNewDialogue ? new(nextIdDialogue, 0) : new(shown, nextNodeId);
}
