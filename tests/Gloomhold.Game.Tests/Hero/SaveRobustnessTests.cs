/*
 * Checks that hostile or outdated saves do no harm to memory, to the stored save or to the hero's
 * numbers. One test hands the decoder a patched save directly; the others put a save in a store,
 * load a scene and look at the hero or the store afterwards. Level6 gives the artifact tests a
 * hero whose level and cells were raised by the game's own code. Locking the store from a second
 * connection makes keeping a copy fail, and the lock has to be gone before the game quits for that
 * test to mean anything.
 */
using Gloomhold.Engine.Serialization;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;
using Microsoft.Data.Sqlite;

namespace Gloomhold.Game.Tests.Hero;

/// <summary>Saves a player may have edited or damaged, and a store that will not take writes.</summary>
public sealed class SaveRobustnessTests : IDisposable
{
    private readonly string _dataFolder = ScratchFolder.NewPath("gloomhold-robust-");

    public void Dispose()
    {
        ScratchFolder.Delete(_dataFolder);
    }

    /// <summary>
    /// Returns the first match, or -1 when there is none. A pattern longer than the bytes never
    /// enters the loop.
    /// </summary>
    private static int IndexOf(byte[] bytes, byte[] pattern)
    {
        for (var i = 0; i <= bytes.Length - pattern.Length; i++)
            if (bytes.AsSpan(i, pattern.Length).SequenceEqual(pattern))
                return i;
        return -1;
    }

    /// <summary>A save of a few kilobytes whose characteristic table claims 150 million entries, all
    /// but twelve of them one compact run of nulls.</summary>
    private static byte[] HugeTable()
    {
        var hero = new PlayerClass("Player");
        // Twelve real entries and 300 nulls. A run of more than 255 nulls is written with a
        // four-byte count, which leaves room to patch in a huge number.
        var table = new Characteristic[312];
        Array.Copy(hero.characterList, table, 12);
        hero.characterList = table;
        var bytes = new NrbfWriter("X").Write(hero);
        // The pattern ends with 312 as a little-endian number, 38 01 00 00, which begins five
        // bytes in. That is why the new length goes to length + 5.
        var length = IndexOf(bytes, [0x00, 0x01, 0x00, 0x00, 0x00, 0x38, 0x01, 0x00, 0x00]);
        // The record byte 0E is followed by 300 as 2C 01 00 00, so the count to patch begins one
        // byte in.
        var nulls = IndexOf(bytes, [0x0E, 0x2C, 0x01, 0x00, 0x00]);
        // A pattern that was not found would give -1, and the patches would then land on unrelated
        // bytes.
        Assert.True(length > 0 && nulls > 0);
        BitConverter.GetBytes(150_000_000).CopyTo(bytes, length + 5);
        // Both numbers change together: 12 entries plus 149,999,988 nulls make exactly the claimed
        // length, so the table agrees with itself and only its size can give cause to refuse it.
        BitConverter.GetBytes(150_000_000 - 12).CopyTo(bytes, nulls + 1);
        return bytes;
    }

    [Fact]
    public void A_save_that_claims_a_huge_table_is_refused_before_anything_is_made_of_it()
    {
        // This thread's own allocations: the tests running beside it allocate too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var e = Assert.Throws<NrbfException>(() => ObjectSerialization.Decode(Convert.ToBase64String(HugeTable())));
        Assert.Contains("150000000", e.Message);
        // The bound also covers building the save above. A table of 150 million references would
        // take 1.2 GB at eight bytes each, far beyond it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10_000_000);
    }

    public static TheoryData<string, string> CannotBeKept => new()
    {
        { "damaged", "bm90IGEgaGVybw==" },
        { "of a newer build", NewerBuild.PlayerClass.Encode(new NewerBuild.PlayerClass("Player") { gold = 4 }) },
    };

    /// <summary>
    /// With a copy impossible, the game must still give the player a hero but hold back its saving,
    /// since writing would destroy the only copy.
    /// </summary>
    [Theory]
    [MemberData(nameof(CannotBeKept))]
    public void A_save_that_cannot_be_kept_aside_stays_in_place_and_the_run_does_not_write_over_it(string kind, string text)
    {
        using var game = new TestGame(dataFolder: _dataFolder);
        game.Host.Store.SetString(HeroSave.SaveKey, text);
        using var other = new SqliteConnection($"Data Source={game.Host.Store.DatabasePath};Pooling=False");
        other.Open();
        using (var begin = other.CreateCommand())
        {
            // Taken after the save is stored and before the scene loads, so the game's attempt to
            // write the copy meets a locked database.
            begin.CommandText = "BEGIN EXCLUSIVE";
            begin.ExecuteNonQuery();
        }
        game.Load(GameScene.Build, "game");
        game.RunFrames(2);
        Assert.NotNull(game.Hero().player);
        Assert.True(game.Save().saveHeld);
        // The lock goes before quitting, so that writing is possible again. From then on just
        // saveHeld stands between the quit and the stored save.
        using (var rollback = other.CreateCommand())
        {
            rollback.CommandText = "ROLLBACK";
            rollback.ExecuteNonQuery();
        }
        game.Host.Application.Quit();
        Assert.True(text == game.Host.Store.GetString(HeroSave.SaveKey), $"the save {kind} was written over");
    }

