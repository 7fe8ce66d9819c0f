/*
 * Opens conversations on the small database of TestDialogues.Make and checks which dialogue and
 * node come up, and what the opening changes on the hero. Talk creates the Conversation and keeps
 * it for Dispose; a test then sets karma and deeds on the hero before it calls Open, because the
 * pick is made at that moment. Set and FlagsOf turn deeds into a string of field names and back,
 * which lets theory rows state them before and after. The last two tests look at the text shown:
 * language, numbering and the choice among variants.
 */
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Hero;
using static Gloomhold.Game.Hero.CharactersClass;

namespace Gloomhold.Game.Tests.Dialogue;

/// <summary>Which dialogue the stranger opens with, by the hero's karma and recent deeds.</summary>
public sealed class DialogueSelectionTests : IDisposable
{
    /// <summary>
    /// Stays null if the Conversation's constructor throws, hence the null check in Dispose.
    /// </summary>
    private Conversation? _talk;

    public void Dispose()
    {
        _talk?.Dispose();
    }

    private Conversation Talk(bool met = true) => _talk = new Conversation(TestDialogues.Make(), met: met);

    /// <summary>
    /// FlagsOf lists deeds in this order, so the expected strings in the theory must follow it. A
    /// field not named here could change unnoticed.
    /// </summary>
    private static readonly string[] Flags = ["currentDead", "firstDemon", "demonMeet", "firstBoss", "bossMeet", "itemMeet", "storyMeet"];

