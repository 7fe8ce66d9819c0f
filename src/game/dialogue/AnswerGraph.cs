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
/// <remarks>
/// Where an answer that turns the hero bastard leads depends on how many such answers he has given:
/// the stranger picks the bastard's meeting, and from the second on nobody's. So the graph's places
/// are moments, a node with that count (held at two, after which it makes no difference); a
/// conversation may start with any count, since the count lives in the saved hero.
/// </remarks>
public sealed class AnswerGraph
{
    private readonly DataBaseDialogue _database;
    private readonly HashSet<Moment> _reached;
    private readonly HashSet<Moment> _canEnd;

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
                return Nodes(Ordered(Reach([at], m => !_canEnd.Contains(m))));
        return null;
    }

    /// <summary>The first rewarded answer (in the database's order) that the conversation can come
    /// back to, or null.</summary>
    public RewardLoop? FirstRewardLoop()
    {
        // An answer leads back to where it was given exactly when it stays within that moment's
        // strong part.
        var parts = StrongComponents.Of(Ordered(_reached), at => Answers(at.Node).SelectMany(a => Next(at, a)));
        foreach (var at in Ordered(_reached))
        {
            var answers = Answers(at.Node);
            for (var k = 0; k < answers.Count; k++)
                if (answers[k].Pays())
                    foreach (var next in Next(at, answers[k]))
                        if (parts[next] == parts[at])
                            return new RewardLoop(at.Node, k + 1, Nodes(WayBetween(next, at)));
        }
        return null;
    }

    /// <summary>Node <see cref="Node"/> shown to a hero who has given <see cref="Turned"/> answers
    /// that turned him bastard (0, 1, or 2 for two or more).</summary>
    private readonly record struct Moment(DialogueNode Node, int Turned);

    private IEnumerable<Moment> Starts()
    {
        var nodes = Enumerable.Range(0, Math.Min(DialogueDatabase.SelectedDialogues, _database.dialogues.Count)).Select(d => new DialogueNode(d, 0))
            .Concat(Enumerable.Range(1, _database.dialogues[DialogueManager.OrdinaryDialogue].nodes.Count - 1)
                .Select(n => new DialogueNode(DialogueManager.OrdinaryDialogue, n)));
        return nodes.SelectMany(n => Enumerable.Range(0, ButtonEvent.TurnsToNobody + 1).Select(turned => new Moment(n, turned)));
    }

    private List<PlayerAnswer> Answers(DialogueNode at) => _database.dialogues[at.Dialogue].nodes[at.Node].playerAnswers;

    /// <summary>Where an answer leads: nowhere when it ends the conversation; after a fresh pick, to
    /// the meeting of the bastard, or of nobody once he has turned bastard twice.</summary>
    private static IEnumerable<Moment> Next(Moment at, PlayerAnswer answer)
    {
        switch (answer.Way())
        {
            case AnswerWay.Moves:
                yield return at with { Node = answer.MovesTo(at.Node.Dialogue) };
                break;
            case AnswerWay.PicksAgain:
                var turned = Math.Min(at.Turned + 1, ButtonEvent.TurnsToNobody);
                var meeting = turned >= ButtonEvent.TurnsToNobody ? DialogueManager.NulDialogue : DialogueManager.BastardDialogue;
                yield return new Moment(new DialogueNode(meeting, 0), turned);
                break;
        }
    }

    /// <summary>Every moment reachable from <paramref name="from"/>, going only through moments that
    /// <paramref name="keep"/> lets by.</summary>
    private HashSet<Moment> Reach(IEnumerable<Moment> from, Func<Moment, bool>? keep = null)
    {
        var seen = new HashSet<Moment>(from);
        var queue = new Queue<Moment>(seen);
        while (queue.TryDequeue(out var at))
            foreach (var answer in Answers(at.Node))
                foreach (var next in Next(at, answer))
                    if ((keep == null || keep(next)) && seen.Add(next))
                        queue.Enqueue(next);
        return seen;
    }

    /// <summary>The moments from which some answers in turn end the conversation: worked backwards
    /// from the answers that end it.</summary>
    private HashSet<Moment> CanEnd()
    {
        var canEnd = new HashSet<Moment>();
        var cameFrom = new Dictionary<Moment, List<Moment>>();
        foreach (var at in _reached)
            foreach (var answer in Answers(at.Node))
            {
                if (answer.Way() == AnswerWay.Ends)
                    canEnd.Add(at);
                foreach (var next in Next(at, answer))
                {
                    if (!cameFrom.TryGetValue(next, out var before))
                        cameFrom[next] = before = [];
                    before.Add(at);
                }
            }
        var queue = new Queue<Moment>(canEnd);
        while (queue.TryDequeue(out var at))
            foreach (var before in cameFrom.GetValueOrDefault(at) ?? [])
                if (canEnd.Add(before))
                    queue.Enqueue(before);
        return canEnd;
    }

    /// <summary>The shortest way from <paramref name="from"/> to <paramref name="to"/>, both
    /// included; <paramref name="to"/> must be reachable.</summary>
    private List<Moment> WayBetween(Moment from, Moment to)
    {
        var cameFrom = new Dictionary<Moment, Moment> { [from] = from };
        var queue = new Queue<Moment>([from]);
        while (queue.TryDequeue(out var at))
        {
            if (at == to)
            {
                var way = new List<Moment> { at };
                while (way[^1] != from)
                    way.Add(cameFrom[way[^1]]);
                way.Reverse();
                return way;
            }
            foreach (var answer in Answers(at.Node))
                foreach (var next in Next(at, answer))
                    if (cameFrom.TryAdd(next, at))
                        queue.Enqueue(next);
        }
        throw new InvalidOperationException($"{to} cannot be reached from {from}");
    }

    private static List<Moment> Ordered(IEnumerable<Moment> moments) =>
        [.. moments.OrderBy(m => m.Node.Dialogue).ThenBy(m => m.Node.Node).ThenBy(m => m.Turned)];

    /// <summary>The nodes of <paramref name="moments"/>, each once, in their order.</summary>
    private static List<DialogueNode> Nodes(IEnumerable<Moment> moments) => [.. moments.Select(m => m.Node).Distinct()];
}
