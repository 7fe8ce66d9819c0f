using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using static Gloomhold.Game.Hero.CharactersClass;

namespace Gloomhold.Game.Dialogue;

/// <summary>
/// On each answer row of the dialogue window: pressing the row applies its answer, in this order: the
/// karma it sets; for an answer that makes the hero a bastard, the count of such answers and a fresh
/// pick of the dialogue, and nothing more; the reward; a quest; the next node or dialogue; closing, or
/// moving on to a boss or demon meeting still pending.
/// </summary>
public sealed class ButtonEvent : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>The answer that turns the hero bastard and makes him nobody to the stranger: the
    /// second in his life.</summary>
    public const int TurnsToNobody = 2;

    public AudioManager? audioManager;
    public DialogueManager? dialogueManager;
    /// <summary>Set by the manager when it makes the row.</summary>
    public PlayerAnswer playerAnswer = new();

    protected override void Created()
    {
        if (GetComponent<Button>() is { } button)
            button.OnClick += NewDialogue;
    }

    public void NewDialogue()
    {
        var a = playerAnswer;
        var shown = dialogueManager?.dialogue;
        var node = dialogueManager?.NodeShown ?? 0;
        audioManager?.MenuAudio(MenuCue.Click);
        if (Hero.player is not { } p)
            return;
        if (a.isCarmaChange)
            p.carma = a.carma;
        if (a.Way() == AnswerWay.PicksAgain)
        {
            // The counter lives in the saved record: the second such answer in the hero's life turns
            // him into nobody at all.
            p.nul = Saturating.Add(p.nul, 1);
            if (p.nul >= TurnsToNobody)
                p.carma = Carma.nul;
            Chosen(p, shown, node, rewarded: false, "pick again");
            Scene.State<DialogueEventManager>().DialogueContinue();
            return;
        }
        if (a.Pays())
        {
            // A gift softens a hero gone astray.
            if (p.carma == Carma.negative)
                p.carma = Carma.neutral;
        }
        var next = a switch
        {
            { isGetQest: true } => "quest",
            { isCloseDialogue: false, isNewDialogue: true } => $"dialogue {a.nextIdDialogue}",
            { isCloseDialogue: false } => $"node {a.nextNodeId}",
            _ when DialogueManager.MeetingPending(p) => "pending meeting",
            _ => "close",
        };
        Chosen(p, shown, node, rewarded: true, next);
        if (a.Pays())
            Scene.State<DialogueEventManager>().DialogueReward(a.playerReward);
        if (a.isGetQest)
        {
            Scene.State<DialogueEventManager>().DialogueDisable();
            return;
        }
        if (a.Way() == AnswerWay.Moves)
        {
            if (a.isNewDialogue || shown != null)
            {
                var to = a.MovesTo(shown?.id ?? 0);
                dialogueManager?.ShowDialogue(to.Dialogue, to.Node);
            }
            return;
        }
        // A boss or the demon fell since the last talk: the stranger has more to say first. Only when
        // the pick would take that meeting, or a closing answer would lead back to itself for ever.
        if (DialogueManager.MeetingPending(p))
            Scene.State<DialogueEventManager>().DialogueContinue();
        else
            Scene.State<DialogueEventManager>().DialogueDisable();
    }

    /// <summary>Journals the answer with what it does: the karma it leaves, the bastard counter, the
    /// reward and where the conversation goes.</summary>
    private void Chosen(PlayerClass p, Dialogue? shown, int node, bool rewarded, string next)
    {
        var reward = playerAnswer.playerReward;
        var given = rewarded && reward.reward != Reward.NONE ? $"{reward.reward} {reward.valueReward}" : "none";
        var effects = $"carma {p.carma}, nul {p.nul}, reward {given}, next {next}";
        Host.Journal.Write("answer chosen", "dialogue", shown?.id ?? -1, "node", node, "answer", Owner.SiblingIndex + 1, "effects", effects);
    }
}
