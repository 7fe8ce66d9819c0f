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
        // An answer leads back to its node exactly when it stays within the node's strong part.
        var parts = StrongComponents.Of(Ordered(_reached), at => Answers(at).SelectMany(a => Next(at, a)));
        foreach (var at in Ordered(_reached))
        {
            var answers = Answers(at);
            for (var k = 0; k < answers.Count; k++)
                if (answers[k].Pays())
                    foreach (var next in Next(at, answers[k]))
                        if (parts[next] == parts[at])
                            return new RewardLoop(at, k + 1, WayBetween(next, at));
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
    /// must be one, since the player does not choose it. Worked backwards from the answers that end
    /// it, each answer counting down the nodes it still waits for.</summary>
    private HashSet<DialogueNode> CanEnd()
    {
        var canEnd = new HashSet<DialogueNode>();
        var found = new Queue<DialogueNode>();
        var waitsFor = new Dictionary<(DialogueNode At, int Answer), int>();
        var waitedBy = new Dictionary<DialogueNode, List<(DialogueNode At, int Answer)>>();
        foreach (var at in _reached)
        {
            var answers = Answers(at);
            for (var k = 0; k < answers.Count; k++)
            {
                var next = Next(at, answers[k]).Distinct().ToList();
                if (next.Count == 0 && canEnd.Add(at))
                    found.Enqueue(at);
                waitsFor[(at, k)] = next.Count;
                foreach (var node in next)
                {
                    if (!waitedBy.TryGetValue(node, out var waiting))
                        waitedBy[node] = waiting = [];
                    waiting.Add((at, k));
                }
            }
        }
        while (found.TryDequeue(out var node))
            foreach (var answer in waitedBy.GetValueOrDefault(node) ?? [])
                if (--waitsFor[answer] == 0 && canEnd.Add(answer.At))
                    found.Enqueue(answer.At);
        return canEnd;
    }

    /// <summary>The shortest way from <paramref name="from"/> to <paramref name="to"/>, both
    /// included; <paramref name="to"/> must be reachable.</summary>
    private List<DialogueNode> WayBetween(DialogueNode from, DialogueNode to)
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
        throw new InvalidOperationException($"{to} cannot be reached from {from}");
    }

    private static List<DialogueNode> Ordered(IEnumerable<DialogueNode> nodes) =>
        [.. nodes.OrderBy(n => n.Dialogue).ThenBy(n => n.Node)];
}
