using System.Text;
using Gloomhold.Engine.Storage;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;
using Microsoft.Data.Sqlite;

namespace Gloomhold.Game.Tests.Hero;

/// <summary>Saves and stores the game cannot use as they stand: what is kept, what the player is told,
/// what the journal says.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SaveRepairTests : IDisposable
{
    private readonly string _dataFolder = ScratchFolder.NewPath("gloomhold-repair-");
    private readonly StringWriter _console = new();
    private readonly TextWriter _realConsole = Console.Error;
    private readonly MemoryStream _journal = new();

    public SaveRepairTests()
    {
        StaticState.Reset();
        Console.SetError(_console);
    }

    public void Dispose()
    {
        Console.SetError(_realConsole);
        StaticState.Reset();
        ScratchFolder.Delete(_dataFolder);
    }

    private string DatabasePath => Path.Combine(_dataFolder, KeyValueStore.FileName);

    /// <summary>The game scene with the journal attached; <paramref name="before"/> runs on the open
    /// store before the scene is built; <paramref name="language"/> is the game's (0 Russian, 1 English),
    /// set through the system's.</summary>
    private TestGame Start(Action<TestGame>? before = null, int language = 1)
    {
        var game = new TestGame(dataFolder: _dataFolder, language: language == 0 ? "Russian" : "English");
        game.Host.Journal.Attach(_journal);
        before?.Invoke(game);
        game.Load(GameScene.Build, "game");
        return game;
    }

    private static string? NoticeOnScreen(TestGame game) =>
        game.Scene.Find("textSaveNotice")?.GetComponentInChildren<Text>()?.Value;

    private string[] JournalLines() => Encoding.UTF8.GetString(_journal.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A row of the store as SQLite holds it: the kind and the bytes of both columns.</summary>
    private string? RawRow(string key)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var select = connection.CreateCommand();
        select.CommandText =
            "SELECT typeof(text_value) || ':' || hex(text_value) || '|' || typeof(int_value) || ':' || hex(int_value) FROM entries WHERE key = $key";
        select.Parameters.AddWithValue("$key", key);
        return select.ExecuteScalar() as string;
    }

    private void WriteRaw(string key, string valueSql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var insert = connection.CreateCommand();
        insert.CommandText = $"INSERT OR REPLACE INTO entries(key, text_value, int_value) VALUES($key, {valueSql})";
        insert.Parameters.AddWithValue("$key", key);
        insert.ExecuteNonQuery();
    }

    [Theory]
    [InlineData(0, "Сохранённого героя не удалось прочитать", "«PlayerSave1.damaged.1»")]
    [InlineData(1, "The saved hero could not be read", "\"PlayerSave1.damaged.1\"")]
    public void The_notice_of_a_damaged_save_follows_the_language_of_the_game(int language, string opening, string keptAs)
    {
        using var game = Start(g => g.Host.Store.SetString(GameController.SaveKey, "bm90IGEgaGVybw=="), language);

        var notice = NoticeOnScreen(game);
        Assert.NotNull(notice);
        Assert.StartsWith(opening, notice);
        Assert.Contains(keptAs, notice);
    }

    [Fact]
    public void The_notice_on_screen_follows_a_switch_of_the_language()
    {
        using var game = Start(g => g.Host.Store.SetString(GameController.SaveKey, "bm90IGEgaGVybw=="), language: 1);
        game.RunFrames(1);
        Assert.StartsWith("The saved hero could not be read", NoticeOnScreen(game));

        LocalizationManager.Switch(0);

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
            WriteRaw(GameController.SaveKey, valueSql);
        }
        var before = RawRow(GameController.SaveKey);
        Assert.True(before != null, $"{kind} did not go into the store");
        StaticState.Reset();

        using (Start())
        {
            Assert.NotNull(HeroInformation.player);
            Assert.Equal(before, RawRow("PlayerSave1.damaged.1"));
            Assert.Null(RawRow(GameController.SaveKey));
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
        { "playerLevel", p => p.playerLevel = 0, p => p.playerLevel, 1 },
        { "experience", p => { p.playerLevel = 3; p.experience = 0; }, p => p.experience, 6900 },
        { "experience", p => p.experience = -40, p => p.experience, 1150 },
        { "gameLevel", p => p.gameLevel = -2, p => p.gameLevel, 1 },
        { "indicatorSwordList", p => p.indicatorSwordList = -1, p => p.indicatorSwordList, 1 },
        { "indicatorRelicList", p => p.indicatorRelicList = -3, p => p.indicatorRelicList, 0 },
        { "indicatorStoryDialogue", p => p.indicatorStoryDialogue = -1, p => p.indicatorStoryDialogue, 0 },
        { "helth.value", p => p.helth.value = 0, p => p.helth.value, 100 },
        { "helth.bonus", p => { p.helth.bonus = -5; p.helth.value = -5; }, p => (p.helth.bonus, p.helth.value), (100, 100) },
        { "accurcy.maxValue", p => p.accurcy.maxValue = 0, p => p.accurcy.maxValue, 80 },
        { "helth.maxValue", p => { p.helth.maxValue = 0; p.helth.value = 0; }, p => (p.helth.maxValue, p.helth.value), (999, 100) },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_that_would_break_play_is_set_right_named_and_the_save_as_it_was_kept(
        string field, Action<PlayerClass> spoil, Func<PlayerClass, object> read, object expected)
    {
        var stored = new PlayerClass("Player") { gold = 321 };
        stored.inventorySword.Add(0);
        spoil(stored);
        var text = ObjectSerialization.Encode(stored);
        using var game = Start(g => g.Host.Store.SetString(GameController.SaveKey, text));

        var hero = HeroInformation.player!;
        Assert.Equal(expected, read(hero));
        Assert.Equal(321, hero.gold);
        Assert.Contains(field, _console.ToString());
        Assert.Equal(text, game.Host.Store.GetString("PlayerSave1.damaged.1"));
        Assert.Contains("PlayerSave1.damaged.1", NoticeOnScreen(game));
        Assert.False(GameController.saveHeld);
    }

    [Fact]
    public void Odd_values_that_do_not_break_play_load_as_they_are_with_nothing_kept()
    {
        var stored = new PlayerClass("Player") { gold = -5, keys = -2, cellArtifactes = -1, experiencePoint = -3, dungeonLevel = -1 };
        stored.inventorySword.Add(0);
        stored.settings.music = 3f;
        stored.attack.value = 500;
        using var game = Start(g => ObjectSerialization.Save(g.Host.Store, GameController.SaveKey, stored));

        var hero = HeroInformation.player!;
        Assert.Equal((-5, -2, -1, -3, -1, 3f, 500),
            (hero.gold, hero.keys, hero.cellArtifactes, hero.experiencePoint, hero.dungeonLevel, hero.settings.music, hero.attack.value));
        Assert.False(game.Host.Store.HasKey("PlayerSave1.damaged.1"));
        Assert.Null(NoticeOnScreen(game));
    }

    /// <summary>Marks the database file as one SQLite may read but never write (the file format's
    /// write version above 2), as a read-only file is for a player who is not root.</summary>
    private void MakeReadOnly()
    {
        using (var create = new TestGame(dataFolder: _dataFolder))
            create.Host.Store.SetString(GameController.SaveKey, ObjectSerialization.Encode(new PlayerClass("Player") { gold = 9 }));
        using var file = new FileStream(DatabasePath, FileMode.Open, FileAccess.ReadWrite);
        file.Position = 18;
        file.WriteByte(3);
        StaticState.Reset();
    }

    [Theory]
    [InlineData(0, "прогресс")]
    [InlineData(1, "progress")]
    public void A_store_that_cannot_be_written_is_found_at_start_and_the_player_told(int language, string word)
    {
        MakeReadOnly();
        using var game = Start(language: language);

        Assert.Equal(9, HeroInformation.player!.gold);
        Assert.Contains(word, NoticeOnScreen(game));
        Assert.Contains("readonly", _console.ToString());
        game.Host.Application.Quit();
        var lines = JournalLines();
        Assert.Contains(lines, l => l.Contains("\"kind\":\"store not writable\"") && l.Contains("readonly"));
        Assert.Contains(lines, l => l.Contains("\"kind\":\"save not written\""));
    }

    [Fact]
    public void The_journal_tells_what_was_loaded_kept_and_saved()
    {
        var text = ObjectSerialization.Encode(new PlayerClass("Player") { gold = 3 });
        using (var game = Start(g => g.Host.Store.SetString(GameController.SaveKey, text)))
            game.Host.Application.Quit();
        StaticState.Reset();
        using (var game = Start(g => g.Host.Store.SetString(GameController.SaveKey, "bm90IGEgaGVybw==")))
            game.Host.Application.Quit();

        var lines = JournalLines();
        Assert.Contains(lines, l => l.Contains("\"kind\":\"load\"") && l.Contains($"\"bytes\":{text.Length}") && l.Contains("\"fresh hero\":false"));
        Assert.Contains(lines, l => l.Contains("\"kind\":\"save\"") && l.Contains("\"key\":\"PlayerSave1\""));
        Assert.Contains(lines, l => l.Contains("\"kind\":\"damaged save kept\"") && l.Contains("\"key\":\"PlayerSave1.damaged.1\"") && l.Contains("serialization header"));
        Assert.Contains(lines, l => l.Contains("\"kind\":\"load\"") && l.Contains("\"bytes\":16") && l.Contains("\"fresh hero\":true"));
    }
}
