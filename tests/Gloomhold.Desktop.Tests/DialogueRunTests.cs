/*
 * Plays the whole game once without a window from a timed key script, then judges it by two files
 * it leaves behind: the journal, which lists events in order, and the dump of the final state. The
 * script has to be written before GameProgram.Run starts, and the outputs are read only once it
 * has returned 0. Input, data and outputs share one run folder, disposed after the test.
 */
using System.Text.Json;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>A headless run of the hero beside the stranger, answering with the number keys.</summary>
public sealed class DialogueRunTests : IDisposable
{
    private readonly RunFolder _run = new("gloomhold-talk-");

    public void Dispose() => _run.Dispose();

    private string Path(string name) => _run.PathOf(name);

    [Fact]
    public void Answering_1_twice_shows_dialogue_0_the_answers_effects_and_the_changed_meeting_state()
    {
        _run.Write("input.txt", """
            # the stranger speaks at once; answer 1, twice
            1.0 down 1
            1.1 up 1
            2.0 down 1
            2.1 up 1
            """);

        Assert.Equal(0, GameProgram.Run(["--headless", "--scene", "dialogue", "--frames", "180", "--seed", "5", "--data-dir", Path("data"),
            "--input", Path("input.txt"), "--journal", Path("run.jsonl"), "--dump-state", Path("run.json")]));

        var events = _run.Journal("run.jsonl");
        // Keeps the journal's order and turns each event of one kind into a string, so an extra,
        // missing or reordered event fails the comparison.
        string[] Of(string kind, Func<JsonElement, string> field) => [.. events.Where(e => JournalLog.Kind(e) == kind).Select(field)];
        var freshHero = events.First(e => JournalLog.Kind(e) == "load").GetProperty("fresh hero").GetBoolean();
        Assert.True(freshHero);
        Assert.Equal(["FirstMeet"], Of("conversation opened", e => e.GetProperty("statePlayerForDialogue").GetString()!));
        // Two answers make three nodes: 0.0 on opening, then node 1 and node 3, the next nodes
        // that the two answers name in their effects.
        Assert.Equal(["0.0", "0.1", "0.3"], Of("dialogue shown", e => $"{e.GetProperty("dialogue").GetInt32()}.{e.GetProperty("node").GetInt32()}"));
        Assert.Equal(["carma neutral, nul 0, reward none, next node 1", "carma neutral, nul 0, reward none, next node 3"],
            Of("answer chosen", e => e.GetProperty("effects").GetString()!));

        var dump = _run.Dump("run.json").RootElement;
        // The conversation opened as FirstMeet, so CommonMeet here shows that the meeting changed
        // the hero's state during the run.
        Assert.Equal("CommonMeet", dump.GetProperty("hero").GetProperty("statePlayerForDialogue").GetString());
        var dialogue = dump.GetProperty("dialogue");
        Assert.True(dialogue.GetProperty("open").GetBoolean());
        Assert.Equal((0, 3), (dialogue.GetProperty("dialogue").GetInt32(), dialogue.GetProperty("node").GetInt32()));
        Assert.True(dump.GetProperty("controller").GetProperty("pause").GetBoolean());
    }
}
