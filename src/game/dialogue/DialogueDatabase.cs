using Gloomhold.Engine.Content;

namespace Gloomhold.Game.Dialogue;

/// <summary>
/// Reads the dialogue database from its data file and checks what the conversations rely on: at least
/// the ten dialogues the manager picks, every dialogue's <c>id</c> its position, a first node, at least
/// one answer on every node, a line and a wording for every answer in both languages, every answer
/// leading to a node or a dialogue that exists, and every conversation able to end and paying each
/// reward at most once (<see cref="AnswerGraph"/>). A broken file is refused with a message naming the
/// dialogue and the node.
/// </summary>
public static class DialogueDatabase
{
    public const string AssetPath = "DataBase/Dialogues/DataBaseDialogue";

    /// <summary>The manager picks dialogues 0 to 9 by position.</summary>
    public const int SelectedDialogues = 10;

    /// <summary>Russian and English.</summary>
    public const int Languages = 2;

    /// <summary>The most nodes a refusal names one by one.</summary>
    public const int NamedAtMost = 12;

    /// <exception cref="ContentException">The file is missing, unreadable or breaks a rule.</exception>
    public static DataBaseDialogue Load(ContentFolder content)
    {
        var database = content.LoadJson<DataBaseDialogue>(AssetPath)
                       ?? throw new ContentException(AssetPath, null, $"the dialogue database is missing (looked for {AssetPath}.json under {content.Root})", null);
        var problem = Check(database);
        if (problem != null)
            throw new ContentException(AssetPath, content.Locate(AssetPath), problem, null);
        return database;
    }

    /// <summary>The first rule the database breaks, naming the dialogue and node, or null.</summary>
    public static string? Check(DataBaseDialogue database)
    {
        if (database.dialogues == null)
            return "the database needs the list \"dialogues\"";
        if (database.dialogues.Count < SelectedDialogues)
            return $"the database holds {database.dialogues.Count} dialogues; the stranger needs at least {SelectedDialogues}";
        for (var d = 0; d < database.dialogues.Count; d++)
        {
            var dialogue = database.dialogues[d];
            if (dialogue == null)
                return $"dialogues[{d}] is empty";
            var problem = CheckDialogue(dialogue, d, database.dialogues.Count);
            if (problem != null)
                return problem;
        }
        return CheckWayOut(database);
    }

    /// <summary>Every conversation can end, and no rewarded answer can be taken twice in one.</summary>
    private static string? CheckWayOut(DataBaseDialogue database)
    {
        var graph = new AnswerGraph(database);
        if (graph.FirstTrap() is { } trap)
            return $"{Entry(database, trap[0].Dialogue)}: the conversation can never end once it reaches {Places(database, trap, trap[0].Dialogue)}: " +
                   "no answer from there leads to one that closes it";
        if (graph.FirstRewardLoop() is { } loop)
        {
            var reward = Answer(database, loop.At, loop.Answer).playerReward;
            return $"{Entry(database, loop.At.Dialogue)} {NodeName(database, loop.At)}: answer {loop.Answer} pays {reward.reward} {reward.valueReward} " +
                   $"and leads back to itself through {Places(database, loop.Way, loop.At.Dialogue)}, so one conversation could pay it again and again";
        }
        return null;
    }

    private static string Entry(DataBaseDialogue database, int d) => Entry(d, database.dialogues[d]);

    private static string Entry(int position, Dialogue dialogue) => $"dialogues[{position}] \"{dialogue.name}\"";

    private static string NodeName(DataBaseDialogue database, DialogueNode at) =>
        $"nodes[{at.Node}] \"{database.dialogues[at.Dialogue].nodes[at.Node].name}\"";

    private static PlayerAnswer Answer(DataBaseDialogue database, DialogueNode at, int k) =>
        database.dialogues[at.Dialogue].nodes[at.Node].playerAnswers[k - 1];

