/*
 * Hands small dialogue graphs to DialogueDatabase.Check, which returns null for content it accepts
 * and otherwise a message naming the nodes at fault. Shapes start from TestDialogues.Make, by
 * default ten dialogues of three nodes whose answers can close or lead on round a loop, and With
 * replaces the answers of one node. Locks builds the shapes to refuse and WayOut those to accept;
 * the theories look them up by name, so names must match on both sides. The last two tests build
 * long rings, to see how names are cut short and that depth does no harm.
 */
using Gloomhold.Game.Dialogue;
using static Gloomhold.Game.Hero.CharactersClass;
using static Gloomhold.Game.Tests.Dialogue.TestDialogues;
using Kind = Gloomhold.Game.Dialogue.Reward;

namespace Gloomhold.Game.Tests.Dialogue;

/// <summary>The check of the dialogue database refuses content that would keep the game paused under a
/// conversation for good, or let one conversation pay a reward again and again.</summary>
public sealed class DialogueWayOutTests
{
    /// <summary>Content that would hold a conversation open, or pay one reward again and again.</summary>
    private static readonly Dictionary<string, Func<DataBaseDialogue>> Locks = new()
    {
        ["a node without answers"] = () => Make().With(3, 1),
        ["a node without answers that nothing leads to"] = () => Make().With(4, 1, Close()).With(4, 2),
        ["two nodes that lead only to each other"] = () => Make().With(5, 1, Next(2)).With(5, 2, Next(1)),
        ["a node that leads only to itself"] = () => Make().With(2, 0, Next(0), Next(0)),
        ["a start that leads only into a trap"] = () => Make().With(3, 0, Next(1), Next(0)).With(3, 1, Next(2)).With(3, 2, Next(2)),
        ["dialogues that lead only to each other"] = () => Make(12).With(2, 0, Close(), ToDialogue(10)).With(10, 0, ToDialogue(11)).With(11, 0, ToDialogue(10)),
        ["nobody's meeting turns him bastard again and again"] = () => Make().With(9, 0, Bastard()),
        ["the bastard's meeting and nobody's, each only turning him bastard"] = () => Make().With(6, 0, Bastard()).With(9, 0, Bastard()),
        ["a closing answer that turns him bastard"] = () => Make().With(9, 0, new PlayerAnswer { isCloseDialogue = true, isCarmaChange = true, carma = Carma.bastard }),
        ["a story node only the story reaches"] = () => Make().With(5, 1, Close(), Close()).With(5, 2, Next(2)),
        ["a reward on the way round"] = () => Make().With(5, 1, Close(), Paying(Next(0), Kind.GOLD, 5)),
        ["a reward that shows its own node again"] = () => Make().With(3, 0, Close(), Paying(Next(0), Kind.SKILL, 1)),
        ["a reward before a fresh pick that comes back"] = () => Make().With(9, 0, Close(), Paying(Next(1), Kind.EXPIRIENCE, 100)).With(9, 1, Close(), Bastard()),
    };

    /// <summary>
    /// An answer that turns the hero bastard counts as a fresh pick even when it is marked as
    /// closing: from dialogue 6 it leads to 9, and from 9 to 9 again. So dialogue 9 is a trap once
    /// that is its only answer, and 6 is one only if 9 is too. Dialogue 5 can be opened at a later
    /// node by the story, so its node 2 is checked although no answer leads there. A node without
    /// answers is refused even where nothing reaches it.
    /// </summary>
    [Theory]
    [InlineData("a node without answers", "dialogues[3] \"d3\" nodes[1] \"n1\": it has no answer, so the conversation could never leave it")]
    [InlineData("a node without answers that nothing leads to", "dialogues[4] \"d4\" nodes[2] \"n2\": it has no answer")]
    [InlineData("two nodes that lead only to each other",
        "dialogues[5] \"d5\": the conversation can never end once it reaches nodes[1] \"n1\", nodes[2] \"n2\": no answer from there leads to one that closes it")]
    [InlineData("a node that leads only to itself", "dialogues[2] \"d2\": the conversation can never end once it reaches nodes[0] \"n0\":")]
    [InlineData("a start that leads only into a trap", "dialogues[3] \"d3\": the conversation can never end once it reaches nodes[0] \"n0\", nodes[1] \"n1\", nodes[2] \"n2\":")]
    [InlineData("dialogues that lead only to each other",
        "dialogues[10] \"d10\": the conversation can never end once it reaches nodes[0] \"n0\", dialogues[11] \"d11\" nodes[0] \"n0\":")]
    [InlineData("nobody's meeting turns him bastard again and again", "dialogues[9] \"d9\": the conversation can never end once it reaches nodes[0] \"n0\":")]
    [InlineData("the bastard's meeting and nobody's, each only turning him bastard",
        "dialogues[6] \"d6\": the conversation can never end once it reaches nodes[0] \"n0\", dialogues[9] \"d9\" nodes[0] \"n0\":")]
    [InlineData("a closing answer that turns him bastard", "dialogues[9] \"d9\": the conversation can never end once it reaches nodes[0] \"n0\":")]
    [InlineData("a story node only the story reaches", "dialogues[5] \"d5\": the conversation can never end once it reaches nodes[2] \"n2\":")]
    [InlineData("a reward on the way round",
        "dialogues[5] \"d5\" nodes[1] \"n1\": answer 2 pays GOLD 5 and leads back to itself through nodes[0] \"n0\", nodes[1] \"n1\", so one conversation could pay it again and again")]
    [InlineData("a reward that shows its own node again", "dialogues[3] \"d3\" nodes[0] \"n0\": answer 2 pays SKILL 1 and leads back to itself through nodes[0] \"n0\",")]
    [InlineData("a reward before a fresh pick that comes back",
        "dialogues[9] \"d9\" nodes[0] \"n0\": answer 2 pays EXPIRIENCE 100 and leads back to itself through nodes[1] \"n1\", nodes[0] \"n0\",")]
    public void A_database_that_could_hold_a_conversation_open_or_pay_a_reward_for_ever_is_refused_naming_the_nodes(string shape, string expected)
    {
        // Compares only the start, which fixes the place and the first nodes named, and leaves the
        // closing words of the message free.
        Assert.StartsWith(expected, DialogueDatabase.Check(Locks[shape]()));
    }

