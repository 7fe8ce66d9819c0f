/*
 * Tests how DialogueDatabase loads and checks the stranger's dialogues: the shipped ones must
 * pass, and damaged ones must be refused with a message that names the spot. Most refusal tests
 * write JSON through Write into a scratch folder and load it from there, so reading and checking
 * are covered together. Breakages holds named edits to a good database from TestDialogues.Make,
 * and the theory's rows find them by name, so a key and its row must change together. Null entries
 * go straight to DialogueDatabase.Check, and the last test loads the whole game scene through a
 * GameHost.
 */
using Gloomhold.Engine;
using Gloomhold.Engine.Content;
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;
using static Gloomhold.Game.Hero.CharactersClass;

namespace Gloomhold.Game.Tests.Dialogue;

public sealed class DialogueDatabaseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share this path.
    /// </summary>
    private readonly string _folder = ScratchFolder.NewPath("gloomhold-dialogues-");

    public void Dispose()
    {
        ScratchFolder.Delete(_folder);
    }

    /// <summary>
    /// Puts the JSON where the loader looks, at AssetPath under the scratch folder, and returns a
    /// content folder rooted there. The parent directories are created first because
    /// File.WriteAllText does not make them.
    /// </summary>
    private ContentFolder Write(string json)
    {
        var file = Path.Combine(_folder, DialogueDatabase.AssetPath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
        return new ContentFolder(_folder);
    }

    private static IEnumerable<PlayerAnswer> Answers(DataBaseDialogue database) =>
        database.dialogues.SelectMany(d => d.nodes).SelectMany(n => n.playerAnswers);

    [Fact]
    public void The_shipped_dialogues_keep_every_rule_branch_and_cover_every_reward_and_karma()
    {
        var database = DialogueDatabase.Load(new ContentFolder());

        Assert.Equal(10, database.dialogues.Count);
        var nodes = database.dialogues.SelectMany(d => d.nodes).ToList();
        Assert.True(nodes.Count >= 30, $"{nodes.Count} nodes");
        // This is an average: 30 nodes need 60 answers in all, so one node may have a single
        // answer if another has three.
        Assert.True(Answers(database).Count() >= 2 * nodes.Count, "two answers a node on average");
        Assert.All(database.dialogues, d => Assert.True(d.nodes.Count >= 3, d.name));
        // Enum.GetValues sorts by value, so Skip(1) drops the lowest member, which has to be NONE
        // for both sides to match. A new reward kind fails here until a shipped answer pays it.
        Assert.Equal(Enum.GetValues<Reward>().Skip(1), Answers(database).Select(a => a.playerReward.reward).Where(r => r != Reward.NONE).Distinct().Order());
        // Unlike the rewards, the right side filters out no value, so an answer that sets the
        // lowest karma fails this as surely as a karma that no answer sets.
        Assert.Equal(Enum.GetValues<Carma>().Skip(1), Answers(database).Where(a => a.isCarmaChange).Select(a => a.carma).Distinct().Order());
        // The meetings that come back again and again do not open with the same line twice in a row.
        foreach (var again in new[] { 3, 5, 6, 8, 9 })
            Assert.All(database.dialogues[again].nodes[0].localizations, l => Assert.True(l.npcText.Count >= 2, database.dialogues[again].name));
        // Localization 0 is Russian and 1 is English; equal first lines would mean one was copied
        // without translation.
        Assert.All(nodes, n => Assert.NotEqual(n.localizations[0].npcText[0], n.localizations[1].npcText[0]));
    }

    [Fact]
    public void The_repeated_meetings_hand_out_nothing_so_walking_in_and_out_earns_no_reward()
    {
        var database = DialogueDatabase.Load(new ContentFolder());

        // These four are picked by karma alone and use up no deed, so the hero can reopen them at
        // will. Dialogue 3 is left out because it needs a boss deed, which opening it spends.
        foreach (var again in new[] { 5, 6, 8, 9 })
            Assert.All(database.dialogues[again].nodes.SelectMany(n => n.playerAnswers), a => Assert.Equal(Reward.NONE, a.playerReward.reward));
    }

    /// <summary>Ways to break a good database, by name, and what the refusal must say.</summary>
    private static readonly Dictionary<string, Action<DataBaseDialogue>> Breakages = new()
    {
        ["nine dialogues"] = db => db.dialogues.RemoveAt(9),
        ["an id off its position"] = db => db.dialogues[4].id = 7,
        ["no node"] = db => db.dialogues[2].nodes.Clear(),
        ["English missing"] = db => db.dialogues[3].nodes[1].localizations.RemoveAt(1),
        ["no line"] = db => db.dialogues[6].nodes[2].localizations[1].npcText.Clear(),
        ["a blank line"] = db => db.dialogues[6].nodes[2].localizations[0].npcText.Add(" "),
        ["a wording short"] = db => db.dialogues[1].nodes[0].localizations[0].playerAllAnswers.RemoveAt(1),
        ["no wording"] = db => db.dialogues[8].nodes[1].localizations[1].playerAllAnswers[0].playerAnswer.Clear(),
        ["a node too far"] = db => db.dialogues[5].nodes[2].playerAnswers[1].nextNodeId = 3,
        ["a node below 0"] = db => db.dialogues[5].nodes[2].playerAnswers[1].nextNodeId = -1,
        ["a dialogue too far"] = db => db.dialogues[0].nodes[0].playerAnswers[1] = new PlayerAnswer { isNewDialogue = true, nextIdDialogue = 10 },
        ["an unknown reward"] = db => db.dialogues[7].nodes[0].playerAnswers[0].playerReward.reward = (Reward)9,
        ["an unknown karma"] = db => db.dialogues[7].nodes[0].playerAnswers[0].carma = (Carma)6,
    };

    /// <summary>
    /// Messages count dialogues and nodes from 0 but answers from 1, so playerAnswers[1] is "answer
    /// 2". The limits are tried one step outside: a dialogue here has nodes 0 to 2, so 3 and -1 are
    /// refused, and ten dialogues make 10 the first bad dialogue id.
    /// </summary>
    [Theory]
    [InlineData("nine dialogues", "holds 9 dialogues; the stranger needs at least 10")]
    [InlineData("an id off its position", "dialogues[4] \"d4\" has id 7, but its position is 4")]
    [InlineData("no node", "dialogues[2] \"d2\" has no node to start at")]
    [InlineData("English missing", "dialogues[3] \"d3\" nodes[1] \"n1\": it has 1 of the 2 languages")]
    [InlineData("no line", "dialogues[6] \"d6\" nodes[2] \"n2\": English text needs at least one line")]
    [InlineData("a blank line", "dialogues[6] \"d6\" nodes[2] \"n2\": Russian text needs at least one line of the stranger's, and no blank one")]
    [InlineData("a wording short", "dialogues[1] \"d1\" nodes[0] \"n0\": Russian text has 1 answer wordings for 2 answers")]
    [InlineData("no wording", "dialogues[8] \"d8\" nodes[1] \"n1\": English text of answer 1 needs at least one wording")]
    [InlineData("a node too far", "dialogues[5] \"d5\" nodes[2] \"n2\": answer 2 leads to node 3, which the dialogue does not have")]
    [InlineData("a node below 0", "nodes[2] \"n2\": answer 2 leads to node -1")]
    [InlineData("a dialogue too far", "dialogues[0] \"d0\" nodes[0] \"n0\": answer 2 leads to dialogue 10, which the database does not have")]
    [InlineData("an unknown reward", "dialogues[7] \"d7\" nodes[0] \"n0\": answer 1 has a reward kind")]
    [InlineData("an unknown karma", "dialogues[7] \"d7\" nodes[0] \"n0\": answer 1 has a reward kind, a characteristic or a karma")]
    public void A_broken_database_is_refused_naming_the_dialogue_and_the_node(string breakage, string expected)
    {
        var database = TestDialogues.Make();
        Breakages[breakage](database);
        // The broken value has to survive the trip through JSON, such as a reward number that has
        // no name, for Load to meet it.
        var content = Write(Json.Write(database));

        var e = Assert.Throws<ContentException>(() => DialogueDatabase.Load(content));

        Assert.Contains(expected, e.Message);
        Assert.Contains("DataBaseDialogue.json", e.Message);
    }

    /// <summary>
    /// The number of dialogues is checked before their contents, so a null entry or null
    /// localizations in a list of one is still reported as "holds 1 dialogues". Text that does not
    /// parse, or an id of the wrong type, must also surface as a ContentException with the file's
    /// name.
    /// </summary>
    [Theory]
    [InlineData("""{ "dialogues": null }""", "needs the list \"dialogues\"")]
    [InlineData("""{ "dialogues": [ null ] }""", "holds 1 dialogues")]
    [InlineData("""{ "dialogues": [ { "id": "first" } ] }""", "DataBaseDialogue.json")]
    [InlineData("""{ "dialogues": [ { "nodes": [ { "localizations": null } ] } ] }""", "holds 1 dialogues")]
    [InlineData("not json", "DataBaseDialogue.json")]
    public void A_file_that_is_no_database_is_refused_with_its_name(string json, string expected)
    {
        var e = Assert.Throws<ContentException>(() => DialogueDatabase.Load(Write(json)));

        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_null_node_or_answer_is_named_rather_than_crashing_the_check()
    {
        var database = TestDialogues.Make();
        database.dialogues[2].nodes[1] = null!;
        // Check returns its message instead of throwing and knows nothing of the file, so the
        // whole text can be compared. A null node has no name to quote, only its index.
        Assert.Equal("dialogues[2] \"d2\" nodes[1]: is empty", DialogueDatabase.Check(database));

        // Starts afresh, since the first database still holds its null node.
        database = TestDialogues.Make();
        database.dialogues[9].nodes[0].playerAnswers[0] = null!;
        Assert.Equal("dialogues[9] \"d9\" nodes[0] \"n0\": answer 1 is empty", DialogueDatabase.Check(database));
    }

    [Fact]
    public void A_missing_database_stops_the_game_scene_before_anything_is_built()
    {
        // A content folder with a good item catalogue and no dialogues.
        var catalogue = Path.Combine(_folder, ItemCatalogue.AssetPath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(catalogue)!);
        // The catalogue is the shipped one, so that the refusal asserted below comes from the
        // dialogues.
        File.Copy(Path.Combine(ContentFolder.DefaultRoot, ItemCatalogue.AssetPath + ".json"), catalogue);
        // The data folder lies inside the scratch folder, so Dispose removes it too; the using
        // closes the host before that happens.
        using var host = new GameHost(new HostOptions { ContentRoot = _folder, DataFolder = Path.Combine(_folder, "data") });

        var e = Assert.Throws<ContentException>(() => host.Scenes.LoadNow(GameScenes.Game));

        Assert.Contains("the dialogue database is missing", e.Message);
        // No scene went live, so no hero was made.
        Assert.Null(host.Scenes.Active);
    }
}
