using System.Collections;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Run;
using static Gloomhold.Game.Hero.CharactersClass;

namespace Gloomhold.Game.Dialogue;

/// <summary>
/// Runs the conversations with the stranger. When his trigger fires it pauses the game, opens the
/// window (child 0), picks the dialogue that fits the hero's karma and recent deeds, and shows the
/// stranger's line with the numbered answers, chosen with the mouse or the keys 1 to 9. Rewards are
/// granted as they are won; when the conversation ends the game resumes and the banner (child 2)
/// lists them, one after another.
/// </summary>
public sealed class DialogueManager : Component
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    /// <summary>The item catalogue the game plays with.</summary>
    private GameCatalogue Catalogues => Host.State<GameCatalogue>();

    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    private static readonly string[] AnswerKeys = ["1", "2", "3", "4", "5", "6", "7", "8", "9"];

    // The manager's children by position: the conversation's window and the banner of rewards
    // received (its child 0 the reward's line).
    public const int WindowChild = 0;
    public const int RewardBannerChild = 2;

    /// <summary>The ordinary meeting; the story is told from any of its nodes.</summary>
    public const int OrdinaryDialogue = 5;
    /// <summary>The meeting of a hero gone bastard.</summary>
    public const int BastardDialogue = 6;
    /// <summary>The meeting of a hero who is nobody to the stranger.</summary>
    public const int NulDialogue = 9;

    public DataBaseDialogue? dataBaseDialogue;
    /// <summary>The dialogue now shown.</summary>
    public Dialogue? dialogue;
    /// <summary>The parent of the answer rows.</summary>
    public SceneObject? answerContainer;
    /// <summary>One answer row: its child 0 holds the answer's text, and it carries a <see cref="ButtonEvent"/>.</summary>
    public SceneObject? answerTemplate;
    /// <summary>The stranger's line.</summary>
    public Text? npcText;
    /// <summary>The game screen's pause control, hidden while the stranger talks.</summary>
    public SceneObject? pauseObject;
    public GameController? gameController;
    public SceneObject? dialogueWindows;
    public PlayerBar? playerBar;
    public HeroInformation? heroInformation;
    public RewardClass dialogueReward = new();
    public bool isReward;
    public ItemDataBase? itemDataBase;
    /// <summary>The rewards of the conversation, in the order they were granted; emptied when the
    /// banner has shown them.</summary>
    public List<RewardClass> rewardList = [];
    public SceneObject? rewardInfo;
    public Text? rewardString;
    /// <summary>The marker over the stranger.</summary>
    public SceneObject? npcIndicator;
    /// <summary>The stranger's name over his line, in the player's language.</summary>
    public Text? speakerText;
    /// <summary>How long the banner shows each reward.</summary>
    public float rewardLineSeconds = 1.5f;

    // The banner's line for each reward of rewardList, written when it was granted, so that it tells
    // what this very reward gave (or why it gave nothing).
    private readonly List<string> _rewardLines = [];
    private Sequence? _banner;
    // Whether this conversation paused the game, so that closing resumes only what it paused.
    private bool _pausedHere;

    /// <summary>The window is open.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The position of the node now shown.</summary>
    public int NodeShown { get; private set; }

    /// <summary>The banner's lines waiting or being shown.</summary>
    public IReadOnlyList<string> RewardLines => _rewardLines;

    protected override void OnEnabled()
    {
        Scene.State<DialogueEventManager>().dialogueEnable += StartDialogue;
        Scene.State<DialogueEventManager>().dialogueDisable += EndDialogue;
        Scene.State<DialogueEventManager>().dialogueContinue += ChooseDialogue;
        Scene.State<DialogueEventManager>().dialogueReward += GetReward;
        StartSequence(AnswerByKeys());
    }

    protected override void OnDisabled()
    {
        Scene.State<DialogueEventManager>().dialogueEnable -= StartDialogue;
        Scene.State<DialogueEventManager>().dialogueDisable -= EndDialogue;
        Scene.State<DialogueEventManager>().dialogueContinue -= ChooseDialogue;
        Scene.State<DialogueEventManager>().dialogueReward -= GetReward;
    }

    protected override void FirstFrame()
    {
        dialogueWindows = Owner.GetChild(WindowChild);
        dialogueWindows.SetActive(false);
        itemDataBase = Catalogues.itemDataBase;
        rewardInfo = Owner.GetChild(RewardBannerChild);
        rewardString = rewardInfo.GetChild(0).GetComponent<Text>();
        rewardInfo.SetActive(false);
    }

    /// <summary>Opens the window over the paused game and picks the dialogue. A conversation already
    /// open goes on as it is.</summary>
    public void StartDialogue()
    {
        if (IsOpen || Hero.player is not { } p || dataBaseDialogue == null)
            return;
        IsOpen = true;
        dialogueWindows?.SetActive(true);
        pauseObject?.SetActive(false);
        _pausedHere = !Paused.pause;
        if (_pausedHere)
            gameController?.Pause();
        if (speakerText != null)
            speakerText.Value = DialogueTexts.Speaker(Lang.localizationIndex);
        Host.Journal.Write("conversation opened", "carma", p.carma, "statePlayerForDialogue", p.statePlayerForDialogue);
        ChooseDialogue();
    }

    /// <summary>Picks the dialogue from the hero's state; the first rule that applies wins.</summary>
    public void ChooseDialogue()
    {
        if (Hero.player is not { } p || dataBaseDialogue == null)
            return;
        var node = 0;
        int chosen;
        if (p.statePlayerForDialogue == StatePlayerForDialogue.FirstMeet)
        {
            p.statePlayerForDialogue = StatePlayerForDialogue.CommonMeet;
            chosen = 0;
        }
        else if (p.carma == Carma.negative)
        {
            chosen = p.currentDead ? 7 : 8;
            p.currentDead = false;
        }
        else if (p.carma == Carma.bastard)
            chosen = BastardDialogue;
        else if (p.carma == Carma.nul)
            chosen = NulDialogue;
        else if (p.firstDemon && p.demonMeet)
        {
            p.demonMeet = false;
            chosen = 1;
        }
        else if (!p.firstBoss && p.bossMeet)
        {
            p.firstBoss = true;
            p.bossMeet = false;
            chosen = 2;
        }
        else if (p.bossMeet)
        {
            p.bossMeet = false;
            chosen = 3;
        }
        else if (p.itemMeet)
        {
            p.itemMeet = false;
            chosen = 4;
        }
        else
        {
            chosen = OrdinaryDialogue;
            // The story goes on node by node; once it has told everything, the ordinary talk is left.
            if (p.storyMeet && p.indicatorStoryDialogue >= 0 && p.indicatorStoryDialogue < dataBaseDialogue.dialogues[OrdinaryDialogue].nodes.Count)
            {
                node = p.indicatorStoryDialogue;
                p.indicatorStoryDialogue = Saturating.Add(p.indicatorStoryDialogue, 1);
            }
            p.storyMeet = false;
        }
        ShowDialogue(chosen, node);
    }

    /// <summary>Whether the pick would now take a boss or demon meeting: a closing answer then moves on
    /// to it instead of closing.</summary>
    public static bool MeetingPending(PlayerClass p) =>
        p.carma is Carma.neutral or Carma.positive or Carma.divine && (p.firstDemon && p.demonMeet || p.bossMeet);

    /// <summary>Shows node <paramref name="idNode"/> of dialogue <paramref name="idDialogue"/>, both by
    /// position: a random variant of the stranger's line and one numbered row per answer.</summary>
    public void ShowDialogue(int idDialogue, int idNode)
    {
        if (dataBaseDialogue is not { } database || idDialogue < 0 || idDialogue >= database.dialogues.Count ||
            idNode < 0 || idNode >= database.dialogues[idDialogue].nodes.Count)
        {
            Console.Error.WriteLine($"gloomhold: the stranger has no dialogue {idDialogue} node {idNode}; the conversation stays where it is");
            return;
        }
        if (answerContainer != null)
            for (var i = answerContainer.ChildCount - 1; i >= 0; i--)
                Scene.Destroy(answerContainer.GetChild(i));
        dialogue = database.dialogues[idDialogue];
        NodeShown = idNode;
        var node = dialogue.nodes[idNode];
        var text = node.localizations[Lang.Language];
        if (npcText != null)
            npcText.Value = text.npcText[Random.Range(0, text.npcText.Count)];
        for (var k = 1; k <= node.playerAnswers.Count; k++)
        {
            if (answerTemplate == null || answerContainer == null)
                break;
            var row = Scene.Instantiate(answerTemplate, answerContainer);
            row.SetActive(true);
            var wordings = text.playerAllAnswers[k - 1].playerAnswer;
            if (row.ChildCount > 0 && row.GetChild(0).GetComponent<Text>() is { } label)
                label.Value = $"{k}. {wordings[Random.Range(0, wordings.Count)]}";
            if (row.GetComponent<ButtonEvent>() is { } button)
                button.playerAnswer = node.playerAnswers[k - 1];
        }
        Host.Journal.Write("dialogue shown", "dialogue", idDialogue, "name", dialogue.name, "node", idNode, "answers", node.playerAnswers.Count);
    }

    public void GetReward(RewardClass reward)
    {
        dialogueReward = reward;
        isReward = true;
        SwitchReward();
    }

    /// <summary>Grants the reward waiting, if any, and keeps its banner line.</summary>
    public void SwitchReward()
    {
        if (!isReward)
            return;
        isReward = false;
        if (Hero.player is not { } p || dialogueReward.reward == Reward.NONE)
            return;
        rewardList.Add(dialogueReward);
        _rewardLines.Add(DialogueRewards.Grant(this, p, dialogueReward, itemDataBase ?? Catalogues.itemDataBase));
    }

    /// <summary>Closes the window, resumes the game, grants a reward still waiting and starts the banner.</summary>
    public void EndDialogue()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        // The marker follows the run state's rule: it stays only while the stranger still has news.
        npcIndicator?.SetActive(GamePlayManager.StrangerHasNews(Hero.player));
        dialogueWindows?.SetActive(false);
        pauseObject?.SetActive(true);
        if (_pausedHere)
            gameController?.Pause();
        SwitchReward();
        Host.Journal.Write("conversation closed", "dialogue", dialogue?.id ?? -1, "node", NodeShown, "rewards", rewardList.Count);
        // A banner still running takes the new rewards in turn.
        if (rewardList.Count > 0 && _banner is not { IsFinished: false })
            _banner = StartSequence(RewardInfo());
    }

    /// <summary>The banner: "Received: " and each reward's line for <see cref="rewardLineSeconds"/>.</summary>
    public IEnumerator RewardInfo()
    {
        if (rewardInfo == null)
            yield break;
        rewardInfo.SetActive(true);
        if (rewardInfo.GetComponent<Text>() is { } caption)
            caption.Value = DialogueTexts.Received(Lang.localizationIndex);
        for (var i = 0; i < _rewardLines.Count; i++)
        {
            if (rewardString != null)
                rewardString.Value = _rewardLines[i];
            yield return Wait.Seconds(rewardLineSeconds);
        }
        rewardInfo.SetActive(false);
        rewardList.Clear();
        _rewardLines.Clear();
    }

    /// <summary>While the window is open, key k presses answer row k. Read in the sequence phase, after
    /// every frame tick, so that a key that closes the conversation is not also taken by the skill
    /// buttons (keys 1 to 5) with the game already running.</summary>
    private IEnumerator AnswerByKeys()
    {
        while (true)
        {
            if (IsOpen && answerContainer != null)
                for (var k = 0; k < AnswerKeys.Length && k < answerContainer.ChildCount; k++)
                {
                    if (!Host.Input.GetKeyDown(AnswerKeys[k]))
                        continue;
                    answerContainer.GetChild(k).GetComponent<Button>()?.Click();
                    break;
                }
            yield return null;
        }
    }
}
