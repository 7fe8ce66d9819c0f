namespace Gloomhold.Game.Dialogue;

/// <summary>A rewarded answer the conversation can come back to: answer <see cref="Answer"/> (from 1)
/// of <see cref="At"/>, and the nodes from where it leads back to <see cref="At"/>, in order.</summary>
public sealed record RewardLoop(DialogueNode At, int Answer, IReadOnlyList<DialogueNode> Way);

/// <summary>
/// Where the answers of a database lead, as the answer rows and the manager take them, and the two
/// ways content can hold a conversation open: a trap, nodes from which no answer can ever end it, and
/// a loop through a rewarded answer, which pays again each time round. A conversation starts at node
/// 0 of each dialogue the manager picks, and at any node of the ordinary meeting, where the story
/// goes on. A node no start leads to is never shown, so it traps nobody. Expects a database whose
/// every answer leads to a node that exists.
/// </summary>
public sealed class AnswerGraph
{
    private readonly DataBaseDialogue _database;
    private readonly HashSet<DialogueNode> _reached;
    private readonly HashSet<DialogueNode> _canEnd;

    public AnswerGraph(DataBaseDialogue database)
    {
        _database = database;
        _reached = Reach(Starts());
        _canEnd = CanEnd();
    }

    /// <summary>The nodes of the first trap the conversation can fall into (in the database's order),
    /// or null when from every node it reaches some answer can still end it.</summary>
    public IReadOnlyList<DialogueNode>? FirstTrap()
    {
        foreach (var at in Ordered(_reached))
            if (!_canEnd.Contains(at))
                // Everything it leads to without a way out is part of the trap.
                return Ordered(Reach([at], n => !_canEnd.Contains(n)));
        return null;
    }

    /// <summary>The first rewarded answer (in the database's order) that the conversation can come
    /// back to, or null.</summary>
    public RewardLoop? FirstRewardLoop()
    {
        foreach (var at in Ordered(_reached))
        {
            var answers = Answers(at);
            for (var k = 0; k < answers.Count; k++)
            {
                if (!answers[k].Pays())
                    continue;
                foreach (var next in Next(at, answers[k]))
                    if (WayBetween(next, at) is { } way)
                        return new RewardLoop(at, k + 1, way);
            }
        }
        return null;
    }

    private IEnumerable<DialogueNode> Starts()
    {
        for (var d = 0; d < Math.Min(DialogueDatabase.SelectedDialogues, _database.dialogues.Count); d++)
            yield return new(d, 0);
        for (var n = 1; n < _database.dialogues[DialogueManager.OrdinaryDialogue].nodes.Count; n++)
            yield return new(DialogueManager.OrdinaryDialogue, n);
    }

    private List<PlayerAnswer> Answers(DialogueNode at) => _database.dialogues[at.Dialogue].nodes[at.Node].playerAnswers;

    /// <summary>The nodes an answer can show next: none when it ends the conversation, the pick's
    /// dialogues when the stranger picks again.</summary>
    private static IEnumerable<DialogueNode> Next(DialogueNode at, PlayerAnswer answer) => answer.Way() switch
    {
        AnswerWay.Moves => [answer.MovesTo(at.Dialogue)],
        AnswerWay.PicksAgain => DialogueManager.PicksAfterBastard.Select(d => new DialogueNode(d, 0)),
        _ => [],
    };

    /// <summary>Every node reachable from <paramref name="from"/>, going only through nodes that
    /// <paramref name="keep"/> lets by.</summary>
    private HashSet<DialogueNode> Reach(IEnumerable<DialogueNode> from, Func<DialogueNode, bool>? keep = null)
    {
        var seen = new HashSet<DialogueNode>(from);
        var queue = new Queue<DialogueNode>(seen);
        while (queue.TryDequeue(out var at))
            foreach (var answer in Answers(at))
                foreach (var next in Next(at, answer))
                    if ((keep == null || keep(next)) && seen.Add(next))
                        queue.Enqueue(next);
        return seen;
    }

    /// <summary>The nodes from which the player can always bring the conversation to an end: some
    /// answer ends it, or leads to such a node; after a fresh pick, whichever dialogue the pick takes
    /// must be one, since the player does not choose it.</summary>
    private HashSet<DialogueNode> CanEnd()
    {
        var canEnd = new HashSet<DialogueNode>();
        bool grew;
        do
        {
            grew = false;
            foreach (var at in _reached)
                if (!canEnd.Contains(at) && Answers(at).Exists(a => a.Way() == AnswerWay.Ends || Next(at, a).All(canEnd.Contains)))
                    grew = canEnd.Add(at) || grew;
        } while (grew);
        return canEnd;
    }

    /// <summary>The shortest way from <paramref name="from"/> to <paramref name="to"/>, both
    /// included, or null when there is none.</summary>
    private List<DialogueNode>? WayBetween(DialogueNode from, DialogueNode to)
    {
        var cameFrom = new Dictionary<DialogueNode, DialogueNode> { [from] = from };
        var queue = new Queue<DialogueNode>([from]);
        while (queue.TryDequeue(out var at))
        {
            if (at == to)
            {
                var way = new List<DialogueNode> { at };
                while (way[^1] != from)
                    way.Add(cameFrom[way[^1]]);
                way.Reverse();
                return way;
            }
            foreach (var answer in Answers(at))
                foreach (var next in Next(at, answer))
                    if (cameFrom.TryAdd(next, at))
                        queue.Enqueue(next);
        }
        return null;
    }

    private static List<DialogueNode> Ordered(IEnumerable<DialogueNode> nodes) =>
        [.. nodes.OrderBy(n => n.Dialogue).ThenBy(n => n.Node)];
}
