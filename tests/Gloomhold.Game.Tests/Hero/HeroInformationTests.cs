/*
 * Checks the hero's record from the start of the game scene to its end: loading or creating it,
 * paying gold and score into it, saving it at quitting or death, and resetting it. Tests start a
 * game through Start, often with a save put into the store first, then read the live record, the
 * status bar and the store. The data folder belongs to the test and not to the game, so a second
 * game in the same test sees what the first one left.
 */
extern alias oracle;
using System.Formats.Nrbf;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Scenes;
using Gloomhold.Game.Tests.Oracle;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Hero;

/// <summary>
/// Console.Error belongs to the whole process and one test here replaces it, so the class joins a
/// collection, whose tests do not run in parallel with each other.
/// </summary>
[Collection(ConsoleCollection.Name)]
public sealed class HeroInformationTests : IDisposable
{
    private readonly string _dataFolder = ScratchFolder.NewPath("gloomhold-hero-");

    public void Dispose()
    {
        ScratchFolder.Delete(_dataFolder);
    }

    /// <summary>The game scene on a data folder that outlives the game, so a second start sees the store.</summary>
    private TestGame Start(Action<TestGame>? beforeScene = null)
    {
        // The callback runs between the creation of the game and the loading of the scene. A save
        // has to be in the store by then, because the hero is read while the scene loads.
        var game = new TestGame(dataFolder: _dataFolder);
        beforeScene?.Invoke(game);
        game.Load(GameScene.Build, "game");
        return game;
    }

    private static HeroInformation Bootstrap(TestGame game) => game.Scene.Find("GameManager")!.GetComponent<HeroInformation>()!;

    /// <summary>The status bar as the player reads it: gold, upgrade points, score, player level.</summary>
    private static string[] StatusBar(TestGame game)
    {
        var bar = game.Scene.Find("StatusBar")!;
        string[] names = ["textPlayerGold", "textPlayerExp", "textPlayerScore", "playerLevel"];
        return names
            .Select(n => bar.FindChild(n)!.GetComponent<Text>()!.Value).ToArray();
    }

    [Fact]
    public void A_first_start_builds_a_fresh_hero_with_the_first_sword_and_writes_nothing()
    {
        using var game = Start();
        game.RunFrames(3);

        var hero = game.Hero().player!;
        var catalogue = Bootstrap(game).itemDataBase!;
        Assert.Equal(["0", "0", "0", "1"], StatusBar(game));
        Assert.Equal([catalogue.swords[0].index], hero.inventorySword);
        Assert.Same(catalogue.swords[0], hero.sword);
        Assert.True(game.Hero().alive);
        Assert.False(game.Host.Store.HasKey(HeroSave.SaveKey));
        Assert.Null(game.Scene.Find("EndGame"));
        Assert.NotNull(game.Scene.Find("GameUI"));
    }

    /// <summary>
    /// Keeps the record it finds in the scene's state at the moment of its own creation, before any
    /// frame has run.
    /// </summary>
    private sealed class RecordReader : Component
    {
        public PlayerClass? SeenAtCreation;

        protected override void Created() => SeenAtCreation = Scene.State<HeroState>().player;
    }

    [Fact]
    public void The_record_is_ready_for_the_managers_created_after_the_bootstrap()
    {
        var reader = new RecordReader();
        using var game = new TestGame(dataFolder: _dataFolder);
        game.Load(scene =>
        {
            GameScene.Build(scene);
            // Added after the scene is built, so the reader stands for a manager that is created
            // later than the bootstrap and reads the record at once.
            scene.Roots[0].AddComponent(reader);
        });

        Assert.NotNull(reader.SeenAtCreation);
        Assert.Same(game.Hero().player, reader.SeenAtCreation);
    }

