/*
 * Presses answers in a scripted conversation and checks the effects on the hero, the window, the
 * pause and the journal. Talk gives the same answers to the first node of each dialogue in the
 * test database, so a test need not care which dialogue the hero's karma picks. Shown is the pair
 * of dialogue and node. Conversations are collected and disposed of before the data folder is
 * deleted.
 */
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Hero;
using Gloomhold.Testing;
using static Gloomhold.Game.Hero.CharactersClass;
using static Gloomhold.Game.Tests.Dialogue.TestDialogues;

namespace Gloomhold.Game.Tests.Dialogue;

/// <summary>What pressing an answer does: karma, the bastard counter, rewards, moves and closing.</summary>
public sealed class AnswerTests : IDisposable
{
    private readonly List<Conversation> _talks = [];
    private readonly string _dataFolder = ScratchFolder.NewPath("gloomhold-answers-");

    public void Dispose()
    {
        foreach (var talk in _talks)
            talk.Dispose();
        ScratchFolder.Delete(_dataFolder);
    }

    /// <summary>A conversation whose every dialogue opens with these answers.</summary>
    private Conversation Talk(params PlayerAnswer[] answers) => Talk(null, answers);

    private Conversation Talk(string? dataFolder, params PlayerAnswer[] answers)
    {
        var database = Make();
        for (var d = 0; d < database.dialogues.Count; d++)
            database.With(d, 0, answers);
        var talk = new Conversation(database, dataFolder: dataFolder);
        _talks.Add(talk);
        return talk;
    }

    /// <summary>
    /// The next node and the gold are there to be ignored: the test expects neither a move to node
    /// 2 nor any gold when karma turns bastard.
    /// </summary>
    private static PlayerAnswer Bastard() => new() { isCarmaChange = true, carma = Carma.bastard, nextNodeId = 2, playerReward = Reward(Gloomhold.Game.Dialogue.Reward.GOLD, 5) };

    [Fact]
    public void The_second_answer_that_turns_the_hero_bastard_makes_him_nul_also_across_a_restart()
    {
        var first = Talk(_dataFolder, Bastard());
        first.Say(1);

        Assert.Equal((Carma.bastard, 1), (first.Hero.carma, first.Hero.nul));
        // No reward and no move: the stranger picks again, and karma bastard has its own dialogue.
        Assert.Equal((6, 0), first.Shown);
        Assert.Equal(0, first.Hero.gold);
        Assert.Empty(first.Manager.rewardList);
        // The quit and one more frame come before the disposal, so that karma and counter are
        // stored for the second conversation on the same folder.
        first.Game.Host.Application.Quit();
        first.Game.RunFrames(1);
        first.Dispose();
        // Already disposed of here, so it leaves the list that Dispose goes through.
        _talks.Remove(first);

        var second = Talk(_dataFolder, Bastard());
        Assert.Equal((Carma.bastard, 1), (second.Hero.carma, second.Hero.nul));
        // Karma came back as bastard, so it is set to neutral to let the answer turn it once more.
        // The stored counter then goes from 1 to 2, and the second turn gives nul.
        second.Hero.carma = Carma.neutral;
        second.Say(1);

        Assert.Equal((Carma.nul, 2), (second.Hero.carma, second.Hero.nul));
        Assert.Equal((9, 0), second.Shown);
        Assert.True(second.WindowShown);
    }

    /// <summary>
    /// The middle row sets the order of steps: the answer first makes neutral karma negative, then
    /// the reward lifts it back to neutral. Positive karma is left as it is.
    /// </summary>
    [Theory]
    [InlineData(Carma.negative, false, Carma.neutral)]
    [InlineData(Carma.neutral, true, Carma.neutral)]
    [InlineData(Carma.positive, false, Carma.positive)]
    public void A_rewarded_answer_lifts_negative_karma_to_neutral_before_the_reward(Carma before, bool answerSetsNegative, Carma after)
    {
        var talk = Talk(new PlayerAnswer
        {
            isCloseDialogue = true, isCarmaChange = answerSetsNegative, carma = Carma.negative,
            playerReward = Reward(Gloomhold.Game.Dialogue.Reward.EXPIRIENCE, 100),
        });
        talk.Hero.carma = before;
        Carma? atReward = null;
        // Karma is noted inside the reward event, since a look at the end alone could not tell
        // whether the lift came before the reward or after it.
        talk.Game.Talk().dialogueReward += _ => atReward = talk.Hero.carma;

        talk.Say(1);

        Assert.Equal(after, atReward);
        Assert.Equal(after, talk.Hero.carma);
        Assert.Equal(100 + 15, talk.Hero.currentExperience);
    }

