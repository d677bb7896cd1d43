using Microsoft.Data.Sqlite;

namespace Tallomir.Platform.Storage;

/// <summary>
/// The settings store on disk: one SQLite file in WAL mode with <c>synchronous=FULL</c>, holding one
/// open connection until disposed. Writes are kept in memory (every getter sees them at once) until
/// <see cref="Save"/> commits all of them in one transaction, so a process killed at any moment
/// leaves the file with every value of the last commit and none of the next; disposing saves too.
/// A row that does not hold a value of its kind (written by another program) gives every getter its
/// fallback and leaves the dump, though its key still counts as present; one warning names its key
/// when the store opens. When the disk refuses a commit, the changes stay
/// in memory, one warning says so, and later saves try again (at most once per
/// <see cref="RetryInterval"/>); no store operation throws for a fault of the disk.
/// </summary>
public sealed partial class SqliteSettingsStore : ISettingsStore, IDisposable
{
    private const string Upsert =
        "INSERT INTO settings(key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    // Only rows a getter can read: ints and floats are 32-bit integers (a float as its bit
    // pattern), strings are text; kinds as in StoredValueKind.
    private const string Readable = """
        CASE
            WHEN kind IN (0, 1) THEN typeof(value) = 'integer' AND value BETWEEN -2147483648 AND 2147483647
            WHEN kind = 2 THEN typeof(value) = 'text'
            ELSE 0 END
        """;

    private readonly PendingWrites pending = new();
    private readonly Action<string> log;
    private readonly Func<SqliteConnectionStringBuilder, SqliteConnection> connect;
    private SqliteConnection? connection;
    private bool writable;
    private bool commitFailing;
    private long nextRetry;

    private SqliteSettingsStore(SqliteConnection? connection, string? filePath, bool writable, Action<string> log, Func<SqliteConnectionStringBuilder, SqliteConnection> connect)
    {
        this.connection = connection;
        this.writable = writable;
        this.log = log;
        this.connect = connect;
        FilePath = filePath;
    }

    /// <summary>The full path of the file behind the store, or null when it lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>False while the file can be read but not written (this session's changes wait in memory).</summary>
    public bool IsWritable => writable && !commitFailing;

    /// <summary>How long a refused commit waits before the next save tries again.</summary>
    public TimeSpan RetryInterval { get; set; } = TimeSpan.FromSeconds(2);

    public int GetInt(string key, int fallback = 0) => Find(key, StoredValueKind.Int) is int value ? value : fallback;

    public float GetFloat(string key, float fallback = 0f) => Find(key, StoredValueKind.Float) is float value ? value : fallback;

    public string GetString(string key, string fallback = "") => Find(key, StoredValueKind.String) as string ?? fallback;

    public void SetInt(string key, int value) => Put(key, StoredValueKind.Int, value);

    public void SetFloat(string key, float value) => Put(key, StoredValueKind.Float, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, StoredValueKind.String, value);
    }

    // A row no getter can read still counts: the key is there, only its value is lost.
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (pending.TryGet(key, out StoredValue? changed))
        {
            return changed is not null;
        }

        if (connection is null)
        {
            return false;
        }

        using SqliteCommand command = Command("SELECT 1 FROM settings WHERE key = $key");
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() is not null;
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        pending.Remove(key);
    }

    public void DeleteAll() => pending.RemoveAll();

    /// <summary>Commits every change since the last commit in one transaction; see the class notes for a refusing disk.</summary>
    public void Save()
    {
        if (pending.IsEmpty || FilePath is null)
        {
            return;
        }

        if (commitFailing && Environment.TickCount64 < nextRetry)
        {
            return;
        }

        if (!writable || commitFailing)
        {
            Reconnect();
        }

        Commit();
    }

    public IReadOnlyList<StoredValue> All()
    {
        var all = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        if (!pending.ClearedAll)
        {
            foreach (StoredValue stored in CommittedRows())
            {
                all[stored.Key] = stored;
            }
        }

        foreach ((string key, StoredValue? value) in pending.Changes)
        {
            if (value is null)
            {
                all.Remove(key);
            }
            else
            {
                all[key] = value;
            }
        }

        // Sorted here rather than by ORDER BY: SQLite orders text by its UTF-8 bytes, which puts
        // characters beyond U+FFFF after U+E000..U+FFFF where .NET ordinal order puts them before.
        var sorted = all.Values.ToList();
        sorted.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return sorted;
    }

    public void Dispose()
    {
        Save();
        connection?.Dispose();
        connection = null;
    }

    private object? Find(string key, StoredValueKind kind) => Lookup(key) is { } stored && stored.Kind == kind ? stored.Value : null;

    private StoredValue? Lookup(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (pending.TryGet(key, out StoredValue? changed))
        {
            return changed;
        }

        if (connection is null)
        {
            return null;
        }

        using SqliteCommand command = Command($"SELECT key, kind, value FROM settings WHERE key = $key AND {Readable}");
        command.Parameters.AddWithValue("$key", key);
        using SqliteDataReader reader = command.ExecuteReader();
        return reader.Read() ? ReadRow(reader) : null;
    }

    private List<StoredValue> CommittedRows()
    {
        var rows = new List<StoredValue>();
        if (connection is null)
        {
            return rows;
        }

        using SqliteCommand command = Command($"SELECT key, kind, value FROM settings WHERE {Readable}");
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            rows.Add(ReadRow(reader));
        }

        return rows;
    }

    private void Put(string key, StoredValueKind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        pending.Set(new StoredValue(key, kind, value));
    }

    private void Commit()
    {
        if (connection is null)
        {
            return;
        }

        try
        {
            using (SqliteTransaction transaction = connection.BeginTransaction())
            {
                WritePending();
                transaction.Commit();
            }

            pending.Clear();
            if (commitFailing)
            {
                commitFailing = false;
                log($"Settings file {FilePath} takes writes again; the changes kept in memory are stored.");
            }
        }
        catch (SqliteException refused)
        {
            nextRetry = Environment.TickCount64 + (long)RetryInterval.TotalMilliseconds;
            if (!commitFailing)
            {
                commitFailing = true;
                log($"Settings file {FilePath} cannot be written ({SqliteFault.Describe(refused)}); this session's changes are kept in memory and stored when it can be written again.");
            }
        }
    }

    private void WritePending()
    {
        if (pending.ClearedAll)
        {
            Execute(connection!, "DELETE FROM settings");
        }

        foreach ((string key, StoredValue? value) in pending.Changes)
        {
            using SqliteCommand command = Command(value is null ? "DELETE FROM settings WHERE key = $key" : Upsert);
            command.Parameters.AddWithValue("$key", key);
            if (value is not null)
            {
                command.Parameters.AddWithValue("$kind", (int)value.Kind);
                command.Parameters.AddWithValue("$value", Encode(value));
            }

            command.ExecuteNonQuery();
        }
    }

    // Floats go in as their bit pattern: every float then round-trips exactly, and
    // Microsoft.Data.Sqlite refuses to bind NaN as a REAL.
    private static object Encode(StoredValue value) => value.Value is float number ? BitConverter.SingleToInt32Bits(number) : value.Value;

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

    private SqliteCommand Command(string sql)
    {
        SqliteCommand command = connection!.CreateCommand();
        command.CommandText = sql;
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