    [Fact]
    public void A_stored_hero_comes_back_as_stored_but_with_a_score_of_zero()
    {
        var stored = SaveFormatTests.Veteran();
        // Differs from what the bonus would give, so a recomputation at loading would show.
        stored.attack.value = 30;
        // The veteran's dungeon level of -1 shows negative numbers in the stream, and his cells are more
        // than his level gives; at the start both would be set right.
        stored.dungeonLevel = 2;
        stored.cellArtifactes = 1;
        using var game = Start(g => ObjectSerialization.Save(g.Host.Store, HeroSave.SaveKey, stored));

        var hero = game.Hero().player!;
        // The score is the one member meant to differ, so it is evened out in a copy before the
        // whole records are compared; the next line checks the real score.
        Mirror.AssertSameRecord(stored, WithScore(hero, stored.score));
        Assert.Equal(0, hero.score);
        Assert.Equal(30, hero.attack.value); // not recomputed from the bonus
        Assert.Same(Bootstrap(game).itemDataBase!.swords[2], hero.sword);
        Assert.Equal(["12345", "4", "0", "7"], StatusBar(game));
    }

    /// <summary>
    /// Copies the record by encoding and decoding it, so that setting the score leaves the live
    /// hero as he is.
    /// </summary>
    private static PlayerClass WithScore(PlayerClass p, int score)
    {
        var copy = ObjectSerialization.Decode(ObjectSerialization.Encode(p));
        copy.score = score;
        return copy;
    }

    [Fact]
    public void A_save_of_the_platform_serializer_loads_with_its_gold_and_artifacts_and_no_score()
    {
        // The type comes from the aliased assembly, not from the game, so the bytes are written
        // without the game's own encoder. In ListWithCapacity the first argument is no element:
        // (16, 2, 9) is read back as [2, 9].
        var theirs = new oracle::PlayerClass("Добрыня")
        {
            gold = 950,
            score = 4321,
            inventorySword = Mirror.ListWithCapacity(8, 0, 1),
            currentSwordIndex = 1,
            inventoryArtifacte = Mirror.ListWithCapacity(16, 2, 9),
            currentArtifactes = Mirror.ListWithCapacity(4, 11),
            // The level that opens the cell he wears.
            playerLevel = 2,
        };
        var text = Convert.ToBase64String(PlatformSerializer.Serialize(theirs));
        using var game = Start(g => g.Host.Store.SetString(HeroSave.SaveKey, text));

        var hero = game.Hero().player!;
        Assert.Equal(("Добрыня", 950, 0), (hero.name, hero.gold, hero.score));
        Assert.Equal([2, 9], hero.inventoryArtifacte);
        Assert.Equal([11], hero.currentArtifactes);
        Assert.Same(Bootstrap(game).itemDataBase!.swords[1], hero.sword);
    }

    [Fact]
    public void Quitting_saves_the_hero_as_a_record_of_the_declared_members()
    {
        using var game = Start();
        game.RunFrames(10);
        game.Hero().player!.gold = 42;

        game.Host.Application.Quit();

        var text = game.Host.Store.GetString(HeroSave.SaveKey);
        // Decoded with the platform's reader instead of the game's own, so a mistake shared by the
        // game's encoder and decoder cannot hide. The type name carries no namespace, and the
        // member count changes as soon as a member is added to or dropped from the saved record.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(Convert.FromBase64String(text)));
        Assert.Equal("PlayerClass", root.TypeName.FullName);
        Assert.Equal(42, root.GetInt32("gold"));
        Assert.Equal(46, root.MemberNames.Count());
    }