    [Fact]
    public void An_answer_that_rewards_and_closes_grants_the_reward_first_and_resumes_the_game()
    {
        var talk = Talk(new PlayerAnswer { isCloseDialogue = true, playerReward = Reward(Gloomhold.Game.Dialogue.Reward.SKILL, 3, SkillReward.Удача) });
        var heard = new List<string>();
        // Records whether the window is open at that moment, so the list proves both the order of
        // the two events and that the reward comes while the talk is still open.
        talk.Game.Talk().dialogueReward += _ => heard.Add($"reward, open {talk.Manager.IsOpen}");
        talk.Game.Talk().dialogueDisable += () => heard.Add("close");
        talk.Open();
        Assert.True(talk.Game.Paused().pause);

        talk.Answer(1);

        Assert.Equal(["reward, open True", "close"], heard);
        Assert.Equal((4, 4), (talk.Hero.lucky.bonus, talk.Hero.lucky.value));
        Assert.False(talk.WindowShown);
        Assert.False(talk.Game.Paused().pause);
        Assert.True(talk.BannerShown);
        Assert.Equal("Удача + 3", talk.BannerLine);
    }

    /// <summary>A closing answer with a boss or demon meeting pending moves on to it, as long as the pick
    /// would take it; otherwise it closes, or the same closing answer would come back for ever.</summary>
    [Theory]
    [InlineData(Carma.neutral, "bossMeet", false, 2)]
    [InlineData(Carma.divine, "bossMeet firstBoss", false, 3)]
    [InlineData(Carma.positive, "demonMeet firstDemon", false, 1)]
    [InlineData(Carma.negative, "bossMeet", false, -1)]
    [InlineData(Carma.bastard, "demonMeet firstDemon", false, -1)]
    [InlineData(Carma.neutral, "demonMeet", false, -1)]
    [InlineData(Carma.neutral, "bossMeet", true, -1)]
    public void A_closing_answer_with_a_meeting_pending_moves_on_to_it(Carma carma, string flags, bool quest, int dialogue)
    {
        var talk = Talk(new PlayerAnswer { isCloseDialogue = true, isGetQest = quest });
        talk.Open();
        // Set after opening, so these values do not affect the dialogue first shown, only the pick
        // made when the closing answer is pressed.
        talk.Hero.carma = carma;
        foreach (var flag in flags.Split(' '))
            typeof(CharactersClass).GetField(flag)!.SetValue(talk.Hero, true);

        talk.Answer(1);

        // A dialogue of -1 in the rows means that the talk closes: no window, and the game runs
        // on. The last row repeats the first with a quest answer, which closes despite the
        // meeting.
        Assert.Equal(dialogue >= 0, talk.WindowShown);
        Assert.Equal(dialogue >= 0, talk.Game.Paused().pause);
        if (dialogue >= 0)
            Assert.Equal((dialogue, 0), talk.Shown);
    }

    [Fact]
    public void Answers_move_to_a_node_of_the_same_dialogue_or_to_the_start_of_another()
    {
        var talk = Talk(Next(2), new PlayerAnswer { isNewDialogue = true, nextIdDialogue = 4, nextNodeId = 2 });

        talk.Say(1);
        Assert.Equal((5, 2), talk.Shown);
        Assert.Equal("line 5.2", talk.Line);

        talk.Answer(1);
        // Opened afresh to get back to the first node, where the second answer leads to another
        // dialogue.
        talk.Open();
        talk.Answer(2);
        // The answer also names node 2, but a move to another dialogue starts at its node 0.
        Assert.Equal((4, 0), talk.Shown);
        Assert.Equal(["1. answer 1", "2. answer 2"], talk.Rows);
    }

    [Fact]
    public void Every_answer_clicks_and_the_journal_tells_its_effects()
    {
        var talk = Talk(new PlayerAnswer { nextNodeId = 1, isCarmaChange = true, carma = Carma.positive });
        var device = talk.Game.Sound;
        talk.Open();
        // Drops the sounds made by opening, so the one cue left belongs to the answer.
        device.ClearCues();

        talk.Answer(1);

        Assert.Equal(["menu_click"], device.Cues.Select(c => c.Clip));
        var chosen = Assert.Single(talk.Journal("answer chosen"));
        Assert.Equal("carma positive, nul 0, reward none, next node 1", chosen.GetProperty("effects").GetString());
        // Dialogues and nodes are counted from 0, answers from 1 as the player sees them.
        Assert.Equal((5, 0, 1), (chosen.GetProperty("dialogue").GetInt32(), chosen.GetProperty("node").GetInt32(), chosen.GetProperty("answer").GetInt32()));
        Assert.Equal([0, 1], talk.Journal("dialogue shown").Select(e => e.GetProperty("node").GetInt32()));
    }
}
