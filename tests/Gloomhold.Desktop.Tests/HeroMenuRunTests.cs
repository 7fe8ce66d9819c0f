/*
 * Drives the hero menu through whole runs of the game, with clicks at fixed canvas points, and
 * checks the results in the state dump and the journal. The script is timed so that the menu is
 * open before a click falls and the right tab is chosen before its controls are pressed. The
 * settings test starts the game twice on one data folder, so values can pass from the first run to
 * the second only through what was stored. A moved control breaks these tests through its
 * coordinates.
 */
using System.Text.Json;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Services;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>A headless scripted run of the hero menu: opened with I, a characteristic raised with a
/// click on its plus, closed with I again.</summary>
public sealed class HeroMenuRunTests : IDisposable
{
    // On the 1280 x 720 canvas: the upgrades tab and the plus of the first row (fire).
    private const string UpgradesTab = "364 107";
    private const string FirePlus = "600 185";

    private readonly RunFolder _run = new("gloomhold-menu-");

    public void Dispose() => _run.Dispose();

    private string PathOf(string name) => _run.PathOf(name);

    [Fact]
    public void A_click_on_a_plus_spends_a_point_on_the_characteristic_and_the_menu_closes_with_the_game_going_on()
    {
        // The answer must be stored before the run starts, and the block closes the store before
        // the game opens the same folder.
        using (var store = KeyValueStore.Open(PathOf("data")))
            store.SetString(LocalGameServices.AnswerKey, LocalGameServices.AnswerDeclined);
        _run.Write("input.txt",
            $"0.5 down i\n0.6 up i\n1.0 click {UpgradesTab}\n1.4 click {FirePlus}\n1.8 down i\n1.9 up i\n");

        var code = GameProgram.Run(["--headless", "--scene", "heromenu", "--frames", "150", "--seed", "3", "--data-dir", PathOf("data"),
            "--input", PathOf("input.txt"), "--dump-state", PathOf("dump.json"), "--journal", PathOf("journal.jsonl")]);

        Assert.Equal(0, code);
        var root = _run.Dump("dump.json").RootElement;
        var hero = root.GetProperty("hero");
        Assert.Equal(3, hero.GetProperty("experiencePoint").GetInt32());
        Assert.Equal(1, hero.GetProperty("fire").GetProperty("bonus").GetInt32());
        // Placeholder
        Assert.Equal(1, hero.GetProperty("fire").GetProperty("value").GetInt32());
        Assert.False(root.GetProperty("controller").GetProperty("pause").GetBoolean());
        Assert.DoesNotContain("MenuUi", root.GetProperty("screens").EnumerateArray().Select(s => s.GetString()));
        var equipment = root.GetProperty("equipment");
        Assert.Equal("Storm Saber", equipment.GetProperty("sword").GetProperty("name").GetString());
        Assert.Equal(3, equipment.GetProperty("worn").GetArrayLength());
        Assert.False(equipment.GetProperty("menuShown").GetBoolean());
        // The page chosen by the tab click is still 1 after closing, so hiding the menu does not
        // reset it.
        Assert.Equal(1, equipment.GetProperty("menuPage").GetInt32());
        var chests = root.GetProperty("chests").GetProperty("chests").EnumerateArray().ToList();
        Assert.Equal(2, chests.Count(c => c.GetProperty("chestType").GetString() == "ChestWood" && c.GetProperty("shown").GetBoolean()));
        Assert.All(chests, c => Assert.False(c.GetProperty("open").GetBoolean()));
        var journal = _run.Journal("journal.jsonl");
        // Single also fails on a second purchase, so one click must buy exactly once.
        // Characteristic 0 is fire, the first row.
        var bought = journal.Single(e => JournalLog.Kind(e) == "upgrade bought");
        Assert.Equal(0, bought.GetProperty("characteristic").GetInt32());
        // One pause on opening and one release on closing; a repeated or missing event would break
        // the pair.
        Assert.Equal([true, false], journal.Where(e => e.GetProperty("kind").GetString() == "pause").Select(e => e.GetProperty("paused").GetBoolean()));
    }

