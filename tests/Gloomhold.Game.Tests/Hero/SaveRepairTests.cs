/*
 * Checks what happens to a saved hero, or a store, that the game cannot take as it stands. Each
 * test puts a value under HeroSave.SaveKey through Start or WriteRaw, builds the game scene, and
 * then looks at four places: the hero that came out, the notice on screen, the captured error
 * console and the journal. The save as it was is looked for under PlayerSave1.damaged.1. Games
 * started in one test share the data folder, console writer and journal stream, so a later game
 * sees the store the earlier one left. The journal is attached and the store filled before the
 * scene loads, because the load is what examines the save.
 */
using System.Text;
using Gloomhold.Engine.Storage;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;
using Microsoft.Data.Sqlite;

namespace Gloomhold.Game.Tests.Hero;

/// <summary>Saves and stores the game cannot use as they stand: what is kept, what the player is told,
/// what the journal says.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class SaveRepairTests : IDisposable
{
    /// <summary>
    /// One folder per test instance, shared by each TestGame the test starts. That is how a second
    /// game finds what the first one stored.
    /// </summary>
    private readonly string _dataFolder = ScratchFolder.NewPath("gloomhold-repair-");
    private readonly StringWriter _console = new();
    /// <summary>
    /// The field initialiser runs before the constructor body, so this holds the real writer and
    /// not the capturing one.
    /// </summary>
    private readonly TextWriter _realConsole = Console.Error;
    /// <summary>
    /// Attached to each game that Start makes, so the entries of several runs in one test gather
    /// here in order.
    /// </summary>
    private readonly MemoryStream _journal = new();

    public SaveRepairTests()
    {
        // Console.Error belongs to the whole process. The redirection has to be undone in Dispose,
        // or later tests would write into this instance's buffer.
        Console.SetError(_console);
    }

    public void Dispose()
    {
        // The console is put back before the folder is deleted, so a failing deletion cannot leave
        // the redirection behind.
        Console.SetError(_realConsole);
        ScratchFolder.Delete(_dataFolder);
    }

    private string DatabasePath => Path.Combine(_dataFolder, KeyValueStore.FileName);

    /// <summary>The game scene with the journal attached; <paramref name="before"/> runs on the open
    /// store before the scene is built; <paramref name="language"/> is the game's (0 Russian, 1 English),
    /// set through the system's.</summary>
    private TestGame Start(Action<TestGame>? before = null, int language = 1)
    {
        var game = new TestGame(dataFolder: _dataFolder, language: language == 0 ? "Russian" : "English");
        // The journal must be attached before the scene is loaded, or the entries about loading
        // and keeping the save would miss the stream.
        game.Host.Journal.Attach(_journal);
        before?.Invoke(game);
        game.Load(GameScene.Build, "game");
        return game;
    }

    /// <summary>
    /// Gives null both when there is no notice object and when it has no text, so the tests read
    /// null as "the player was told nothing".
    /// </summary>
    private static string? NoticeOnScreen(TestGame game) =>
        game.Scene.Find("textSaveNotice")?.GetComponentInChildren<Text>()?.Value;

    /// <summary>
    /// ToArray also works on a closed MemoryStream, so the lines can be read after the games are
    /// disposed. The empty piece after a final line break is dropped.
    /// </summary>
    private string[] JournalLines() => Encoding.UTF8.GetString(_journal.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A row of the store as SQLite holds it: the kind and the bytes of both columns.</summary>
    private string? RawRow(string key)
    {
        // Without pooling, disposing the connection really closes the file. A pooled one could
        // keep it open while a game uses it or the folder is deleted.
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var select = connection.CreateCommand();
        // typeof tells NULL from an empty value, and hex of NULL is an empty string, so the joined
        // text is not NULL for a row that exists. The integer 77 beside a NULL text reads
        // "null:|integer:3737", the hex being that of its digits.
        select.CommandText =
            "SELECT typeof(text_value) || ':' || hex(text_value) || '|' || typeof(int_value) || ':' || hex(int_value) FROM entries WHERE key = $key";
        select.Parameters.AddWithValue("$key", key);
        // With no such row ExecuteScalar returns null, so a null result means that the key is
        // absent.
        return select.ExecuteScalar() as string;
    }

    /// <summary>
    /// Writes past the store's own methods, which is the way to get blobs, reals and broken text
    /// into the columns. The table must exist already.
    /// </summary>
    private void WriteRaw(string key, string valueSql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var insert = connection.CreateCommand();
        // valueSql is SQL, not data: it must give the text_value and then the int_value, as in
        // "NULL, 77". It is spliced in because a CAST or a blob literal cannot be passed as a
        // parameter.
        insert.CommandText = $"INSERT OR REPLACE INTO entries(key, text_value, int_value) VALUES($key, {valueSql})";
        insert.Parameters.AddWithValue("$key", key);
        insert.ExecuteNonQuery();
    }

    [Theory]
    [InlineData(0, "Сохранённого героя не удалось прочитать", "«PlayerSave1.damaged.1»")]
    [InlineData(1, "The saved hero could not be read", "\"PlayerSave1.damaged.1\"")]
    public void The_notice_of_a_damaged_save_follows_the_language_of_the_game(int language, string opening, string keptAs)
    {
        // The string is stored before the scene is built, so the load meets it as the saved hero
        // and fails to read it.
        using var game = Start(g => g.Host.Store.SetString(HeroSave.SaveKey, "bm90IGEgaGVybw=="), language);

        var notice = NoticeOnScreen(game);
        Assert.NotNull(notice);
        Assert.StartsWith(opening, notice);
        Assert.Contains(keptAs, notice);
    }

    [Fact]
    public void The_notice_on_screen_follows_a_switch_of_the_language()
    {
        using var game = Start(g => g.Host.Store.SetString(HeroSave.SaveKey, "bm90IGEgaGVybw=="), language: 1);
        game.RunFrames(1);
        Assert.StartsWith("The saved hero could not be read", NoticeOnScreen(game));

        // No frame is run between the switch and the checks, so the notice has to change within
        // the call itself.
        game.Language().Switch(0);

        Assert.StartsWith("Сохранённого героя не удалось прочитать", NoticeOnScreen(game));
        Assert.Contains("«PlayerSave1.damaged.1»", NoticeOnScreen(game));
    }

    /// <summary>Stored values that are not plain text, as a damaged disk or another program leaves them.</summary>
    [Theory]
    [InlineData("text with a NUL", "CAST(x'41410041' AS TEXT), NULL")]
    [InlineData("invalid UTF-8", "CAST(x'41ff42c3' AS TEXT), NULL")]
    [InlineData("raw bytes", "x'00010203fffe', NULL")]
    [InlineData("an integer", "NULL, 77")]
    [InlineData("a real", "NULL, 2.5")]
    [InlineData("nothing", "NULL, NULL")]
    public void A_stored_value_that_is_not_plain_text_is_kept_aside_exactly_as_it_was(string kind, string valueSql)
    {
        // The store makes its table when first opened; the value then goes in behind its back.
        using (var setup = new TestGame(dataFolder: _dataFolder))
        {
            _ = setup.Host.Store;
            WriteRaw(HeroSave.SaveKey, valueSql);
        }
        var before = RawRow(HeroSave.SaveKey);
        // Without this check a failed insert would go unnoticed: before would be null, the kept
        // row would be missing too, and the comparison of the two below would pass.
        Assert.True(before != null, $"{kind} did not go into the store");

        // The second game opens the same folder. The row must turn up unchanged under the damaged
        // key and be gone from the save key, so it is moved, not copied, and the player still gets
        // a hero.
        using (var game = Start())
        {
            Assert.NotNull(game.Hero().player);
            Assert.Equal(before, RawRow("PlayerSave1.damaged.1"));
            Assert.Null(RawRow(HeroSave.SaveKey));
        }
    }

    /// <summary>Values a well-formed save may carry that would break play, with what they become.</summary>
    public static TheoryData<string, Action<PlayerClass>, Func<PlayerClass, object>, object> OutOfRange => new()
    {
        { "settings.music", p => p.settings.music = float.NaN, p => p.settings.music, 0.5f },
        { "settings.sound", p => p.settings.sound = float.PositiveInfinity, p => p.settings.sound, 0.5f },
        { "settings.joystick", p => p.settings.joystick = float.NegativeInfinity, p => p.settings.joystick, 1f },
        { "settings.joystick", p => p.settings.joystick = 0, p => p.settings.joystick, 1f },
        { "settings.joystick", p => p.settings.joystick = -0.5f, p => p.settings.joystick, 1f },
        { "settings.joystick", p => p.settings.joystick = 1e30f, p => p.settings.joystick, 1f },
        { "settings.joystick", p => p.settings.joystick = 0.1f, p => p.settings.joystick, 1f },
        { "settings.music", p => p.settings.music = 1000f, p => p.settings.music, 0.5f },
        { "settings.music", p => p.settings.music = 3f, p => p.settings.music, 0.5f },
        { "settings.sound", p => p.settings.sound = -0.25f, p => p.settings.sound, 0.5f },
        { "playerLevel", p => p.playerLevel = 0, p => p.playerLevel, 1 },
        { "experience", p => { p.playerLevel = 3; p.experience = 0; }, p => p.experience, 6900 },
        { "experience", p => p.experience = -40, p => p.experience, 1150 },
        { "gameLevel", p => p.gameLevel = -2, p => p.gameLevel, 1 },
        { "dungeonLevel", p => p.dungeonLevel = -1, p => p.dungeonLevel, 0 },
        { "dungeonLevel", p => p.dungeonLevel = int.MinValue, p => p.dungeonLevel, 0 },
        { "indicatorSwordList", p => p.indicatorSwordList = -1, p => p.indicatorSwordList, 1 },
        { "indicatorRelicList", p => p.indicatorRelicList = -3, p => p.indicatorRelicList, 0 },
        { "indicatorStoryDialogue", p => p.indicatorStoryDialogue = -1, p => p.indicatorStoryDialogue, 0 },
        { "helth.value", p => p.helth.value = 0, p => p.helth.value, 100 },
        { "helth.bonus", p => { p.helth.bonus = -5; p.helth.value = -5; }, p => (p.helth.bonus, p.helth.value), (100, 100) },
        { "accurcy.maxValue", p => p.accurcy.maxValue = 0, p => p.accurcy.maxValue, 80 },
        { "helth.maxValue", p => { p.helth.maxValue = 0; p.helth.value = 0; }, p => (p.helth.maxValue, p.helth.value), (999, 100) },
        { "attack.k", p => p.attack.k = -1, p => p.attack.k, 1 },
        { "medal.k", p => p.medal.k = 0, p => p.medal.k, 50 },
        // A karma or a meeting state the game does not know costs that field, not the hero.
        { "carma", p => p.carma = (CharactersClass.Carma)99, p => p.carma, CharactersClass.Carma.neutral },
        { "carma", p => p.carma = (CharactersClass.Carma)(-1), p => p.carma, CharactersClass.Carma.neutral },
        { "statePlayerForDialogue", p => p.statePlayerForDialogue = (CharactersClass.StatePlayerForDialogue)99,
            p => p.statePlayerForDialogue, CharactersClass.StatePlayerForDialogue.FirstMeet },
    };

    /// <summary>
    /// Each row spoils one field of a sound save, sometimes with a second that depends on it, and
    /// reads back what the load made of it. The correction must also be named on the console, told
    /// on screen and backed by a copy of the untouched save.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_that_would_break_play_is_set_right_named_and_the_save_as_it_was_kept(
        string field, Action<PlayerClass> spoil, Func<PlayerClass, object> read, object expected)
    {
        // The gold is a witness: finding 321 after the load shows that the stored hero was
        // repaired, not replaced by a fresh one.
        var stored = new PlayerClass("Player") { gold = 321 };
        stored.inventorySword.Add(0);
        spoil(stored);
        // Encoded once and held, so that the copy kept aside can be compared with it character for
        // character.
        var text = ObjectSerialization.Encode(stored);
        using var game = Start(g => g.Host.Store.SetString(HeroSave.SaveKey, text));

        var hero = game.Hero().player!;
        // Both sides are boxed, so an expected value needs the field's own type: 0.5f would not
        // equal 0.5. Rows that read two fields compare them as a tuple.
        Assert.Equal(expected, read(hero));
        Assert.Equal(321, hero.gold);
        Assert.Contains(field, _console.ToString());
        Assert.Equal(text, game.Host.Store.GetString("PlayerSave1.damaged.1"));
        Assert.Contains("PlayerSave1.damaged.1", NoticeOnScreen(game));
        // With the old save kept aside, saving is not held back. SaveRobustnessTests covers the
        // opposite case, where no copy could be made.
        Assert.False(game.Save().saveHeld);
    }

    [Theory]
    [InlineData(0, "Сохранённый герой записан более новой версией игры")]
    [InlineData(1, "The saved hero was written by a newer version of the game")]
    public void A_save_of_a_newer_build_loads_its_hero_names_what_it_holds_more_and_keeps_the_save_as_it_was(int language, string opening)
    {
        // This type writes members that the game's PlayerClass lacks. The console check below
        // names them as pets, title and hardcore.
        var newer = new NewerBuild.PlayerClass("Player") { gold = 802, playerLevel = 6 };
        newer.inventorySword.Add(0);
        var text = NewerBuild.PlayerClass.Encode(newer);
        using (var game = Start(g => g.Host.Store.SetString(HeroSave.SaveKey, text), language))
        {
            // The members both builds know must load with their values, although the save as a
            // whole holds more.
            Assert.Equal((802, 6), (game.Hero().player!.gold, game.Hero().player!.playerLevel));
            Assert.StartsWith(opening, NoticeOnScreen(game));
            Assert.Contains("PlayerSave1.damaged.1", NoticeOnScreen(game));
            Assert.Contains("PlayerClass.pets, PlayerClass.title, PlayerClass.hardcore", _console.ToString());
            Assert.Contains(JournalLines(), l => l.Contains("\"kind\":\"damaged save kept\"") && l.Contains("newer build"));
            // Quitting saves the hero, so from here the save key holds this build's encoding,
            // while the damaged key must still hold the newer text.
            game.Host.Application.Quit();

            // This build's save leaves the members out; the newer build's stays as it was.
            Assert.Equal(text, game.Host.Store.GetString("PlayerSave1.damaged.1"));
            Assert.Equal(802, ObjectSerialization.Decode(game.Host.Store.GetString(HeroSave.SaveKey)).gold);
        }

        // Once saved by this build, the save is this build's: nothing more is kept.
        using var again = Start();
        // The second start finds a save this build wrote. A further copy would be looked for under
        // number 2, so its absence, with no notice, shows that the load had nothing to report.
        Assert.Null(NoticeOnScreen(again));
        Assert.False(again.Host.Store.HasKey("PlayerSave1.damaged.2"));
    }

    [Fact]
    public void A_newer_save_with_a_value_to_set_right_is_kept_once_and_both_are_told()
    {
        // This save gives two reasons to be kept: it comes from the newer build, and its carma is
        // a value the game does not know.
        var newer = new NewerBuild.PlayerClass("Player") { carma = (CharactersClass.Carma)6 };
        newer.inventorySword.Add(0);
        using var game = Start(g => g.Host.Store.SetString(HeroSave.SaveKey, NewerBuild.PlayerClass.Encode(newer)));

        Assert.Equal(CharactersClass.Carma.neutral, game.Hero().player!.carma);
        // The notice has one line for each reason, so splitting it at the line break gives two
        // parts.
        Assert.Equal(2, NoticeOnScreen(game)!.Split('\n').Length);
        Assert.Contains("carma", _console.ToString());
        Assert.True(game.Host.Store.HasKey("PlayerSave1.damaged.1"));
        // Two reasons must still lead to a single copy of the save.
        Assert.False(game.Host.Store.HasKey("PlayerSave1.damaged.2"));
    }

    /// <summary>Worn artifacts as a save may hold them, and what a hero of <paramref name="level"/>
    /// wears, carries and has free after the start. The artifact at 4 raises attack by 3.</summary>
    public static TheoryData<int, int[], int, int[], int[], int, bool> WornBeyondTheCells => new()
    {
        // level, worn, free cells stored    worn after, carried after (after those carried), free after, kept aside
        { 1, [4, 4, 4, 4, 4], 0, [], [4, 4, 4, 4, 4], 0, true },
        { 2, [.. Enumerable.Range(0, 10)], 0, [0], [.. Enumerable.Range(1, 9)], 0, true },
        { 6, [.. Enumerable.Range(0, 60_000).Select(i => i % 16)], 0, [0, 1, 2], [.. Enumerable.Range(3, 59_997).Select(i => i % 16)], 0, true },
        { 1, [], int.MaxValue, [], [], 0, true },
        { 4, [4], int.MaxValue, [4], [], 1, true },
        // Five copies of one artifact at level 15 fill the five cells it gives, as the artifact page allows.
        { 15, [4, 4, 4, 4, 4], 0, [4, 4, 4, 4, 4], [], 0, false },
        { 10, [4, 5], 2, [4, 5], [], 2, false },
    };

    /// <summary>
    /// The rows show the cells by level: none at 1, one at 2, two at 4, three at 6, four at 10 and
    /// five at 15. Worn artifacts keep their cells in stored order and the rest join the carried
    /// ones. The free count becomes cells less worn, so level 4 with one worn and int.MaxValue free
    /// ends with one free.
    /// </summary>
    [Theory]
    [MemberData(nameof(WornBeyondTheCells))]
    public void Artifacts_worn_beyond_the_cells_of_the_level_are_carried_instead_and_nothing_is_lost(
        int level, int[] worn, int free, int[] wornAfter, int[] carriedAfter, int freeAfter, bool kept)
    {
        var stored = new PlayerClass("Player") { playerLevel = level, cellArtifactes = free };
        stored.inventorySword.Add(0);
        // An artifact carried from the start shows that those taken off are added after it and do
        // not replace it.
        stored.inventoryArtifacte.Add(7);
        stored.currentArtifactes.AddRange(worn);
        // The stored attack counts every artifact worn.
        stored.attack.value = 1 + 3 * worn.Count(a => a == 4);
        // The mark goes with the bonus: it is set just when an artifact that raises attack is
        // among those worn.
        stored.attack.isUp = worn.Contains(4);
        using var game = Start(g => ObjectSerialization.Save(g.Host.Store, HeroSave.SaveKey, stored));

        var hero = game.Hero().player!;
        Assert.Equal(wornAfter, hero.currentArtifactes);
        Assert.Equal([7, .. carriedAfter], hero.inventoryArtifacte);
        Assert.Equal(freeAfter, hero.cellArtifactes);
        // Taking an artifact off must take its bonus too. Five copies of 4 store an attack of 16:
        // at level 1 all come off and 1 is left, while at level 15 all stay and so does 16.
        Assert.Equal(Math.Min(99, 1 + 3 * hero.currentArtifactes.Count(a => a == 4)), hero.attack.value);
        Assert.Equal(kept, game.Host.Store.HasKey("PlayerSave1.damaged.1"));
        // The console must name one of the two fields exactly when a copy was kept. Either will
        // do, since some rows change the worn list and others just the free count.
        Assert.Equal(kept, _console.ToString().Contains("cellArtifactes") || _console.ToString().Contains("currentArtifactes"));
    }

    /// <summary>A negative dungeon level (it fills every room with demons) and a music volume above the
    /// slider's (it deafens) were here once; they now break play and are set right (above).</summary>
    [Fact]
    public void Odd_values_that_do_not_break_play_load_as_they_are_with_nothing_kept()
    {
        // These sit close to values that are corrected: experiencePoint may be negative where
        // experience may not, and a free cell count below what the level gives stays, while one
        // far above it is set right.
        var stored = new PlayerClass("Player") { gold = -5, keys = -2, cellArtifactes = -1, experiencePoint = -3, dungeonLevel = 3 };
        stored.inventorySword.Add(0);
        stored.settings.music = 1f;
        // Well above the 99 used as a cap in the artifact test, yet it stays, because this hero
        // wears nothing that has to be taken off.
        stored.attack.value = 500;
        using var game = Start(g => ObjectSerialization.Save(g.Host.Store, HeroSave.SaveKey, stored));

        var hero = game.Hero().player!;
        Assert.Equal((-5, -2, -1, -3, 3, 1f, 500),
            (hero.gold, hero.keys, hero.cellArtifactes, hero.experiencePoint, hero.dungeonLevel, hero.settings.music, hero.attack.value));
        Assert.False(game.Host.Store.HasKey("PlayerSave1.damaged.1"));
        Assert.Null(NoticeOnScreen(game));
    }

    /// <summary>Marks the database file as one SQLite may read but never write (the file format's
    /// write version above 2), as a read-only file is for a player who is not root.</summary>
    private void MakeReadOnly()
    {
        // The store has to be created, filled and closed first, since nothing can be written to it
        // once the byte is changed.
        using (var create = new TestGame(dataFolder: _dataFolder))
            create.Host.Store.SetString(HeroSave.SaveKey, ObjectSerialization.Encode(new PlayerClass("Player") { gold = 9 }));
        using var file = new FileStream(DatabasePath, FileMode.Open, FileAccess.ReadWrite);
        // Byte 18 of the SQLite header is the write version and byte 19 the read version. Changing
        // just the first leaves the file readable, so the hero with 9 gold still loads.
        file.Position = 18;
        file.WriteByte(3);
    }

    [Theory]
    [InlineData(0, "прогресс")]
    [InlineData(1, "progress")]
    public void A_store_that_cannot_be_written_is_found_at_start_and_the_player_told(int language, string word)
    {
        // This must come before Start, because the test expects the notice from the load itself,
        // before any save is attempted.
        MakeReadOnly();
        using var game = Start(language: language);

        Assert.Equal(9, game.Hero().player!.gold);
        Assert.Contains(word, NoticeOnScreen(game));
        Assert.Contains("readonly", _console.ToString());
        // Quitting tries to save. The failure must end as a journal entry, not as an exception, so
        // the lines are read after this call.
        game.Host.Application.Quit();
        var lines = JournalLines();
        Assert.Contains(lines, l => l.Contains("\"kind\":\"store not writable\"") && l.Contains("readonly"));
        Assert.Contains(lines, l => l.Contains("\"kind\":\"save not written\""));
    }

    /// <summary>
    /// Two runs over one folder and one journal: the first loads and saves a sound hero, the second
    /// meets a damaged save. The entries of both are then checked together.
    /// </summary>
    [Fact]
    public void The_journal_tells_what_was_loaded_kept_and_saved()
    {
        var text = ObjectSerialization.Encode(new PlayerClass("Player") { gold = 3 });
        using (var game = Start(g => g.Host.Store.SetString(HeroSave.SaveKey, text)))
            game.Host.Application.Quit();
        // The first run left its own save under the key. This overwrites it before the scene
        // loads, so the second run starts from the damaged text.
        using (var game = Start(g => g.Host.Store.SetString(HeroSave.SaveKey, "bm90IGEgaGVybw==")))
            game.Host.Application.Quit();

        var lines = JournalLines();
        // The byte count is the length of the stored text. For the damaged save it is 16, the
        // number of characters in the string stored above.
        Assert.Contains(lines, l => l.Contains("\"kind\":\"load\"") && l.Contains($"\"bytes\":{text.Length}") && l.Contains("\"fresh hero\":false"));
        Assert.Contains(lines, l => l.Contains("\"kind\":\"save\"") && l.Contains("\"key\":\"PlayerSave1\""));
        Assert.Contains(lines, l => l.Contains("\"kind\":\"damaged save kept\"") && l.Contains("\"key\":\"PlayerSave1.damaged.1\"") && l.Contains("serialization header"));
        Assert.Contains(lines, l => l.Contains("\"kind\":\"load\"") && l.Contains("\"bytes\":16") && l.Contains("\"fresh hero\":true"));
    }
}
