/*
 * Starts the whole program with an output option aimed at a file it must not overwrite, and checks
 * the exit code, the message and the files afterwards. The constructor fills a run folder with a
 * save store, window settings and an input script, then adds links that give the same files other
 * names. Run starts the program on that data folder and captures its error output. A refusal is
 * exit code 2 with a message naming option, path and reason, after which AssertNothingLost reads
 * the player's files back. One test goes the other way and shows that harmless names in the same
 * data folder are written.
 */
using Gloomhold.Engine.Content;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>An output of the run (--journal, --dump-state, --screenshot) that names a file the player
/// keeps or the run reads, however spelled, is refused at start and nothing is written.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class OutputClashTests : IDisposable
{
    private const string Script = "0.2 down w\n0.9 up w\n";
    private readonly RunFolder _run = new("gloomhold-clash-");
    /// <summary>
    /// Encoded once, so the string put in the store is the very one compared after the run. Level 6
    /// and gold 802 turn up again in the dump of the run that is allowed.
    /// </summary>
    private readonly string _hero = ObjectSerialization.Encode(new PlayerClass("Player") { playerLevel = 6, gold = 802 });

    /// <summary>
    /// The test framework makes a new instance for each case, so each one starts from freshly
    /// written files.
    /// </summary>
    public OutputClashTests()
    {
        // The block closes the store before the links are made and before the program opens it
        // itself.
        using (var store = KeyValueStore.Open(Data))
        {
            store.SetString(HeroSave.SaveKey, _hero);
            store.SetInt(LocalizationManager.StoreKey, 0);
        }
        File.WriteAllText(Path.Combine(Data, "window.json"), """{ "Width": 1600, "Height": 900 }""");
        _run.Write("script.txt", Script);
        Directory.CreateSymbolicLink(_run.PathOf("linked-data"), Data);
        File.CreateSymbolicLink(_run.PathOf("store-link"), Path.Combine(Data, KeyValueStore.FileName));
        // A hard link has no target to follow: it is a second name of the same file, so comparing
        // resolved paths would not catch it, only comparing the files' identity.
        SpecialFiles.HardLink(Path.Combine(Data, KeyValueStore.FileName), _run.PathOf("second-name.db"));
    }

    public void Dispose() => _run.Dispose();

    private string Data => _run.PathOf("data");

    private static string ContentRoot => ContentFolder.DefaultRoot;

    /// <summary>The path a case spells: {d} the data folder, {r} the run folder, {c} the content
    /// folder, {rel} the store relative to the current folder.</summary>
    private string Spelled(string spelling) => spelling
        .Replace("{rel}", Path.GetRelativePath(Environment.CurrentDirectory, Path.Combine(Data, KeyValueStore.FileName)), StringComparison.Ordinal)
        .Replace("{d}", Data, StringComparison.Ordinal)
        .Replace("{r}", _run.Folder, StringComparison.Ordinal)
        .Replace("{c}", ContentRoot, StringComparison.Ordinal);

    /// <summary>
    /// The cases reach the protected files directly, through a dot segment, a relative path, a
    /// linked file, a linked folder and a hard link. Some names, such as window.json.tmp, are not
    /// created by the constructor: a name the program would use is refused even when no such file
    /// is there yet.
    /// </summary>
    [Theory]
    [InlineData("--journal", "{d}/gloomhold.db", "the save store's file")]
    [InlineData("--dump-state", "{d}/gloomhold.db", "the save store's file")]
    [InlineData("--dump-state", "{d}/gloomhold.db-wal", "the save store's file")]
    [InlineData("--journal", "{d}/./gloomhold.db-shm", "the save store's file")]
    [InlineData("--journal", "{d}/gloomhold.lock", "the save store's file")]
    [InlineData("--journal", "{rel}", "the save store's file")]
    [InlineData("--journal", "{r}/store-link", "the save store's file")]
    [InlineData("--dump-state", "{r}/linked-data/gloomhold.db-wal", "the save store's file")]
    [InlineData("--journal", "{r}/second-name.db", "the save store's file")]
    [InlineData("--dump-state", "{d}/window.json", "the window settings' file")]
    [InlineData("--journal", "{d}/window.json.tmp", "the window settings' file")]
    [InlineData("--journal", "{d}/screen", "the screen capture")]
    [InlineData("--journal", "{r}/script.txt", "the --input script")]
    [InlineData("--dump-state", "{r}/./script.txt", "the --input script")]
    public void An_output_that_would_overwrite_the_players_files_or_the_script_is_refused_and_nothing_is_lost(
        string option, string spelling, string what)
    {
        var path = Spelled(spelling);

        var (code, error) = Run("--input", _run.PathOf("script.txt"), option, path);

        Assert.Equal(2, code);
        // The message repeats the path as it was spelled on the command line, not its resolved
        // form.
        Assert.Contains($"{option} {path} would overwrite {what}", error);
        AssertNothingLost();
    }

    [Theory]
    [InlineData("--journal", "{c}/EN/info.txt", "would overwrite the content file")]
    [InlineData("--dump-state", "{c}/audio/new.json", "lies in the game's content folder")]
    public void An_output_in_the_content_folder_is_refused(string option, string spelling, string reason)
    {
        var path = Spelled(spelling);
        // The constructor did not write this file, so its bytes are read beforehand to have
        // something to compare with.
        var before = File.ReadAllBytes(Path.Combine(ContentRoot, "EN", "info.txt"));

        var (code, error) = Run(option, path);

        Assert.Equal(2, code);
        Assert.Contains($"{option} {path} {reason}", error);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(ContentRoot, "EN", "info.txt")));
        Assert.False(File.Exists(Path.Combine(ContentRoot, "audio", "new.json")));
    }

    [Fact]
    public void Two_outputs_that_name_one_file_are_refused()
    {
        // Whether the link is followed or the text merely shortened, linked-data/.. comes to the
        // run folder, since the data folder lies directly in it. Both options therefore name
        // out.txt there.
        var (code, error) = Run("--journal", _run.PathOf("out.txt"), "--dump-state", _run.PathOf("linked-data") + "/../out.txt");

        Assert.Equal(2, code);
        Assert.Contains("name the same file", error);
        Assert.False(File.Exists(_run.PathOf("out.txt")));
    }

    [Fact]
    public void A_screenshot_over_the_store_is_refused_before_a_window_is_sought()
    {
        var path = Path.Combine(Data, KeyValueStore.FileName);

        // Leaving out --headless asks for a window, yet the refusal must come first, so this
        // passes on a machine without a display.
        var (code, error) = Run(windowed: true, "--screenshot", path);

        Assert.Equal(2, code);
        Assert.Contains($"--screenshot {path} would overwrite the save store's file", error);
        AssertNothingLost();
    }

    [Fact]
    public void Outputs_beside_the_store_in_the_data_folder_are_written()
    {
        // The name gloomhold.db.json begins like the store's file but is not one of its files, so
        // a check by prefix would wrongly refuse it.
        var (code, _) = Run("--journal", Path.Combine(Data, "journal.jsonl"), "--dump-state", Path.Combine(Data, "gloomhold.db.json"));

        Assert.Equal(0, code);
        Assert.True(File.Exists(Path.Combine(Data, "journal.jsonl")));
        using var dump = _run.Dump(Path.Combine("data", "gloomhold.db.json"));
        var hero = dump.RootElement.GetProperty("hero");
        // These are the values the constructor saved, so the store was read in the same run that
        // wrote beside it.
        Assert.Equal((6, 802), (hero.GetProperty("playerLevel").GetInt32(), hero.GetProperty("gold").GetInt32()));
    }

    private (int Code, string Error) Run(params string[] more) => Run(windowed: false, more);

    private (int Code, string Error) Run(bool windowed, params string[] more)
    {
        // Neither success (0) nor refusal (2), so a code that was never set cannot pass for
        // either.
        var code = -1;
        string[] args = ["--frames", "30", "--data-dir", Data, .. more];
        var error = ConsoleCapture.Error(() => code = GameProgram.Run(windowed ? args : ["--headless", .. args]));
        return (code, error);
    }

    private void AssertNothingLost()
    {
        using (var store = KeyValueStore.Open(Data))
        {
            Assert.Equal(_hero, store.GetString(HeroSave.SaveKey));
            // The stored value is 0, so the fallback of -1 tells a lost key from a kept one.
            Assert.Equal(0, store.GetInt(LocalizationManager.StoreKey, -1));
        }
        Assert.Equal("""{ "Width": 1600, "Height": 900 }""", File.ReadAllText(Path.Combine(Data, "window.json")));
        Assert.Equal(Script, File.ReadAllText(_run.PathOf("script.txt")));
    }
}
