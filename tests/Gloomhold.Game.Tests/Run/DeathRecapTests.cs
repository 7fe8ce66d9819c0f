/*
 * Checks the end screen's list of last blows and the Watch button's request through staged deaths.
 * Most tests make a stage with Start(), fell the hero with FellByThree() and then read the rows,
 * the journal or the state dump. A watch request goes from asked to taken to finished, and the
 * tests play the taker's part themselves through WatchRequest.TryTake and Finish. The text tests
 * need no stage and hold the tables of DeathRecapTexts against the enums they serve. Dispose
 * releases the stage if a test made one.
 */
using System.Text.Json;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Diagnostics;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Tests.Run;

/// <summary>The end screen's death recap, the last blows of the life that ended, and its Watch button's
/// ask to see the run's end again.</summary>
public sealed class DeathRecapTests : IDisposable
{
    private RunEndStage? _stage;

    public void Dispose() => _stage?.Dispose();

    /// <summary>
    /// Keeps the stage in _stage for Dispose, so call it once a test: a second call would leave the
    /// first stage undisposed. CanWatch is set through beforeScene and decides whether the end
    /// screen shows its Watch button. Interludes are off, so no video offer appears among the
    /// buttons.
    /// </summary>
    private RunEndStage Start(string language = "English", bool canWatch = false) =>
        _stage = new RunEndStage(interludes: false, language: language,
            beforeScene: game => game.Host.State<ProgramChoices>().CanWatch = canWatch);

    private static SceneObject Recap(RunEndStage s) => s.EndScreen.Owner.FindChild("panel")!.FindChild("recap")!;

    /// <summary>
    /// Finds the cells by name, not by child order. They run dealer, move, element, damage, health
    /// left: the first row of FellByThree() reads Skeleton, Strike, —, 10, 90 in English.
    /// </summary>
    private static string[] Cells(RunEndStage s, int row)
    {
        var obj = Recap(s).FindChild("row " + row)!;
        return [.. Enumerable.Range(0, DeathRecap.Columns).Select(c => obj.FindChild("cell " + c)!.GetComponent<Text>()!.Value)];
    }

    /// <summary>Three blows that fell a bare hero of 100: a skeleton's strike, an archer's ice arrow
    /// and an ogre's power strike.</summary>
    private static void FellByThree(RunEndStage s)
    {
        // Luck and armour are zeroed so that the damage lands whole and the figures can be
        // foretold: 100 - 10 leaves 90, 90 - 20 leaves 70, and the blow of 500 leaves 0, not -430.
        s.Hero.lucky.value = 0;
        s.Hero.armor.value = 0;
        s.Health.currentHelth = 100;
        s.Health.PlayerDamage(new Damage(10, 0, 0, 0, false, false, 0), 0, null, new BlowSource(BlowDealer.Skeleton, BlowMove.Strike, "spawner 0/skeleton"));
        s.Health.PlayerDamage(new Damage(20, 0, 0, 0, true, false, 0), 2, null, new BlowSource(BlowDealer.Archer, BlowMove.Arrow, "spawner 1/archer"));
        s.Health.PlayerDamage(new Damage(500, 0, 0, 0, false, false, 0), 4, null, new BlowSource(BlowDealer.Ogre, BlowMove.PowerStrike, "spawner 2/Ogre"));
        // Stops a test here if the hero survived, before it goes looking for an end screen that
        // never opened.
        Assert.False(s.Game.Hero().alive);
    }