    [Fact]
    public void A_damaged_save_starts_a_fresh_hero_keeps_the_text_and_tells_the_player()
    {
        // 400 is a multiple of four, so the cut text is still well-formed Base64 and the damage
        // lies in the record inside it.
        var truncated = ObjectSerialization.Encode(new PlayerClass("Player"))[..400];
        var errors = new StringWriter();
        var console = Console.Error;
        Console.SetError(errors);
        try
        {
            // The first game is disposed before the second starts, since both use the same data
            // folder.
            using (var first = Start(g => g.Host.Store.SetString(HeroSave.SaveKey, "dGhpcyBpcyBub3QgYSBoZXJv")))
            {
                Assert.Equal(["0", "0", "0", "1"], StatusBar(first));
                Assert.Equal("dGhpcyBpcyBub3QgYSBoZXJv", first.Host.Store.GetString("PlayerSave1.damaged.1"));
                Assert.False(first.Host.Store.HasKey(HeroSave.SaveKey));
                var notice = first.Scene.Find("textSaveNotice")!.GetComponentInChildren<Text>()!;
                Assert.Contains("PlayerSave1.damaged.1", notice.Value);
                first.RunSeconds(Bootstrap(first).saveNoticeSeconds + 0.1f);
                Assert.Null(first.Scene.Find("textSaveNotice"));
                // Set only now, after the fresh start has cleared the key, so that the next start
                // meets a second damaged save. That one must get the number 2 and leave the text
                // kept under number 1 alone.
                first.Host.Store.SetString(HeroSave.SaveKey, truncated);
            }
            using var second = Start();
            Assert.Equal(truncated, second.Host.Store.GetString("PlayerSave1.damaged.2"));
            Assert.Equal("dGhpcyBpcyBub3QgYSBoZXJv", second.Host.Store.GetString("PlayerSave1.damaged.1"));
        }
        finally
        {
            // Restored even when an assertion fails, or later tests would write their errors into
            // this writer.
            Console.SetError(console);
        }
        Assert.Contains("serialization header", errors.ToString());
        Assert.Contains("cannot be decoded", errors.ToString());
    }

    [Theory]
    [InlineData(0, 100, 50)]
    [InlineData(300, -100, 0)]
    [InlineData(0, 7, 1)]
    [InlineData(10, 0, 0)]
    public void The_rolling_counter_moves_each_value_to_its_target_within_half_a_second(int startGold, int goldValue, int scoreValue)
    {
        using var game = Start();
        game.RunFrames(1);
        var hero = game.Hero().player!;
        hero.gold = startGold;
        var bootstrap = Bootstrap(game);
        var seen = new List<(int Gold, int Score)>();

        bootstrap.StartSequence(bootstrap.UpdateStat(goldValue, scoreValue));
        // Thirty frames are half a second. Each sample is taken before its frame, so the starting
        // values are checked too, and the range assertions below catch a step past the target:
        // from 300 with -100, gold must stay within 200 to 300.
        for (var i = 0; i < 30; i++)
        {
            seen.Add((hero.gold, hero.score));
            game.RunFrames(1);
        }

        Assert.Equal((startGold + goldValue, scoreValue), (hero.gold, hero.score));
        Assert.All(seen, s => Assert.InRange(s.Gold, Math.Min(startGold, startGold + goldValue), Math.Max(startGold, startGold + goldValue)));
        Assert.All(seen, s => Assert.InRange(s.Score, 0, scoreValue));
        Assert.Equal((startGold + goldValue).ToString(System.Globalization.CultureInfo.InvariantCulture), StatusBar(game)[0]);
    }

    /// <summary>
    /// In the first two cases the sum would leave the int range by 50, so gold must stop at the
    /// limit instead of wrapping round. In the third, 2,000,000,001 as a float becomes
    /// 2,000,000,000, one coin short.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 50, 100, int.MaxValue)]
    [InlineData(int.MinValue + 50, -100, int.MinValue)]
    // More than a float holds exactly: the last step pays what remains to the coin.
    [InlineData(0, 2_000_000_001, 2_000_000_001)]
    public void The_rolling_counter_stops_at_the_end_of_the_range_and_pays_large_amounts_to_the_coin(int startGold, int goldValue, int gold)
    {
        using var game = Start();
        game.RunFrames(1);
        var hero = game.Hero().player!;
        hero.gold = startGold;
        // One point below the limit, so the 1000 points paid below must stop at int.MaxValue in
        // each case.
        hero.score = int.MaxValue - 1;
        var bootstrap = Bootstrap(game);

        bootstrap.StartSequence(bootstrap.UpdateStat(goldValue, 1000));
        game.RunSeconds(1f);

        Assert.Equal((gold, int.MaxValue), (hero.gold, hero.score));
    }