    /// <summary>Loops and dead ends that never hold a conversation open, and rewards paid once.</summary>
    public static TheoryData<string> WaysOut() =>
    [
        "a loop with a way out on every node", "a trap nothing leads to", "a quest", "a fresh pick whose dialogues can end",
        "a reward that closes", "a reward that leads on, never back", "the bastard's meeting, left only by turning bastard again",
    ];

    /// <summary>
    /// Several shapes mirror a refused one. The trap in dialogue 4 is the same as the story trap in
    /// 5, but 4 opens only at node 0, and node 1 now just closes, so node 2 is out of reach. For
    /// the reward that leads on, node 2 is rewritten to go to node 1: the loop between 1 and 2
    /// remains, but no path returns to the paying answer on node 0. An unknown name throws, so a
    /// misspelt one cannot pass.
    /// </summary>
    private static DataBaseDialogue WayOut(string shape) => shape switch
    {
        "a loop with a way out on every node" => Make(),
        "a trap nothing leads to" => Make().With(4, 1, Close()).With(4, 2, Next(2)),
        "a quest" => Make().With(5, 1, Quest()).With(5, 2, Next(1)),
        "a fresh pick whose dialogues can end" => Make().With(7, 0, Bastard()),
        "a reward that closes" => Make().With(5, 0, Paying(Close(), Kind.GOLD, 5), Next(1)),
        "a reward that leads on, never back" => Make().With(5, 0, Close(), Paying(Next(1), Kind.GOLD, 5)).With(5, 2, Close(), Next(1)),
        // The second such answer makes him nobody, and nobody's meeting can end.
        "the bastard's meeting, left only by turning bastard again" => Make().With(6, 0, Bastard()),
        _ => throw new ArgumentException(shape),
    };

    /// <summary>
    /// Null is how Check reports that it found nothing to refuse.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysOut))]
    public void A_conversation_that_can_always_end_and_pays_each_reward_once_is_accepted(string shape) =>
        Assert.Null(DialogueDatabase.Check(WayOut(shape)));


    [Fact]
    public void A_trap_of_many_nodes_is_named_by_its_first_nodes_and_how_many_more()
    {
        // Must be larger than NamedAtMost, or no nodes would be left for the "more" part of the
        // message.
        const int Nodes = 30;
        var database = Make(nodes: Nodes);
        // Gives each node a single answer to the next, and the remainder sends node 29 back to
        // node 0: a ring of 30 with no way out.
        for (var n = 0; n < Nodes; n++)
            database.With(4, n, Next((n + 1) % Nodes));

        // Built from the limit itself, so the limit may change without breaking the test. Were it
        // 10, the message would name nodes 0 to 9 "and 20 more".
        var first = string.Join(", ", Enumerable.Range(0, DialogueDatabase.NamedAtMost).Select(n => $"nodes[{n}] \"n{n}\""));
        Assert.StartsWith($"dialogues[4] \"d4\": the conversation can never end once it reaches {first} and {Nodes - DialogueDatabase.NamedAtMost} more:",
            DialogueDatabase.Check(database));
    }

    /// <summary>
    /// A search that called itself once per node would go 50,000 calls deep, and a stack overflow
    /// in .NET cannot be caught: it would end the whole test run, not fail one test.
    /// </summary>
    [Fact]
    public void A_rewarded_way_round_through_fifty_thousand_nodes_is_found_without_running_the_stack_out()
    {
        const int Nodes = 50_000;
        var database = Make();
        // Every node can close, so the check for endless conversations has nothing to report and
        // only the reward is left. Nodes lead on one by one until the last, 49,999, pays 1 gold
        // and returns to node 0.
        database.dialogues[5].nodes = [.. Enumerable.Range(0, Nodes).Select(n => Node(5, n, Close(), n < Nodes - 1 ? Next(n + 1) : Paying(Next(0), Kind.GOLD, 1)))];

        // The way round is named from the node the paying answer leads to, hence nodes[0] first
        // although the payer is the last node.
        Assert.StartsWith($"dialogues[5] \"d5\" nodes[{Nodes - 1}] \"n{Nodes - 1}\": answer 2 pays GOLD 1 and leads back to itself through nodes[0] \"n0\", nodes[1] \"n1\",",
            DialogueDatabase.Check(database));
    }
}