    /// <summary>
    /// Gives one row for each text, so a failure points at the text that is missing. Dealers, moves
    /// and elements come from Enum.GetValues, which brings a newly added value under test without
    /// an edit here.
    /// </summary>
    public static TheoryData<string[]> EveryText()
    {
        var data = new TheoryData<string[]>();
        foreach (var texts in (string[][])[DeathRecapTexts.Title, DeathRecapTexts.NoBlows, DeathRecapTexts.Watch, .. DeathRecapTexts.Heads])
            data.Add(texts);
        foreach (var dealer in Enum.GetValues<BlowDealer>())
            data.Add(DeathRecapTexts.Dealer(dealer));
        foreach (var move in Enum.GetValues<BlowMove>())
            data.Add(DeathRecapTexts.Move(move));
        foreach (var element in Enum.GetValues<EnemyClass.EnemyMagic>())
            data.Add(DeathRecapTexts.Element(element));
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryText))]
    public void Every_text_of_the_recap_is_there_in_russian_and_in_english(string[] texts)
    {
        // One string a language; a blank one counts as missing.
        Assert.Equal(2, texts.Length);
        Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
    }

    /// <summary>
    /// An enum value added without a table entry makes the lengths differ. The distinct count then
    /// catches two dealers sharing a name in either language, which the lengths alone would miss.
    /// </summary>
    [Fact]
    public void Every_dealer_move_and_element_has_its_own_entry_in_the_tables()
    {
        Assert.Equal(Enum.GetValues<BlowDealer>().Length, DeathRecapTexts.Dealers.Length);
        Assert.Equal(Enum.GetValues<BlowMove>().Length, DeathRecapTexts.Moves.Length);
        Assert.Equal(Enum.GetValues<EnemyClass.EnemyMagic>().Length, DeathRecapTexts.Elements.Length);
        Assert.Equal(DeathRecap.Columns, DeathRecapTexts.Heads.Length);
        // The names differ by dealer, in both languages.
        for (var language = 0; language < 2; language++)
            Assert.Equal(DeathRecapTexts.Dealers.Length, DeathRecapTexts.Dealers.Select(d => d[language]).Distinct().Count());
    }

    /// <summary>
    /// The felling row carries † before the dealer's name and shows the blow's full 500, although
    /// only 70 health was left to lose.
    /// </summary>
    [Theory]
    [InlineData("English", new[] { "Skeleton", "Strike", "—", "10", "90" }, new[] { "Archer", "Arrow", "—", "20", "70" },
        new[] { "† Ogre", "Power strike", "—", "500", "0" }, "Last blows")]
    [InlineData("Russian", new[] { "Скелет", "Удар", "—", "10", "90" }, new[] { "Лучник", "Стрела", "—", "20", "70" },
        new[] { "† Огр", "Мощный удар", "—", "500", "0" }, "Последние удары")]
    public void The_end_screen_shows_the_blows_that_felled_the_hero_oldest_first_the_felling_one_lit(string language, string[] first,
        string[] second, string[] felling, string title)
    {
        var s = Start(language);

        FellByThree(s);

        Assert.True(s.EndScreenOpen);
        Assert.Equal(title, Recap(s).FindChild("title")!.GetComponent<Text>()!.Value);
        Assert.Equal([first, second, felling], Enumerable.Range(0, 3).Select(i => Cells(s, i)));
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(i => Recap(s).FindChild("row " + i)!.FindChild("killing")!.ActiveSelf));
        // Covers rows 3 to 7. Rows without a blow still exist in the scene and are hidden, so they
        // are checked for being inactive and not for being absent.
        Assert.All(Enumerable.Range(3, 5), i => Assert.False(Recap(s).FindChild("row " + i)!.ActiveSelf));
        Assert.False(Recap(s).FindChild("none")!.ActiveSelf);
        var shown = Assert.Single(s.Journal("death recap"));
        // The journal keeps the enum names and the spawner path, so the same values are expected
        // whichever language the screen shows.
        Assert.Equal((3, true, "spawner 2/Ogre", "Ogre", "PowerStrike", 500),
            (shown.GetProperty("rows").GetInt32(), shown.GetProperty("killing").GetBoolean(), shown.GetProperty("by").GetString(),
                shown.GetProperty("dealer").GetString(), shown.GetProperty("move").GetString(), shown.GetProperty("damage").GetInt32()));
    }

    [Fact]
    public void The_rows_follow_a_switch_of_the_language_while_the_screen_is_up()
    {
        var s = Start("English");
        FellByThree(s);

        // Index 0 is Russian. No frame runs between the switch and the read, so the rows must be
        // rewritten by the switch itself.
        s.Game.Host.State<Game.Localisation.GameLanguage>().Switch(0);

        Assert.Equal("† Огр", Cells(s, 2)[0]);
    }

    [Fact]
    public void The_state_dump_tells_the_recaps_rows_under_the_end_screen()
    {
        var s = Start();
        FellByThree(s);

        // The dump uses names that do not depend on the language: "PowerStrike" and "none" where
        // the screen shows "Power strike" and "—". It leaves † out of the name and tells the
        // felling blow by its killing flag.
        using var dump = JsonDocument.Parse(StateDump.Build(s.Game.Host));
        var end = dump.RootElement.GetProperty("endGame");
        var rows = end.GetProperty("recap").EnumerateArray().Select(r => (r.GetProperty("who").GetString(), r.GetProperty("with").GetString(),
            r.GetProperty("element").GetString(), r.GetProperty("damage").GetInt32(), r.GetProperty("healthLeft").GetInt32(),
            r.GetProperty("killing").GetBoolean(), r.GetProperty("by").GetString())).ToList();
        Assert.Equal(
            [("Skeleton", "Strike", "none", 10, 90, false, "spawner 0/skeleton"), ("Archer", "Arrow", "none", 20, 70, false, "spawner 1/archer"),
                ("Ogre", "PowerStrike", "none", 500, 0, true, "spawner 2/Ogre")], rows);
        Assert.Equal((false, "None"), (end.GetProperty("watch").GetBoolean(), end.GetProperty("watchRequest").GetString()));
    }

    [Fact]
    public void With_nothing_to_take_the_ask_the_end_screen_has_no_watch_button()
    {
        var s = Start(canWatch: false);
        FellByThree(s);
        Assert.False(s.EndButton("watch").ActiveSelf);
    }

    [Fact]
    public void Watch_asks_for_the_last_15_seconds_and_with_no_taker_the_end_screen_stays()
    {
        var s = Start(canWatch: true);
        FellByThree(s);

        s.Click(s.EndButton("watch"));
        // Nothing calls TryTake during these frames, so the request must still be Asked afterwards
        // and the end screen still usable.
        s.Game.RunFrames(2);

        var request = s.Game.Scene.State<WatchRequest>();
        Assert.Equal((WatchRequest.Stage.Asked, 15f), (request.Now, request.Seconds));
        var asked = Assert.Single(s.Journal("watch asked"));
        Assert.Equal(15f, asked.GetProperty("seconds").GetSingle());
        Assert.True(s.EndScreenOpen);
        Assert.True(s.EndButton("resurection").ActiveInHierarchy);
        Assert.False(s.Game.Hero().alive);
    }

    [Fact]
    public void Taken_the_screen_steps_aside_and_when_the_playback_ends_it_comes_back_with_its_choices_and_rows()
    {
        var s = Start(canWatch: true);
        FellByThree(s);
        s.Click(s.EndButton("watch"));
        var request = s.Game.Scene.State<WatchRequest>();

        Assert.True(request.TryTake(out var seconds));
        Assert.Equal(WatchRequest.SpanSeconds, seconds);
        // A request can be taken only once; a second taker must be refused, or two playbacks could
        // start from one ask.
        Assert.False(request.TryTake(out _));
        s.Game.RunFrames(1);
        Assert.False(s.EndButton("resurection").ActiveInHierarchy);
        // With the buttons hidden the focus must be empty, or a pad press could still act on one
        // of them.
        Assert.Null(s.Game.Host.Ui.Focus.Current);

        // The taker reports the end of the playback. Until then the end screen stays aside.
        request.Finish();
        s.Game.RunFrames(2);

        Assert.Equal(WatchRequest.Stage.None, request.Now);
        Assert.All(["resurection", "repeat", "quit", "watch"], b => Assert.True(s.EndButton(b).ActiveInHierarchy, b));
        // The return must restore the screen as it was, not switch on every button: the video
        // offer was hidden before the playback and stays hidden.
        Assert.False(s.EndButton("resurection100").ActiveSelf);
        Assert.Equal("25%", s.EndScreen.resurectionPercent!.Value);
        Assert.Equal("† Ogre", Cells(s, 2)[0]);
        // The focus was dropped when the screen stepped aside, so it has to be set again for the
        // pad to have a button to start from.
        Assert.Equal("resurection", s.Game.Host.Ui.Focus.Current!.Owner.Name);
        Assert.Equal(["watch asked", "watch started", "watch ended"], s.Kinds().Where(k => k.StartsWith("watch", StringComparison.Ordinal)));
        // The choices work as before.
        s.Click(s.EndButton("repeat"));
        Assert.True(s.Game.Hero().alive);
    }

    [Fact]
    public void The_pad_reaches_the_watch_button_from_rise_again_and_an_ask_nothing_took_ends_with_the_death()
    {
        var s = Start(canWatch: true);
        FellByThree(s);
        // The frames let the end screen take the focus, which the pad's move up starts from.
        s.Game.RunFrames(2);
        Assert.Equal("resurection", s.Game.Host.Ui.Focus.Current!.Owner.Name);

        s.Game.Input.TapPad(PadButton.DpadUp);
        Assert.Equal("watch", s.Game.Host.Ui.Focus.Current!.Owner.Name);
        s.Game.Input.TapPad(PadButton.A);
        s.Game.RunFrames(1);
        Assert.Single(s.Journal("watch asked"));

        // Starting over ends the death the request belonged to. A request left at Asked would let
        // a later taker play back a death already left behind.
        s.Click(s.EndButton("repeat"));

        Assert.Equal(WatchRequest.Stage.None, s.Game.Scene.State<WatchRequest>().Now);
    }
}