    private static void Set(PlayerClass p, string flags)
    {
        // RemoveEmptyEntries makes an empty string set nothing; without it the loop would look up
        // a field with an empty name and fail on null.
        foreach (var flag in flags.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            typeof(CharactersClass).GetField(flag)!.SetValue(p, true);
    }

    private static string FlagsOf(PlayerClass p) =>
        string.Join(" ", Flags.Where(f => (bool)typeof(CharactersClass).GetField(f)!.GetValue(p)!));

    /// <summary>
    /// Rows give karma, deeds and story index, then the dialogue and node shown and the deeds and
    /// index left. Only the deed behind the pick is spent: with demonMeet and bossMeet both set,
    /// dialogue 1 clears demonMeet and leaves bossMeet for the next meeting. A first boss turns
    /// bossMeet into firstBoss, which makes the next boss pick dialogue 3 instead of 2. Story index
    /// 2 opens dialogue 5 at node 2 and moves on to 3.
    /// </summary>
    [Theory]
    [InlineData(Carma.neutral, "", 0, 5, 0, "", 0)]
    [InlineData(Carma.negative, "currentDead", 0, 7, 0, "", 0)]
    [InlineData(Carma.negative, "", 0, 8, 0, "", 0)]
    [InlineData(Carma.negative, "bossMeet", 0, 8, 0, "bossMeet", 0)]
    [InlineData(Carma.bastard, "currentDead bossMeet", 0, 6, 0, "currentDead bossMeet", 0)]
    [InlineData(Carma.nul, "demonMeet", 0, 9, 0, "demonMeet", 0)]
    [InlineData(Carma.positive, "firstDemon demonMeet bossMeet", 0, 1, 0, "firstDemon bossMeet", 0)]
    [InlineData(Carma.divine, "demonMeet", 0, 5, 0, "demonMeet", 0)]
    [InlineData(Carma.neutral, "bossMeet itemMeet", 0, 2, 0, "firstBoss itemMeet", 0)]
    [InlineData(Carma.neutral, "firstBoss bossMeet", 0, 3, 0, "firstBoss", 0)]
    [InlineData(Carma.positive, "itemMeet storyMeet", 0, 4, 0, "storyMeet", 0)]
    [InlineData(Carma.neutral, "storyMeet", 2, 5, 2, "", 3)]
    // The story has told its last node: the ordinary talk, and the story stays where it ended.
    [InlineData(Carma.neutral, "storyMeet", 3, 5, 0, "", 3)]
    public void The_first_rule_that_fits_picks_the_dialogue_and_uses_up_its_deed(Carma carma, string flags, int story,
        int dialogue, int node, string flagsAfter, int storyAfter)
    {
        var talk = Talk();
        talk.Hero.carma = carma;
        talk.Hero.indicatorStoryDialogue = story;
        Set(talk.Hero, flags);

        talk.Open();

        Assert.Equal((dialogue, node), talk.Shown);
        Assert.Equal(flagsAfter, FlagsOf(talk.Hero));
        Assert.Equal(storyAfter, talk.Hero.indicatorStoryDialogue);
        Assert.Equal(carma, talk.Hero.carma);
    }

    [Theory]
    [InlineData(Carma.negative)]
    [InlineData(Carma.bastard)]
    [InlineData(Carma.nul)]
    [InlineData(Carma.divine)]
    public void The_very_first_meeting_shows_dialogue_0_whatever_the_karma_and_marks_the_hero_as_met(Carma carma)
    {
        var talk = Talk(met: false);
        talk.Hero.carma = carma;
        // For a hero already met, these deeds would give dialogue 7 with negative karma and 6 with
        // bastard. They must outlast the first meeting, to count at the next one.
        Set(talk.Hero, "currentDead bossMeet");

        talk.Open();

        Assert.Equal((0, 0), talk.Shown);
        Assert.Equal(StatePlayerForDialogue.CommonMeet, talk.Hero.statePlayerForDialogue);
        Assert.Equal("currentDead bossMeet", FlagsOf(talk.Hero));
    }

    [Fact]
    public void Meetings_in_a_row_after_a_death_with_negative_karma_and_after_two_bosses()
    {
        var talk = Talk();
        var shown = new List<int>();
        void Meet()
        {
            // The first answer closes the conversation, and the manager still holds the dialogue
            // afterwards, so its id can be read.
            talk.Say(1);
            shown.Add(talk.Manager.dialogue!.id);
        }

        talk.Hero.carma = Carma.negative;
        talk.Hero.currentDead = true;
        Meet();
        Meet();
        talk.Hero.carma = Carma.neutral;
        talk.Hero.bossMeet = true;
        Meet();
        // The meeting before spent bossMeet, so the second boss has to set it again.
        talk.Hero.bossMeet = true;
        Meet();
        Meet();

        Assert.Equal([7, 8, 2, 3, 5], shown);
        Assert.True(talk.Hero.firstBoss);
    }

    [Theory]
    [InlineData(false, "line 5.0", new[] { "1. answer 1", "2. answer 2", "3. answer 3" })]
    [InlineData(true, "реплика 5.0", new[] { "1. ответ 1", "2. ответ 2", "3. ответ 3" })]
    public void The_line_and_the_answers_are_in_the_game_language_and_numbered_from_1_in_order(bool russian, string line, string[] rows)
    {
        var database = TestDialogues.Make().With(5, 0, TestDialogues.Close(), TestDialogues.Next(1), TestDialogues.Next(2));
        _talk = new Conversation(database, russian);

        _talk.Open();

        Assert.Equal(line, _talk.Line);
        Assert.Equal(rows, _talk.Rows);
        // Only the first answer closes, so this order proves that each row carries the answer its
        // text belongs to.
        Assert.Equal(new[] { true, false, false }, _talk.Manager.answerContainer!.Children.Select(r => r.GetComponent<ButtonEvent>()!.playerAnswer.isCloseDialogue));
    }

    [Fact]
    public void Each_showing_picks_one_of_the_line_variants_and_one_of_the_wordings()
    {
        var database = TestDialogues.Make();
        var english = database.dialogues[5].nodes[0].localizations[1];
        english.npcText = ["a", "b", "c"];
        english.playerAllAnswers[0].playerAnswer = ["x", "y"];
        var talk = _talk = new Conversation(database);
        var lines = new HashSet<string>();
        var wordings = new HashSet<string>();

        // With even and independent picks, the chance that 40 showings miss one of three lines is
        // about 3 * (2/3)^40, less than one in a million.
        for (var i = 0; i < 40; i++)
        {
            talk.Open();
            lines.Add(talk.Line);
            wordings.Add(talk.Rows[0]);
            // Closes the window, because Open does nothing while a conversation is already open.
            talk.Answer(1);
        }

        Assert.Equal(["a", "b", "c"], lines.Order());
        Assert.Equal(["1. x", "1. y"], wordings.Order());
    }
}