    [Fact]
    public void Overlapping_counters_each_add_their_amount_even_when_gold_changes_meanwhile()
    {
        using var game = Start();
        game.RunFrames(1);
        var bootstrap = Bootstrap(game);

        bootstrap.StartSequence(bootstrap.UpdateStat(100, 0));
        game.RunSeconds(0.1f);
        // Starts while the first counter is still running, and the 7 coins come while both are. A
        // counter that wrote its own start plus its share would wipe out the others' gold; adding
        // steps gives 100 + 100 + 7 = 207.
        bootstrap.StartSequence(bootstrap.UpdateStat(100, 0));
        game.RunSeconds(0.2f);
        game.Hero().player!.gold += 7;
        game.RunSeconds(1f);

        Assert.Equal(207, game.Hero().player!.gold);
    }

    [Fact]
    public void Death_saves_and_swaps_the_interface_for_the_end_screen_even_with_no_button_listening()
    {
        using var game = Start();
        game.RunFrames(2);
        game.Hero().player!.gold = 5;

        // The test has added no listener to the button events, so raising them here must not fail.
        game.Hero().EndGame(game.Save());

        Assert.Null(game.Scene.Find("GameUI"));
        Assert.NotNull(game.Scene.Find("EndGame"));
        Assert.Equal(5, ObjectSerialization.Load(game.Host.Store, HeroSave.SaveKey).gold);

        game.Hero().Resurection();

        Assert.Null(game.Scene.Find("EndGame"));
        Assert.NotNull(game.Scene.Find("GameUI"));
    }

    [Fact]
    public void The_button_channels_reach_their_listeners_in_order_and_death_ends_the_cool_downs()
    {
        using var game = Start();
        var heard = new List<string>();
        // Held in a variable because the removal below needs the same delegate; a second lambda
        // with the same body would not match it.
        HeroInformation.Button first = i => heard.Add($"first {i}");
        game.Hero().SetButton += first;
        game.Hero().SetButton += i => heard.Add($"second {i}");
        game.Hero().nullButton += () => heard.Add("reset");

        game.Hero().ButtonSet(true);
        game.Hero().SetButton -= first;
        game.Hero().EndGame(game.Save());
        Bootstrap(game).Reset();

        // The True reaches both listeners in the order they were added. The False comes from
        // EndGame, after the first has left, and EndGame and Reset together raise the reset only
        // once.
        Assert.Equal(["first True", "second True", "second False", "reset"], heard);
    }

    [Fact]
    public void Reset_deletes_the_save_and_starts_a_fresh_hero()
    {
        using (var game = Start(g => ObjectSerialization.Save(g.Host.Store, HeroSave.SaveKey, SaveFormatTests.Veteran())))
        {
            game.RunFrames(2);
            Assert.Equal("12345", StatusBar(game)[0]);

            Bootstrap(game).Reset();

            Assert.False(game.Host.Store.HasKey(HeroSave.SaveKey));
            Assert.Equal(("Player", 0, 1), (game.Hero().player!.name, game.Hero().player!.gold, game.Hero().player!.playerLevel));
            Assert.True(game.Hero().player!.settings.firstStart);
            Assert.Equal(["0", "0", "0", "1"], StatusBar(game));
        }
        // Opened without a scene, so nothing can load or create a hero. The missing key shows that
        // the deletion reached the data folder and that closing the first game did not write the
        // save back.
        using var again = new TestGame(dataFolder: _dataFolder);
        Assert.False(again.Host.Store.HasKey(HeroSave.SaveKey));
    }
}
