using Gloomhold.Game.Dialogue;
using DialogueRecord = Gloomhold.Game.Dialogue.Dialogue;

namespace Gloomhold.Game.Tests.Dialogue;

/// <summary>Small dialogue databases for the tests, built in code. Every line and wording names its
/// place, so a test can tell what is on screen: "line 3.1" is dialogue 3, node 1 in English
/// ("реплика 3.1" in Russian), and an answer reads "answer 2" ("ответ 2").</summary>
public static class TestDialogues
{
    /// <summary>Ten dialogues of three nodes each; every node's answers are "close" and "next node".</summary>
    public static DataBaseDialogue Make(int dialogues = 10, int nodes = 3)
    {
        var database = new DataBaseDialogue();
        for (var d = 0; d < dialogues; d++)
        {
            var dialogue = new DialogueRecord { name = $"d{d}", id = d };
            for (var n = 0; n < nodes; n++)
                dialogue.nodes.Add(Node(d, n, Close(), Next((n + 1) % nodes)));
            database.dialogues.Add(dialogue);
        }
        return database;
    }

    /// <summary>Node <paramref name="n"/> of dialogue <paramref name="d"/> with these answers.</summary>
    public static Node Node(int d, int n, params PlayerAnswer[] answers)
    {
        var ru = new Localization { npcText = [$"реплика {d}.{n}"] };
        var en = new Localization { name = "English", npcText = [$"line {d}.{n}"] };
        for (var k = 1; k <= answers.Length; k++)
        {
            ru.playerAllAnswers.Add(new PlayerVariantAnswer { playerAnswer = [$"ответ {k}"] });
            en.playerAllAnswers.Add(new PlayerVariantAnswer { playerAnswer = [$"answer {k}"] });
        }
        return new Node { name = $"n{n}", id = n, playerAnswers = [.. answers], localizations = [ru, en] };
    }

    /// <summary>Gives node <paramref name="n"/> of dialogue <paramref name="d"/> new answers.</summary>
    public static DataBaseDialogue With(this DataBaseDialogue database, int d, int n, params PlayerAnswer[] answers)
    {
        database.dialogues[d].nodes[n] = Node(d, n, answers);
        return database;
    }

    public static PlayerAnswer Close() => new() { isCloseDialogue = true };

    public static PlayerAnswer Next(int node) => new() { nextNodeId = node };

    /// <summary>Goes to node 0 of dialogue <paramref name="dialogue"/>.</summary>
    public static PlayerAnswer ToDialogue(int dialogue) => new() { isNewDialogue = true, nextIdDialogue = dialogue };

    public static PlayerAnswer Quest() => new() { isGetQest = true };

    /// <summary>Turns the hero bastard: the stranger picks again.</summary>
    public static PlayerAnswer Bastard() => new() { isCarmaChange = true, carma = Gloomhold.Game.Hero.CharactersClass.Carma.bastard };

    /// <summary><paramref name="answer"/>, paying <paramref name="value"/> of <paramref name="kind"/>.</summary>
    public static PlayerAnswer Paying(PlayerAnswer answer, Reward kind, int value)
    {
        answer.playerReward = Reward(kind, value);
        return answer;
    }

    public static RewardClass Reward(Reward kind, int value = 0, SkillReward skill = SkillReward.Огонь) =>
        new() { reward = kind, valueReward = value, skillReward = skill };
}
