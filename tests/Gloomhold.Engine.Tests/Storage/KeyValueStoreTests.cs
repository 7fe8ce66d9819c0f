/*
 * Exercises KeyValueStore against real folders on disk: what survives a reopen, who may hold a
 * folder, and what happens when the lock or the database file is unusable. The tests open a store,
 * often after planting a bad file, link or folder where the store expects its own, and then look
 * at the values, the Notice or WriteProblem, or the StoreException. A store holds its folder until
 * it is disposed, so a test must close one before it opens the same folder again. The last test
 * does its writing in a separate process, so that it can be killed.
 */
using System.Diagnostics;
using Gloomhold.Engine.Storage;
using StoreWriter;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a folder.
    /// </summary>
    private readonly string _folder = ScratchFolder.NewPath("gloomhold-store-");

    public void Dispose()
    {
        // Runs after the test method has ended, when the stores it declared with using are already
        // closed and no longer hold files here.
        ScratchFolder.Delete(_folder);
    }

    [Fact]
    public void Values_survive_a_reopen_and_strings_and_integers_keep_to_their_own_kind()
    {
        using (var store = KeyValueStore.Open(_folder))
        {
            Assert.False(store.HasKey("PlayerSave1"));
            Assert.Equal("", store.GetString("PlayerSave1"));
            store.SetString("PlayerSave1", "AAEAAAD/////AQ==");
            store.SetInt("SetLocalization", 1);
            store.SetString("gone", "x");
            store.DeleteKey("gone");
            store.SetString("twice", "first");
            store.SetString("twice", "Привет");
        }
        // A fresh store on the same folder can answer only from what the first one left on disk.
        using (var store = KeyValueStore.Open(_folder))
        {
            Assert.Equal("AAEAAAD/////AQ==", store.GetString("PlayerSave1"));
            Assert.Equal(1, store.GetInt("SetLocalization"));
            // Reading a key as the wrong kind does not convert or throw: it acts as if the key
            // were missing, giving 0 here and the caller's fallback on the next line.
            Assert.Equal(0, store.GetInt("PlayerSave1"));
            Assert.Equal("fallback", store.GetString("SetLocalization", "fallback"));
            Assert.False(store.HasKey("gone"));
            Assert.Equal("Привет", store.GetString("twice"));
        }
    }

    [Fact]
    public void A_second_open_of_a_held_folder_is_refused_with_a_clear_message()
    {
        using var first = KeyValueStore.Open(_folder);
        var e = Assert.Throws<StoreException>(() => KeyValueStore.Open(_folder));
        Assert.Contains("Another copy of Gloomhold", e.Message);
        // Disposing lets go of the folder, so the next open succeeds. The using declaration
        // disposes this store a second time at the end of the test, so Dispose must bear being
        // called twice.
        first.Dispose();
        using var again = KeyValueStore.Open(_folder);
    }

    [Theory]
    [InlineData("a link into a file")]
    [InlineData("a loop of links")]
    [InlineData("a folder")]
    public void A_lock_that_cannot_be_made_says_the_folder_cannot_be_written_not_that_another_copy_holds_it(string lockFile)
    {
        // As a read-only mount does, whoever runs the tests (root writes a read-only file all the same).
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, "gloomhold.lock");
        switch (lockFile)
        {
            // The link's target lies beneath "blocker", which is a file, so no lock can be created
            // there.
            case "a link into a file":
                File.WriteAllText(Path.Combine(_folder, "blocker"), "a file where a folder would be");
                File.CreateSymbolicLink(path, Path.Combine(_folder, "blocker", "lock"));
                break;
            case "a loop of links":
                // The link points at itself, so resolving it never reaches a file.
                File.CreateSymbolicLink(path, path);
                break;
            default:
                // A folder already has the lock's name, so it cannot be opened as a file.
                Directory.CreateDirectory(path);
                break;
        }

        var e = Assert.Throws<StoreException>(() => KeyValueStore.Open(_folder));

        // The match stops at the opening bracket because the reason that follows differs with the
        // case and the platform.
        Assert.StartsWith($"The data folder {_folder} cannot be written (", e.Message);
        Assert.DoesNotContain("Another copy", e.Message);
    }

    [Fact]
    public void A_file_that_is_not_a_database_is_kept_aside_and_a_new_store_starts()
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, KeyValueStore.FileName);
        File.WriteAllText(path, "this is not a database, but it may be someone's data");
        using var store = KeyValueStore.Open(_folder);
        Assert.NotNull(store.Notice);
        // Single also fails the test if the damaged file was kept twice or not at all.
        var kept = Directory.GetFiles(_folder, KeyValueStore.FileName + ".damaged-*").Single();
        Assert.Equal("this is not a database, but it may be someone's data", File.ReadAllText(kept));
        store.SetString("k", "v");
        Assert.Equal("v", store.GetString("k"));
    }

    [Fact]
    public void Unreadable_files_set_aside_within_one_second_each_keep_a_name_of_their_own()
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, KeyValueStore.FileName);
        // Earlier kept files of this second and the next, so the clock cannot step past the clash.
        var now = DateTime.UtcNow;
        // Takes the names that the store would choose first, for this second and the next, so that
        // both rounds below are likely to meet a name in use.
        foreach (var second in new[] { now, now.AddSeconds(1) })
            File.WriteAllText(path + ".damaged-" + second.ToString("yyyyMMdd-HHmmss"), "kept earlier");
        // The store is disposed at the end of each round, which frees the database file to be
        // overwritten with the next damaged text.
        for (var round = 0; round < 2; round++)
        {
            File.WriteAllText(path, $"damaged {round}");
            using var store = KeyValueStore.Open(_folder);
            Assert.NotNull(store.Notice);
        }
        // Compares contents rather than names: four files must remain, and the two "kept earlier"
        // texts show that neither older file was overwritten.
        var kept = Directory.GetFiles(_folder, KeyValueStore.FileName + ".damaged-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["damaged 0", "damaged 1", "kept earlier", "kept earlier"], kept);
    }

    [Fact]
    public void A_database_that_may_be_read_but_not_written_opens_and_says_so()
    {
        using (var store = KeyValueStore.Open(_folder))
        {
            Assert.Null(store.WriteProblem);
            store.SetString("PlayerSave1", "AAEAAAD/////AQ==");
        }
        // The file format's write version above 2: SQLite reads the file and refuses every write,
        // as it does for a read-only file (which root, running the tests, could still write).
        using (var file = new FileStream(Path.Combine(_folder, KeyValueStore.FileName), FileMode.Open, FileAccess.ReadWrite))
        {
            // Offset 18 of a SQLite header holds the write version and offset 19 the read version.
            // Only the first is changed, so reads still work. The store above is closed by now, so
            // no connection has the file open during the edit.
            file.Position = 18;
            file.WriteByte(3);
        }
        using var readOnly = KeyValueStore.Open(_folder);
        Assert.Contains("readonly", readOnly.WriteProblem);
        Assert.Equal("AAEAAAD/////AQ==", readOnly.GetString("PlayerSave1"));
        // The open itself succeeds and reports the problem in WriteProblem; the exception comes
        // only when a write is tried.
        Assert.Throws<StoreException>(() => readOnly.SetString("PlayerSave1", "x"));
    }

    [Fact]
    public void A_copied_key_holds_the_stored_value_as_it_is_and_never_replaces_another()
    {
        using var store = KeyValueStore.Open(_folder);
        store.SetString("a", "Привет");
        store.SetInt("n", 5);
        store.SetString("taken", "mine");

        // CopyKey has three outcomes: true when it copied, false when the source is missing, and
        // an exception when the target key exists.
        Assert.True(store.CopyKey("a", "a2"));
        Assert.True(store.CopyKey("n", "n2"));
        Assert.False(store.CopyKey("missing", "m2"));
        Assert.Throws<StoreException>(() => store.CopyKey("a", "taken"));

        // Reading n2 with GetInt shows that the copy kept its kind, since an integer stored as a
        // string would read as 0.
        Assert.Equal(("Привет", 5, "mine"), (store.GetString("a2"), store.GetInt("n2"), store.GetString("taken")));
        Assert.False(store.HasKey("m2"));
        Assert.True(store.HasKey("a"));
    }

    [Fact]
    public void A_database_of_another_shape_is_kept_aside_and_an_unusable_one_is_refused_with_a_message()
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, KeyValueStore.FileName);
        // Without pooling, disposing the connection really closes the file; a pooled one could
        // keep it open while the store tries to move it aside.
        using (var foreign = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            foreign.Open();
            using var create = foreign.CreateCommand();
            // This is a valid SQLite file, so the store has to look at the table's columns to find
            // that it is not its own.
            create.CommandText = "CREATE TABLE entries (key TEXT PRIMARY KEY, other TEXT)";
            create.ExecuteNonQuery();
        }
        using (var store = KeyValueStore.Open(_folder))
        {
            Assert.NotNull(store.Notice);
            Assert.Single(Directory.GetFiles(_folder, KeyValueStore.FileName + ".damaged-*"));
        }

        var blocked = Path.Combine(_folder, "blocked");
        // A folder in the database's place cannot be opened as one. This case is refused rather
        // than set aside, and the message must name the folder concerned.
        Directory.CreateDirectory(Path.Combine(blocked, KeyValueStore.FileName));
        var e = Assert.Throws<StoreException>(() => KeyValueStore.Open(blocked));
        Assert.Contains(blocked, e.Message);
        using var again = KeyValueStore.Open(_folder);
    }

    [Fact]
    public void A_writer_killed_mid_write_leaves_an_old_or_a_new_value_never_a_broken_store()
    {
        // The writer is a program of its own, started from the folder that holds the test
        // assembly.
        var writer = Path.Combine(AppContext.BaseDirectory, "StoreWriter.dll");
        for (var round = 0; round < 3; round++)
        {
            using var child = Process.Start(new ProcessStartInfo("dotnet", [writer, _folder])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            // The first line of output is the word "ready"; the lines after it are write numbers,
            // so it must be read before the parsing loop.
            Assert.Equal("ready", child.StandardOutput.ReadLine());
            // Killed once it has committed a few writes, later in each round, while it is in the next.
            var committed = 0;
            // Reads on until write 1, 21 or 41 has been reported, for rounds 0, 1 and 2.
            while (committed < 1 + 20 * round)
                committed = int.Parse(child.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The writer stopped."));
            child.Kill();
            // The store can be opened only once the dead process has let go of the folder, so the
            // test waits for the exit first.
            child.WaitForExit();

            using var store = KeyValueStore.Open(_folder);
            Assert.Null(store.Notice);
            var value = store.GetString("PlayerSave1");
            // A value starts with its write number and a colon. Rebuilding the whole value from
            // that number and comparing exposes one that was only partly written.
            var number = int.Parse(value[..value.IndexOf(':')]);
            Assert.Equal(StoreWriterValue.For(number), value);
            // The number may be higher than the last one read, because the writer can commit more
            // between that line and the kill, but it must not be lower.
            Assert.True(number >= committed, $"write {committed} was committed but the store holds {number}");
        }
    }
}
