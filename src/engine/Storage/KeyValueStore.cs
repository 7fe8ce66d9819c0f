using Gloomhold.Engine.Files;
using Microsoft.Data.Sqlite;

namespace Gloomhold.Engine.Storage;

/// <summary>
/// The persistent key-value store: one SQLite database file in the player's data folder. Every write
/// is its own transaction, so a crash loses at most the write in flight and never what was stored.
/// While open it holds a lock file, so a second copy of the game on the same folder is refused with
/// a clear message instead of both writing one save.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    public const string FileName = "gloomhold.db";
    private const string LockName = "gloomhold.lock";
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly SqliteConnection _connection;
    private readonly FileStream _lock;
    private readonly SqliteCommand _select;
    private readonly SqliteCommand _upsertText;
    private readonly SqliteCommand _upsertInt;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _copy;

    private KeyValueStore(string folder, FileStream lockFile, SqliteConnection connection, string? notice)
    {
        Folder = folder;
        _lock = lockFile;
        _connection = connection;
        Notice = notice;
        _select = Prepare("SELECT text_value, int_value FROM entries WHERE key = $key", "$key");
        _upsertText = Prepare(
            "INSERT INTO entries(key, text_value, int_value) VALUES($key, $value, NULL) " +
            "ON CONFLICT(key) DO UPDATE SET text_value = excluded.text_value, int_value = NULL", "$key", "$value");
        _upsertInt = Prepare(
            "INSERT INTO entries(key, text_value, int_value) VALUES($key, NULL, $value) " +
            "ON CONFLICT(key) DO UPDATE SET text_value = NULL, int_value = excluded.int_value", "$key", "$value");
        _delete = Prepare("DELETE FROM entries WHERE key = $key", "$key");
        // The row is copied inside SQLite, so whatever it holds (text, bytes, a number) stays as it is.
        _copy = Prepare(
            "INSERT INTO entries(key, text_value, int_value) SELECT $to, text_value, int_value FROM entries WHERE key = $key",
            "$key", "$to");
        WriteProblem = ProbeWrite();
    }

    /// <summary>Why the store refuses writes (a read-only file, a full disk...), found by a probe when it
    /// was opened; null when it takes them. A store that cannot be written still reads.</summary>
    public string? WriteProblem { get; }

    // A key written and deleted in one transaction: the store is left as it was, and a database that
    // SQLite opened read-only, or whose journal cannot be written, says so here rather than at the
    // first save.
    private string? ProbeWrite()
    {
        using var transaction = _connection.BeginTransaction();
        try
        {
            Execute(_connection, "INSERT OR REPLACE INTO entries(key, text_value, int_value) VALUES('.write probe', '', NULL)");
            Execute(_connection, "DELETE FROM entries WHERE key = '.write probe'");
            transaction.Commit();
            return null;
        }
        catch (SqliteException e)
        {
            return e.Message;
        }
    }

    /// <summary>The folder that holds the database.</summary>
    public string Folder { get; }

    public string DatabasePath => Path.Combine(Folder, FileName);

    /// <summary>Something the player should be told about the opening (a damaged database kept aside),
    /// or null.</summary>
    public string? Notice { get; }

    /// <summary>The files of the store in <paramref name="folder"/>, there yet or not: the database, its
    /// write-ahead log and shared memory, the lock, and the damaged databases kept aside for the player
    /// with their own log files. Nothing else the program writes may be one of them.</summary>
    public static IReadOnlyList<string> FilesIn(string folder)
    {
        var database = Path.Combine(folder, FileName);
        var files = new List<string> { database, database + "-wal", database + "-shm", Path.Combine(folder, LockName) };
        if (Directory.Exists(folder))
            files.AddRange(Directory.EnumerateFiles(folder, FileName + ".damaged-*").Order(StringComparer.Ordinal));
        return files;
    }

    /// <summary>Opens (or creates) the store in <paramref name="folder"/>.</summary>
    /// <exception cref="StoreException">The folder cannot be used, or another copy holds it.</exception>
    public static KeyValueStore Open(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreException($"The data folder {folder} cannot be created: {e.Message}", e);
        }
        var lockFile = TakeLock(folder);
        try
        {
            var path = Path.Combine(folder, FileName);
            string? notice = null;
            SqliteConnection? connection = null;
            try
            {
                connection = Connect(path);
            }
            catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase)
            {
                // Damaged, not a database, or not ours: the file is kept for the player and a new one started.
                var kept = KeptName(path);
                File.Move(path, kept);
                foreach (var side in new[] { path + "-wal", path + "-shm" })
                    if (File.Exists(side))
                        File.Move(side, kept + side[path.Length..]);
                notice = $"The saved data in {path} could not be read ({e.Message}); it was kept as {kept} and a new store was started.";
                connection = Connect(path);
            }
            try
            {
                return new KeyValueStore(folder, lockFile, connection, notice);
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }
        catch (SqliteException e)
        {
            lockFile.Dispose();
            throw new StoreException($"The store in {folder} cannot be opened: {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lockFile.Dispose();
            throw new StoreException($"The store in {folder} cannot be opened: {e.Message}", e);
        }
        catch
        {
            lockFile.Dispose();
            throw;
        }
    }

    /// <summary>A name beside <paramref name="path"/> for a damaged file that no earlier kept file has,
    /// with or without its journal files: two set aside in one second get "-2", "-3"...</summary>
    private static string KeptName(string path)
    {
        var stamp = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var kept = stamp;
        for (var n = 2; File.Exists(kept) || File.Exists(kept + "-wal") || File.Exists(kept + "-shm"); n++)
            kept = $"{stamp}-{n}";
        return kept;
    }

    private static FileStream TakeLock(string folder)
    {
        var path = Path.Combine(folder, LockName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (HeldByAnother(path))
        {
            throw new StoreException(
                $"Another copy of Gloomhold is using the data folder {folder}. Close it first, or start this one with --data-dir.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreException(
                $"The data folder {folder} cannot be written ({e.Message.TrimEnd('.')}). Start Gloomhold with a --data-dir it may write to.", e);
        }
    }

    /// <summary>Whether the lock file that could not be taken is held by another copy: then a shared
    /// lock, which only an exclusive one refuses, is refused too. A lock file that is not there, no
    /// plain file, or takes the shared lock was refused for another reason: the folder or the file
    /// cannot be written (a read-only mount, a full disk).</summary>
    private static bool HeldByAnother(string path)
    {
        if (FileStatus.Of(path) is not { Kind: FileKind.Regular })
            return false;
        try
        {
            using var shared = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            // Nothing else should hold our database; a write that finds it busy gives up soon.
            DefaultTimeout = 2,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            Execute(connection,
                "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, text_value TEXT, int_value INTEGER) WITHOUT ROWID");
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            if (check.ExecuteScalar() is not "ok")
                throw new SqliteException("the database failed its integrity check", Corrupt);
            // A database of some other shape is not ours to write into: kept aside like a damaged one.
            check.CommandText = "SELECT group_concat(name, ',') FROM (SELECT name FROM pragma_table_info('entries') ORDER BY cid)";
            if (check.ExecuteScalar() is not "key,text_value,int_value")
                throw new SqliteException("the database holds an entries table of another shape", Corrupt);
            return connection;
        }
        catch
        {
            connection.Dispose();
            SqliteConnection.ClearAllPools();
            throw;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var p in parameters)
            command.Parameters.Add(new SqliteParameter(p, null));
        command.Prepare();
        return command;
    }

    public bool HasKey(string key) => Read(key, out _, out _);

    /// <summary>Every entry as it is stored (text, bytes or a number), in key order: what a recording
    /// keeps of the store a run started from.</summary>
    /// <exception cref="StoreException">The database cannot be read.</exception>
    public IReadOnlyList<StoreEntry> Entries()
    {
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = "SELECT key, text_value, int_value FROM entries ORDER BY key";
            using var reader = command.ExecuteReader();
            var entries = new List<StoreEntry>();
            while (reader.Read())
                entries.Add(new StoreEntry(reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetValue(1),
                    reader.IsDBNull(2) ? null : reader.GetInt64(2)));
            return entries;
        }
        catch (SqliteException e)
        {
            throw new StoreException(e.Message, e);
        }
    }

    /// <summary>Writes <paramref name="entry"/> back exactly as <see cref="Entries"/> gave it.</summary>
    /// <exception cref="StoreException">The database refused the write.</exception>
    public void Restore(StoreEntry entry)
    {
        if (entry.Number is { } number)
            Write(_upsertInt, entry.Key, number);
        else
            Write(_upsertText, entry.Key, entry.Text ?? "");
    }

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="fallback"/> when the
    /// key is absent or holds an integer.</summary>
    public string GetString(string key, string fallback = "") =>
        Read(key, out var text, out _) && text != null ? text : fallback;

    public int GetInt(string key, int fallback = 0) =>
        Read(key, out _, out var number) && number is { } n ? (int)n : fallback;

    /// <exception cref="StoreException">The database refused the write (busy, full, read-only).</exception>
    public void SetString(string key, string value) => Write(_upsertText, key, value);

    /// <exception cref="StoreException">The database refused the write.</exception>
    public void SetInt(string key, int value) => Write(_upsertInt, key, value);

    /// <exception cref="StoreException">The database refused the write.</exception>
    public void DeleteKey(string key) => Write(_delete, key, null);

    /// <summary>Copies the value under <paramref name="from"/>, exactly as it is stored, to the new key
    /// <paramref name="to"/>. False when there is nothing under <paramref name="from"/>.</summary>
    /// <exception cref="StoreException">The database refused the write, or <paramref name="to"/> is taken.</exception>
    public bool CopyKey(string from, string to) => Write(_copy, from, to) == 1;

    private static int Write(SqliteCommand command, string key, object? value)
    {
        command.Parameters[0].Value = key;
        if (value != null)
            command.Parameters[1].Value = value;
        try
        {
            return command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            throw new StoreException(e.Message, e);
        }
    }

    private bool Read(string key, out string? text, out long? number)
    {
        try
        {
            return ReadRow(key, out text, out number);
        }
        catch (SqliteException e)
        {
            throw new StoreException(e.Message, e);
        }
    }

    private bool ReadRow(string key, out string? text, out long? number)
    {
        _select.Parameters[0].Value = key;
        using var reader = _select.ExecuteReader();
        if (!reader.Read())
        {
            text = null;
            number = null;
            return false;
        }
        text = reader.IsDBNull(0) ? null : reader.GetString(0);
        number = reader.IsDBNull(1) ? null : reader.GetInt64(1);
        return true;
    }

    public void Dispose()
    {
        _select.Dispose();
        _upsertText.Dispose();
        _upsertInt.Dispose();
        _delete.Dispose();
        _copy.Dispose();
        _connection.Dispose();
        _lock.Dispose();
    }
}
