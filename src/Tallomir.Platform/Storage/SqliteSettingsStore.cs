using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tallomir.Platform.Storage;

/// <summary>
/// The settings store on disk: one SQLite file in WAL mode with <c>synchronous=FULL</c>, holding one
/// open connection until disposed. Every write is a single parameterised upsert or delete, atomic and
/// durable when the call returns, so <see cref="Save"/> has nothing left to do. A write the disk
/// refuses throws <see cref="SqliteException"/>. <see cref="Open"/> never throws for a bad file: it
/// moves the file aside and starts fresh, or falls back to memory.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    // SQLite result codes meaning another process holds the file, which says nothing about the file.
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    // STRICT keeps each value exactly as bound: in a plain table a column declared ANY has numeric
    // affinity and would turn the string "12" into the integer 12.
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY NOT NULL) STRICT";

    // Rows no getter could read, which only another program can have written. Ints and floats are
    // 32-bit integers (a float as its bit pattern), strings are text; kinds as in StoredValueKind.
    private const string CountUnreadableRows = """
        SELECT count(*) FROM settings WHERE NOT CASE
            WHEN kind IN (0, 1) THEN typeof(value) = 'integer' AND value BETWEEN -2147483648 AND 2147483647
            WHEN kind = 2 THEN typeof(value) = 'text'
            ELSE 0 END
        """;

    private const string Upsert =
        "INSERT INTO settings(key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    // Files SQLite keeps beside the database. A stale one left next to a fresh file would be
    // replayed into it, so they move aside with the database.
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    private readonly SqliteConnection connection;

    private SqliteSettingsStore(SqliteConnection connection, string? filePath)
    {
        this.connection = connection;
        FilePath = filePath;
    }

    /// <summary>The full path of the file behind the store, or null when it fell back to memory.</summary>
    public string? FilePath { get; }

    /// <summary>
    /// Opens the store at <paramref name="filePath"/>, creating the file and its folder as needed.
    /// A file that is not a readable settings database (garbage, corrupt, another schema) is moved
    /// to <c>&lt;name&gt;.corrupt-&lt;yyyyMMddHHmmss&gt;</c> with its companion files and a fresh
    /// store is started. When no file can be used at all the store lives in memory for this
    /// session. Either way one line through <paramref name="log"/> says what happened; a clean
    /// open logs nothing.
    /// </summary>
    public static SqliteSettingsStore Open(string filePath, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(log);
        string path = Path.GetFullPath(filePath);
        if (CreateFolder(path) is { } folderProblem)
        {
            return InMemory(log, $"The folder for settings file {path} could not be made ({folderProblem})");
        }

        try
        {
            return OpenFile(path);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteBusy or SqliteLocked)
        {
            return InMemory(log, $"Settings file {path} is held by another process ({error.Message})");
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException)
        {
            return Recover(path, OneLine(error.Message), log);
        }
    }

    public int GetInt(string key, int fallback = 0) => Find(key, StoredValueKind.Int) is long value ? (int)value : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        Find(key, StoredValueKind.Float) is long bits ? BitConverter.Int32BitsToSingle((int)bits) : fallback;

    public string GetString(string key, string fallback = "") => Find(key, StoredValueKind.String) as string ?? fallback;

    public void SetInt(string key, int value) => Put(key, StoredValueKind.Int, value);

    // Floats go in as their bit pattern: every float then round-trips exactly, and
    // Microsoft.Data.Sqlite refuses to bind NaN as a REAL.
    public void SetFloat(string key, float value) => Put(key, StoredValueKind.Float, BitConverter.SingleToInt32Bits(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, StoredValueKind.String, value);
    }

    public bool HasKey(string key)
    {
        using SqliteCommand command = KeyCommand("SELECT 1 FROM settings WHERE key = $key", key);
        return command.ExecuteScalar() is not null;
    }

    public void DeleteKey(string key)
    {
        using SqliteCommand command = KeyCommand("DELETE FROM settings WHERE key = $key", key);
        command.ExecuteNonQuery();
    }

    public void DeleteAll() => Execute(connection, "DELETE FROM settings");

    public void Save()
    {
    }

    public IReadOnlyList<StoredValue> All()
    {
        var all = new List<StoredValue>();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings";
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            all.Add(ReadRow(reader));
        }

        // Sorted here rather than by ORDER BY: SQLite orders text by its UTF-8 bytes, which puts
        // characters beyond U+FFFF after U+E000..U+FFFF where .NET ordinal order puts them before.
        all.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return all;
    }

    public void Dispose() => connection.Dispose();

    private static string? CreateFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path) ?? path);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    private static SqliteSettingsStore OpenFile(string path)
    {
        // Without Pooling=False a disposed store would leave the file open in the pool, and it
        // could not be moved or reopened cleanly.
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        return OpenConnection(builder, path);
    }

    private static SqliteSettingsStore InMemory(Action<string> log, string problem)
    {
        log(OneLine($"{problem}; settings are kept in memory for this session only."));
        return OpenConnection(new SqliteConnectionStringBuilder { DataSource = ":memory:" }, filePath: null);
    }

    private static SqliteSettingsStore OpenConnection(SqliteConnectionStringBuilder builder, string? filePath)
    {
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            Prepare(connection);
            return new SqliteSettingsStore(connection, filePath);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // SQLite opens any file lazily, so only real reads tell a settings database from garbage.
    // Nothing is written until the file has passed them, so a file moved aside keeps its bytes.
    private static void Prepare(SqliteConnection connection)
    {
        if (Scalar(connection, "PRAGMA quick_check") is not "ok" and var problem)
        {
            throw new InvalidDataException($"quick_check reports: {problem}");
        }

        Execute(connection, CreateTable);
        if (Scalar(connection, CountUnreadableRows) is long and not 0 and var unreadable)
        {
            throw new InvalidDataException($"{unreadable} rows have an unknown kind or a value of the wrong type");
        }

        Execute(connection, "PRAGMA journal_mode=WAL");
        Execute(connection, "PRAGMA synchronous=FULL");
    }

    private static SqliteSettingsStore Recover(string path, string reason, Action<string> log)
    {
        if (!File.Exists(path))
        {
            return InMemory(log, $"Settings file {path} could not be created ({reason})");
        }

        string aside;
        try
        {
            aside = MoveAside(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return InMemory(log, $"Settings file {path} could not be read ({reason}) nor moved aside ({error.Message})");
        }

        string moved = $"Settings file {path} could not be read ({reason}); moved it to {aside}";
        try
        {
            SqliteSettingsStore fresh = OpenFile(path);
            log($"{moved} and started with empty settings.");
            return fresh;
        }
        catch (SqliteException error)
        {
            return InMemory(log, $"{moved}, but a fresh file could not be made either ({error.Message})");
        }
    }

    private static string MoveAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n}";
        }

        File.Move(path, aside);
        foreach (string companion in Companions)
        {
            if (File.Exists(path + companion))
            {
                File.Move(path + companion, aside + companion);
            }
        }

        return aside;
    }

    // quick_check and some SQLite messages span lines; the log takes one line per event.
    private static string OneLine(string text) =>
        string.Join(" ", text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    private static StoredValue ReadRow(SqliteDataReader reader)
    {
        var kind = (StoredValueKind)reader.GetInt32(1);
        object value = kind switch
        {
            StoredValueKind.Int => reader.GetInt32(2),
            StoredValueKind.Float => BitConverter.Int32BitsToSingle(reader.GetInt32(2)),
            _ => reader.GetString(2),
        };
        return new StoredValue(reader.GetString(0), kind, value);
    }

    private object? Find(string key, StoredValueKind kind)
    {
        using SqliteCommand command = KeyCommand("SELECT value FROM settings WHERE key = $key AND kind = $kind", key);
        command.Parameters.AddWithValue("$kind", (int)kind);
        return command.ExecuteScalar();
    }

    private void Put(string key, StoredValueKind kind, object value)
    {
        using SqliteCommand command = KeyCommand(Upsert, key);
        command.Parameters.AddWithValue("$kind", (int)kind);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    private SqliteCommand KeyCommand(string sql, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$key", key);
        return command;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
