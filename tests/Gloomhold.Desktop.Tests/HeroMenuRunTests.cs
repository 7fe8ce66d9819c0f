/*
 * Plays one scripted run of the heromenu scene and judges it by what it leaves behind. The test
 * first prepares the store and the input script in its RunFolder, then starts GameProgram.Run, and
 * afterwards reads the state dump for where things ended and the journal for what happened on the
 * way. The order matters, since the program takes both the store and the script from that folder.
 */
using System.Text.Json;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Services;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>A headless scripted run of the hero menu: opened with I, a characteristic raised with a
/// click on its plus, closed with I again.</summary>
[Collection(GameRunCollection.Name)]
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
        // The block closes the store before the program opens the same folder. The answer has to
        // be there beforehand: a run on a fresh store can end with a SignInPrompt among its
        // screens.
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
        Assert.Equal(1, hero.GetProperty("fire").GetProperty("value").GetInt32());
        Assert.False(root.GetProperty("controller").GetProperty("pause").GetBoolean());
        Assert.DoesNotContain("MenuUi", root.GetProperty("screens").EnumerateArray().Select(s => s.GetString()));
        var equipment = root.GetProperty("equipment");
        Assert.Equal("Storm Saber", equipment.GetProperty("sword").GetProperty("name").GetString());
        Assert.Equal(3, equipment.GetProperty("worn").GetArrayLength());
        Assert.False(equipment.GetProperty("menuShown").GetBoolean());
        Assert.Equal(1, equipment.GetProperty("menuPage").GetInt32());
        var chests = root.GetProperty("chests").GetProperty("chests").EnumerateArray().ToList();
        Assert.Equal(2, chests.Count(c => c.GetProperty("chestType").GetString() == "ChestWood" && c.GetProperty("shown").GetBoolean()));
        Assert.All(chests, c => Assert.False(c.GetProperty("open").GetBoolean()));
        var journal = _run.Journal("journal.jsonl");
        var bought = journal.Single(e => JournalLog.Kind(e) == "upgrade bought");
        Assert.Equal(0, bought.GetProperty("characteristic").GetInt32());
        // One pause and one resume, in that order: the menu stopped the game when it opened and
        // let it go on when it closed.
        Assert.Equal([true, false], journal.Where(e => e.GetProperty("kind").GetString() == "pause").Select(e => e.GetProperty("paused").GetBoolean()));
    }
}
