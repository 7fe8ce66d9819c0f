/*
 * Plays one pad script through the headless program and checks what it did from the files the run
 * leaves. Each row of Steps is a run of its own from the first frame, stopped at a later frame
 * than the row before, so the dump holds the state just after that step. The other test plays the
 * script to its last step once and reads the order of events from the journal. The frame counts
 * are tied to the script's timing and to seed 1, so a change to the script's times means checking
 * the counts again.
 */
using System.Text.Json;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>The repository's pad script, <c>Scripts/pad-walk.txt</c>: the first start played with the
/// gamepad's buttons and the D-pad alone, headless from a fresh data folder, stopped after each of its
/// steps, so that the dump shows what each one did.</summary>
public sealed class PadWalkRunTests : IDisposable
{
    private static readonly string Script = Path.Combine(AppContext.BaseDirectory, "Scripts", "pad-walk.txt");

    private readonly RunFolder _run = new("gloomhold-pad-walk-");

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The values add up from row to row because every run replays the earlier steps. The offer
    /// takes gold from 1000 to 750 and gives a point, spending it moves points from 1 to 0 and the
    /// fire bonus from 0 to 1, and the slider takes the sound from 0.5 to 0.45. A null focus means
    /// that nothing holds it. A frame count must fall after its own step and before the next one
    /// takes effect.
    /// </summary>
    public static TheoryData<string, int, int, int, int, double, bool, bool, string?> Steps() => new()
    {
        // step, frames run; then the hero's gold, points and fire bonus, the sound volume, whether the
        // hero menu and the pause are up, and the focus as screen:path.
        { "the greeting's gold taken", 200, 1000, 0, 0, 0.5, false, false, null },
        { "the pause screen's hero menu reached", 260, 1000, 0, 0, 0.5, false, true, "Pause:panel/heroMenu" },
        { "a point bought in the gem shop", 420, 750, 1, 0, 0.5, true, true, "MenuUi:panel/pages/page 4/offer 0" },
        { "the point spent on fire", 534, 750, 0, 1, 0.5, true, true, "MenuUi:panel/pages/page 1/row 0/plus" },
        { "the sound turned down", 756, 750, 0, 1, 0.45, true, true, "MenuUi:panel/pages/page 5/settingsControls/sliderSound" },
        { "the menu closed", 786, 750, 0, 1, 0.45, false, false, null },
        { "paused again", 816, 750, 0, 1, 0.45, false, true, "Pause:panel/continue" },
        { "gone on", 888, 750, 0, 1, 0.45, false, false, null },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_step_of_the_pad_script_shows_in_the_dump(string step, int frames, int gold, int points, int fire, double sound,
        bool menu, bool paused, string? focus)
    {
        var code = GameProgram.Run(["--headless", "--frames", $"{frames}", "--seed", "1", "--data-dir", _run.PathOf("data"),
            "--input", Script, "--dump-state", _run.PathOf("dump.json"), "--journal", _run.PathOf("journal.jsonl")]);

        // Checked first and with the step's name, since a failed run may leave no dump to read.
        Assert.True(code == 0, $"{step}: exit code {code}");
        var root = _run.Dump("dump.json").RootElement;
        var hero = root.GetProperty("hero");
        Assert.Equal((gold, points, fire),
            (hero.GetProperty("gold").GetInt32(), hero.GetProperty("experiencePoint").GetInt32(), hero.GetProperty("fire").GetProperty("bonus").GetInt32()));
        // Compared to four decimal places, so a rounding error in the stored volume does not
        // matter.
        Assert.Equal(sound, root.GetProperty("menus").GetProperty("settings").GetProperty("soundVolume").GetDouble(), 4);
        Assert.Equal(menu, root.GetProperty("equipment").GetProperty("menuShown").GetBoolean());
        Assert.Equal(paused, root.GetProperty("controller").GetProperty("pause").GetBoolean());
        var dumped = root.GetProperty("focus");
        // A JSON null becomes a C# null, and anything else is joined as screen:path to match the
        // table.
        Assert.Equal(focus, dumped.ValueKind == JsonValueKind.Null ? null : $"{dumped.GetProperty("screen").GetString()}:{dumped.GetProperty("path").GetString()}");
        // The pad did it all: nothing was clicked or typed.
        var journal = _run.Journal("journal.jsonl");
        Assert.DoesNotContain(journal, e => JournalLog.Kind(e) == "focus" && e.GetProperty("by").GetString() == "hover");
        // This looks only at what made the presses; which presses must occur, and in what order,
        // is fixed by the test of the whole script.
        Assert.All(journal.Where(e => JournalLog.Kind(e) == "focus press"), e => Assert.Equal("pad a", e.GetProperty("by").GetString()));
    }

    [Fact]
    public void The_whole_script_presses_the_greeting_the_hero_menu_the_offer_the_plus_and_continue()
    {
        // 888 is the frame count of the last row in Steps, so the run covers all of them.
        Assert.Equal(0, GameProgram.Run(["--headless", "--frames", "888", "--seed", "1", "--data-dir", _run.PathOf("data"),
            "--input", Script, "--journal", _run.PathOf("journal.jsonl")]));

        var journal = _run.Journal("journal.jsonl");
        // The sequence is compared in journal order, so a press too many, too few or out of turn
        // fails. The sound slider is missing because it is moved without a press; it shows below
        // as the change of settings.
        Assert.Equal(["bonusObject:take", "Pause:panel/heroMenu", "MenuUi:panel/pages/page 4/offer 0", "MenuUi:panel/pages/page 1/row 0/plus", "Pause:panel/continue"],
            journal.Where(e => JournalLog.Kind(e) == "focus press").Select(e => $"{e.GetProperty("screen").GetString()}:{e.GetProperty("widget").GetString()}"));
        // Other kinds of entry are filtered out, so the journal may hold more between these
        // without breaking the test.
        Assert.Equal(["points bought", "upgrade bought", "settings changed", "screen closed", "screen closed"],
            journal.Select(JournalLog.Kind).Where(k => k is "points bought" or "upgrade bought" or "settings changed" or "screen closed"));
        // Single throws unless there is exactly one match, so this also demands that the script
        // goes back just once.
        Assert.Equal("pad b", journal.Single(e => JournalLog.Kind(e) == "back").GetProperty("by").GetString());
    }
}
