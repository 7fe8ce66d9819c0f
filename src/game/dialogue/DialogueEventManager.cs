namespace Gloomhold.Game.Dialogue;

/// <summary>
/// The four channels a conversation runs on, so that the stranger's trigger, the answer rows and the
/// dialogue manager need not know each other. Raising a channel calls its listeners at once, in the
/// order they subscribed; a channel nobody listens to does nothing. The scene owns it
/// (<c>Scene.State&lt;DialogueEventManager&gt;()</c>).
/// </summary>
public sealed class DialogueEventManager
{
    public delegate void DialogueEvent();

    public delegate void RewardEvent(RewardClass reward);

    /// <summary>A conversation is to start.</summary>
    public event DialogueEvent? dialogueEnable;

    /// <summary>The conversation is to end.</summary>
    public event DialogueEvent? dialogueDisable;

    /// <summary>The dialogue is to be picked afresh from the hero's state.</summary>
    public event DialogueEvent? dialogueContinue;

    /// <summary>A reward is to be granted.</summary>
    public event RewardEvent? dialogueReward;

    public void DialogueEnable() => dialogueEnable?.Invoke();

    public void DialogueDisable() => dialogueDisable?.Invoke();

    public void DialogueContinue() => dialogueContinue?.Invoke();

    public void DialogueReward(RewardClass reward) => dialogueReward?.Invoke(reward);
}
