using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Dialogue;

/// <summary>
/// The four channels a conversation runs on, so that the stranger's trigger, the answer rows and the
/// dialogue manager need not know each other. Raising a channel calls its listeners at once, in the
/// order they subscribed; a channel nobody listens to does nothing.
/// </summary>
public sealed class DialogueEventManager : Component
{
    public delegate void DialogueEvent();

    public delegate void RewardEvent(RewardClass reward);

    /// <summary>A conversation is to start.</summary>
    public static event DialogueEvent? dialogueEnable;

    /// <summary>The conversation is to end.</summary>
    public static event DialogueEvent? dialogueDisable;

    /// <summary>The dialogue is to be picked afresh from the hero's state.</summary>
    public static event DialogueEvent? dialogueContinue;

    /// <summary>A reward is to be granted.</summary>
    public static event RewardEvent? dialogueReward;

    public static void DialogueEnable() => dialogueEnable?.Invoke();

    public static void DialogueDisable() => dialogueDisable?.Invoke();

    public static void DialogueContinue() => dialogueContinue?.Invoke();

    public static void DialogueReward(RewardClass reward) => dialogueReward?.Invoke(reward);

    internal static void ResetStatics()
    {
        dialogueEnable = dialogueDisable = dialogueContinue = null;
        dialogueReward = null;
    }
}
