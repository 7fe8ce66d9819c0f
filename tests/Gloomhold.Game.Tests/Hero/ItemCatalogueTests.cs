/*
 * Checks how the item catalogue is loaded: the shipped JSON must keep its content rules, broken
 * JSON must raise a ContentException, and a missing file must leave an error on the console. Tests
 * that need data of their own write it with WriteCatalogue into a scratch folder, which then
 * serves as the content root until Dispose deletes it. The class belongs to the console collection
 * because the last test captures the error output.
 */
using Gloomhold.Engine;
using Gloomhold.Engine.Content;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Hero;

[Collection(ConsoleCollection.Name)]
public sealed class ItemCatalogueTests : IDisposable
{
    private readonly string _folder = ScratchFolder.NewPath("gloomhold-content-");

    public void Dispose()
    {
        ScratchFolder.Delete(_folder);
    }

    private ContentFolder WriteCatalogue(string json)
    {
        // The test for a missing catalogue skips this method, so its content root holds no
        // ItemData.json.
        var file = Path.Combine(_folder, ItemCatalogue.AssetPath + ".json");
        // The asset path has folders in it, and WriteAllText throws when the folder of its file
        // does not exist.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
        return new ContentFolder(_folder);
    }

    [Fact]
    public void The_shipped_catalogue_keeps_every_rule_and_has_the_planned_entries()
    {
        var catalogue = ItemCatalogue.Load(new ContentFolder());

        Assert.True(catalogue.swords.Count >= 8);
        Assert.Equal(1, catalogue.swords[0].requierLevel);
        Assert.Contains(catalogue.swords, s => s.requierLevel == 15);
        // Enum.GetValues is sorted by value, hence the Order. The lists match only if every damage
        // type has at least one sword and no sword has a type outside the enum.
        Assert.Equal(Enum.GetValues<TypeDamageMage>(), catalogue.swords.Select(s => s.swordMageType).Distinct().Order());
        // Relics sit in artifactes as well, so they are taken out before the plain artifacts are
        // counted.
        var artifacts = catalogue.artifactes.Where(a => a.itemCategory != ItemCategory.relic).ToList();
        Assert.True(artifacts.Count >= 16);
        Assert.Equal(Enum.GetValues<Bonus>(), artifacts.Select(a => a.bonus).Distinct().Order());
        Assert.Equal(2, catalogue.relic.Count);
        // A relic's index is its position in artifactes, not in relic, and both lists must hold
        // the very same object, not two equal ones.
        Assert.All(catalogue.relic, r => Assert.Same(catalogue.artifactes[r.index], r));
        Assert.All(catalogue.swords.Concat(catalogue.artifactes), i => Assert.NotEqual(i.itemLocalizations[0].name, i.itemLocalizations[1].name));
    }

    [Fact]
    public void Loading_by_the_path_gives_the_lists_of_the_scene_reference()
    {
        using var game = new TestGame(scene => scene.Create("GameManager").AddComponent<ItemDataManager>());
        game.RunFrames(1);

        var reference = ItemCatalogue.Load(new ContentFolder());
        Assert.NotNull(game.Catalogue());
        // The two catalogues are different objects, so they are compared by content, as JSON text.
        Assert.Equal(Json.Write(reference), Json.Write(game.Catalogue()));
    }

    /// <summary>A catalogue of one sword and one artifact with <paramref name="field"/> added.</summary>
    private static string Artifact(string field) =>
        $$"""{ "swords": [ { "index": 0, "requierLevel": 1 } ], "artifactes": [ { "itemType": "ARTIFACTE", "index": 0, "requierLevel": 1, {{field}} } ], "relic": [] }""";

