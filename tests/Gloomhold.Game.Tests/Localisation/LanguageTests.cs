/*
 * Checks how the game settles on Russian (index 0) or English (index 1), stores a pick and
 * highlights it. Apart from the last test, which loads the whole game scene, the tests go through
 * Start, which builds a small scene with a language manager and a settings screen; Pick then
 * clicks a language button, and Highlighted and Journal read the result back. The data folder and
 * the journal stream belong to the test, not to a game, so a second Start in the same test finds
 * the earlier choice and adds to the same journal. The caller disposes the game that Start
 * returns.
 */
using System.Numerics;
using System.Text;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Localisation;

public sealed class LanguageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no stored choice leaks from
    /// one case to the next, while two games started within one case share this folder.
    /// </summary>
    private readonly string _dataFolder = ScratchFolder.NewPath("gloomhold-lang-");
    private readonly MemoryStream _journal = new();

    public void Dispose()
    {
        ScratchFolder.Delete(_dataFolder);
    }

    /// <summary>A start on a device of <paramref name="system"/> language, on a store that outlives the
    /// game: the language manager and the language choice on an open settings screen.</summary>
    private TestGame Start(string system, Action<TestGame>? beforeScene = null)
    {
        var game = new TestGame(dataFolder: _dataFolder, language: system);
        // Runs before the scene is loaded, so that a value it puts in the store is there when the
        // language manager settles the language. The journal is attached before loading for the
        // same reason: the settling line would otherwise be missed.
        beforeScene?.Invoke(game);
        game.Host.Journal.Attach(_journal);
        game.Load(scene =>
        {
            scene.Create("GameManager").AddComponent<LocalizationManager>();
            var settings = scene.Create("Settings");
            settings.AddComponent<Screen>();
            LanguagePanel.Build(scene, settings, new Vector2(0.5f, 0.5f), Vector2.Zero);
        });
        game.RunFrames(1);
        return game;
    }

    private static SceneObject Panel(TestGame game) => game.Scene.Find("Settings")!.FindChild("language")!;

    private static void Pick(TestGame game, string language) =>
        Assert.True(Panel(game).FindChild(language)!.GetComponent<Button>()!.Click());

    /// <summary>Which label is green: "russian", "english", or "none"/"both" when the colours say neither.</summary>
    private static string Highlighted(TestGame game)
    {
        var choice = Panel(game).GetComponent<SetLocalization>()!;
        var russian = choice.russian!.Color == SetLocalization.Chosen;
        var english = choice.english!.Color == SetLocalization.Chosen;
        // The label that is not chosen must carry the Other colour, so a leftover third colour
        // fails here. With Russian chosen the English label is checked, otherwise the Russian one.
        Assert.Equal(SetLocalization.Other, russian ? choice.english!.Color : choice.russian!.Color);
        return (russian, english) switch
        {
            (true, false) => "russian",
            (false, true) => "english",
            (true, true) => "both",
            _ => "none",
        };
    }

    /// <summary>
    /// Picks lines by a plain text match on the kind, over what all games of this test have written
    /// so far, oldest first.
    /// </summary>
    private string[] Journal(string kind) =>
        Encoding.UTF8.GetString(_journal.ToArray()).Split('\n').Where(l => l.Contains($"\"kind\":\"{kind}\"")).ToArray();

    [Theory]
    [InlineData("Russian", 0, "russian")]
    [InlineData("Ukrainian", 0, "russian")]
    [InlineData("Belarusian", 0, "russian")]
    [InlineData("German", 1, "english")]
    [InlineData("English", 1, "english")]
    [InlineData("Kazakh", 1, "english")]
    public void A_first_start_follows_the_system_language_stores_nothing_and_highlights_the_language_in_use(
        string system, int index, string highlighted)
    {
        using var game = Start(system);

        Assert.Equal(index, game.Language().localizationIndex);
        Assert.False(game.Host.Store.HasKey(LocalizationManager.StoreKey));
        // With nothing stored the choice shows the language of the texts, not always Russian.
        Assert.Equal(highlighted, Highlighted(game));
        // Single also proves that one start settles the language just once.
        var settled = Assert.Single(Journal("language settled"));
        Assert.Contains($"\"index\":{index}", settled);
        Assert.Contains("\"from\":\"system\"", settled);
    }

    /// <summary>
    /// Two picks times five restart languages give ten cases, among them restarts whose device
    /// language contradicts the pick, such as Russian picked and German at the restart.
    /// </summary>
    public static TheoryData<int, string> ChoiceAndRestartLanguage()
    {
        var data = new TheoryData<int, string>();
        foreach (var chosen in new[] { 0, 1 })
            foreach (var system in new[] { "Russian", "Ukrainian", "Belarusian", "German", "English" })
                data.Add(chosen, system);
        return data;
    }

    [Theory]
    [MemberData(nameof(ChoiceAndRestartLanguage))]
    public void A_picked_language_is_stored_and_wins_across_restarts_whatever_the_system_language(int chosen, string restartSystem)
    {
        // Picked on a device whose own language would give the other index.
        using (var first = Start(chosen == 0 ? "English" : "Russian"))
        {
            Pick(first, chosen == 0 ? "russian" : "english");

            Assert.Equal(chosen, first.Language().localizationIndex);
            Assert.Equal(chosen, first.Host.Store.GetInt(LocalizationManager.StoreKey));
            Assert.Equal(chosen == 0 ? "russian" : "english", Highlighted(first));
            Assert.Contains($"\"index\":{chosen}", Assert.Single(Journal("language chosen")));
        }

        // The first game is disposed at the end of the block above, so this one knows the pick
        // only through the data folder.
        using var restarted = Start(restartSystem);

        Assert.Equal(chosen, restarted.Language().localizationIndex);
        Assert.Equal(chosen == 0 ? "russian" : "english", Highlighted(restarted));
        var settled = Journal("language settled");
        Assert.Equal(2, settled.Length);
        // Entry 0 comes from the first start, which had nothing stored; entry 1 is the restart.
        Assert.Contains("\"from\":\"stored\"", settled[1]);
    }

    [Fact]
    public void Switching_back_and_forth_moves_the_highlight_and_keeps_the_last_choice()
    {
        using var game = Start("German");

        Pick(game, "russian");
        Assert.Equal("russian", Highlighted(game));
        Pick(game, "english");

        Assert.Equal("english", Highlighted(game));
        Assert.Equal(1, game.Language().localizationIndex);
        // English is also what a German device gives unasked, so the stored 1 is what shows that
        // the second pick was really saved over the first.
        Assert.Equal(1, game.Host.Store.GetInt(LocalizationManager.StoreKey));
    }

    /// <summary>
    /// What counts is the language read from the index, not the number: 1 to 2 and 2 to -1 both
    /// stay English and tell nobody, while -1 to 0 goes from English to Russian and tells once.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 0)]
    [InlineData(1, 2, 0)]
    [InlineData(2, -1, 0)]
    [InlineData(-1, 0, 1)]
    public void A_switch_tells_the_texts_only_when_the_language_changes(int from, int to, int told)
    {
        using var game = Start("English");
        var language = game.Language();
        // Set directly, and before the handler is added, so that only the Switch below can be
        // counted.
        language.localizationIndex = from;
        var heard = 0;
        language.LanguageChanged += () => heard++;

        language.Switch(to);

        Assert.Equal(to, language.localizationIndex);
        Assert.Equal(told, heard);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_stored_value_other_than_0_or_1_is_kept_and_read_as_English(int stored)
    {
        // The device is Russian, so an English result can only come from the stored value and not
        // from the system language.
        using var game = Start("Russian", g => g.Host.Store.SetInt(LocalizationManager.StoreKey, stored));

        Assert.Equal(stored, game.Language().localizationIndex);
        Assert.Equal("EN/info", LoadTextFiles.PathOf(game.Language().Language, "info"));
        Assert.Equal("english", Highlighted(game));
        // Asked to highlight such a value directly, the choice leaves the colours as they are.
        Panel(game).GetComponent<SetLocalization>()!.Localization(stored);
        Assert.Equal("english", Highlighted(game));
    }

    [Fact]
    public void The_game_scene_settles_the_language_before_the_hero_bootstrap_is_created()
    {
        using var game = new TestGame(dataFolder: _dataFolder, language: "Ukrainian");
        game.Load(GameScene.Build, "game");

        var components = game.Scene.Find("GameManager")!.Components.ToList();
        Assert.True(components.FindIndex(c => c is LocalizationManager) < components.FindIndex(c => c is HeroInformation));
        Assert.Equal(0, game.Language().localizationIndex);
        // The choice waits hidden on the hero menu's settings page, and shows the language in use when
        // that opens.
        var choice = game.Scene.FindComponents<SetLocalization>(includeInactive: true).Single();
        Assert.False(choice.Owner.ActiveInHierarchy);
        // An object is active in the hierarchy only when its parents are too, so the whole chain
        // up to the root is switched on. No frame is run before the colours are checked: they must
        // be right as soon as the page is open.
        for (var o = choice.Owner; o != null; o = o.Parent)
            o.SetActive(true);
        Assert.Equal((SetLocalization.Chosen, SetLocalization.Other), (choice.russian!.Color, choice.english!.Color));
    }
}