    /// <summary>A hero of level 6, with the three cells the level gives free.</summary>
    private static PlayerClass Level6()
    {
        // Levels are gained through SetExperience, so the cells that come with them are counted
        // too. Setting playerLevel directly would leave cellArtifactes as it was.
        var hero = new PlayerClass("Player");
        while (hero.playerLevel < 6)
            hero.SetExperience();
        return hero;
    }

    [Fact]
    public void Items_the_catalogue_no_longer_has_are_dropped_and_a_worn_one_frees_its_cell()
    {
        // Level 6: three cells, two of them worn.
        var hero = Level6();
        // The stored count must agree with the worn list: three cells less two worn. Dropping
        // artifact 500 gives one back, hence the 2 at the end.
        hero.cellArtifactes = 1;
        hero.inventorySword.AddRange([0, 99]);
        hero.inventoryArtifacte.AddRange([1, -4]);
        hero.currentArtifactes.AddRange([2, 500]);
        using (var game = new TestGame(dataFolder: _dataFolder))
            ObjectSerialization.Save(game.Host.Store, HeroSave.SaveKey, hero);

        using var again = new TestGame(dataFolder: _dataFolder);
        again.Load(GameScene.Build, "game");
        var loaded = again.Hero().player!;
        Assert.Equal([0], loaded.inventorySword);
        Assert.Equal([1], loaded.inventoryArtifacte);
        Assert.Equal([2], loaded.currentArtifactes);
        Assert.Equal(2, loaded.cellArtifactes);
    }

    /// <summary>A hero wearing artifacts of a catalogue that had more of them than this one: position 0
    /// raises attack by 5 here, positions 1 and 2 are gone (at saving time they raised attack by 10 and
    /// helth by 50). The stored values include every bonus worn then.</summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, 6, true, 100, false)]
    [InlineData(new[] { 1, 2 }, 1, false, 100, false)]
    [InlineData(new[] { 0, 0, 2 }, 11, true, 100, false)]
    public void Worn_artifacts_the_catalogue_no_longer_has_take_their_bonuses_with_them(
        int[] worn, int attack, bool attackUp, int helth, bool helthUp)
    {
        var stored = Level6();
        stored.cellArtifactes -= worn.Length;
        stored.inventorySword.Add(0);
        stored.currentArtifactes.AddRange(worn);
        var bonuses = new Dictionary<int, (Bonus Kind, int Value)> { [0] = (Bonus.attack, 5), [1] = (Bonus.attack, 10), [2] = (Bonus.helth, 50) };
        foreach (var p in worn)
        {
            // The characteristic list is indexed by the Bonus value. With { 0, 0, 2 } attack goes
            // from 1 to 11 and helth from 100 to 150; after the load attack keeps its 11 and helth
            // is back at 100 with its mark cleared.
            var c = stored.characterList[(int)bonuses[p].Kind];
            c.value += bonuses[p].Value;
            c.isUp = true;
        }
        using var game = new TestGame(dataFolder: _dataFolder);
        ObjectSerialization.Save(game.Host.Store, HeroSave.SaveKey, stored);
        game.Load(scene =>
        {
            var hero = scene.Create("GameManager").AddComponent<HeroInformation>();
            // A catalogue with a single artifact takes the place of the full one, so positions 1
            // and 2 in the save point past its end.
            hero.itemDataBase = TestCatalogue.With((Bonus.attack, 5));
        });

        var loaded = game.Hero().player!;
        Assert.Equal((attack, attackUp), (loaded.attack.value, loaded.attack.isUp));
        Assert.Equal((helth, helthUp), (loaded.helth.value, loaded.helth.isUp));
    }

    [Fact]
    public void The_catalogue_loaded_by_its_path_is_the_one_the_scene_was_built_with()
    {
        using var game = new TestGame(dataFolder: _dataFolder);
        game.Load(GameScene.Build, "game");
        game.RunFrames(2);
        // Same compares references: the hero's sword has to be the very object in the scene's
        // catalogue, not an equal one loaded a second time.
        Assert.Same(game.Catalogue()!.swords[0], game.Hero().player!.sword);
    }
}
