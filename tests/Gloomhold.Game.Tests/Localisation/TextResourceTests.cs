/*
 * Checks the text resources: how entries are loaded and cut, that the shipped Russian and English
 * texts match in number, that broken files stop a scene from loading, and that the loading tip,
 * menu labels and menu help show the right text. Tests of the loader write small files into a
 * scratch folder, and the broken-file test damages a full copy of the shipped content there; the
 * remaining tests read the shipped content itself. MenuRow and Labels build and read a row of menu
 * parts, and Capture collects what the game writes to the error console.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Content;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Localisation;

/// <summary>
/// xUnit runs the tests of one collection one after another, so captures of the error console
/// within it do not overlap.
/// </summary>
[Collection(ConsoleCollection.Name)]
public sealed class TextResourceTests : IDisposable
{
    /// <summary>
    /// Shared by the tests of this class and only read by them; a test that needs damaged content
    /// works on CopyOfShipped.
    /// </summary>
    private static readonly ContentFolder Shipped = new();
    private readonly string _folder = ScratchFolder.NewPath("gloomhold-texts-");

    public void Dispose()
    {
        ScratchFolder.Delete(_folder);
    }

    private void Write(string file, string text)
    {
        // The file name carries its language folder, such as RU/info.txt, and that folder has to
        // exist before the text can be written.
        var path = Path.Combine(_folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>A copy of the shipped content to break one file of.</summary>
    private ContentFolder CopyOfShipped()
    {
        // File.Copy refuses to overwrite, so this can run only once per test, into a folder that
        // does not hold these files yet.
        foreach (var file in Directory.GetFiles(Shipped.Root, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_folder, Path.GetRelativePath(Shipped.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return new ContentFolder(_folder);
    }

    /// <summary>
    /// The language comes with its slash and the name without an extension: "RU/" and the name of
    /// the tips give the path that Read expects.
    /// </summary>
    private static string[] Entries(string language, string name) =>
        LoadTextFiles.Read(Shipped, language + name, '/');

    private static string Capture(Action action) => ConsoleCapture.Error(action);

    [Theory]
    [InlineData(0, "RU")]
    [InlineData(1, "EN")]
    [InlineData(2, "EN")]
    public void The_loader_reads_the_language_folder_and_cuts_trimmed_entries_keeping_empty_ones(int index, string folder)
    {
        // A separator at the very end leaves an empty last entry, so "a / b/c/" gives four
        // entries. In the English text the line break after the last slash is trimmed away and
        // leaves an empty third entry.
        Write("RU/split.txt", "a / b/c/");
        Write("EN/split.txt", "  x/y /\n");
        var entries = LoadTextFiles.Load(new ContentFolder(_folder), index != 0 ? 1 : 0, "split", '/');

        Assert.Equal(folder == "RU" ? ["a", "b", "c", ""] : new[] { "x", "y", "" }, entries);
    }

    [Fact]
    public void A_missing_resource_names_the_file_of_the_language()
    {
        // Only the Russian file exists while index 1 asks for English, so this also shows that the
        // loader does not fall back to the other language.
        Write("RU/info.txt", "only Russian");
        var e = Assert.Throws<ContentException>(() => LoadTextFiles.Load(new ContentFolder(_folder), 1, "info", '/'));

        Assert.StartsWith("EN/info: the text resource is missing", e.Message);
    }

    [Fact]
    public void The_shipped_texts_pass_the_start_check_and_match_between_the_languages()
    {
        TextResources.Check(Shipped);

        foreach (var name in new[] { TextResources.Info, TextResources.MenuLabels, TextResources.Skills })
        {
            var russian = Entries("RU/", name);
            var english = Entries("EN/", name);
            // Entries are found by position, so a text missing in one language would shift the
            // ones after it.
            Assert.Equal(russian.Length, english.Length);
            // A blank entry would show as an empty tip, label or description.
            Assert.All(russian.Concat(english), e => Assert.False(string.IsNullOrWhiteSpace(e), $"a blank entry in {name}"));
        }
        Assert.True(Entries("EN/", TextResources.Info).Length >= 10);
        Assert.Equal(TextResources.SkillCount, Entries("RU/", TextResources.Skills).Length);
        var parts = TextResources.LoadMenuPartsInfo(Shipped).InfoMenuParts;
        // One help text for each menu label, in the same order.
        Assert.Equal(Entries("RU/", TextResources.MenuLabels).Length, parts.Length);
        // The menu help has a single file, in the Russian folder, which serves both languages. The
        // letters Ё and ё lie outside the ranges А-Я and а-я in Unicode and are therefore listed
        // on their own.
        Assert.All(parts, p => Assert.Matches("[А-Яа-яЁё]", p));
    }

    /// <summary>
    /// Each row holds the file to damage, its new text or null to delete it, and a part of the
    /// expected message. Misnaming the JSON member counts as 0 texts, while a null among the texts
    /// is reported as a problem with the member itself.
    /// </summary>
    public static TheoryData<string, string?, string> Broken => new()
    {
        { "EN/info.txt", null, "EN/info: the text resource is missing" },
        { "RU/testXML.txt", null, "RU/testXML: the text resource is missing" },
        { "EN/skills.txt", "one / two / three", "it holds 3 characteristic descriptions; the upgrade page needs 12" },
        { "RU/Знания/InfoMenuParts.json", null, "RU/Знания/InfoMenuParts: the menu-part information is missing" },
        { "RU/Знания/InfoMenuParts.json", "{ \"InfoMenuParts\": [ \"one\", ", "InfoMenuParts.json" },
        { "RU/Знания/InfoMenuParts.json", "{ \"parts\": [] }", "it holds 0 menu-part texts" },
        { "RU/Знания/InfoMenuParts.json", "{ \"InfoMenuParts\": [ \"one\", null ] }", "it needs the member \"InfoMenuParts\"" },
        { "RU/Знания/InfoMenuParts.json", "{ \"InfoMenuParts\": [ \"1\", \"2\", \"3\", \"4\", \"5\", \"6\", \"7\", \"8\", \"9\" ] }", "it holds 9 menu-part texts; the menu needs 10" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_text_resource_stops_both_scenes_before_anything_is_built(string file, string? text, string expected)
    {
        CopyOfShipped();
        var path = Path.Combine(_folder, file);
        if (text == null)
            File.Delete(path);
        else
            File.WriteAllText(path, text);
        // The host is made after the file is damaged, and its data folder lies inside the scratch
        // folder, so Dispose removes both together.
        using var host = new GameHost(new HostOptions { ContentRoot = _folder, DataFolder = Path.Combine(_folder, "data"), Headless = true });

        foreach (var scene in new[] { GameScenes.Loading, GameScenes.Game })
        {
            var e = Assert.Throws<ContentException>(() => host.Scenes.LoadNow(scene));
            Assert.Contains(expected, e.Message);
            // The check has to come before a scene becomes active; a failure halfway through
            // building would leave one behind.
            Assert.Null(host.Scenes.Active);
        }
    }

    [Theory]
    [InlineData("Russian", "RU/")]
    [InlineData("English", "EN/")]
    public void The_loading_scene_shows_a_tip_of_the_players_language_picked_at_random(string system, string folder)
    {
        var tips = Entries(folder, TextResources.Info);
        var seen = new HashSet<string>();
        // The seed drives the random pick, so the twelve starts are repeatable and the test cannot
        // fail by chance on some runs only.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var game = new TestGame(seed: seed, language: system);
            GameScenes.RegisterAll(game.Host.Scenes);
            game.Host.Scenes.LoadNow(GameScenes.Loading);
            game.RunFrames(1);

            var tip = game.Scene.Find("infoText")!.GetComponent<Text>()!.Value;
            Assert.Contains(tip, tips);
            seen.Add(tip);
        }
        Assert.True(seen.Count > 1, "every start showed the same tip");
    }

    /// <summary>A row of menu parts, each with its label as first child, labelled by the menu labels.</summary>
    private static SceneObject MenuRow(Scene scene, int parts)
    {
        var row = scene.Create("menuParts");
        row.AddComponent<Screen>();
        for (var i = 0; i < parts; i++)
        {
            var part = scene.Create($"part{i}", row);
            scene.Create("label", part).AddComponent(new Text { Value = "unlabelled" });
        }
        // The labels are set in the first frame and not while loading, so a caller must run a
        // frame before reading them.
        row.AddComponent<SetMenuParts>();
        return row;
    }

    private static string[] Labels(SceneObject row) =>
        row.Children.Select(p => p.GetChild(0).GetComponent<Text>()!.Value).ToArray();

    [Theory]
    [InlineData("Russian", "RU/")]
    [InlineData("Ukrainian", "RU/")]
    [InlineData("German", "EN/")]
    public void Menu_parts_are_labelled_in_child_order_in_the_players_language(string system, string folder)
    {
        using var game = new TestGame(language: system);
        SceneObject? row = null;
        game.Load(scene =>
        {
            scene.Create("GameManager").AddComponent<LocalizationManager>();
            row = MenuRow(scene, 6);
        });
        game.RunFrames(1);

        // The row has only six parts, fewer than there are labels; the surplus labels are simply
        // not used.
        Assert.Equal(Entries(folder, TextResources.MenuLabels)[..6], Labels(row!));
    }

    [Fact]
    public void A_menu_with_more_parts_than_labels_labels_what_it_can_and_says_which_file_is_short()
    {
        var labels = Entries("EN/", TextResources.MenuLabels);
        using var game = new TestGame();
        SceneObject? row = null;
        // Two parts more than labels: the last two must keep the text MenuRow gave them. There is
        // no language manager in this scene, and the English labels are expected.
        game.Load(scene => row = MenuRow(scene, labels.Length + 2));

        // The shortage is reported while the labels are being set, so the frame has to run inside
        // the capture.
        var errors = Capture(() => game.RunFrames(1));

        Assert.Equal([.. labels, "unlabelled", "unlabelled"], Labels(row!));
        Assert.Contains($"EN/testXML holds {labels.Length} menu labels for {labels.Length + 2} menu parts", errors);
    }

    [Theory]
    [InlineData("Russian")]
    [InlineData("English")]
    public void The_menu_help_shows_the_text_of_each_part_from_the_Russian_folder_and_clears_with_10(string system)
    {
        var parts = TextResources.LoadMenuPartsInfo(Shipped).InfoMenuParts;
        using var game = new TestGame(language: system);
        InfoMenuParts? help = null;
        game.Load(scene =>
        {
            scene.Create("GameManager").AddComponent<LocalizationManager>();
            var page = scene.Create("info");
            page.AddComponent<Screen>();
            var text = scene.Create("text", page).AddComponent<Text>();
            help = page.AddComponent(new InfoMenuParts { infoMenuParts = text });
        });
        game.RunFrames(1);

        for (var q = 0; q < TextResources.MenuPartsInfoCount; q++)
        {
            help!.SetInfo(q);
            Assert.Equal(parts[q], help.infoMenuParts!.Value);
        }
        help!.SetInfo(InfoMenuParts.None);
        Assert.Equal("", help.infoMenuParts!.Value);

        // Shows a text first, so that the empty text afterwards proves that the bad number cleared
        // it. With ten texts, 0 to 9 show one, 10 clears without complaint, and 11 is the first
        // number to be reported.
        help.SetInfo(3);
        var errors = Capture(() => help.SetInfo(parts.Length + 1));
        Assert.Equal("", help.infoMenuParts.Value);
        Assert.Contains($"holds {parts.Length} menu-part texts; the menu asked for text {parts.Length + 1}", errors);
    }
}