    [Fact]
    public void Every_choice_on_the_settings_page_comes_back_at_the_next_start()
    {
        // The settings tab; on its page the music slider, the mute and bloom switches, the pad slider
        // and the language's Russian.
        _run.Write("input.txt", """
            1.0 down i
            1.1 up i
            1.5 click 1100 107
            2.0 click 346 499
            2.2 click 500 259
            2.4 click 346 379
            2.6 click 500 439
            2.8 click 898 333
            3.0 down i
            3.1 up i
            """);
        // Both starts share the data folder and the seed and differ in their dump, length and
        // input. The second gets no script, so nothing in it can make the choices again.
        string[] Start(string dump, params string[] more) =>
            ["--headless", "--no-training", "--seed", "5", "--data-dir", PathOf("data"), "--dump-state", PathOf(dump), .. more];

        Assert.Equal(0, GameProgram.Run(Start("chosen.json", "--frames", "240", "--input", PathOf("input.txt"))));
        Assert.Equal(0, GameProgram.Run(Start("next.json", "--frames", "60")));

        JsonElement Settings(string dump) => _run.Dump(dump).RootElement.GetProperty("menus").GetProperty("settings");
        var chosen = Settings("chosen.json");
        // The comparison further down would also hold if no click had landed, so two switches are
        // pinned to fixed values first.
        Assert.Equal((true, false), (chosen.GetProperty("muted").GetBoolean(), chosen.GetProperty("bloom").GetBoolean()));
        var next = Settings("next.json");
        // The raw JSON text is compared, so one loop serves numbers and switches alike, and a
        // volume must come back exactly, without a tolerance.
        foreach (var name in new[] { "musicVolume", "soundVolume", "muted", "padSensitivity", "bloom" })
            Assert.Equal(chosen.GetProperty(name).GetRawText(), next.GetProperty(name).GetRawText());
        // The language stands at the dump's root, outside the settings object, so it needs its own
        // check; index 0 is the Russian clicked in the first run.
        Assert.Equal(0, _run.Dump("next.json").RootElement.GetProperty("localizationIndex").GetInt32());
    }

    [Fact]
    public void The_window_s_choices_take_a_press_at_their_places_on_the_canvas_and_the_journal_tells_each()
    {
        // The settings tab; the render scale's 75, the frame cap's Uncapped, the interface scale's 150 %,
        // then its 125 %, at the larger interface's places, which the script's points follow.
        _run.Write("input.txt", """
            1.0 down i
            1.1 up i
            1.5 click 1100 107
            2.0 click 1085 169
            2.2 click 1146 219
            2.4 click 1161 437
            2.6 click 1085 437
            """);

        Assert.Equal(0, GameProgram.Run(["--headless", "--no-training", "--seed", "5", "--frames", "200", "--data-dir", PathOf("data"),
            "--input", PathOf("input.txt"), "--dump-state", PathOf("dump.json"), "--journal", PathOf("journal.jsonl")]));

        // The dump knows only the last interface scale, 125; that 150 was in force in between
        // shows in the journal alone.
        var display = _run.Dump("dump.json").RootElement.GetProperty("display");
        Assert.Equal(("75", "uncapped", "125"), (display.GetProperty("renderScale").GetString(), display.GetProperty("frameCap").GetString(),
            display.GetProperty("interfaceScale").GetString()));
        var changes = _run.Journal("journal.jsonl").Where(e => JournalLog.Kind(e) == "setting")
            .Select(e => (e.GetProperty("name").GetString(), e.GetProperty("value").GetString()));
        // Four clicks on choices give four events in click order, and the tab click adds none.
        Assert.Equal([("renderScale", "75"), ("frameCap", "uncapped"), ("interfaceScale", "150"), ("interfaceScale", "125")], changes);
    }
}