    /// <summary>The nodes, those of <paramref name="home"/> by node alone, the others with their
    /// dialogue; past <see cref="NamedAtMost"/>, only how many more.</summary>
    private static string Places(DataBaseDialogue database, IReadOnlyList<DialogueNode> nodes, int home)
    {
        var named = nodes.Take(NamedAtMost).Select(n => n.Dialogue == home ? NodeName(database, n) : $"{Entry(database, n.Dialogue)} {NodeName(database, n)}");
        var more = nodes.Count > NamedAtMost ? $" and {nodes.Count - NamedAtMost} more" : "";
        return string.Join(", ", named) + more;
    }

    private static string? CheckDialogue(Dialogue dialogue, int position, int dialogueCount)
    {
        var entry = Entry(position, dialogue);
        if (dialogue.id != position)
            return $"{entry} has id {dialogue.id}, but its position is {position}";
        if (dialogue.nodes is not { Count: > 0 } nodes)
            return $"{entry} has no node to start at";
        for (var n = 0; n < nodes.Count; n++)
        {
            var problem = nodes[n] == null ? "is empty" : CheckNode(nodes[n], nodes.Count, dialogueCount);
            if (problem != null)
                return $"{entry} nodes[{n}]{(nodes[n] is { } node ? $" \"{node.name}\"" : "")}: {problem}";
        }
        return null;
    }

    private static string? CheckNode(Node node, int nodeCount, int dialogueCount)
    {
        if (node.playerAnswers == null || node.localizations == null)
            return "it needs the lists \"playerAnswers\" and \"localizations\"";
        if (node.playerAnswers.Count == 0)
            return "it has no answer, so the conversation could never leave it";
        if (node.localizations.Count < Languages)
            return $"it has {node.localizations.Count} of the {Languages} languages, Russian then English";
        for (var a = 0; a < node.playerAnswers.Count; a++)
        {
            var answer = node.playerAnswers[a];
            var problem = answer == null ? "is empty" : CheckAnswer(answer, nodeCount, dialogueCount);
            if (problem != null)
                return $"answer {a + 1} {problem}";
        }
        for (var l = 0; l < Languages; l++)
        {
            var problem = CheckLanguage(node.localizations[l], node.playerAnswers.Count);
            if (problem != null)
                return $"{(l == 0 ? "Russian" : "English")} {problem}";
        }
        return null;
    }

    private static string? CheckAnswer(PlayerAnswer answer, int nodeCount, int dialogueCount)
    {
        if (answer.nextNodeId < 0 || answer.nextNodeId >= nodeCount)
            return $"leads to node {answer.nextNodeId}, which the dialogue does not have";
        if (answer.nextIdDialogue < 0 || answer.nextIdDialogue >= dialogueCount)
            return $"leads to dialogue {answer.nextIdDialogue}, which the database does not have";
        if (answer.playerReward == null)
            return "has no reward record (a reward of kind NONE grants nothing)";
        if (!Enum.IsDefined(answer.playerReward.reward) || !Enum.IsDefined(answer.playerReward.skillReward) || !Enum.IsDefined(answer.carma))
            return "has a reward kind, a characteristic or a karma the game does not know";
        return null;
    }

    private static string? CheckLanguage(Localization? language, int answers)
    {
        if (language == null)
            return "text is empty";
        if (language.npcText is not { Count: > 0 } lines || lines.Exists(string.IsNullOrWhiteSpace))
            return "text needs at least one line of the stranger's, and no blank one";
        if (language.playerAllAnswers == null || language.playerAllAnswers.Count < answers)
            return $"text has {language.playerAllAnswers?.Count ?? 0} answer wordings for {answers} answers";
        for (var a = 0; a < answers; a++)
            if (language.playerAllAnswers[a]?.playerAnswer is not { Count: > 0 } wordings || wordings.Exists(string.IsNullOrWhiteSpace))
                return $"text of answer {a + 1} needs at least one wording, and no blank one";
        return null;
    }
}
