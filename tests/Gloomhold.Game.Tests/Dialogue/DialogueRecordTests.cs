/*
 * Pins the stored shape of the dialogue records: the defaults of freshly built ones, the numbers
 * behind their enumerations, and the JSON export. The export tests work under a scratch path held
 * in _root, which Dispose deletes after each test. ToJson takes the dialogue's name as the file
 * name and returns the path it wrote, so one test follows a successful export and another feeds it
 * names that must be refused before anything reaches the disk.
 */
using Gloomhold.Game.Dialogue;
using Gloomhold.Testing;
using static Gloomhold.Game.Hero.CharactersClass;
using DialogueRecord = Gloomhold.Game.Dialogue.Dialogue;

namespace Gloomhold.Game.Tests.Dialogue;

public sealed class DialogueRecordTests : IDisposable
{
    private readonly string _root = ScratchFolder.NewPath("gloomhold-export-");

    public void Dispose() => ScratchFolder.Delete(_root);

    [Fact]
    public void New_records_hold_their_defaults()
    {
        var node = new Node();
        Assert.Equal("Новый узел", node.name);
        var language = Assert.Single(node.localizations);
        Assert.Equal(("Русский", 0, 0), (language.name, language.npcText.Count, language.playerAllAnswers.Count));
        Assert.Empty(node.playerAnswers);

        var answer = new PlayerAnswer();
        Assert.True(answer.isAvialable);
        Assert.False(answer.isCarmaChange || answer.isNewDialogue || answer.isCloseDialogue || answer.isGetQest);
        Assert.Equal((0, Reward.NONE), (answer.nextNodeId, answer.playerReward.reward));

        var dialogue = new DialogueRecord();
        Assert.Equal(("Новый диалог", 0, false), (dialogue.name, dialogue.nodes.Count, dialogue.isQuest));
        // A new quest has two localization slots, both null, so code that reads one must fill it
        // first.
        Assert.Equal([null, null], dialogue.quest.localization);
        Assert.Equal(Reward.NONE, dialogue.quest.rewardQuest.reward);
        Assert.Equal(("Название квеста", "Описание квеста"), (new QuestLocalization().nameQuest, new QuestLocalization().titleQuest));
        Assert.Equal(1, new DataBaseDialogue().localizationNumber);
    }

    /// <summary>
    /// The casts compare numbers, so inserting or reordering a member fails here even when the
    /// names still compile. The Reward check proves that its values run from 0 to 6 without a gap,
    /// not which name holds which value.
    /// </summary>
    [Fact]
    public void The_enumerations_keep_their_values()
    {
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Enum.GetValues<Reward>().Select(r => (int)r));
        Assert.Equal(11, (int)SkillReward.Удача);
        Assert.Equal(8, (int)SkillReward.Деньги);
        Assert.Equal((3, 5), ((int)TargetQuest.KILL_FIND, (int)ObjectQuest.LYCH));
        Assert.Equal(1, (int)Carma.bastard);
    }

    [Fact]
    public void A_new_dialogue_exports_its_nodes_under_its_own_name_and_replaces_an_old_export()
    {
        var dialogue = new DialogueRecord { nodes = [TestDialogues.Node(0, 0, TestDialogues.Close())] };
        var file = Path.Combine(_root, "Assets", "Resources", "LocalizationDialogue", "Новый диалог.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "old");

        Assert.Equal(file, dialogue.ToJson(_root));

        var text = File.ReadAllText(file);
        // The outermost element is an array, because the nodes are exported and not the dialogue
        // around them. Dropping "\r" lets the check hold with either line ending.
        Assert.StartsWith("[\n", text.Replace("\r", ""));
        Assert.Contains("\"реплика 0.0\"", text);
        dialogue.FromJson();
        Assert.Equal(text, File.ReadAllText(file));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("nul\0byte")]
    public void A_name_that_is_no_plain_file_name_is_refused_and_nothing_is_written(string name)
    {
        var inside = Path.Combine(_root, "inside");

        var e = Assert.Throws<ArgumentException>(() => new DialogueRecord { name = name }.ToJson(inside));

        Assert.Contains("not exported", e.Message);
        // The check is on the parent of the export root, so a folder created beside "inside" by a
        // climbing name would be caught as well.
        Assert.False(Directory.Exists(_root));
    }
}