    /// <summary>
    /// Each row pairs a JSON text with a part of the message it must cause. An index must equal the
    /// entry's position, so index 1 at swords[0] is refused. Entries without itemLocalizations are
    /// expected under the name "Название", while the "Blade" row shows that the second text is the
    /// one quoted. Bonus 12 lies just past the twelve kinds, which run from 0 to 11, and -1000 just
    /// past the lowest bonus value of -999.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { """{ "swords": [], "artifactes": [], "relic": [] }""", "no sword" },
        { """{ "swords": [ { "index": 1, "itemLocalizations": [ { "name": "Меч" }, { "name": "Blade" } ] } ], "artifactes": [], "relic": [] }""", "swords[0] \"Blade\" has index 1" },
        { """{ "swords": [ { "index": 0, "itemLocalizations": [ { "name": "Меч" } ] } ], "artifactes": [], "relic": [] }""", "swords[0]: it needs exactly two texts" },
        { """
          { "swords": [ { "index": 0, "requierLevel": 1 } ],
            "artifactes": [ { "itemType": "ARTIFACTE", "index": 0, "requierLevel": 1, "bonus": 12 } ], "relic": [] }
          """, "artifactes[0] \"Название\": its category, magic element or bonus kind" },
        { """
          { "swords": [ { "index": 0, "requierLevel": 1 } ],
            "artifactes": [ { "itemType": "ARTIFACTE", "index": 0, "requierLevel": 1 } ],
            "relic": [ { "itemType": "ARTIFACTE", "itemCategory": "relic", "index": 3, "requierLevel": 1 } ] }
          """, "relic[0] \"Название\" has index 3, which is no position" },
        { """
          { "swords": [ { "index": 0, "requierLevel": 1 } ],
            "artifactes": [ { "itemType": "ARTIFACTE", "index": 0, "requierLevel": 1, "itemCategory": "relic" } ],
            "relic": [ { "itemType": "ARTIFACTE", "itemCategory": "relic", "index": 0, "requierLevel": 1, "price": 5 } ] }
          """, "relic[0] \"Название\" differs from artifactes[0]" },
        { """{ "swords": [ { "index": 0, "requierLevel": 1 } ], "artifactes": null }""", "needs the lists" },
        // Numbers beyond what any entry needs, which would take a hero's gold or a characteristic past
        // the end of its range.
        { Artifact("\"price\": 2147483647"), "artifactes[0] \"Название\": its price 2147483647 is outside 0 to 100000" },
        { Artifact("\"price\": -1"), "artifactes[0] \"Название\": its price -1 is outside 0 to 100000" },
        { Artifact("\"bonusValue\": 2147483647"), "artifactes[0] \"Название\": its bonus value 2147483647 is outside -999 to 999" },
        { Artifact("\"bonusValue\": -1000"), "its bonus value -1000 is outside -999 to 999" },
        { """{ "swords": [ { "index": 0, "requierLevel": 1, "damageMin": 1, "damageMax": 2147483647 } ] }""", "swords[0] \"Название\": its damage 1 - 2147483647 goes above 999" },
        { """{ "swords": [ { "index": "first" } ] }""", "ItemData.json" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_catalogue_is_refused_with_the_file_and_the_entry(string json, string expected)
    {
        var content = WriteCatalogue(json);

        var e = Assert.Throws<ContentException>(() => ItemCatalogue.Load(content));

        Assert.Contains(expected, e.Message);
        // Checked for each row, since most of the expected parts name only the entry and not the
        // file it stands in.
        Assert.Contains("ItemData", e.Message);
    }

    [Fact]
    public void A_broken_catalogue_stops_the_game_scene_before_anything_is_built()
    {
        // The second sword repeats index 0 at position 1, which is why the message must name
        // swords[1].
        WriteCatalogue("""{ "swords": [ { "index": 0, "requierLevel": 1 }, { "index": 0, "requierLevel": 2 } ] }""");
        // The data folder lies inside the scratch folder, so whatever the host stores there goes
        // when Dispose deletes it.
        using var host = new GameHost(new HostOptions { ContentRoot = _folder, DataFolder = Path.Combine(_folder, "data") });

        var e = Assert.Throws<ContentException>(() => host.Scenes.LoadNow(GameScenes.Game));

        Assert.Contains("swords[1]", e.Message);
        // No scene went live, so no hero was made.
        Assert.Null(host.Scenes.Active);
    }

    [Fact]
    public void A_missing_catalogue_leaves_the_game_without_one_and_says_which_file()
    {
        ItemDataBase? published = null;
        var errors = ConsoleCapture.Error(() =>
        {
            using var host = new GameHost(new HostOptions { ContentRoot = _folder, DataFolder = Path.Combine(_folder, "data") });
            // An empty catalogue is published first, so the null found at the end proves that it
            // was taken away and not merely never set.
            host.State<GameCatalogue>().itemDataBase = new ItemDataBase();
            host.Scenes.LoadNow(new("catalogue", -1, "", scene => scene.Create("GameManager").AddComponent<ItemDataManager>()));
            host.Frame(TestGame.FrameTime);
            // Read before the lambda ends, because the host is disposed there.
            published = host.State<GameCatalogue>().itemDataBase;
        });

        Assert.Null(published);
        Assert.Contains("DataBase/Items/ItemData", errors);
    }
}
